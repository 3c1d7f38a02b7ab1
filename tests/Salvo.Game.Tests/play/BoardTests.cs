/*
 * Boots a complete game from files in a scratch folder and checks what loading, retrying, clearing
 * and leaving a level do to the board, the counters and the screen. The constructor writes the
 * packaged files, and Boot starts a world that reads them and saves beside them. Tests with their
 * own level write it into the package before the level is first opened. Level indexes count from 0
 * while the map files count from 1, so index 2 is mapdata3.txt.
 */
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Play;

public sealed class BoardTests : IDisposable
{
    private readonly Scratch scratch = new();

    public BoardTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Uses the same two folders on each call, so a second Boot in one test acts as the next launch
    /// of the same install.
    /// </summary>
    private GameWorld Boot() => GameWorld.Start(scratch.File("save"), scratch.File("pkg"));

    /// <summary>
    /// Writes a board row in the notation of the level text, "type/number" or a dot for an empty
    /// cell, so that it can be compared with what the file said.
    /// </summary>
    private static string Cells(GameWorld world, int row) =>
        string.Join(' ', Enumerable.Range(0, 11).Select(c => world.BlockAt(row, c) is { } b ? $"{(int)b.BlockType}/{b.count}" : "."));

    [Fact]
    public void A_fresh_install_lands_in_level_1_already_started()
    {
        using var world = Boot();

        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.True(world.Session.IsStart);
        Assert.Equal(0, world.Session.levelIndex);
        Assert.False(world.Input.isEnableInput);
        Assert.False(world.BlockAt(0, 0)!.txtCount!.GameObject.ActiveSelf);

        // The extra 0.05 s carries the clock past the end of the start delay, whatever the
        // rounding of the frames. Input and the numbers on the blocks come on only then.
        world.Host.StepSeconds(UIManager.StartLevelSeconds + 0.05f);
        Assert.True(world.Input.isEnableInput);
        Assert.True(world.BlockAt(0, 0)!.txtCount!.GameObject.ActiveSelf);
        Assert.Equal("5", world.BlockAt(0, 0)!.txtCount!.Text);
    }

    [Fact]
    public void Once_a_later_level_was_loaded_the_next_launch_opens_the_home_screen()
    {
        using (var world = Boot())
        {
            // Loading level index 1 is what stores the value 2 under GameTime. The next launch
            // reads it and chooses the home screen over level 1.
            world.Open(1);
            Assert.Equal(2, world.Engine.Preferences.GetInt(SetInfo.GameTime, 1));
        }
        // The first world has been disposed by now, so what carries over can only come from the
        // save folder.
        using var again = Boot();
        Assert.Equal(ScreenState.Home, again.Screens.Screen);
        Assert.All(Enumerable.Range(0, 13), r => Assert.Equal(string.Join(' ', Enumerable.Repeat(".", 11)), Cells(again, r)));
    }

    [Fact]
    public void The_board_is_built_cell_by_cell_from_the_level_file()
    {
        using var world = Boot();
        var session = world.Session;

        Assert.Equal("1/5 . 2/3 . . 13/0 . . 4/3 . 1/5", Cells(world, 0));
        Assert.Equal(". 6/4 . . . 1/2 . . . 6/4 .", Cells(world, 1));
        Assert.All(Enumerable.Range(2, 11), r => Assert.Equal(string.Join(' ', Enumerable.Repeat(".", 11)), Cells(world, r)));
        // Row 0 gives four blocks and row 1 gives three. The 13/0 cell is a trigger and is left
        // out.
        Assert.Equal(7, session.levelBlockCount);
        Assert.Equal(5, session.curLevelMaxCount);
        Assert.Equal(12, session.BombCount);
        Assert.Equal("x12", session.txtBallCount!.Text);

        var block = world.BlockAt(1, 5)!;
        Assert.Equal((1, 5), (block.i, block.j));
        // The prefab list counts from 0 while the types count from 1, so type 1 comes from entry
        // 0.
        Assert.Same(session.BlockInstances[0], block.PrefabType);
        Assert.Equal(session.CellCentre(1, 5), block.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(0f, -3.265f, 0f), session.StartPosition!.Transform.Position);
        Assert.Equal(1, world.Session.LevelSaveData!.levelSaveDatas[0].openCount);
        Assert.Single(SentEvents.Of(world.Engine), $"logClick({Constants._00019}, {{position_x_l=1, position_y_l=1}})");
    }

