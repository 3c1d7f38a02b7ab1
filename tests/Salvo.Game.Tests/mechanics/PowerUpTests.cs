/*
 * Calls the power-up methods OnProp1 to OnProp5 directly on a running session and checks the
 * board, counters, effects and saved settings they leave. Boards are written as text rows, and
 * Spawn adds blocks below the written rows, where a level file does not reach at the start. Laser
 * placement reads the snapshot made by SaveBlock, so tests that spawn blocks first must save
 * before calling OnProp4. The board check after a blast or barrier runs about a second later, so
 * those tests step the clock before looking at the screen state.
 */
using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>The five power-ups and the board check after them, on levels written for each case.</summary>
public sealed class PowerUpTests
{
    private static readonly string FullRow = string.Join(' ', Enumerable.Repeat("1/1", 11));
    /// <summary>
    /// Index of the last row, where a solid block loses the level once the board has moved.
    /// </summary>
    private const int Bottom = 12;

    private static PlayFixture Play(params string[] rows) => new(20, rows);

    /// <summary>
    /// Types from 12 up get a count of 0 and lower types get 1, so a spawned solid block breaks at
    /// one hit.
    /// </summary>
    private static void Spawn(GameManager session, int type, int row, int column) =>
        session.SpawnBlock(new BlockData(type, type is >= 12 ? 0 : 1), row, column);

    /// <summary>
    /// Looks only for a child named like an instantiated copy, so the effect must hang on the given
    /// owner, not merely exist in the scene.
    /// </summary>
    private static bool HasEffect(GameObject owner, string name) =>
        owner.Transform.Find(name + "(Clone)") is not null;

    private static List<Block> Lasers(GameManager session) =>
        session.TriggerAddList.Select(go => go.GetComponent<Block>()!).ToList();

    [Fact]
    public void The_number_cut_keeps_about_two_thirds_of_every_hittable_number_and_breaks_nothing()
    {
        using var play = Play(LevelText.Board("1/1 1/2 1/3 1/25 2/7 11/8 9/10 6/4 10/5 12/0 13/0"));

        play.Session.OnProp1();

        // Neither flooring nor rounding two thirds gives this whole row: 4 becomes 3, yet 7
        // becomes 4. A 1 stays 1, so nothing breaks, and types 10, 12 and 13 keep their numbers.
        Assert.Equal("1/1 1/1 1/2 1/16 2/4 11/5 9/6 6/3 10/5 12/0 13/0", play.World.Cells(0));
        Assert.True(HasEffect(play.Session.GameObject, "Effect_DaoJu_XiaoChuShuZi_01"));
    }

