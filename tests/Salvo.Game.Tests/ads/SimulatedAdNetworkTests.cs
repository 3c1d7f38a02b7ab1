/*
 * Drives the simulated ad network through OrvelADManager, as the game does, and checks the events
 * that come back, the overlay, the clock and the input state. An AdRig supplies the fill rate and
 * ad length, steps the frames and collects event names in order. Tests first step until a total
 * number of events has arrived, because requests are answered later than the call, and then use
 * SettleWith to compare the complete list. A load has to be answered before the matching show
 * call.
 */
using Orvel.Library;
using Salvo.Game.Ads.Sim;
using Salvo.Game.App.Script;
using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Ads;

public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// UI path of the overlay's close button. Finding it serves as the sign that an ad is on
    /// screen.
    /// </summary>
    private const string CloseButton = AdOverlay.RootName + "/" + AdOverlay.CloseButtonName;

    [Fact]
    public void With_no_fill_every_load_fails_and_nothing_is_ready_or_shown()
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 1f);
        OrvelADManager.LoadRewardAd();
        OrvelADManager.LoadInterstitialAd();
        rig.StepUntilEvents(2);

        Assert.False(OrvelADManager.IsRewardAdReady() || OrvelADManager.IsInterstitialAdReady());
        // Shown although nothing is ready: the expected list below still holds just the two load
        // failures, so this call may add no event.
        OrvelADManager.ShowRewardAd();
        rig.SettleWith("reward failed: no fill", "interstitial failed: no fill");
        Assert.Null(rig.Engine.UI.FindElement(CloseButton));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_its_end_covers_the_game_with_the_clock_stopped_then_rewards_and_closes()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 2f);
        var engine = rig.Engine;
        OrvelADManager.LoadRewardAd();
        rig.StepUntilEvents(1);
        Assert.True(OrvelADManager.IsRewardAdReady());

        OrvelADManager.ShowRewardAd();
        rig.StepUntilEvents(2);
        Assert.NotNull(engine.UI.FindElement(CloseButton));
        // Showing uses up the loaded ad, so readiness drops as soon as it is on screen.
        Assert.False(OrvelADManager.IsRewardAdReady());
        // Taken once the ad is up. The one second stepped below lies inside the two-second ad, so
        // game time must not move while the ad's own countdown does.
        float gameTime = engine.Time.Time;
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.False(rig.InputOn);
        rig.Host.StepSeconds(1f);
        Assert.Equal(gameTime, engine.Time.Time);
        Assert.Equal(["reward loaded", "reward showed"], rig.Events);

        // The number is a running total, not an increment: loaded and showed are two, rewarded and
        // closed make four.
        rig.StepUntilEvents(4);
        rig.SettleWith("reward loaded", "reward showed", "rewarded", "reward closed");
        Assert.Null(engine.UI.FindElement(CloseButton));
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(rig.InputOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closed_early_a_rewarded_ad_grants_nothing_and_a_tap_on_the_card_is_a_click(bool withEscape)
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f);
        OrvelADManager.LoadRewardAd();
        rig.StepUntilEvents(1);
        OrvelADManager.ShowRewardAd();
        rig.StepUntilEvents(2);

        // The tap on the card must raise a click and leave the ad open, because the close that
        // follows needs a showing ad to act on.
        rig.Host.Tap(AdOverlay.RootName + "/Ad/Card");
        rig.StepUntilEvents(3);
        // Escape and the close button are both ways to leave early. With 30 seconds to run,
        // neither may produce "rewarded".
        if (withEscape) rig.Engine.Input.SetKey(Key.Escape, isHeld: true, pressedSinceLastFrame: true);
        else rig.Host.Tap(CloseButton);

        rig.StepUntilEvents(4);
        rig.SettleWith("reward loaded", "reward showed", "reward clicked", "reward closed");
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_runs_its_length_and_closes_without_a_reward()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 0.5f);
        OrvelADManager.LoadInterstitialAd();
        rig.StepUntilEvents(1);
        OrvelADManager.ShowInterstitialAd();

        // Three events are loaded, showed and closed; a reward event would make the list in the
        // next check differ.
        rig.StepUntilEvents(3);
        rig.SettleWith("interstitial loaded", "interstitial showed", "interstitial closed");
    }

    [Fact]
    public void An_ad_of_no_length_from_the_command_line_closes_at_once_rewarded()
    {
        // The arguments must win over the rig's own values: with fill 0 the load would fail, and
        // with 30 seconds the ad would not close at once.
        using var rig = new AdRig(fill: 0f, adSeconds: 30f, "--ad-fill", "1", "--ad-seconds", "0");
        OrvelADManager.LoadRewardAd();
        rig.StepUntilEvents(1);
        OrvelADManager.ShowRewardAd();

        rig.StepUntilEvents(4);
        rig.SettleWith("reward loaded", "reward showed", "rewarded", "reward closed");
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_ad_close_command_closes_a_showing_ad_early_without_its_reward()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f);
        Assert.True(ScriptParser.TryParse(["ad-close", "ad-close"], out var script, out var error), error);
        OrvelADManager.LoadRewardAd();
        rig.StepUntilEvents(1);
        OrvelADManager.ShowRewardAd();
        rig.StepUntilEvents(2);

        var player = new GameObject("Script").AddComponent(new ScriptPlayer(script, TextWriter.Null));
        rig.StepUntilEvents(3);
        rig.SettleWith("reward loaded", "reward showed", "reward closed");
        Assert.Equal("line 2: ad-close: no ad is showing", player.Failure);
    }

    [Fact]
    public void Showing_with_nothing_loaded_shows_nothing_and_says_so_once()
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 1f);
        OrvelADManager.ShowInterstitialAd();
        // The request reaches the network on the SDK's thread, later on a busy machine.
        rig.StepUntil(() => rig.LogLinesContaining("showAd with no ad loaded") > 0, "the refusal");
        // An empty list: a refused show raises no event towards the game, and the refusal is
        // visible in the log alone.
        rig.SettleWith();

        Assert.Equal(1, rig.LogLinesContaining("showAd with no ad loaded"));
        // The clock must still run, since a refused show has no closing step that could start it
        // again.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }
}
