/*
 * Boards are written as level files into a scratch folder, loaded by a real game, changed by hand
 * and captured with BoardSnapshot.Capture. One test restores the capture into a second game and
 * compares text dumps and snapshots, one checks which changes SameBlocks and full equality notice,
 * and one reads the session's undo arrays after SaveBlock. Open brings a game to a started level;
 * after that the tests make its engine current before they touch its session, which matters once
 * two games are alive.
 */
using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>Capturing a board, rebuilding it in another game and comparing the two.</summary>
public sealed class BoardSnapshotTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// In the last case the index 12 counts from the start of the joined array, so the two rows put
    /// in front of LevelText.Board are included in it.
    /// </summary>
    public static TheoryData<string, string[]> Boards() => new()
    {
        { "empty", LevelText.Board() },
        { "every kind", LevelText.Board(
            "1/5 2/3 3/4 4/2 5/9 6/7 7/3 8/2 9/4 10/6 11/1",
            "12/0 13/0 14/0 15/0 16/0 . . . . . 1/120") },
        { "blocks low on the board and rows still to enter", new[] { LevelText.RowWith(3, "1/8"), LevelText.RowWith(7, "9/2") }
            .Concat(LevelText.Board(". . . . . . . . . . .")).Select((r, k) => k == 12 ? "1/1 . . . 6/3 . . . 13/0 . 1/2" : r).ToArray() },
    };

    /// <summary>
    /// The level file has to be in the package folder before GameWorld.Start is given that folder.
    /// The Guid keeps the save folder new for every call, so no earlier progress is picked up.
    /// </summary>
    private GameWorld Open(string name, string[] rows)
    {
        PackagedData.WriteTo(scratch, "pkg-" + name);
        scratch.Write($"pkg-{name}/Map/mapdata2.txt", LevelText.File(2, rows));
        var world = GameWorld.Start(scratch.File("save-" + name + Guid.NewGuid().ToString("N")), scratch.File("pkg-" + name));
        world.Open(1);
        world.Screens.OnClickStartLevel();
        world.Host.StepSeconds(1.1f);
        return world;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_rebuilt_in_another_game_is_the_same_board(string name, string[] rows)
    {
        using var source = Open(name, rows);
        source.Engine.MakeCurrent();
        // A mechanical block that has flipped since the level was built must come back in its current state.
        if (source.BlockAt(0, 7) is { } mechanical) mechanical.canHit = !mechanical.canHit;
        // So must a laser a ball has passed (after an undo it is still on the board).
        if (source.BlockAt(1, 2) is TouchTrigger laser) laser.isHited = true;
        // Position and ball counts are moved to values unlike those of a fresh start, so a restore
        // that skipped them would show up in the comparison.
        source.Session.StartPosition!.Transform.Position = new(-1.25f, source.Session.StartPositionY, 0f);
        source.Session.BombAddCount = source.Session.curBombAddCount = 4;
        var original = BoardSnapshot.Capture(source.Session);

        // This game never opens a level, so the blocks found in it afterwards can only have come
        // from the snapshot.
        using var copy = GameWorld.Start(scratch.File("copy-" + name));
        copy.Engine.MakeCurrent();
        original.RestoreInto(copy.Session);
        copy.Host.Step();

        var rebuilt = BoardSnapshot.Capture(copy.Session);
        Assert.Equal(BoardDump.Rows(source.Session), BoardDump.Rows(copy.Session));
        Assert.Equal(original, rebuilt);
    }

    [Fact]
    public void Two_boards_differ_when_a_number_an_open_state_or_the_play_state_differs()
    {
        using var world = Open("compare", LevelText.Board("1/5 9/2 . . . . . . . . ."));
        world.Engine.MakeCurrent();
        var session = world.Session;
        var first = BoardSnapshot.Capture(session);
        Assert.Equal(first, BoardSnapshot.Capture(session));

        // Each block change is put back before the next one is made (5 to 4 and back to 5), so
        // every comparison sees a single difference.
        session.BlockAt(0, 0)!.count = 4;
        Assert.False(first.SameBlocks(BoardSnapshot.Capture(session)));
        session.BlockAt(0, 0)!.count = 5;
        session.BlockAt(0, 1)!.canHit = false;
        Assert.False(first.SameBlocks(BoardSnapshot.Capture(session)));
        session.BlockAt(0, 1)!.canHit = true;
        session.currentScore = 70;
        // The score belongs to the play state: SameBlocks overlooks it, while full equality does
        // not.
        var scored = BoardSnapshot.Capture(session);
        Assert.True(first.SameBlocks(scored));
        Assert.NotEqual(first, scored);
    }

    [Fact]
    public void The_undo_snapshot_holds_rows_0_to_11_and_no_bottom_row()
    {
        using var world = Open("undo", LevelText.Board("1/5 . . . . . . . . . ."));
        world.Engine.MakeCurrent();
        var session = world.Session;
        session.SpawnBlock(new BlockData(1, 3), 11, 10);
        session.SpawnBlock(new BlockData(1, 3), 12, 10);

        session.SaveBlock();

        // Twelve rows means indices 0 to 11, so the block spawned in row 12 has no slot to be
        // saved in.
        Assert.Equal((12, 14), (session.tempType.GetLength(0), session.tempType.GetLength(1)));
        // The array refers to the shared entry in BlockInstances (index 0 for type 1), not to the
        // block object that was spawned.
        Assert.Same(session.BlockInstances[0], session.tempType[11, 10]);
        Assert.Equal(session.CellCentre(11, 10), session.tempVec3[11, 10]);
        Assert.Equal(5, session.tempLife[0, 0]);
        Assert.Null(session.tempType[0, 13]);
        Assert.Equal(0, session.TempScore);
    }
}
