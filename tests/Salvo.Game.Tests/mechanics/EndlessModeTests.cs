/*
 * Endless mode is driven at three levels: the row planner is called directly over many seeds,
 * single turn ends are run on hand-placed boards, and whole runs go through the command line.
 * Endless starts a game with a chosen stored best, EndlessBoard clears its first row and places
 * blocks, and TurnEnd runs the drop without firing a shot. Cells and BoardRow write planned and
 * real rows in the same notation so they can be compared as text. InfiniteCount is both the number
 * of the current row and the score, and the planner reads it, so tests set it before planning.
 */
using System.Text.RegularExpressions;
using Salvo.Game.Analytics;
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>Endless mode: the generated rows, its turn end, the best score and the command-line run.</summary>
public sealed class EndlessModeTests : IDisposable
{
    private const int Pickup = (int)EnumBlockType.BlockTrigger;
    /// <summary>
    /// Together with RowsPerSeed this gives 40,000 planned rows, enough for rare outcomes such as
    /// the highest number of doubled blocks to turn up.
    /// </summary>
    private const int Seeds = 200;
    private const int RowsPerSeed = 200;

    private readonly Scratch scratch = new();

    public EndlessModeTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>Boots with <paramref name="storedBest"/> in the settings file and starts endless mode.</summary>
    private GameWorld Endless(int storedBest = 0)
    {
        // The closing brace is cut off, the new entry appended and the brace put back, so a stored
        // best of 50 ends the text with "maxInfiniteScore":50}. This must happen before the game
        // starts, because the stored value is picked up at boot.
        scratch.Write("pkg/LocalizedJson.txt", PackagedData.Settings.TrimEnd('}') + ",\"maxInfiniteScore\":" + storedBest + "}");
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Engine.MakeCurrent();
        world.Screens.LoadInfiniteLevel();
        return world;
    }

    /// <summary>Endless mode running on an empty board, with <paramref name="cells"/> placed as (row, column, type, count).</summary>
    private GameWorld EndlessBoard(int storedBest, params (int Row, int Column, int Type, int Count)[] cells)
    {
        var world = Endless(storedBest);
        // Starting endless mode has already put a generated row on the board. The object is
        // destroyed and its grid slot set to null, since a slot left filled would still count as
        // occupied. InfiniteCount stays at 1.
        for (int row = 0; row < 13; row++)
            for (int column = 0; column < 11; column++)
                if (world.Session.GameBlocks[row, column] is { } go)
                {
                    world.Engine.DestroyNow(go);
                    world.Session.GameBlocks[row, column] = null;
                }
        foreach (var (row, column, type, count) in cells) world.Session.SpawnBlock(new BlockData(type, count), row, column);
        return world;
    }

    /// <summary>
    /// Calls the drop directly, so a test sees the effect of one turn end without balls hitting
    /// anything first. The 30 steps give the movement and its follow-up time to finish.
    /// </summary>
    private static void TurnEnd(GameWorld world)
    {
        world.Engine.MakeCurrent();
        world.Session.OnDropInfiniteDown();
        world.Host.Step(30);
    }

    private static string Cells(BlockData[] row) =>
        string.Join(' ', row.Select(c => c.blockType == 0 ? "." : $"{c.blockType}/{c.count}"));

    /// <summary>
    /// Uses the notation of Cells, with a dot for an empty cell and type/count otherwise, so a
    /// planned row and the row on the board can be checked for equality.
    /// </summary>
    private static string BoardRow(GameWorld world, int row) =>
        string.Join(' ', Enumerable.Range(0, 11).Select(c => world.BlockAt(row, c) is { } b ? $"{(int)b.BlockType}/{b.count}" : "."));

