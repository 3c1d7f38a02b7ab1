/*
 * Plays packaged levels automatically and checks what comes back: single results, the
 * tab-separated report, the table of bands and the command line options. LevelPlayer.Play yields
 * one LevelResult, Validator.Run plays a range and writes the report, and ValidationReport turns
 * results into text and reads lines back. Reports go to a temporary folder that is deleted after
 * each test.
 */
using Salvo.LevelForge.Cli;

namespace Salvo.LevelForge.Tests;

/// <summary>Self-play of the packaged levels and its report.</summary>
public sealed class ValidationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("salvo-validate-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_opening_level_is_won_and_reported_with_its_turns_stars_and_balls()
    {
        string report = Path.Combine(folder, "report.tsv");

        int exit = Validator.Run(RepoRoot.DefaultDataFolder(), 1, 2, 2, 5, report);

        Assert.Equal(0, exit);
        var lines = File.ReadAllLines(report);
        Assert.Equal(ValidationReport.Header, lines[0]);
        Assert.Equal(["1", "2"], lines.Skip(1).Select(l => l.Split('\t')[0]));
        Assert.All(lines.Skip(1), line =>
        {
            // Cell 0 is the level; the state, turns, stars and balls are cells 1, 2, 3 and 5.
            var cells = line.Split('\t');
            Assert.Equal(LevelResult.Won, cells[1]);
            Assert.InRange(int.Parse(cells[2]), 1, 20);
            Assert.InRange(int.Parse(cells[3]), 1, 3);
            Assert.InRange(int.Parse(cells[5]), 5, 100);
        });
    }

    [Fact]
    public void The_same_seed_plays_a_level_the_same_way_whatever_runs_beside_it()
    {
        // The run alone is the reference for three at the same time. State shared between games,
        // or chance drawn from outside the seed, could make a result differ.
        var alone = LevelPlayer.Play(RepoRoot.DefaultDataFolder(), 12, 9);
        var together = new LevelResult[3];
        Parallel.For(0, together.Length, k => together[k] = LevelPlayer.Play(RepoRoot.DefaultDataFolder(), 12, 9));

        Assert.All(together, r => Assert.Equal(alone, r));
    }

    [Fact]
    public void A_level_still_open_at_the_turn_limit_is_cut_off_with_its_reason()
    {
        // One turn is too few to finish level 30 with this seed, so the limit ends the game. A
        // cut-off level also turns the exit code to 1.
        var result = LevelPlayer.Play(RepoRoot.DefaultDataFolder(), 30, 5, turnLimit: 1);

        Assert.Equal(LevelResult.CutOff, result.State);
        Assert.Equal(1, result.Turns);
        Assert.Equal("still open after 1 turns", result.Reason);
        Assert.Equal(1, Validator.ExitCode([result]));
    }

    /// <summary>
    /// The ranges start below level 1, end past the data, and run backwards from 9 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 3001)]
    [InlineData(9, 4)]
    public void A_range_outside_the_data_is_refused(int from, int to) =>
        Assert.Equal(2, Validator.Run(RepoRoot.DefaultDataFolder(), from, to, 1, 1, Path.Combine(folder, "r.tsv")));

    /// <summary>
    /// A rowsToEnter above 0 makes an early win, gained while rows were still to come.
    /// </summary>
    private static LevelResult Won(int level, int turns, int stars, int rowsToEnter = 0) =>
        new(level, LevelResult.Won, turns, stars, 100, 10, rowsToEnter, "");

    [Fact]
    public void Bands_of_a_hundred_levels_show_win_rate_median_turns_and_star_spread()
    {
        LevelResult[] results =
        [
            Won(1, 4, 3), Won(2, 6, 2, rowsToEnter: 2), Won(100, 9, 1),
            new(50, LevelResult.Lost, 3, 1, 40, 8, 5, ""),
            Won(101, 10, 3), new(150, LevelResult.CutOff, 300, 0, 0, 12, 0, "still open after 300 turns"),
        ];

        var rows = ValidationReport.BandTable(results).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Two heading lines come before the two bands.
        Assert.Equal(4, rows.Length);
        // Three of four levels are won, so 75%. The median covers only the wins' turns 4, 6 and 9,
        // giving 6; the lost level's 3 turns would pull it down to 5. Its star is left out too, so
        // one, two and three stars show 1 each. The last column counts the one early win.
        Assert.Equal("| 1–100 | 4 | 3 | 75% | 6 | 1 | 1 | 1 | 1 |", rows[2]);
        // Level 100 closes the first band and 101 opens this one. The cut-off level counts as
        // played but not won, and its 300 turns stay out of the median.
        Assert.Equal("| 101–200 | 2 | 1 | 50% | 10 | 0 | 0 | 1 | 0 |", rows[3]);
    }

    [Fact]
    public void A_reported_line_reads_back_as_the_level_it_came_from()
    {
        LevelResult[] results = [Won(7, 12, 3, rowsToEnter: 2), new(150, LevelResult.CutOff, 300, 0, 0, 12, 0, "still open after 300 turns")];

        // The pair covers both an empty reason and a written one, which must survive the trip
        // through the tabs.
        Assert.All(results, r => Assert.Equal(r, ValidationReport.Parse(ValidationReport.Line(r))));
    }

    /// <summary>
    /// Values are sorted first, so 9, 1, 4 gives 4. An even count takes the mean: (2 + 4) / 2 = 3.
    /// With no values a dash is shown.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "–")]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 9, 1, 4 }, "4")]
    [InlineData(new[] { 1, 2, 4, 8 }, "3")]
    [InlineData(new[] { 2, 3 }, "2.5")]
    public void The_median_is_the_middle_value_or_the_mean_of_the_middle_two(int[] values, string median) =>
        Assert.Equal(median, ValidationReport.Median(values));

    /// <summary>
    /// Options left out stay null rather than taking a default here.
    /// </summary>
    [Theory]
    [InlineData("validate", null, null, null, null)]
    [InlineData("validate --from 10 --to 20 --jobs 3 --report out.tsv", 10, 20, 3, "out.tsv")]
    [InlineData("validate --jobs 8 --seed 4", null, null, 8, null)]
    public void Validate_reads_its_range_jobs_and_report_file(string line, int? from, int? to, int? jobs, string? report)
    {
        var options = Options.Parse(line.Split(' '));

        Assert.NotNull(options);
        Assert.Equal((from, to, jobs, report), (options.From, options.To, options.Jobs, options.Report));
    }

    /// <summary>
    /// Zero is below the first level, "many" is no number, --to lacks its value, and check takes no
    /// --from.
    /// </summary>
    [Theory]
    [InlineData("validate --from 0")]
    [InlineData("validate --jobs many")]
    [InlineData("validate --to")]
    [InlineData("check --from 3")]
    public void Validate_refuses_a_bad_number_and_other_commands_refuse_its_options(string line) =>
        Assert.Null(Options.Parse(line.Split(' ')));
}
