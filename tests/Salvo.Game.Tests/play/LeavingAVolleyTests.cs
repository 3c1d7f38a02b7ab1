/*
 * Checks that a run left in mid-volley hands nothing on, by comparing two recorded lists of
 * states. The helpers come from RunExits: InPlay opens a world with a run going, Leave takes the
 * exit, Follow records what the next run shows, and Reference gives the expected list for the same
 * mode and exit. Follow must come straight after Leave, since it records the opening itself. One
 * theory sweeps the offset at which the exit is taken, another varies what the bottom bar was
 * showing, and the last test retries a run in which nothing was fired.
 */
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using static Salvo.Game.Tests.Support.RunExits;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// Leaving a level or an endless run while its volley flies (pause and retry, pause and home, the
/// data reset): whatever frame the click lands on, nothing of the old run (balls, pickups,
/// effects, timers, score, panels) reaches the new one, which shows what a fresh opening shows.
/// </summary>
public sealed class LeavingAVolleyTests : IDisposable
{
    private readonly RunExits exits = new();

    public void Dispose() => exits.Dispose();

    public static TheoryData<Mode, Exit> Exits()
    {
        var data = new TheoryData<Mode, Exit>();
        foreach (var mode in Enum.GetValues<Mode>())
            foreach (var exit in Enum.GetValues<Exit>())
                data.Add(mode, exit);
        return data;
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void Leaving_while_the_volley_flies_opens_the_board_a_fresh_opening_shows_whatever_the_frame(Mode mode, Exit exit)
    {
        var expected = exits.Reference(mode, exit);
        // Differences are collected instead of asserted inside the loop, so one failing case lists
        // every offset that went wrong.
        var differing = new List<string>();
        for (int offset = 1; offset <= LastOffset; offset++)
        {
            // Each offset gets its own world, disposed at the end of the pass, so no offset
            // inherits state from the one before.
            using var world = exits.InPlay(mode);
            FireAndFly(world, offset);
            Leave(world, exit);
            var seen = Follow(world, mode, exit);
            if (!seen.SequenceEqual(expected))
                differing.Add($"offset {offset}:\n" + Diff(expected, seen));
        }
        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

    public static TheoryData<Mode, Exit, string> BottomBarCases()
    {
        var data = new TheoryData<Mode, Exit, string>();
        foreach (var mode in Enum.GetValues<Mode>())
            foreach (var exit in new[] { Exit.PauseRetry, Exit.PauseHome })
                foreach (var left in new[] { "slider open", "volley", "recalled" })
                    data.Add(mode, exit, left);
        return data;
    }

    [Theory]
    [MemberData(nameof(BottomBarCases))]
    public void A_new_attempt_opens_on_the_power_up_bar_with_the_slider_closed_at_rest_and_the_recall_ready(Mode mode, Exit exit, string left)
    {
        using var world = exits.InPlay(mode);
        var screens = world.Screens;
        if (left == "slider open")
        {
            // The slider is then set to 0.8, away from the 0.5 asserted after the exit, so a
            // position carried over would fail the test.
            world.Host.Tap("UILevel/BottomBar/Prop/BtnRocker");
            Assert.True(screens.Rocker!.ActiveSelf);
            // Moved off its resting place, the finger lifted again.
            screens.SliderFire!.Value = 0.8f;
        }
        else
        {
            FireAndFly(world, 8);
            Assert.True(screens.Recover!.ActiveSelf);
            if (left == "recalled")
            {
                world.Host.Tap("UILevel/BottomBar/Recover/BtnRecover");
                // The recall button is now disabled, which gives the later check that it takes
                // taps again something to undo.
                Assert.False(screens.BtnRecover!.Interactable);
            }
        }

        Leave(world, exit);
        var states = Follow(world, mode, exit);

        Assert.Equal(ScreenState.Playing, screens.Screen);
        Assert.Equal((true, false, false), (screens.Prop!.ActiveInHierarchy, screens.Rocker!.ActiveSelf, screens.Recover!.ActiveSelf));
        Assert.Equal((0.5f, false), (screens.SliderFire!.Value, world.Input.isSliderEnter));
        Assert.True(screens.BtnRecover!.Interactable && screens.BtnClock!.Interactable);
        Assert.Equal(exits.Reference(mode, exit), states);
    }

    [Fact]
    public void A_retry_with_nothing_in_flight_shows_what_a_fresh_opening_shows()
    {
        using var retried = exits.NewWorld();
        Leave(retried, Exit.PauseRetry);
        var seen = Follow(retried, Mode.Level, Exit.PauseRetry);

        // The expected list is recorded here from a world that goes through home and opens level 1
        // from the grid. Follow gets the same mode and exit for both worlds, so the two lists are
        // comparable.
        using var fresh = exits.NewWorld();
        fresh.Session.LoadHome();
        CloseSignIn(fresh);
        OpenFromGrid(fresh, 1);
        var expected = Follow(fresh, Mode.Level, Exit.PauseRetry);

        Assert.True(seen.SequenceEqual(expected), Diff(expected, seen));
    }

}