    [Fact]
    public void The_start_leaves_any_level_behind_for_one_ball_and_one_row_with_the_stored_best_on_show()
    {
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(0);
        world.Screens.OnClickStartLevel();
        // Reward balls won for that level do not follow the player into endless mode.
        world.Session.ExtraBallCount = 3;
        world.Screens.LoadInfiniteLevel();
        world.Host.Step();

        var session = world.Session;
        Assert.True(session.IsInfiniteLevel);
        Assert.Equal((1, 1, 0, 0), (session.InfiniteCount, session.BombCount, session.BombAddCount, session.extraBallCount));
        Assert.Equal("x1", session.txtBallCount!.Text);
        Assert.Equal(new System.Numerics.Vector3(0f, session.StartPositionY, 0f), session.StartPosition!.Transform.Position);
        Assert.True(session.StartPosition.ActiveSelf && session.EndPosition!.ActiveSelf);
        Assert.True(world.Input.isEnableInput);
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.Equal(("ENDLESS", "1", "BEST 0"), (world.Screens.txtLevel!.Value, world.Screens.txtCurInfiniteScore!.Value, world.Screens.txtMaxInfiniteScore!.Value));
        Assert.True(world.Screens.InfiniteStart!.ActiveSelf);
        Assert.False(world.Screens.Star!.ActiveSelf);
        Assert.Single(BoardRow(world, 0).Split(' '), c => c == "13/0");
        // Row 1 has a budget of three blocks and may exceed it by up to three, hence 3 to 6 solid
        // blocks, all with count 1.
        Assert.InRange(BoardRow(world, 0).Split(' ').Count(c => Regex.IsMatch(c, "^[1-5]/1$")), 3, 6);
        for (int row = 1; row < 13; row++) Assert.Equal(string.Join(' ', Enumerable.Repeat(".", 11)), BoardRow(world, row));
    }

    /// <summary>Rows 1 to <see cref="RowsPerSeed"/> as the game plans them, for each of <see cref="Seeds"/> seeds.</summary>
    private static IEnumerable<(string Where, int N, BlockData[] Row)> GeneratedRows(GameWorld world)
    {
        // Rows are yielded lazily from one shared session. A caller may read session state such as
        // ballAddIndex for the row in hand, but collecting the rows into a list first would leave
        // only the state of the last one.
        var session = world.Session;
        for (ulong seed = 0; seed < Seeds; seed++)
        {
            // Reseeding happens once per seed and not per row, so rows 1 to 200 draw from one
            // continuous stream, as they would in a run.
            world.Engine.Random.Reseed(seed);
            for (int n = 1; n <= RowsPerSeed; n++)
            {
                session.InfiniteCount = n;
                var row = n == 1 ? session.PlanFirstInfiniteRow() : session.PlanInfiniteRow();
                yield return ($"seed {seed}, row {n}: {Cells(row)}", n, row);
            }
        }
    }

    [Fact]
    public void Every_generated_row_from_the_first_obeys_the_rules_of_its_row_number()
    {
        using var world = Endless();
        // The highest numbers of doubled blocks seen are kept so that the last assertion can prove
        // the limits of 2 and 3 are really reached. Without it, a planner that never doubled
        // anything would pass.
        int mostDoubledTo60 = 0, mostDoubledFrom61 = 0;
        foreach (var (where, n, row) in GeneratedRows(world))
        {
            bool laserRow = n % 5 == 0;
            Assert.True(row.Count(c => c.blockType == Pickup) == 1 && row[world.Session.ballAddIndex].blockType == Pickup, where);
            var lasers = row.Where(c => BlockKinds.Of(c.blockType).IsLaser).ToArray();
            Assert.True(lasers.Length == (laserRow ? 1 : 0) && lasers.All(c => c.count == 0), where);
            Assert.True(row.All(c => c.blockType is 0 or Pickup || BlockKinds.IsSolid(c.blockType) || BlockKinds.Of(c.blockType).IsLaser), where);

            var solids = row.Where(c => BlockKinds.IsSolid(c.blockType)).ToArray();
            Assert.True(solids.All(c => c.blockType is >= 1 and <= 5 && (c.count == n || c.count == 2 * n)), where);
            int doubled = solids.Count(c => c.count == 2 * n);
            // No doubling up to row 20, at most two doubled blocks up to row 60 and at most three
            // after that. In row 25, for example, up to two blocks may have count 50 and the
            // others must have 25.
            Assert.True(doubled <= (n <= 20 ? 0 : n <= 60 ? 2 : 3), where);
            Assert.True(solids.Take(doubled).All(c => c.count == 2 * n), where + " (doubled blocks come first from the left)");
            if (n <= 60) mostDoubledTo60 = Math.Max(mostDoubledTo60, doubled);
            else mostDoubledFrom61 = Math.Max(mostDoubledFrom61, doubled);

            // The budget is the least number of solid blocks, and up to three more may appear if
            // there is room. Row 71 must hold 7 to 10 of them; row 75 also carries a laser, so its
            // ceiling is 9.
            int budget = n <= 30 ? 3 : n <= 70 ? 5 : 7;
            // Of the 11 columns one goes to the pickup and, in every fifth row, one to the laser.
            int ordinaryCells = laserRow ? 9 : 10;
            Assert.True(solids.Length >= budget && solids.Length <= Math.Min(budget + 3, ordinaryCells), where);
        }
        Assert.Equal((2, 3), (mostDoubledTo60, mostDoubledFrom61));
    }

