using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;

namespace Salvo.Game.Ads;

/// <summary>
/// The screens' one way to ads: each named placement takes a callback with one boolean. Made with
/// the game scene; making it starts the ad helper and asks for one ad of each kind.
/// </summary>
public sealed class ADManager : Component
{
    /// <summary>Interstitials are kept out of the first levels of a session.</summary>
    public const int FirstInterstitialLevel = 2;

    /// <summary>The placement whose rewarded outcome is still awaited; empty when none is.</summary>
    public string currentADID = "";

    // Counts the rewarded shows asked for, so each notice knows whether its show is still the one awaited.
    private int rewardedShows;

    public static ADManager Instance =>
        Engine.Current.FindSingleton<ADManager>() ?? throw new InvalidOperationException("The scene has no ADManager.");

    public void PreloadAD()
    {
        Log.Debug("开始缓存广告");
        KORADHelper.Instance().PreloadReward(KORConst.reward_collection_unit_id);
    }

    public void PreloadinterAD()
    {
        KORAnalytics.Click(Constants._67005);
        VontaroSDK.LogAdvReady(Constants._67005, ADVType.INTERSTITIAL, false);
        KORADHelper.Instance().PreloadIntersitial(KORConst.interstitial_lose_unit_id);
    }

    /// <summary>Rewarded: true once the reward is granted, false once the ad closes without it.</summary>
    public void SignDouble(Action<bool> isSucceed) => PlayRewarded(KORConst.reward_collection_unit_id, isSucceed);

    /// <summary>Rewarded, as <see cref="SignDouble"/>.</summary>
    public void PlayAd(Action<bool> isSucceed) => PlayRewarded(KORConst.reward_collection_unit_id, isSucceed);

    /// <summary>Rewarded, as <see cref="SignDouble"/>, on the failed-level revive placement.</summary>
    public void LevelModelPlayAndRevive(Action<bool> isSucceed) => PlayRewarded(KORConst.reward_breakThrFail_unit_id, isSucceed);

    /// <summary>
    /// Refills both kinds, then (past the first levels) shows an interstitial: true when it shows,
    /// false when it closes, nothing when none shows. The caller moves on without waiting.
    /// </summary>
    public void PlayAndDied(Action<bool> isSucceed)
    {
        PreloadAD();
        PreloadinterAD();
        if (GameManager.Instance.levelIndex < FirstInterstitialLevel) return;
        var helper = KORADHelper.Instance();
        if (helper.IsInterstitialCached())
        {
            VontaroSDK.LogAdvReady(Constants._67007, ADVType.INTERSTITIAL, true);
            VontaroSDK.LogAdvReady(Constants._67008, ADVType.INTERSTITIAL, true);
        }
        helper.PlayIntersitial(KORConst.interstitial_lose_unit_id, () => { }, () => isSucceed(true), () => isSucceed(false));
    }

    /// <summary>Shows the level interstitial if one is ready and refills the rewarded ad after it; the arguments are unused.</summary>
    public void LevelModePlayAndDeid(string succeStr, string failStr, bool isFail)
    {
        var helper = KORADHelper.Instance();
        if (!helper.IsInterstitialCached(KORConst.interstitial_level_unit_id)) return;
        helper.PlayIntersitial(KORConst.interstitial_level_unit_id, () => { }, () => { }, PreloadAD);
    }

    protected override void Awake()
    {
        PreloadinterAD();
        PreloadAD();
    }

    // Whichever of close and reward comes first decides; the other only asks for the next ad.
    private void PlayRewarded(string placement, Action<bool> isSucceed)
    {
        currentADID = placement;
        int show = ++rewardedShows;
        KORADHelper.Instance().PlayReward(
            placement,
            () => Log.Debug("---------------- Reward AD Clicked"),
            () => Log.Debug("---------------- Reward AD Showed"),
            () => Settle(show, placement, "---------------- Reward AD Closed", isSucceed, rewarded: false),
            () => Settle(show, placement, "---------------- Reward AD Rewarded", isSucceed, rewarded: true));
    }

    // The close of an earlier ad, held back for a late reward, may land after the next ad of the
    // same placement has begun: it settles only its own show, never the one awaited now.
    private void Settle(int show, string placement, string notice, Action<bool> isSucceed, bool rewarded)
    {
        Log.Debug(notice);
        PreloadAD();
        if (show != rewardedShows) return;
        if (currentADID == placement) isSucceed(rewarded);
        currentADID = "";
    }
}
