/*
 * Builds level 2 from text rows in which a breakable block sits behind a full row of fixed ones,
 * then follows the session's reach check, the HUD hint and the screen state. Tests either fire
 * real volleys through PlayFixture or open the level through the private helper and tap buttons.
 * The last two attach a PlayRecorder and an AutoPlayer to one object and compare the result line
 * that the recorder writes. Steps of simulated time matter throughout, since taps and board checks
 * take effect only after set delays.
 */
using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// A board where no ball can reach anything breakable: the level goes on with a hint on the HUD,
/// a row blast can open it again, and only the automatic player gives such a level up.
/// </summary>
public sealed class StalledBoardTests : IDisposable
{
    /// <summary>A block to break behind a row of fixed blocks without a number, which no ball ever damages.</summary>
    private static readonly string[] WalledIn = LevelText.Board(
        LevelText.RowWith(5, "1/3"),
        string.Join(' ', Enumerable.Repeat("6/0", 11)));

    private readonly Scratch scratch = new();

    public StalledBoardTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Writes the rows as level 2 before the world starts, then opens index 1, which is that level.
    /// The wait runs just past the lock on taps after a start, so a test can tap as soon as it has
    /// the world.
    /// </summary>
    private GameWorld Level(string[] rows)
    {
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, rows));
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);
        world.Screens.OnClickStartLevel();
        world.Host.StepSeconds(UIManager.StartTapLockSeconds + 0.1f);
        return world;
    }

    /// <summary>
    /// The hint must survive a whole turn: it is up before the shot and still up a second after the
    /// volley ends. The level is neither lost nor counted as a loss, and the next shot is allowed.
    /// </summary>
    [Fact]
    public void A_shot_on_a_walled_in_board_ends_its_turn_and_play_goes_on_with_the_hint()
    {
        using var play = new PlayFixture(5, WalledIn);
        Assert.True(play.World.Screens.NoReachHint!.ActiveInHierarchy);

        play.Fire(90f);
        Assert.True(play.PlayOut());
        play.World.Host.StepSeconds(1f);

        Assert.Equal(ScreenState.Playing, play.World.Screens.Screen);
        Assert.True(play.World.Screens.NoReachHint.ActiveInHierarchy);
        Assert.Equal(0, play.Session.LevelSaveData!.levelSaveDatas[1].lossCount);
        Assert.True(TurnReadiness.CanShoot(play.Session, play.World.Screens, play.World.Input));
    }

    [Fact]
    public void A_row_blast_opens_the_wall_and_the_hint_goes()
    {
        using var world = Level(WalledIn);
        Assert.True(world.Session.NoShotCanReach);
        world.Session.localizedData!.prop3Count = 1;

        world.Host.Tap("UILevel/BottomBar/Prop/BtnProps2");
        // The board is examined again only after a delay, so the test waits slightly longer than
        // that before it reads the reach flag and the hint.
        world.Host.StepSeconds(GameManager.BoardCheckDelay + 0.1f);

        // Row 1 held the eleven fixed blocks; with it empty, the 1/3 block in row 0 can be hit
        // again.
        Assert.Equal(". . . . . . . . . . .", world.Cells(1));
        Assert.False(world.Session.NoShotCanReach);
        Assert.False(world.Screens.NoReachHint!.ActiveSelf);
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
    }

    [Fact]
    public void Leaving_a_stalled_level_takes_the_hint_with_it()
    {
        using var world = Level(WalledIn);
        Assert.True(world.Screens.NoReachHint!.ActiveSelf);

        world.Host.Tap("UILevel/TopBar/BtnPause");
        world.Host.Tap("UIPause/Card/BtnHome");

        Assert.False(world.Screens.NoReachHint.ActiveSelf);
        // Entering another mode and letting two seconds pass shows that nothing left from the
        // stalled level brings the hint back.
        world.Screens.LoadInfiniteLevel();
        world.Host.StepSeconds(2f);
        Assert.False(world.Screens.NoReachHint.ActiveSelf);
    }

    [Fact]
    public void The_automatic_player_gives_a_stalled_level_up_as_lost_and_the_result_line_says_so()
    {
        using var world = Level(WalledIn);
        var output = new StringWriter();
        world.Engine.MakeCurrent();
        var player = new GameObject("Player");
        var recorder = player.AddComponent(new PlayRecorder(output, dumpBoard: true));
        player.AddComponent<AutoPlayer>();

        Assert.True(world.Host.StepUntil(() => recorder.Finished, 120));

        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        Assert.False(world.Screens.NoReachHint!.ActiveSelf);
        Assert.Equal(1, world.Session.LevelSaveData!.levelSaveDatas[1].lossCount);
        // The whole output is this one line, with no turns played: the automatic player gave up
        // without firing a volley.
        Assert.Equal("RESULT level=2 state=lost turns=0 score=0 stars=0", output.ToString().Trim());
    }

    /// <summary>
    /// The extra row comes first in the array, so it lies ahead of the 11 board rows and is still
    /// to come at the start. The board therefore counts as open until one turn has ended and
    /// brought that row in.
    /// </summary>
    [Fact]
    public void A_board_stalls_once_its_last_row_has_entered_and_the_automatic_player_gives_it_up_then()
    {
        // A row still to come keeps the board open; it enters over the wall and is walled in too.
        using var world = Level(new[] { "1/2 . . . . . . . . . 1/2" }.Concat(WalledIn).ToArray());
        Assert.False(world.Session.NoShotCanReach);
        Assert.False(world.Screens.NoReachHint!.ActiveSelf);
        var output = new StringWriter();
        world.Engine.MakeCurrent();
        var player = new GameObject("Player");
        var recorder = player.AddComponent(new PlayRecorder(output, dumpBoard: true));
        player.AddComponent<AutoPlayer>();

        Assert.True(world.Host.StepUntil(() => world.Screens.NoReachHint.ActiveSelf, 60 * 30));
        // The 1/3 block cannot drop because the wall holds it in row 0. The entering row fills
        // columns 0 and 10 beside it, and both of its blocks are then stuck behind the wall too.
        Assert.Equal("1/2 . . . . 1/3 . . . . 1/2", world.Cells(0));
        Assert.True(world.Host.StepUntil(() => recorder.Finished, 120));

        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        // Only the last line is compared, since the recorder may have written others during the
        // turn. It reports turns=1, the turn that brought the last row in.
        Assert.Equal("RESULT level=2 state=lost turns=1 score=0 stars=0", output.ToString().Trim().Split('\n')[^1].Trim());
    }
}
