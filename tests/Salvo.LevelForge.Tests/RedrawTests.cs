/*
 * Covers the redraw command from its input to its result: reading a validation report into a list
 * of levels, parsing the options, and drawing a level again until self-play wins it. Reports are
 * written to a temporary folder; xUnit makes a new instance for each test case, so no two cases
 * share one. The last test runs a redraw over the repository's data and captures what it prints.
 */
using Salvo.LevelForge.Cli;
using Salvo.LevelForge.Output;

namespace Salvo.LevelForge.Tests;

/// <summary>Redrawing the levels self-play did not prove.</summary>
public sealed class RedrawTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("salvo-redraw-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call overwrites the same report.tsv, so a test can hold only one report at a time.
    /// </summary>
    private string Report(params string[] lines)
    {
        string path = Path.Combine(folder, "report.tsv");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void A_report_gives_its_lost_cut_off_and_early_won_levels_in_order()
    {
        // The lines are out of order on purpose, since the result must be sorted. Both wins differ
        // in the seventh column, the rows still to enter: level 3 has 0 and is left alone, level 5
        // has 2 and counts as won early.
        string report = Report(ValidationReport.Header,
            "9\tlost\t4\t1\t120\t30\t5\t",
            "3\twon\t12\t3\t900\t20\t0\t",
            "4\tcut off\t2\t1\t80\t20\t3\tturn 3 did not end in 80 s",
            "5\twon\t8\t3\t700\t20\t2\t");

        Assert.Equal([4, 5, 9], Redrawer.LevelsToRedraw(report));
    }

    /// <summary>
    /// A wrong header, a line cut short and a level that is not a number each give null instead of
    /// a partial list.
    /// </summary>
    [Theory]
    [InlineData("level\tstate", "1\tlost\t4\t1\t120\t30\t5\t")]
    [InlineData(ValidationReport.Header, "1\tlost\t4")]
    [InlineData(ValidationReport.Header, "one\tlost\t4\t1\t120\t30\t5\t")]
    public void A_file_that_is_not_a_report_is_refused(string header, string line) =>
        Assert.Null(Redrawer.LevelsToRedraw(Report(header, line)));

    [Theory]
    [InlineData("redraw", null, null, null)]
    [InlineData("redraw --report r.tsv --tries 4 --jobs 2", "r.tsv", 4, 2)]
    public void Redraw_reads_its_report_tries_and_jobs(string line, string? report, int? tries, int? jobs)
    {
        var options = Options.Parse(line.Split(' '));

        Assert.NotNull(options);
        Assert.Equal((report, tries, jobs), (options.Report, options.Tries, options.Jobs));
    }

    [Theory]
    [InlineData("redraw --tries 0")]
    [InlineData("redraw --from 3")]
    [InlineData("validate --tries 2")]
    public void Redraw_refuses_a_bad_count_and_options_it_does_not_take(string line) =>
        Assert.Null(Options.Parse(line.Split(' ')));

    [Fact]
    public void A_missing_report_is_refused_with_exit_2() =>
        Assert.Equal(2, Redrawer.Run(RepoRoot.DefaultDataFolder(), Path.Combine(folder, "none.tsv"), 1, 1, Options.DefaultSeed));

    [Fact]
    public void Another_draw_of_a_level_changes_that_level_and_no_other()
    {
        // The delegate gives each level its draw number. Only level 7 goes from draw 0 to draw 1,
        // so its map file alone may differ. Zip pairs files by position, which needs both sets in
        // the same order.
        var first = DataSet.Build(DataSet.DesignAll(Options.DefaultSeed, _ => 0));
        var redrawn = DataSet.Build(DataSet.DesignAll(Options.DefaultSeed, level => level == 7 ? 1 : 0));

        var changed = first.Zip(redrawn).Where(pair => !pair.First.Bytes.AsSpan().SequenceEqual(pair.Second.Bytes)).Select(pair => pair.First.RelativePath);
        Assert.Equal(["Map/mapdata7.txt"], changed);
    }

    [Fact]
    public void A_level_the_report_shows_lost_gets_the_next_draw_the_player_wins()
    {
        string report = Report(ValidationReport.Header, "2\tlost\t3\t1\t100\t5\t1\t");
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back in the finally block even
        // if the run throws.
        var standardOutput = Console.Out;
        Console.SetOut(output);
        int exit;
        try
        {
            exit = Redrawer.Run(RepoRoot.DefaultDataFolder(), report, 3, 1, Options.DefaultSeed);
        }
        finally
        {
            Console.SetOut(standardOutput);
        }

        Assert.Equal(0, exit);
        Assert.Contains("level 2 draw 1: won", output.ToString());
        // Besides the progress line, the run prints an indented entry pairing level 2 with its
        // winning draw, 1.
        Assert.Contains("        [2] = 1,", output.ToString());
    }
}
