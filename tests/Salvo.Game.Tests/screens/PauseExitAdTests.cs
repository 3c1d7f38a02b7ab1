/*
 * Starts level 3 with an ad always available, pauses it and leaves by one of the two exits. The
 * next screen must be there in the same call, before any frame is stepped, while the ad's report
 * arrives in a later one.
 */
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Screens;

/// <summary>Leaving a paused level asks for an interstitial and moves on without waiting for it.</summary>
public sealed class PauseExitAdTests
{
    [Theory]
    [InlineData("home", "67004", ScreenState.Home)]
    [InlineData("retry", "67002", ScreenState.Preview)]
    public void The_pause_menu_exit_happens_at_once_and_reports_its_code_when_the_ad_shows(string exit, string code, ScreenState after)
    {
        // The ad lasts 30 s, so it is still showing when its report has come in.
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true, "--level", "3");
        var screens = UIManager.Instance;
        rig.Host.StepSeconds(UIManager.StartLevelSeconds + 0.1f);
        screens.OnClickBtnPause();

        if (exit == "home") screens.OnClickBtnHome();
        else screens.OnClickBtnRetry();

        Assert.Equal(after, screens.Screen);
        // Nothing is reported on leaving: the code belongs to the ad being shown, not to the
        // button.
        Assert.Empty(Reports(rig, code));
        rig.StepUntil(() => Reports(rig, code).Length > 0, "the interstitial's report");
        Assert.True(rig.Network.IsShowing);
        Assert.Equal([$"logAdvContentShow({code}, interstitial)", $"logClick({code})"], Reports(rig, code));
    }

    private static string[] Reports(AdRig rig, string code) => SentEvents.Of(rig.Engine).Where(call => call.Contains($"({code}", StringComparison.Ordinal)).ToArray();
}
