using Salvo.Game.Ads;
using Salvo.Game.Ads.Sim;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;

namespace Salvo.ShopLoop;

/// <summary>
/// Plays the shop and the daily reward of the real game on a headless host, through the handlers
/// the screens' buttons call: each action runs until its effect shows in the game, and fails
/// loudly when it does not.
/// </summary>
public sealed class ShopPlayer(HeadlessHost host, ManualClock clock)
{
    private const string FirstLevel = "UIMain/LevelScrollRect/LevelScrollViewContent/LevelItem1/Pulse/BtnStart";
    private static readonly TimeSpan VideoPatience = TimeSpan.FromSeconds(20);
    // Frames after a video stops showing in which its reward may still be on its way.
    private const int SettleFrames = 30;

    private Engine Engine => host.Engine;
    private GameManager Session => GameManager.Instance;
    private UIManager Screens => UIManager.Instance;
    private ShellBalance Wallet => Session.Wallet ?? throw new InvalidOperationException("the scene has no wallet");
    private UIShop Shop => Screens.UIShopView ?? throw new InvalidOperationException("the scene has no shop");

    public Holdings Holdings()
    {
        Engine.MakeCurrent();
        var settings = Session.LocalizedData ?? throw new InvalidOperationException("no settings record was loaded");
        var skins = Session.BallSkinsData ?? throw new InvalidOperationException("no skin record was loaded");
        int owned = Enumerable.Range(0, skins.Count).Count(k => skins.Skin(k) is { complete: true });
        string stock = string.Join(',', Enumerable.Range(1, PowerUps.Count).Select(Session.PowerUpStock));
        return new Holdings(Wallet.Balance, owned, ShopLedger.ClaimsOf(settings.signday), stock);
    }

    public int SkinsInShop => Session.BallSkinsData?.Count ?? 0;

    /// <summary>Claims the next daily reward a day after the last, through the calendar button and the claim button.</summary>
    public void Claim()
    {
        int claims = Holdings().Claims;
        clock.Now = ShopLedger.ClaimTime(claims);
        Screens.OnBtnSignin();
        // The view's first frame sees the day has passed and makes the next day due.
        host.Step();
        var view = Screens.SignInView!;
        view.OnSignClick();
        host.Step();
        view.CloseGet();
        host.Step();
    }

    /// <summary>Buys the first skin not owned yet with the shop's buy button.</summary>
    public void BuySkin()
    {
        var skins = Session.BallSkinsData!;
        int skin = Enumerable.Range(0, skins.Count).First(k => skins.Skin(k) is { complete: false });
        Screens.OnBtnShop(0);
        host.Step();
        Shop.OnAd(skin);
        host.Step();
        Shop.CloseGet();
        Screens.CloseUIShop();
        host.Step();
    }

    /// <summary>
    /// Watches the shop's free video to its end, for its shells; while none is ready, it waits for one
    /// and taps again.
    /// </summary>
    public void WatchVideo()
    {
        int before = Wallet.Balance;
        Screens.OnBtnShop(UIManager.ShopShellTab);
        var diamonds = Shop.DiamondView!.GetComponent<DiamondView>()!;
        var network = Engine.FindSingleton<SimulatedAdNetwork>()!;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        int framesSinceShown = SettleFrames;
        while (Wallet.Balance == before)
        {
            if (waited.Elapsed > VideoPatience) throw new InvalidOperationException("the free video never paid");
            framesSinceShown = network.IsShowing ? 0 : framesSinceShown + 1;
            if (framesSinceShown >= SettleFrames && KORADHelper.Instance().IsRewardCached(KORConst.reward_collection_unit_id))
            {
                diamonds.SeeToDiamond();
                framesSinceShown = 0;
            }
            host.Step();
            Thread.Sleep(1);
        }
        Shop.CloseGet();
        Screens.CloseUIShop();
        host.Step();
    }

    /// <summary>Opens level 1 from the home screen's grid, starts it with the golden aim and goes back home.</summary>
    public void GoldenAim()
    {
        host.Tap(FirstLevel);
        Screens.OnClickGoldenAim();
        host.Step();
        Session.LoadHome();
        host.Step();
    }
}