    [Fact]
    public void A_row_spends_its_budget_with_blocks_forced_into_its_last_ordinary_cells()
    {
        using var world = Endless();
        foreach (var (where, n, row) in GeneratedRows(world))
        {
            int slack = n % 5 == 0 ? 9 : 10;
            // An ordinary cell stays empty only while the budget still fits into the cells that follow.
            for (int column = 0; column < 11; column++)
            {
                if (row[column].blockType != 0) continue;
                int later = row.Skip(column + 1).Count(c => BlockKinds.IsSolid(c.blockType));
                // With a slack of 10, an empty cell in column 7 may be followed by at most two
                // solid blocks. Three would mean that the budget already filled the remaining
                // cells and this one should have been forced. Having none after it is fine in any
                // column, including the last.
                Assert.True(later == 0 || later < slack - column, $"{where}, column {column}");
            }
        }
    }

    public enum Outcome { Always, Sometimes, Never }

    /// <summary>
    /// The cells left are slack minus column. A budget of 6 at column 4 meets exactly 6 and forces
    /// a block, while at column 3 there are 7 and chance decides. A budget of 0 never yields a
    /// block, even with no cells left.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 10, Outcome.Always)]
    [InlineData(6, 3, 10, Outcome.Sometimes)]
    [InlineData(1, 10, 10, Outcome.Always)]
    [InlineData(2, 7, 9, Outcome.Always)]
    [InlineData(0, 10, 10, Outcome.Never)]
    public void The_budget_forces_a_block_once_it_fills_the_cells_left(int budget, int column, int slack, Outcome block)
    {
        using var world = Endless();
        var session = world.Session;
        session.InfiniteCount = 9;
        int filled = 0;
        for (ulong seed = 0; seed < Seeds; seed++)
        {
            world.Engine.Random.Reseed(seed);
            // The budget is reset for every seed because each block drawn takes one from it, which
            // the assertion below confirms.
            session.blockCount = budget;
            var cell = session.DrawSolidBlock(column, slack);
            if (cell.blockType == 0) continue;
            filled++;
            Assert.Equal((9, budget - 1), (cell.count, session.blockCount));
        }
        // Sometimes means that at least one seed gave a block and at least one did not, so the
        // result covers all 200 draws and not a single one.
        Assert.Equal(block, filled == Seeds ? Outcome.Always : filled == 0 ? Outcome.Never : Outcome.Sometimes);
    }

    [Fact]
    public void The_turn_end_moves_the_board_down_enters_the_planned_row_and_shows_the_rows_reached()
    {
        using var world = EndlessBoard(0, (0, 0, 1, 1), (3, 2, 6, 4));
        world.Engine.Random.Reseed(11);
        world.Session.InfiniteCount = 2;
        // A rehearsal: the row for number 2 is planned from seed 11, then seed and counter are put
        // back. The turn end raises the counter to 2 and draws from the same point, so it must
        // produce this very row.
        var planned = world.Session.PlanInfiniteRow();
        world.Engine.Random.Reseed(11);
        world.Session.InfiniteCount = 1;

        TurnEnd(world);

        Assert.Equal(Cells(planned), BoardRow(world, 0));
        Assert.Equal("1/1", BoardRow(world, 1).Split(' ')[0]);
        // Type 6 stays in row 3 while the type 1 block moves from row 0 to row 1, so the drop does
        // not move every kind.
        Assert.Equal("6/4", BoardRow(world, 3).Split(' ')[2]);
        Assert.Equal(2, world.Session.InfiniteCount);
        Assert.Equal("2", world.Screens.txtCurInfiniteScore!.Value);
        Assert.True(world.Session.IsStart);
    }

    [Fact]
    public void A_pickup_that_reaches_the_bottom_row_gives_its_ball_at_the_next_turn_end_and_a_laser_there_leaves()
    {
        using var world = EndlessBoard(0, (11, 3, 13, 0), (11, 5, 14, 0), (11, 7, 15, 0));

        // The first turn end only carries the three triggers from row 11 to row 12. Nothing is
        // collected yet; the ball is given when the next turn end clears that row.
        TurnEnd(world);
        Assert.Equal(". . . 13/0 . 14/0 . 15/0 . . .", BoardRow(world, 12));
        Assert.Equal(0, world.Session.curBombAddCount);

        TurnEnd(world);
        Assert.Equal(". . . . . . . . . . .", BoardRow(world, 12));
        Assert.Equal(1, world.Session.curBombAddCount);
        Assert.Single(world.Session.BlockCloneList);
        // The ball counts at once, but its entry in BombAddList is checked only after another
        // second of play.
        world.Host.StepSeconds(1f);
        Assert.Single(world.Session.BombAddList);
    }

