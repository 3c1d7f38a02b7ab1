using System.Globalization;
using System.Text;

namespace Salvo.LevelForge.Cli;

/// <summary>The self-play report: one tab-separated line per level, and a Markdown table per band of levels.</summary>
public static class ValidationReport
{
    public const int BandSize = 100;

    public const string Header = "level\tstate\tturns\tstars\tscore\tballs_left\trows_to_enter\treason";

    public static string Line(LevelResult r) => string.Join('\t',
        Number(r.Level), r.State, Number(r.Turns), Number(r.Stars), Number(r.Score), Number(r.BallsLeft), Number(r.RowsToEnter), r.Reason);

    /// <summary>A level's line read back, or null when <paramref name="line"/> is not one.</summary>
    public static LevelResult? Parse(string line)
    {
        string[] cells = line.Split('\t');
        if (cells.Length != 8) return null;
        // Every cell but the state and the reason is a number.
        var numbers = new int[cells.Length];
        foreach (int k in (ReadOnlySpan<int>)[0, 2, 3, 4, 5, 6])
            if (!int.TryParse(cells[k], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[k])) return null;
        return new LevelResult(numbers[0], cells[1], numbers[2], numbers[3], numbers[4], numbers[5], numbers[6], cells[7]);
    }

    /// <summary>The per-level file: the header, then the levels in order.</summary>
    public static string Lines(IEnumerable<LevelResult> results)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in results.OrderBy(r => r.Level)) text.Append(Line(r)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Per band of <see cref="BandSize"/> levels: the win rate, the median turns of its wins, how
    /// many wins took 1, 2 and 3 stars, and how many wins came before every row had entered.
    /// </summary>
    public static string BandTable(IEnumerable<LevelResult> results)
    {
        var text = new StringBuilder();
        text.Append("| levels | played | won | win rate | median turns | 1 star | 2 stars | 3 stars | won with rows to enter |\n");
        text.Append("| --- | --- | --- | --- | --- | --- | --- | --- | --- |\n");
        foreach (var band in results.GroupBy(r => (r.Level - 1) / BandSize).OrderBy(b => b.Key))
        {
            var wins = band.Where(r => r.IsWon).ToList();
            int first = band.Key * BandSize + 1;
            text.Append(CultureInfo.InvariantCulture,
                $"| {first}–{first + BandSize - 1} | {band.Count()} | {wins.Count} | {100.0 * wins.Count / band.Count():0.#}% | {Median(wins.Select(r => r.Turns))} | {wins.Count(r => r.Stars <= 1)} | {wins.Count(r => r.Stars == 2)} | {wins.Count(r => r.Stars >= 3)} | {wins.Count(r => r.RowsToEnter > 0)} |\n");
        }
        return text.ToString();
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count), "–" for none.</summary>
    public static string Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return "–";
        int mid = sorted.Length / 2;
        double median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        return median.ToString("0.#", CultureInfo.InvariantCulture);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
