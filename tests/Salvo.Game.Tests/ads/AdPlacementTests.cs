/*
 * Drives the ad manager's placements against a simulated network and checks what each caller is
 * told, what is loaded next and what is reported. Every test boots its own rig with the real
 * helper, calls a placement with a list's Add as its callback, steps frames until a log line, Java
 * call or network state shows the awaited moment, and then compares the answers. Callbacks come
 * through another thread and some are held back in game time, so tests wait for a condition first
 * and step a fixed time only to catch late or surplus answers.
 */
using Orvel.Library;
using Salvo.Game.Ads;
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Ads;

/// <summary>The placements as screens use them, through the real helper and the simulated network.</summary>
public sealed class AdPlacementTests
{
    /// <summary>
    /// Log text counted before and after a placement, so that the difference gives the refills it
    /// caused.
    /// </summary>
    private const string Refill = "开始缓存广告";
    private const string RewardClosedNotice = "SetShowRewardAdListener:Closed";

    private readonly List<bool> outcomes = new();

    public static TheoryData<string, bool> RewardedPlacements => new()
    {
        { nameof(ADManager.SignDouble), true },
        { nameof(ADManager.PlayAd), true },
        { nameof(ADManager.LevelModelPlayAndRevive), true },
        { nameof(ADManager.SignDouble), false },
        { nameof(ADManager.PlayAd), false },
        { nameof(ADManager.LevelModelPlayAndRevive), false },
    };

