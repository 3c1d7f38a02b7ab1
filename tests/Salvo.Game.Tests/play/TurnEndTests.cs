/*
 * Drives the end of a turn without firing: each test writes level 2 from text rows, opens it, sets
 * session fields where a case needs them, and calls the session's drop or scoring methods
 * directly. The checks read the board back by row, together with the screen, the progress records
 * and the score. Cells are written as type/count, with a dot for an empty one, and blocks move
 * towards higher row numbers. Index 1 in the progress records is level 2, and index 2 is the level
 * that it unlocks.
 */
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;

namespace Salvo.Game.Tests.Play;

/// <summary>The level-mode turn end, driven directly on levels written for each case.</summary>
public sealed class TurnEndTests : IDisposable
{
    private readonly Scratch scratch = new();

    public TurnEndTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>Boots, then opens level 2 written from <paramref name="rows"/> (far future first, board row 10 last) and starts it.</summary>
    private GameWorld Level(params string[] rows)
    {
        // The level file has to be in place before the world starts and opens it. Rows beyond the
        // last 11 become the rows still to come.
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, rows));
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);
        world.Screens.OnClickStartLevel();
        return world;
    }

    /// <summary>
    /// Takes an empty 11-row board and replaces one row, so row runs from 0 at the top to 10 at the
    /// bottom.
    /// </summary>
    private static string[] BoardWithRow(int row, string cells)
    {
        var board = LevelText.Board();
        board[row] = cells;
        return board;
    }

    /// <summary>
    /// Starts the drop by hand and gives it 30 steps to finish, so blocks have reached their new
    /// cells before a test reads them. No ball is fired.
    /// </summary>
    private static void TurnEnd(GameWorld world)
    {
        world.Session.OnDropDown();
        world.Host.Step(30);
    }

    /// <summary>
    /// The 1/3 block goes from row 10 to the warning row 11 and then to row 12, which loses the
    /// level. The fixed 6/2 block stays in row 10 both times and does no harm.
    /// </summary>
    [Fact]
    public void A_bottom_block_reaches_the_warning_row_then_loses_unless_it_is_fixed()
    {
        using var world = Level(BoardWithRow(10, "1/3 . . . . 6/2 . . . . ."));

        TurnEnd(world);
        Assert.Equal("1/3 . . . . . . . . . .", world.Cells(11));
        Assert.True(world.Screens.UIWarning!.ActiveSelf);
        // The block's position must match the centre of its new cell, which shows that the
        // movement has finished as well as the change in the grid.
        Assert.Equal(world.Session.CellCentre(11, 0), world.BlockAt(11, 0)!.Transform.Position);

        TurnEnd(world);
        Assert.Equal("1/3 . . . . . . . . . .", world.Cells(12));
        Assert.Equal(6, (int)world.BlockAt(10, 5)!.BlockType);
        // Play stops and the warning goes as soon as the block is in row 12, but the lost screen
        // follows only after FailScreenDelay.
        Assert.False(world.Session.IsStart);
        Assert.False(world.Screens.UIWarning.ActiveSelf);
        world.Host.StepSeconds(GameManager.FailScreenDelay);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        Assert.Equal(1, world.Session.LevelSaveData!.levelSaveDatas[1].lossCount);
    }

    [Theory]
    // A fixed block without a number is never damaged.
    [InlineData(true, "6/0 . . . . . . . . . .", ". . . . . . . . . . .")]
    // A fixed block walled in by rocks under the top wall is never reached.
    [InlineData(true, "6/5 12/0 . . . . . . . . .", "12/0 . . . . . . . . . .")]
    // A movable block held up by a rock, with nothing left to hit.
    [InlineData(true, "1/0 . . . . . . . . . .", "12/0 . . . . . . . . . .")]
    // The same fixed block with one side open, a closed mechanical block, a walled-in triangle: play goes on.
    [InlineData(false, "6/5 . . . . . . . . . .", "12/0 . . . . . . . . . .")]
    [InlineData(false, "8/3 . . . . . . . . . .", ". . . . . . . . . . .")]
    [InlineData(false, "6/5 2/0 . . . . . . . . .", "12/0 . . . . . . . . . .")]
    // A row laser resting on a rock, in reach, cuts through blocks without a number.
    [InlineData(false, "6/0 . . . 14/0 . . . . . .", ". . . . 12/0 . . . . . .")]
    public void A_board_no_ball_can_change_plays_on_with_a_hint_on_the_hud(bool cannotEnd, string row0, string row1)
    {
        using var world = Level(LevelText.Board(row0, row1));
        // The flag, the hint and the log line must agree with one another, and already do so when
        // the level starts, before any turn.
        Assert.Equal(cannotEnd, world.Logged("level 2 cannot end: no ball can damage the blocks that are left"));
        Assert.Equal(cannotEnd, world.Session.NoShotCanReach);
        Assert.Equal(cannotEnd, world.Screens.NoReachHint!.ActiveSelf);

        TurnEnd(world);
        world.Host.StepSeconds(GameManager.FailScreenDelay);

        // A row blast may still open the board, and the player may retry or go home: the level is not lost.
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.True(world.Session.IsStart);
        Assert.Equal(0, world.Session.LevelSaveData!.levelSaveDatas[1].lossCount);
        Assert.Equal(cannotEnd, world.Screens.NoReachHint.ActiveSelf);
        // The board is still stuck after the turn end, yet the log must hold the message once, not
        // once for each check.
        Assert.Equal(cannotEnd ? 1 : 0, world.LogLinesContaining("level 2 cannot end"));
    }

    [Theory]
    // The first win's score becomes the best; a lower one later leaves the best where it was.
    [InlineData(0, 40)]
    [InlineData(100, 100)]
    public void Only_rocks_and_triggers_left_wins_and_saves_the_stars_the_best_score_and_the_unlock(int bestBefore, int bestAfter)
    {
        // Types 12 and 13 do not stand in the way of a win, so this board is won at the first turn
        // end although two blocks remain.
        using var world = Level(LevelText.Board("12/0 13/0 . . . . . . . . ."));
        world.Session.LevelSaveData!.levelSaveDatas[1].score = bestBefore;
        world.Session.currentStarCount = 2;
        // The score of 40 is compared with the stored best: it replaces 0 but leaves 100 alone.
        world.Session.currentScore = 40;

        TurnEnd(world);

        Assert.Equal(ScreenState.Won, world.Screens.Screen);
        var records = world.Session.LevelSaveData!.levelSaveDatas;
        Assert.Equal(2, records[1].starCount);
        Assert.Equal(bestAfter, records[1].score);
        Assert.False(records[2].locked);
        Assert.Equal(1, world.Session.unlockLevel);
        Assert.Equal(2, world.Session.LevelSaveData.curStarSum);
        // The win's own write holds all of it: nothing else has saved since.
        var stored = JsonRecords.Parse<GameSaveData>(File.ReadAllText(scratch.File("save/" + GameManager.ProgressFile)), out _)!.levelSaveDatas;
        Assert.Equal((2, bestAfter, false), (stored[1].starCount, stored[1].score, stored[2].locked));
    }

    /// <summary>
    /// The row nearest the board is the empty one, so the board is still empty after the drop and
    /// the level is won. The 1/5 block is one row further off and never gets to enter.
    /// </summary>
    [Fact]
    public void Rows_still_to_come_do_not_prevent_a_win_when_an_empty_row_enters()
    {
        using var world = Level(new[] { LevelText.RowWith(3, "1/5"), LevelText.EmptyRow }.Concat(LevelText.Board()).ToArray());
        Assert.Equal(2, world.Session.nextDataRow);

        TurnEnd(world);

        Assert.Equal(ScreenState.Won, world.Screens.Screen);
    }

    /// <summary>
    /// Traces three turns. The 1/7 pair enters first, and its column 0 block is lost because the
    /// fixed 6/4 block occupies that cell. Next the other 1/7 drops to row 1 and 1/8 enters in
    /// column 2. In the third turn no rows are left, so row 0 keeps only the fixed block.
    /// nextDataRow counts down from 2 to 0 along the way.
    /// </summary>
    [Fact]
    public void Next_rows_enter_from_the_one_nearest_the_board_and_a_fixed_block_in_row_0_swallows_its_column()
    {
        var rows = new[] { LevelText.RowWith(2, "1/8"), "1/7 1/7 . . . . . . . . ." }
            .Concat(BoardWithRow(0, "6/4 . . . . . . . . . .")).ToArray();
        using var world = Level(rows);

        TurnEnd(world);
        Assert.Equal("6/4 1/7 . . . . . . . . .", world.Cells(0));
        Assert.Equal(1, world.Session.nextDataRow);

        TurnEnd(world);
        Assert.Equal("6/4 . 1/8 . . . . . . . .", world.Cells(0));
        Assert.Equal(". 1/7 . . . . . . . . .", world.Cells(1));
        Assert.Equal(0, world.Session.nextDataRow);

        TurnEnd(world);
        Assert.Equal("6/4 . . . . . . . . . .", world.Cells(0));
        Assert.Equal(". . 1/8 . . . . . . . .", world.Cells(1));
    }

    /// <summary>
    /// Column 0 holds 1/1, 1/3 and 1/4, and all three move down one row without overwriting each
    /// other. In column 1 the 1/2 block rests on the fixed 6/1 block, so neither moves.
    /// </summary>
    [Fact]
    public void A_column_of_movable_blocks_drops_together_and_one_resting_on_a_fixed_block_stays()
    {
        using var world = Level(LevelText.Board(
            "1/1 1/2 . . . . . . . . .",
            "1/3 6/1 . . . . . . . . .",
            "1/4 . . . . . . . . . ."));

        TurnEnd(world);

        Assert.Equal(". 1/2 . . . . . . . . .", world.Cells(0));
        Assert.Equal("1/1 6/1 . . . . . . . . .", world.Cells(1));
        Assert.Equal("1/3 . . . . . . . . . .", world.Cells(2));
        Assert.Equal("1/4 . . . . . . . . . .", world.Cells(3));
        // 4 is the largest count among the blocks on this board.
        Assert.Equal(4, world.Session.curLevelMaxCount);
    }

    [Fact]
    public void Bottom_row_pickups_give_their_ball_and_lasers_leave()
    {
        var board = BoardWithRow(10, ". . 13/0 . 14/0 . 15/0 . . . .");
        // A numbered fixed block stays on the board, so the level is not won while the pickup and
        // the lasers leave from the bottom.
        board[3] = "6/1 . . . . . . . . . .";
        using var world = Level(board);
        TurnEnd(world);
        // The first drop takes the three from row 10 to row 11 and the second takes them off the
        // board, leaving row 12 empty instead of losing the level.
        TurnEnd(world);
        Assert.Equal(". . . . . . . . . . .", world.Cells(12));
        Assert.Equal(1, world.Session.curBombAddCount);
        Assert.Single(world.Session.BlockCloneList);
        world.Host.StepSeconds(1f);
        // The pickup is worth exactly one ball: the count is still 1 after its copy has had a
        // second to arrive.
        Assert.Equal((1, 1), (world.Session.curBombAddCount, world.Session.TempCount));
        Assert.Single(world.Session.BombAddList);
    }

    /// <summary>
    /// With 20 blocks, two stars begin at 550 and three at 780, so 540 still gives one. The rows
    /// for 0 and 1 blocks cover the smallest levels, where 10 or 20 points already give two stars.
    /// </summary>
    [Theory]
    [InlineData(20, 540, 1)]
    [InlineData(20, 550, 2)]
    [InlineData(20, 780, 3)]
    [InlineData(0, 10, 2)]
    [InlineData(1, 20, 2)]
    [InlineData(1, 30, 3)]
    public void Stars_follow_the_score_against_the_level_thresholds(int blocks, int score, int stars)
    {
        using var world = Level(LevelText.Board());
        world.Session.levelBlockCount = blocks;
        // The score starts ten short because SetStar adds the points of one break, which is ten at
        // a smash count of 1. The stars are then judged on exactly the score given in the row.
        world.Session.currentScore = score - 10;
        world.Session.currentSmashCount = 1;
        world.Session.SetStar(null, System.Numerics.Vector3.Zero);
        Assert.Equal(stars, world.Session.currentStarCount);
    }

    /// <summary>
    /// Five breaks in one turn earn 10 + 20 + 30 + 40 + 50 = 150. Setting the smash count back to 0
    /// before each break, as if each fell in its own turn, earns 5 times 10 = 50.
    /// </summary>
    [Fact]
    public void Breaks_in_one_turn_climb_by_ten_each_and_breaks_over_turns_do_not()
    {
        using var world = Level(LevelText.Board());
        for (int k = 0; k < 5; k++) world.Session.SmashEvent(System.Numerics.Vector3.Zero);
        Assert.Equal(150, world.Session.currentScore);

        world.Session.currentScore = 0;
        for (int k = 0; k < 5; k++)
        {
            world.Session.currentSmashCount = 0;
            world.Session.SmashEvent(System.Numerics.Vector3.Zero);
        }
        Assert.Equal(50, world.Session.currentScore);
    }

    [Fact]
    public void The_two_star_marker_sits_at_the_share_of_the_three_star_score()
    {
        using var world = Level(LevelText.Board());
        world.Session.levelBlockCount = 20;
        world.Session.RefreshLevelUIStar();
        // For 20 blocks, the thresholds of 550 and 780 put the marker at about 0.705 of the bar.
        Assert.Equal(550f / 780f, world.Screens.StarMarkerPosition, 5);
    }

    /// <summary>
    /// Calls LoadResult directly with one star against a record of three. The record, the star sum
    /// and the unlocked level must all stay as they were, so a weaker replay takes nothing away and
    /// counts nothing twice.
    /// </summary>
    [Fact]
    public void Replaying_a_won_level_keeps_the_best_stars_and_unlocks_nothing_new()
    {
        using var world = Level(LevelText.Board("12/0 . . . . . . . . . ."));
        var records = world.Session.LevelSaveData!.levelSaveDatas;
        records[1].starCount = 3;
        records[2].locked = false;
        world.Session.LevelSaveData.curStarSum = 3;
        world.Session.unlockLevel = 2;
        world.Session.currentStarCount = 1;

        world.Session.LoadResult();

        Assert.Equal(3, records[1].starCount);
        Assert.Equal(3, world.Session.LevelSaveData.curStarSum);
        Assert.Equal(2, world.Session.unlockLevel);
    }
}