    [Fact]
    public void A_column_blocked_up_to_row_1_keeps_its_top_block_and_loses_its_entry()
    {
        const ulong seed = 4;
        using var world = EndlessBoard(0);
        var session = world.Session;
        world.Engine.Random.Reseed(seed);
        session.InfiniteCount = 2;
        // This planning run is only there to learn which column the pickup will take. The same
        // seed and counter are restored below, so the turn end picks that column again.
        session.PlanInfiniteRow();
        // The pickup's column always has an entry to lose.
        int column = session.ballAddIndex;
        var top = session.SpawnBlock(new BlockData(1, 50), 0, column)!.GameObject;
        // Type 6 blocks do not move down, so filling rows 1 to 11 leaves the block in row 0
        // nowhere to go.
        for (int row = 1; row <= 11; row++) session.SpawnBlock(new BlockData(6, 1), row, column);
        world.Engine.Random.Reseed(seed);
        session.InfiniteCount = 1;

        TurnEnd(world);

        Assert.Same(top, session.GameBlocks[0, column]);
        Assert.Equal("1/50", BoardRow(world, 0).Split(' ')[column]);
        // A planned row has exactly one pickup, so its absence from row 0 shows that the entry for
        // the blocked column was dropped and not moved to another one.
        Assert.DoesNotContain("13/0", BoardRow(world, 0));
        Assert.True(session.IsStart);
        Assert.True(world.Screens.UIWarning!.ActiveSelf);
    }

    /// <summary>
    /// Most cases start in row 11 and reach row 12 through the drop. Types 6 and 12 are placed in
    /// row 12 directly; type 6 at least would not get there by dropping.
    /// </summary>
    [Theory]
    [InlineData(13, 11, false)]
    [InlineData(14, 11, false)]
    [InlineData(15, 11, false)]
    [InlineData(16, 11, false)]
    [InlineData(1, 11, true)]
    [InlineData(11, 11, true)]
    [InlineData(6, 12, true)]
    [InlineData(12, 12, true)]
    public void Triggers_in_the_bottom_row_do_not_end_the_run_and_a_solid_block_does(int type, int row, bool lost)
    {
        using var world = EndlessBoard(0, (row, 4, type, 3));

        TurnEnd(world);

        // Play and input stop at the turn end itself, while the Lost screen follows only after
        // FailScreenDelay, so the screen is checked later.
        Assert.Equal(!lost, world.Session.IsStart);
        Assert.Equal(!lost, world.Input.isEnableInput);
        Assert.Equal(lost, world.Logged("GameOver ~~"));
        world.Host.StepSeconds(GameManager.FailScreenDelay);
        Assert.Equal(lost ? ScreenState.Lost : ScreenState.Playing, world.Screens.Screen);
    }