    [Theory]
    [MemberData(nameof(RewardedPlacements))]
    public void A_rewarded_placement_answers_once_true_when_watched_and_false_when_closed_early_then_asks_for_the_next_ad(string placement, bool watched)
    {
        // A zero-length ad ends by itself and pays; a 30-second one is still running when the test
        // closes it.
        using var rig = new AdRig(fill: 1f, adSeconds: watched ? 0f : 30f, realHelper: true);
        Assert.True(KORADHelper.Instance().IsRewardCached(KORConst.reward_collection_unit_id));
        // Booting has already asked for ads, so later counts are compared with this one instead of
        // zero.
        int refills = rig.LogLinesContaining(Refill);

        Play(placement, outcomes.Add);
        // The ID stays set while an answer is outstanding and is emptied once the close has been
        // handled.
        Assert.NotEqual("", ADManager.Instance.currentADID);
        if (!watched)
        {
            rig.StepUntil(() => rig.Network.IsShowing, "the ad");
            rig.Network.CloseEarly();
        }
        // This line is logged when the held-back close lands, later than the SDK's close notice;
        // the extra half second would expose a second answer.
        rig.StepUntil(() => rig.LogLinesContaining("---------------- Reward AD Closed") > 0, "the delayed close");
        rig.Host.StepSeconds(0.5f);

        Assert.Equal([watched], outcomes);
        Assert.Equal("", ADManager.Instance.currentADID);
        Assert.Equal(refills + (watched ? 2 : 1), rig.LogLinesContaining(Refill));
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, false)]
    public void A_reward_notice_shortly_after_the_close_notice_still_counts(float rewardLateBy, bool expected)
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        ADManager.Instance.PlayAd(outcomes.Add);
        rig.StepUntil(() => rig.Network.IsShowing, "the ad");
        rig.Network.CloseEarly();
        rig.StepUntil(() => rig.LogLinesContaining(RewardClosedNotice) > 0, "the close notice");

        rig.Host.StepSeconds(rewardLateBy);
        // The reward notice is handed straight to the helper, because the simulated ad was closed
        // early and brings none itself. At 0.1 s the close is still held back, so the reward turns
        // the answer to true; at 0.3 s false has already been given.
        KORADHelper.Instance().OnRewarded();
        rig.Host.StepSeconds(0.5f);

        Assert.Equal([expected], outcomes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_rewarded_ad_watched_to_its_end_pays_even_when_the_held_back_close_of_the_one_before_lands_first(int framesBeforeThatClose)
    {
        // No load delay and no ad length, so a second ad can be cached before the first one's
        // held-back close lands.
        using var rig = new AdRig("""{ "FillRate": 1, "LoadDelaySeconds": 0, "AdSeconds": 0 }""", realHelper: true);
        var first = new List<bool>();
        var second = new List<bool>();
        ADManager.Instance.PlayAd(first.Add);
        rig.StepUntil(() => rig.LogLinesContaining(RewardClosedNotice) > 0, "the first close notice");
        // The frame on which the first close is due, rounded up to whole frames: a delay of 2.5
        // frame lengths lands on the third frame after the notice.
        int closeFrame = rig.Engine.Time.FrameCount + (int)MathF.Ceiling(KORADHelper.CloseDelaySeconds / rig.Host.FrameTime);
        rig.StepUntil(() => KORADHelper.Instance().IsRewardCached(), "the second ad");

        // Waiting for the second ad has used up some frames, so only the remainder is stepped:
        // with the close due at frame 100, now 90 and a lead of 2, it steps 8 and plays at frame
        // 98.
        rig.Host.Step(closeFrame - framesBeforeThatClose - rig.Engine.Time.FrameCount);
        ADManager.Instance.PlayAd(second.Add);
        rig.Host.StepSeconds(1f);

        Assert.Equal([true], first);
        Assert.Equal([true], second);
        Assert.Equal("", ADManager.Instance.currentADID);
    }

    [Fact]
    public void A_rewarded_close_waits_for_game_time_while_an_interstitial_close_answers_at_once()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        ADManager.Instance.PlayAd(outcomes.Add);
        rig.StepUntil(() => rig.Network.IsShowing, "the ad");
        rig.Network.CloseEarly();
        rig.StepUntil(() => rig.LogLinesContaining(RewardClosedNotice) > 0, "the close notice");
        // Stopping game time freezes the held-back close, so a whole second of frames brings no
        // answer; once time runs again, 0.3 s is enough.
        rig.Engine.Time.TimeScale = 0f;
        rig.Host.StepSeconds(1f);
        Assert.Empty(outcomes);
        rig.Engine.Time.TimeScale = 1f;
        rig.Host.StepSeconds(0.3f);
        Assert.Equal([false], outcomes);

        outcomes.Clear();
        // Interstitials are shown only from level index 2 on; a lower one would leave the wait
        // below without an answer.
        GameManager.Instance.levelIndex = 2;
        rig.StepUntil(() => KORADHelper.Instance().IsInterstitialCached(), "an interstitial");
        ADManager.Instance.PlayAndDied(outcomes.Add);
        rig.StepUntil(() => outcomes.Count == 1, "the interstitial's show");
        rig.Network.CloseEarly();
        rig.StepUntil(() => rig.LogLinesContaining("SetShowInterstitialAdListener: Close") > 0, "the interstitial's close notice");
        // An interstitial answers twice, true when it shows and false when it closes, and the
        // second is there as soon as the close notice is logged.
        Assert.Equal([true, false], outcomes);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Leaving_a_screen_refills_both_kinds_and_shows_an_interstitial_only_past_the_first_two_levels(int levelIndex, bool shows)
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        GameManager.Instance.levelIndex = levelIndex;
        // Both counts start above zero because of the boot's loads; the placement must add exactly
        // one to each.
        int rewardLoads = Loads(rig, AndroidBridge.RewardClassName), interstitialLoads = Loads(rig, AndroidBridge.InterstitialClassName);
        int readyReports = SentEvents.Of(rig.Engine).Count(call => call == "logAdvReady(67005, interstitial, 0)");

        ADManager.Instance.PlayAndDied(outcomes.Add);
        rig.StepUntil(() => Loads(rig, AndroidBridge.RewardClassName) > rewardLoads && Loads(rig, AndroidBridge.InterstitialClassName) > interstitialLoads, "both loads");
        // Gives a surplus load or a late show time to appear before the exact counts are checked.
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(rewardLoads + 1, Loads(rig, AndroidBridge.RewardClassName));
        Assert.Equal(interstitialLoads + 1, Loads(rig, AndroidBridge.InterstitialClassName));
        var sent = SentEvents.Of(rig.Engine);
        Assert.Equal(readyReports + 1, sent.Count(call => call == "logAdvReady(67005, interstitial, 0)"));
        Assert.Equal(sent.Count(call => call == "logClick(67005)"), sent.Count(call => call == "logAdvReady(67005, interstitial, 0)"));
        // Past the first levels, the interstitial loaded at boot is reported ready under both codes.
        string[] readyToShow = shows ? ["logAdvReady(67007, interstitial, 1)", "logAdvReady(67008, interstitial, 1)"] : [];
        Assert.Equal(readyToShow,
            sent.Where(call => call.StartsWith("logAdvReady(6700", StringComparison.Ordinal) && !call.StartsWith("logAdvReady(67005", StringComparison.Ordinal)));
        if (shows) rig.StepUntil(() => outcomes.Count == 1, "the interstitial's show");
        Assert.Equal(shows, rig.Network.IsShowing);
        Assert.Equal(shows ? [true] : [], outcomes);
    }

    [Fact]
    public void With_nothing_cached_no_placement_shows_or_answers()
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 1f, realHelper: true);
        var helper = KORADHelper.Instance();
        // Well past the first two levels, so the empty cache is the only thing that can hold the
        // interstitial back.
        GameManager.Instance.levelIndex = 5;
        Assert.False(helper.IsRewardCached() || helper.IsInterstitialCached());

        // The boot's own failed loads may still be on their way from the SDK's thread on a busy machine.
        rig.StepUntil(
            () => rig.LogLinesContaining("SetLoadRewardAdListener: Failed") > 0 && rig.LogLinesContaining("SetLoadInterstitialAdListener: Failed") > 0,
            "the boot's failed loads");
        // Taken after the boot's failures have landed; otherwise one of those could pass for the
        // failure of a load requested below.
        int rewardFailures = rig.LogLinesContaining("SetLoadRewardAdListener: Failed");
        int interstitialFailures = rig.LogLinesContaining("SetLoadInterstitialAdListener: Failed");
        ADManager.Instance.PlayAd(outcomes.Add);
        ADManager.Instance.PlayAndDied(outcomes.Add);
        rig.StepUntil(
            () => rig.LogLinesContaining("SetLoadRewardAdListener: Failed") > rewardFailures && rig.LogLinesContaining("SetLoadInterstitialAdListener: Failed") > interstitialFailures,
            "the failed loads");
        rig.Host.StepSeconds(1f);
        Assert.False(rig.Network.IsShowing);
        Assert.Empty(outcomes);
        // With no ad to show there is no close to empty the ID, so the rewarded request's unit
        // stays recorded.
        Assert.Equal(KORConst.reward_collection_unit_id, ADManager.Instance.currentADID);
    }

    public static TheoryData<string> AdClasses => new() { AndroidBridge.RewardClassName, AndroidBridge.InterstitialClassName };

    [Theory]
    [MemberData(nameof(AdClasses))]
    public void A_failed_load_is_tried_again_after_2_4_8_seconds_and_so_on_up_to_64_and_a_load_that_succeeds_starts_over(string adClass)
    {
        // Must equal the LoadDelaySeconds that the rig writes into its settings file, since it is
        // subtracted from the gaps between tries below.
        const float LoadSeconds = 0.5f;
        using var rig = new AdRig(fill: 0f, adSeconds: 0f, realHelper: true);
        var tries = new List<float>();
        int loads = Loads(rig, adClass);
        // Steps frame by frame and notes the unscaled time of each frame in which the load count
        // has grown, so a try is timed to within one frame.
        void StepSeconds(float seconds)
        {
            for (int frames = (int)MathF.Round(seconds / rig.Host.FrameTime); frames > 0; frames--)
            {
                rig.Host.Step();
                if (Loads(rig, adClass) == loads) continue;
                loads = Loads(rig, adClass);
                tries.Add(rig.Engine.Time.UnscaledTime);
            }
        }

        // The boot's loads failed; once ads are to be had, a retry brings one without the game asking.
        rig.Network.Override(fillRate: 1f, adSeconds: null);
        // However far the waits have grown, the next retry falls within the longest one.
        StepSeconds(AdLoadRetry.LongestWaitSeconds);
        Assert.True(adClass == AndroidBridge.RewardClassName ? KORADHelper.Instance().IsRewardCached() : KORADHelper.Instance().IsInterstitialCached());

        // That success started the count over: the waits after the next failed request begin at the shortest again.
        rig.Network.Override(fillRate: 0f, adSeconds: null);
        // Drops the tries made so far, so the request below becomes the first entry and the first
        // wait is measured from it.
        tries.Clear();
        if (adClass == AndroidBridge.RewardClassName) ADManager.Instance.PreloadAD();
        else ADManager.Instance.PreloadinterAD();
        // The seven waits add up to 190 s and the seven loads before them to 3.5 s, so the eighth
        // try comes at about 193.5 s; a ninth would need another 64.5 s.
        StepSeconds(200f);

        // From each failure (a load's length after its try) to the next try.
        var waits = tries.Zip(tries.Skip(1), (earlier, later) => MathF.Round(later - earlier - LoadSeconds));
        // Tries at 0, 2.5 and 7 s, for example, give 2.5 - 0 - 0.5 = 2 and 7 - 2.5 - 0.5 = 4.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits);
    }

    /// <summary>
    /// Counts requests from the Java bridge's record of calls, whether or not the load succeeded.
    /// </summary>
    private static int Loads(AdRig rig, string className) =>
        rig.Engine.Java.Calls.Count(c => c.ClassName == className && c.Member == "loadAd");

    /// <summary>
    /// Theory data carries the placement's name, which is turned back into the method here. A name
    /// without its own case falls through to LevelModelPlayAndRevive, so a new placement needs a
    /// case as well as a data row.
    /// </summary>
    private static void Play(string placement, Action<bool> isSucceed)
    {
        var ads = ADManager.Instance;
        Action<Action<bool>> play = placement switch
        {
            nameof(ADManager.SignDouble) => ads.SignDouble,
            nameof(ADManager.PlayAd) => ads.PlayAd,
            _ => ads.LevelModelPlayAndRevive,
        };
        play(isSucceed);
    }
}