    /// <summary>
    /// Without reward balls the collected ones do not change the text: 20 balls and 5 collected
    /// still read "x20". With reward balls the collected ones are added in front of the plus, so 20
    /// balls, 2 collected and 3 in reward read "x22+3".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12, "x12")]
    [InlineData(0, 5, 20, "x20")]
    [InlineData(3, 0, 20, "x20+3")]
    [InlineData(3, 2, 20, "x22+3")]
    public void The_ball_counter_shows_reward_balls_after_a_plus(int reward, int collected, int balls, string expected)
    {
        using var world = Boot();
        world.Session.extraBallCount = reward;
        world.Session.BombAddCount = collected;
        world.Session.BombCount = balls;
        Assert.Equal(expected, world.Session.BallCountText());
    }

    [Fact]
    public void A_level_of_only_triggers_counts_no_blocks_and_bombs_rocks_and_fixed_blocks_count()
    {
        scratch.Write("pkg/Map/mapdata3.txt", LevelText.File(3, LevelText.Board("13/0 14/0 15/0 16/0 . . . . . . .")));
        // All five cells count, including 12/0 whose number is zero, so the type decides and not
        // the number.
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, LevelText.Board("11/3 12/0 6/2 7/1 8/1 . . . . . .")));
        using var world = Boot();

        world.Open(2);
        Assert.Equal(0, world.Session.levelBlockCount);
        world.Open(1);
        Assert.Equal(5, world.Session.levelBlockCount);
        // Type 7 is built open and type 8 closed.
        Assert.True(world.BlockAt(0, 3)!.canHit);
        Assert.False(world.BlockAt(0, 4)!.canHit);
    }

    [Fact]
    public void Next_rows_are_taken_only_when_they_are_whole_rows()
    {
        var future = new[] { LevelText.RowWith(0, "1/1"), LevelText.RowWith(1, "1/2"), LevelText.RowWith(2, "1/3") };
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, future.Concat(LevelText.Board()).ToArray()));
        using var world = Boot();

        world.Open(1);
        // Three waiting rows of 11 cells make 33, and the index 33 - 11 = 22 points at the start
        // of the last of them, the one next to the board.
        Assert.Equal((3, 3, 22), (world.Session.nextDataRow, world.Session.nextDataRowLength, world.Session.nextDataIndex));

        // Reset by hand first, because the 3 left from the real level would otherwise hide whether
        // the load below set anything.
        world.Session.nextDataRow = 0;
        // Five cells are not a multiple of 11, so they do not form a whole row and must be passed
        // over.
        world.Session.GameLevelData!.curNextDatas = new BlockData[5];
        world.Session.LoadLevel(1);
        Assert.Equal(0, world.Session.nextDataRow);
    }

    [Fact]
    public void Retry_rebuilds_the_same_board_without_reading_the_file_again()
    {
        using var world = Boot();
        world.Open(2);
        // With the saved and the packaged copy both gone, the board can only be rebuilt from the
        // rows in memory.
        File.Delete(scratch.File("save/mapdata3.txt"));
        File.Delete(scratch.File("pkg/Map/mapdata3.txt"));

        world.Session.LoadRetryLevel();

        Assert.Equal(2, world.Session.levelIndex);
        Assert.Equal("11/2 . . . . . . . . . .", Cells(world, 0));
        world.Host.StepSeconds(GameManager.RetryScreenDelay + 0.05f);
        Assert.Equal(ScreenState.Preview, world.Screens.Screen);
    }

    [Fact]
    public void Clearing_the_board_removes_everything_but_the_scheduled_snapshot_still_runs()
    {
        using var world = Boot();
        // Called right after the boot, while the snapshot scheduled by the build is still waiting.
        // Clearing does not cancel that call.
        world.Session.ClearLevel();
        world.Host.Step();

        Assert.All(world.Session.GameBlocks.Cast<GameObject?>(), cell => Assert.Null(cell));
        Assert.Empty(world.Engine.FindObjectsOfType<Block>());
        Assert.False(world.Session.StartPosition!.ActiveSelf);
        Assert.False(world.Input.isEnableInput);
        Assert.True(world.Session.finishFire);
        Assert.True(world.Session.IsInvoking(nameof(GameManager.SaveBlock)));
    }

    [Fact]
    public void The_snapshot_records_each_block_a_moment_after_the_build()
    {
        using var world = Boot();
        world.Host.StepSeconds(GameManager.SnapshotDelayAfterBuild + 0.05f);
        var session = world.Session;
        // Cell (0, 2) was built from 2/3: the snapshot holds its number 3 and the prefab of type
        // 2. An empty cell leaves a null type.
        Assert.Equal(3, session.tempLife[0, 2]);
        Assert.Same(session.BlockInstances[1], session.tempType[0, 2]);
        Assert.Equal(session.CellCentre(1, 9), session.tempVec3[1, 9]);
        Assert.Null(session.tempType[5, 5]);
    }

    [Fact]
    public void Next_level_moves_on_and_does_nothing_past_the_last_level()
    {
        using var world = Boot();
        world.Session.LoadNextLevel();
        Assert.Equal(1, world.Session.levelIndex);
        Assert.Equal(". . . . . 1/9 . . . . .", Cells(world, 0));
        Assert.Equal(ScreenState.Preview, world.Screens.Screen);

        // 2999 is the last index of 3000 levels. The call must leave both the index and the board
        // from before as they are.
        world.Session.levelIndex = 2999;
        world.Session.LoadNextLevel();
        Assert.Equal(2999, world.Session.levelIndex);
        Assert.Equal(". . . . . 1/9 . . . . .", Cells(world, 0));
    }

    [Fact]
    public void Home_clears_the_board_and_leaving_a_later_level_ends_the_first_run_shortcut()
    {
        using var world = Boot();
        world.Session.LoadHome();
        Assert.Equal(ScreenState.Home, world.Screens.Screen);
        Assert.Null(world.Session.GameBlocks[0, 0]);
        Assert.Equal(0, world.Session.levelIndex);

        // A pause on level index 0 writes nothing, so a player who has only seen level 1 still
        // starts there next time.
        world.Engine.Pause(true);
        Assert.False(world.Engine.Preferences.HasKey(SetInfo.GameTime));
        // Setting the index is enough here: the pause looks at the number and no level has to be
        // loaded.
        world.Session.levelIndex = 4;
        world.Engine.Pause(true);
        Assert.Equal(2, world.Engine.Preferences.GetInt(SetInfo.GameTime, 1));
    }

    /// <summary>
    /// Half of the blocks, rounded down, score 10, 20, 30 and so on, which adds up to 5 * k * (k +
    /// 1) for k blocks. With 10 blocks k is 5 and the sum is 150; with 24 blocks k is 12 and the
    /// sum is 780. A single block gives k = 0 and a score of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(4, 30)]
    [InlineData(6, 60)]
    [InlineData(10, 150)]
    [InlineData(20, 550)]
    [InlineData(24, 780)]
    public void Star_threshold_is_the_score_of_breaking_half_the_blocks_in_one_turn(int blocks, int score) =>
        Assert.Equal(score, GameManager.GetCurLevelStarScore(blocks));
}
