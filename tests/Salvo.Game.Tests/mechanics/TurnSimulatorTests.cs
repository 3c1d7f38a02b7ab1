/*
 * Runs single volleys in a TurnSimulator, which works on a BoardSnapshot of the fixture's session,
 * and checks the outcome it reports. Where it matters, the same shot is also played in the
 * fixture's own game for comparison. The simulator is disposed before the fixture.
 */
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

public sealed class TurnSimulatorTests
{
    [Fact]
    public void The_private_game_plays_volleys_without_making_any_folder()
    {
        using var play = new PlayFixture(3);
        // Set one second back so that a coarse creation time in the file system cannot hide a
        // folder made right after this line.
        var started = DateTime.UtcNow.AddSeconds(-1);

        using (var simulator = new TurnSimulator(play.World.Engine.Options.PackagedRoot, 7))
        {
            simulator.Simulate(BoardSnapshot.Capture(play.Session), 90f);
            simulator.Simulate(BoardSnapshot.Capture(play.Session), 30f);
            // Checked while the simulator is still alive, because a folder that is removed on
            // disposal would no longer be seen afterwards.
            Assert.Empty(PrivateFoldersMadeSince(started));
        }

        // Makes the fixture's engine the current one again before the fixture is torn down.
        play.World.Engine.MakeCurrent();
    }

    [Fact]
    public void A_volley_that_clears_the_last_row_is_judged_a_win_before_its_turn_ends()
    {
        using var play = new PlayFixture(3, LevelText.Board(LevelText.EmptyRow, LevelText.EmptyRow, LevelText.RowWith(5, "1/1")));
        TurnOutcome outcome;
        using (var simulator = new TurnSimulator(play.World.Engine.Options.PackagedRoot, 7))
            outcome = simulator.Simulate(BoardSnapshot.Capture(play.Session), 90f);

        play.Fire(90f);
        int frames = 0;
        // Steps the real game to its win screen, giving up after 60 * 30 = 1800 frames.
        while (play.World.Screens.Screen != ScreenState.Won && frames < 60 * 30)
        {
            play.World.Host.Step();
            frames++;
        }

        Assert.True(outcome.Won);
        Assert.Equal(ScreenState.Won, play.World.Screens.Screen);
        // The upper bound is one frame less than the real game took to show the win, so the
        // simulator has to decide strictly earlier.
        Assert.InRange(outcome.Frames, 1, frames - 1);
    }

    [Fact]
    public void A_cleared_board_with_a_row_still_to_enter_is_no_settled_win()
    {
        // A row placed ahead of the board's own rows is held back as one that has yet to enter.
        // The volley breaks the only visible block, which is the damage of 1, but 1/4 is still to
        // come.
        var rows = new[] { LevelText.RowWith(2, "1/4") }.Concat(LevelText.Board(LevelText.RowWith(5, "1/1"))).ToArray();
        using var play = new PlayFixture(3, rows);
        using var simulator = new TurnSimulator(play.World.Engine.Options.PackagedRoot, 7);

        var outcome = simulator.Simulate(BoardSnapshot.Capture(play.Session), 90f);

        Assert.False(outcome.Won);
        Assert.Equal(1, outcome.Damage);
        play.World.Engine.MakeCurrent();
    }

    /// <summary>
    /// The query is lazy, so the temporary folder is read when the assert enumerates it.
    /// </summary>
    private static IEnumerable<string> PrivateFoldersMadeSince(DateTime since) =>
        Directory.EnumerateDirectories(Path.GetTempPath(), TurnSimulator.PrivateFolderPrefix + "*")
            .Where(folder => Directory.GetCreationTimeUtc(folder) >= since);
}
