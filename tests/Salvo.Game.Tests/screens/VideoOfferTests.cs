using Salvo.Game.Ads;
using Salvo.Game.App;
using Salvo.Game.Scenes.Ui;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The three rewarded-video offers while no video can be had, and once the ad layer has found one by itself.</summary>
public sealed class VideoOfferTests
{
    public static TheoryData<string, string> Offers => new()
    {
        { "preview", "UIPreview/CanAward/BtnExtraBall" },
        { "daily reward", "SignInView/Card/BtnGetDouble" },
        { "shop", "UIShopView/DiamondView/Card/Btn_Free" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_without_a_video_says_so_and_lights_up_once_a_retried_load_brings_one(string screen, string offer)
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 0f, realHelper: true, "--now", "2027-01-04T09:00:00");
        Open(rig, screen);
        rig.Host.StepSeconds(1f);
        var note = rig.Host.FindElement(offer + "/" + Ui.NoVideoNoteName)?.GetComponent<Text>();
        Assert.Equal(Ui.NoVideoText, note?.Value);

        // Nothing on the screen asks for an ad again: the failed loads are retried by themselves.
        rig.Network.Override(fillRate: 1f, adSeconds: null);
        rig.Host.StepSeconds(AdLoadRetry.LongestWaitSeconds + 1f);

        Assert.Null(rig.Host.FindElement(offer + "/" + Ui.NoVideoNoteName));
        Assert.Contains($"UI {offer} button tap=1", rig.Host.DumpUi().Split('\n'));
    }

    private static void Open(AdRig rig, string screen)
    {
        rig.Engine.MakeCurrent();
        var screens = UIManager.Instance;
        if (screen == "preview") new GameObject("OpenPreview").AddComponent(new OpenLevelAtStart(2, start: false));
        else if (screen == "daily reward") screens.OnBtnSignin();
        else screens.OnBtnShop(UIManager.ShopShellTab);
        rig.Host.Step();
    }
}