    [Fact]
    public void More_balls_replaces_the_extra_balls_instead_of_adding_up_and_rewrites_the_label()
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(5, "1/9")));
        var session = play.Session;
        session.BombAddCount = 5;

        session.OnProp2();
        // The 5 is overwritten, not raised to 25. The label adds the volley's own balls: 20 + 20 =
        // 40.
        Assert.Equal(20, session.BombAddCount);
        Assert.Equal("x40", session.txtBallCount!.Text);

        session.extraBallCount = 3;
        session.OnProp2();
        // A second use starts from 20 and still gives 26, not 46, because the old value is
        // dropped; the three extra balls count twice in it. The label shows 20 + 26 and lists the
        // three separately.
        Assert.Equal(26, session.BombAddCount);
        Assert.Equal("x46+3", session.txtBallCount.Text);
        Assert.True(session.AddBallEffect!.ActiveSelf);
        Assert.Equal(session.StartPosition!.Transform.Position, session.AddBallEffect.Transform.Position);
    }

    [Fact]
    public void The_row_blast_takes_the_lowest_row_with_a_solid_block_and_leaves_triggers()
    {
        var board = LevelText.Board(LevelText.RowWith(4, "1/2"));
        board[10] = "1/3 . 13/0 . 6/2 . . . . . .";
        using var play = Play(board);
        var session = play.Session;
        // The bottom row now holds triggers only, so the blast has to pass over it and choose row
        // 10.
        Spawn(session, 14, Bottom, 1);
        Spawn(session, 13, Bottom, 6);

        session.OnProp3();

        Assert.Equal(". . 13/0 . . . . . . . .", play.World.Cells(10));
        Assert.Equal(". 14/0 . . . . 13/0 . . . .", play.World.Cells(Bottom));
        Assert.Equal(". . . . 1/2 . . . . . .", play.World.Cells(0));
        // Two solid blocks break, the first for 10 points and the second for 20; the trigger left
        // between them scores nothing.
        Assert.Equal(30, session.currentScore);
        Assert.True(HasEffect(session.GameObject, "Effect_DaoJu_ShiYongJiGuang_01"));
        Assert.True(session.BombEffect!.ActiveSelf);
        Assert.Equal(session.CellCentre(10, 4).Y, session.BombEffect.Transform.Position.Y);
    }

    [Theory]
    [InlineData(true, ScreenState.Playing)]
    [InlineData(false, ScreenState.Won)]
    public void Blasting_the_last_solid_block_brings_the_next_row_a_second_later_or_wins(bool rowLeft, ScreenState after)
    {
        var board = LevelText.Board(LevelText.RowWith(3, "1/4"));
        // The extra row stands before the board rows, so it waits above the playfield and enters
        // only when the check brings it in.
        using var play = Play(rowLeft ? new[] { LevelText.RowWith(7, "1/5") }.Concat(board).ToArray() : board);
        var session = play.Session;
        // A trigger left at the bottom must not count as a block still to break.
        Spawn(session, 13, Bottom, 0);

        session.OnProp3();
        play.World.Host.StepSeconds(0.9f);
        // At 0.9 seconds the delayed check has not acted; by 1.3 seconds in total it has.
        Assert.Equal(ScreenState.Playing, play.World.Screens.Screen);
        Assert.Equal(". . . . . . . . . . .", play.World.Cells(0));

        play.World.Host.StepSeconds(0.4f);
        Assert.True(play.World.Logged("hasblock:False"));
        Assert.Equal(after, play.World.Screens.Screen);
        Assert.Equal(rowLeft ? LevelText.RowWith(7, "1/5") : LevelText.EmptyRow, play.World.Cells(0));
        Assert.Equal(rowLeft, session.IsStart);
        // The snapshot has to include the row that just entered, or an undo or a laser search
        // would work from the old board.
        Assert.Equal(rowLeft, session.tempType[0, 7] is not null);
    }

    [Fact]
    public void The_board_check_leaves_a_board_that_still_has_blocks_to_break()
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(3, "1/4"), LevelText.RowWith(2, "1/6")));

        // The blast takes the lower row with the 1/6, and the 1/4 above it keeps the level going
        // without a new row.
        play.Session.OnProp3();
        play.World.Host.StepSeconds(1.2f);

        Assert.True(play.World.Logged("hasblock:True"));
        Assert.Equal(LevelText.RowWith(3, "1/4"), play.World.Cells(0));
        Assert.Equal(ScreenState.Playing, play.World.Screens.Screen);
    }

    [Fact]
    public void Lasers_go_only_to_cells_empty_in_the_snapshot_that_look_out_past_no_block()
    {
        var board = Enumerable.Repeat(FullRow, 11).ToArray();
        board[4] = "1/1 1/1 . 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1";
        using var play = Play(board);
        var session = play.Session;
        // Row 11 is filled except for column 3, which leaves that cell an open view downwards.
        for (int column = 0; column < 11; column++)
            if (column != 3) Spawn(session, 1, 11, column);
        // Saving before the destroy makes cell [11, 7] empty on the board but occupied in the
        // snapshot, so it must not become a candidate.
        session.SaveBlock();
        play.World.Engine.DestroyNow(session.GameBlocks[11, 7]);

        session.OnProp4();

        // Both empty cells are listed as candidates, but [4, 2] is walled in by blocks and gets no
        // laser.
        Assert.Equal([new BlockCoordinate(4, 2), new BlockCoordinate(11, 3)], session.TriggerCoordinateList);
        var laser = Assert.Single(Lasers(session));
        Assert.Equal((EnumBlockType.BlockTriggerForColumn, 11, 3, 0), (laser.BlockType, laser.i, laser.j, laser.count));
        Assert.Same(laser.GameObject, session.GameBlocks[11, 3]);
        Assert.True(HasEffect(laser.GameObject, "Effect_DaoJu_HuoDeJiGuang_01"));
    }

    [Fact]
    public void Lasers_stop_at_four_and_a_third_cell_in_line_with_a_column_gets_a_row_laser()
    {
        // Rows 6 to 10 hold a single block in column 5, which leaves far more open cells than the
        // limit allows lasers.
        var board = Enumerable.Repeat(FullRow, 6).Concat(Enumerable.Repeat(LevelText.RowWith(5, "6/1"), 5)).ToArray();
        using var play = Play(board);
        var session = play.Session;

        session.OnProp4();

        var lasers = Lasers(session);
        Assert.Equal(GameManager.MaxLasersPerUse, lasers.Count);
        Assert.Equal(2, lasers.Count(l => l.BlockType == EnumBlockType.BlockTriggerForColumn));
        // Only rows 6 to 10 have both free cells and a solid block in line, so a row laser
        // anywhere else would have nothing to hit.
        Assert.All(lasers.Where(l => l.BlockType == EnumBlockType.BlockTriggerForRow), l => Assert.InRange(l.i, 6, 10));
        Assert.Equal((4, 2), (session.triggerCount, session.triggerRCount));
    }

    [Fact]
    public void A_new_laser_s_flash_stays_on_the_playfield_in_a_corner_cell()
    {
        var board = Enumerable.Repeat(FullRow, 11).ToArray();
        // Only the two top corners are empty, so both lasers land where a flash has the least
        // room.
        board[0] = ". 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1 .";
        using var play = Play(board);
        var session = play.Session;

        session.OnProp4();

        var corners = Lasers(session).Where(l => l.i == 0).Select(l => l.Transform.Find("Effect_DaoJu_HuoDeJiGuang_01(Clone)")!).ToArray();
        Assert.Equal(2, corners.Length);
        var (min, max) = PlayfieldBuilder.Inside(session);
        // The flash is measured again after every step, so one that grows or moves during its life
        // is caught too.
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var picture in corners.Select(flash => flash.GameObject.GetComponentInChildren<SpriteRenderer>()!))
            {
                // Half the drawn size is the sprite's world size times the accumulated scale,
                // halved; parent scales are part of it.
                var half = picture.Sprite!.WorldSize * new Vector2(picture.Transform.LossyScale.X, picture.Transform.LossyScale.Y) / 2f;
                var at = new Vector2(picture.Transform.Position.X, picture.Transform.Position.Y);
                const float slack = 1e-3f;
                // The lower edge is not compared, since a flash in the top row has the whole
                // playfield beneath it.
                Assert.True(at.X - half.X >= min.X - slack && at.X + half.X <= max.X + slack && at.Y + half.Y <= max.Y + slack,
                    $"frame {frame}: the flash spans x {at.X - half.X:0.000} to {at.X + half.X:0.000}, up to y {at.Y + half.Y:0.000}");
            }
            play.World.Host.Step();
        }
    }

    [Fact]
    public void A_laser_placed_earlier_in_the_same_use_stands_in_the_way_of_the_cells_behind_it()
    {
        // Two empty cells on one ray from the world origin: [2, 1] looks out through [1, 0].
        var board = Enumerable.Repeat(FullRow, 11).ToArray();
        board[1] = ". 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1";
        board[2] = "1/1 . 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1";
        using var play = Play(board);
        var session = play.Session;
        // Filling row 11 leaves exactly the two cells cut out above as candidates.
        for (int column = 0; column < 11; column++) Spawn(session, 1, 11, column);
        session.SaveBlock();

        session.OnProp4();

        // Two candidates always come in their order: the outer cell first, which then blocks the inner one's view.
        Assert.Equal([new BlockCoordinate(1, 0), new BlockCoordinate(2, 1)], session.TriggerCoordinateList);
        var laser = Assert.Single(Lasers(session));
        Assert.Equal((1, 0), (laser.i, laser.j));
        // The cell was listed as a candidate, yet stays empty because the view is tested against
        // the live board, including the laser just placed.
        Assert.Null(session.GameBlocks[2, 1]);
    }

    [Fact]
    public void Lasers_need_a_solid_block_in_line()
    {
        // Both blocks are triggers, so no empty cell has anything worth hitting in its row or
        // column.
        using var play = Play(LevelText.Board(LevelText.RowWith(3, "13/0"), LevelText.RowWith(8, "16/0")));

        play.Session.OnProp4();

        Assert.Empty(play.Session.TriggerAddList);
        Assert.Empty(play.Session.BlockCoordinateList);
    }

    /// <summary>
    /// The switch lies just above 0.28: at that value the right half is filled, at 0.2801 the left.
    /// Column 5 belongs to neither half.
    /// </summary>
    [Theory]
    [InlineData(0.28f, new[] { 6, 8, 9, 10 })]
    [InlineData(-2f, new[] { 6, 8, 9, 10 })]
    [InlineData(0.2801f, new[] { 0, 1, 2, 3, 4 })]
    public void The_rock_barrier_fills_the_empty_bottom_cells_of_the_half_away_from_the_launch_point(float launchX, int[] columns)
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(5, "1/9")));
        var session = play.Session;
        // Column 7 is taken, so the right half yields 6, 8, 9 and 10, and the trigger there must
        // survive.
        Spawn(session, 13, Bottom, 7);
        var launch = session.StartPosition!.Transform;
        launch.Position = launch.Position with { X = launchX };

        session.OnProp5();

        Assert.Equal(columns, session.BlockRockIndexList);
        for (int column = 0; column < 11; column++)
            Assert.Equal(columns.Contains(column), session.BlockAt(Bottom, column) is { BlockType: EnumBlockType.BlockFixedRock, count: 0 });
        // The effect hangs on the outermost rock of the filled half, column 0 or column 10.
        Assert.True(HasEffect(session.GameBlocks[Bottom, columns[0] == 0 ? 0 : 10]!, "Effect_DaoJu_ShiKuiChuXian_01"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rocks_of_the_barrier_leave_before_the_bottom_row_is_checked(bool boardCheck)
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(3, "1/4")));
        var session = play.Session;
        // The blast must come before the barrier. A blast after it would take the rocks in the
        // bottom row instead of the 1/4, as the next test relies on.
        if (boardCheck) session.OnProp3();
        session.OnProp5();

        if (boardCheck) play.World.Host.StepSeconds(1.1f);
        else session.OnDropDown();
        play.World.Host.StepSeconds(0.6f);

        // A rock still in the bottom row when it is checked would count as a block that got
        // through.
        Assert.Equal(LevelText.EmptyRow, play.World.Cells(Bottom));
        Assert.Empty(session.BlockRockIndexList);
        Assert.Equal(boardCheck ? ScreenState.Won : ScreenState.Playing, play.World.Screens.Screen);
    }

    [Fact]
    public void A_block_that_falls_where_a_blasted_barrier_rock_stood_still_loses_the_level()
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(0, "6/9")));
        var session = play.Session;
        session.OnProp5();
        // The block stands right above the rock in column 8. The blast then takes the rocks, since
        // their row is lower, and the drop moves this block into the freed cell.
        session.SpawnBlock(new BlockData(1, 5), 11, 8);
        session.OnProp3();
        Assert.Null(play.World.BlockAt(Bottom, 8));

        session.OnDropDown();
        play.World.Host.StepSeconds(0.6f);

        // Clearing the barrier by its remembered columns alone would delete this block and hide
        // the loss.
        Assert.Equal(EnumBlockType.BlockNormal, play.World.BlockAt(Bottom, 8)!.BlockType);
        Assert.Equal(ScreenState.Lost, play.World.Screens.Screen);
    }

    /// <summary>
    /// A stock of 0 stays 0 rather than going negative. Power-up 4 lowers its stock in memory only:
    /// its use count, the event and the file stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(5, 2, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 0)]
    public void A_use_takes_one_from_a_stock_above_zero_and_all_but_the_lasers_count_report_and_save_it(int powerUp, int stock, int stockAfter)
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(5, "1/9"), LevelText.RowWith(2, "1/3")));
        var session = play.Session;
        var settings = session.localizedData!;
        // Fields and methods are found by name through reflection, so renaming one fails here at
        // run time, not at compile time.
        typeof(SettingData).GetField($"prop{powerUp}Count")!.SetValue(settings, stock);
        typeof(SettingData).GetField($"prop{powerUp}useCount")!.SetValue(settings, 4);
        string file = play.World.Engine.Folders.WritablePath(GameManager.SettingsFile);
        // Read before the use, so the laser case can show that the file was not rewritten.
        string saved = File.ReadAllText(file);

        typeof(GameManager).GetMethod($"OnProp{powerUp}")!.Invoke(session, null);

        bool counted = powerUp != 4;
        Assert.Equal(stockAfter, typeof(SettingData).GetField($"prop{powerUp}Count")!.GetValue(settings));
        Assert.Equal(counted ? 5 : 4, typeof(SettingData).GetField($"prop{powerUp}useCount")!.GetValue(settings));
        Assert.Equal(counted, SentEvents.Of(play.World.Engine).Contains($"logClick({Constants._00023}, {{position_x_l={powerUp}, position_y_l=5}})"));
        if (counted) Assert.Contains($"\"prop{powerUp}Count\":{stockAfter},", File.ReadAllText(file), StringComparison.Ordinal);
        else Assert.Equal(saved, File.ReadAllText(file));
    }

    /// <summary>
    /// The upper bound is exclusive: -2 and 3 give five values, and 5 and 5 give an empty order.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 8)]
    [InlineData(-2, 3)]
    [InlineData(5, 5)]
    public void The_random_order_is_a_permutation_that_never_starts_with_the_largest(int min, int max)
    {
        using var play = Play(LevelText.Board(LevelText.RowWith(5, "1/9")));
        var expected = Enumerable.Range(min, max - min).ToArray();
        // The order is random, so the rules are checked on many draws.
        for (int draw = 0; draw < 50; draw++)
        {
            var order = play.Session.GetIndexRandomNum(min, max);
            Assert.Equal(expected, order.Order());
            if (order.Length >= 2) Assert.NotEqual(max - 1, order[0]);
            // With two values the rule leaves one order: 0 and 1 may not start with 1, so 0 comes
            // first. The laser test with two candidates depends on this.
            if (order.Length == 2) Assert.Equal(expected, order);
        }
    }
}