    /// <summary>
    /// One turn end takes the score from 1 to 2. That beats a stored 0 or 1 but not 50, and the
    /// middle case shows that the best is saved without the run being lost.
    /// </summary>
    [Theory]
    [InlineData(50, true, 50)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    public void The_best_score_is_saved_when_it_rises_and_a_lower_score_leaves_it(int storedBest, bool lose, int best)
    {
        using var world = lose ? EndlessBoard(storedBest, (11, 0, 1, 9)) : EndlessBoard(storedBest);

        TurnEnd(world);
        world.Host.StepSeconds(GameManager.FailScreenDelay);

        Assert.Equal(best, world.Session.MaxInfiniteScore);
        Assert.Contains($"\"maxInfiniteScore\":{best}", File.ReadAllText(scratch.File("save/LocalizedJson.txt")));
        // The event is sent exactly once when the best rises and not at all when it stays, so a
        // repeated report fails as well as a missing one.
        Assert.Equal(best != storedBest ? 1 : 0, SentEvents.Of(world.Engine).Count(call => call == $"logClick({Constants._00024}, {{position_x_l={best}}})"));
        if (!lose) return;
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        var results = world.Screens.UIResult!;
        // The score texts are read after this call, which moves the results on from the first fail
        // view to the scores.
        results.OnResultFailBack();
        Assert.Equal((best.ToString(), "2"), (results.txtMaxScore!.Value, results.txtCurScore!.Value));
    }

    [Fact]
    public void At_game_over_the_hud_shows_the_rows_the_results_card_and_the_result_line_give()
    {
        using var world = EndlessBoard(0, (11, 0, 1, 9));
        // The display is read before the drop too, so the 2 found later is known to come from this
        // turn end, even though it also ended the run.
        Assert.Equal("1", world.Screens.txtCurInfiniteScore!.Value);

        TurnEnd(world);
        world.Host.StepSeconds(GameManager.FailScreenDelay);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        var results = world.Screens.UIResult!;
        results.OnResultFailBack();

        Assert.Equal(2, world.Session.InfiniteCount);
        Assert.Equal("2", world.Screens.txtCurInfiniteScore.Value);
        Assert.Equal("2", results.txtCurScore!.Value);
        // The number of turns is passed in by the caller; score and best come from the session,
        // which counts the row that ended the run.
        Assert.Equal("RESULT level=endless state=lost turns=1 score=2 best=2", BoardDump.Result(world.Session, world.Screens.Screen, 1));
    }

    [Fact]
    public void The_endless_start_plays_the_jingle()
    {
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Host.Step();
        // Checked before the start so that the sound found afterwards can only come from
        // LoadInfiniteLevel.
        Assert.False(AudioManager.Instance.IsPlaying(SoundNames.Win));

        world.Screens.LoadInfiniteLevel();

        Assert.True(AudioManager.Instance.IsPlaying(SoundNames.Win));
    }

    [Fact]
    public void Retry_after_a_lost_run_starts_endless_mode_anew()
    {
        using var world = EndlessBoard(0, (11, 0, 1, 9));
        TurnEnd(world);
        world.Host.StepSeconds(GameManager.FailScreenDelay);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);

        // Esc declines the revive, which brings the endless scores; Space there starts again.
        foreach (var key in new[] { Key.Escape, Key.Space })
        {
            // Each key is held for one step and released for another, so the game sees two
            // separate presses. The order matters, because Space restarts only from the view that
            // Escape opens.
            world.Engine.Input.SetKey(key, true);
            world.Host.Step();
            world.Engine.Input.SetKey(key, false);
            world.Host.Step();
        }

        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.Equal((1, 1), (world.Session.InfiniteCount, world.Session.BombCount));
        // The counter goes back to 1, while the best of 2 from the lost run is kept.
        Assert.Equal(("1", "BEST 2"), (world.Screens.txtCurInfiniteScore!.Value, world.Screens.txtMaxInfiniteScore!.Value));
        Assert.Equal(". . . . . . . . . . .", BoardRow(world, 12));
        Assert.Contains("13/0", BoardRow(world, 0));
    }

    [Fact]
    public void The_command_line_plays_endless_mode_and_prints_its_boards_and_result()
    {
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.File("run"), "--endless", "--shoot", "90,90", "--dump-board", "--seed", "3"],
            out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));

        var boards = output.ToString().Split('\n').Where(l => l.StartsWith("BOARD ", StringComparison.Ordinal)).ToArray();
        // Two shots give three boards: one after each turn and one at the end. The score starts at
        // 1 and rises by one per turn, so the first board shows 2 and the last shows 3. Only the
        // boards printed per turn carry a turn field, which the end of the last pattern rules out.
        Assert.Equal(3, boards.Length);
        Assert.Matches(@"^BOARD level=endless state=playing score=2 stars=\d+ balls=x\d+ launch=-?\d+\.\d{3} props=\d+,\d+,\d+,\d+,\d+ best=2 shells=\d+ turn=1$", boards[0]);
        Assert.Matches(@"^BOARD level=endless state=playing score=3 .* best=3 shells=\d+$", boards[2]);
    }

    [Fact]
    public void An_endless_run_ends_with_its_result_line_once_it_is_lost()
    {
        // Forty shots are more than the run is expected to survive. If it were still going after
        // the last one, the result line would not say lost and the match below would fail.
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.File("run"), "--endless", "--shoot", string.Join(',', Enumerable.Repeat("90", 40)),
            "--dump-board", "--seed", "3"], out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));

        var result = Assert.Single(output.ToString().Split('\n'), l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        var match = Regex.Match(result, @"^RESULT level=endless state=lost turns=(\d+) score=(\d+) best=(\d+)$");
        Assert.True(match.Success, result);
        int turns = int.Parse(match.Groups[1].Value), score = int.Parse(match.Groups[2].Value);
        // Two equalities in one: the score is one more than the turns played, because it starts at
        // 1, and the best equals the score, because the data folder is new and holds no earlier
        // best.
        Assert.Equal((turns + 1, score), (score, int.Parse(match.Groups[3].Value)));
    }
}
