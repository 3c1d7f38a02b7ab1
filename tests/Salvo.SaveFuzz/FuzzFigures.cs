/*
 * Turns the finished cases of a run into a plain-text report. Failed is worked out once at
 * construction, and both Text and the run's failures file read it. A failed case counts under the
 * reason of its first failure only, so the reason counts add up to the number of failed cases.
 */
using System.Globalization;
using System.Text;
using Salvo.SaveFuzz.Cases;

namespace Salvo.SaveFuzz;

/// <summary>The figures of a run: cases and failures by kind of damage and by reason, the slowest case, the most memory.</summary>
public sealed class FuzzFigures(ulong seed, IReadOnlyList<CaseResult> results, TimeSpan elapsed)
{
    public IReadOnlyList<CaseResult> Results => results;
    public IReadOnlyList<CaseResult> Failed { get; } = results.Where(r => !r.Passed).OrderBy(r => r.Case.Index).ToList();

    public string Text(int listed)
    {
        var text = new StringBuilder();
        text.AppendLine(Line($"{results.Count} cases from seed {seed} in {elapsed.TotalSeconds:0.0} s: {results.Count - Failed.Count} passed, {Failed.Count} failed"));
        text.AppendLine(Line($"{"damage",-24} {"cases",6} {"failed",7}  reasons"));
        foreach (var kind in results.GroupBy(r => r.Case.Kind).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            string reasons = Counted(kind.Where(r => !r.Passed).Select(r => r.Failures[0].Reason));
            text.AppendLine(Line($"{kind.Key,-24} {kind.Count(),6} {kind.Count(r => !r.Passed),7}  {reasons}"));
        }
        text.AppendLine(Line($"failures by reason: {Counted(Failed.Select(r => r.Failures[0].Reason))}"));
        // Distinct works within one case, so a case that damaged three files adds one to each of
        // the three, and these counts can add up to more than the failed cases.
        text.AppendLine(Line($"failed cases by damaged file: {Counted(Failed.SelectMany(r => r.Case.Hits.Select(h => h.File.Name).Distinct()))}"));
        if (results.MaxBy(r => r.Elapsed) is { } slowest)
            text.AppendLine(Line($"slowest case: {slowest.Elapsed.TotalSeconds:0.00} s, {slowest.Case.Rerun} ({slowest.Case})"));
        // PeakBytes is null for a case played in this process, so the memory figures leave those
        // out.
        var children = results.Where(r => r.PeakBytes is not null).ToList();
        if (children.MaxBy(r => r.PeakBytes) is { } biggest)
            text.AppendLine(Line($"highest peak RSS of a child: {Megabytes(biggest)} MB, {biggest.Case.Rerun} ({biggest.Case}), over {children.Count} cases run as children"));
        // Cases stopped for memory would pull the figures up to the limit. The sort is needed for
        // the median and for taking the last as highest; with four cases the median is the third,
        // index 4 / 2 = 2.
        var withinLimit = children.Where(r => r.Passed || r.Failures[0].Reason != Failure.Memory).OrderBy(r => r.PeakBytes).ToList();
        if (withinLimit.Count > 0)
            text.AppendLine(Line($"peak RSS of the children not stopped for memory: median {Megabytes(withinLimit[withinLimit.Count / 2])} MB, highest {Megabytes(withinLimit[^1])} MB"));
        foreach (var failed in Failed.Take(listed)) text.AppendLine("FAIL " + failed.Line);
        if (Failed.Count > listed) text.AppendLine(Line($"... and {Failed.Count - listed} more"));
        return text.ToString();
    }

    private static string Megabytes(CaseResult result) => Line($"{result.PeakBytes / (1024.0 * 1024.0):0}");

    // "a 3, b 1", most first; "none" for nothing.
    private static string Counted(IEnumerable<string> names)
    {
        var counts = names.GroupBy(n => n).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal).Select(g => Line($"{g.Key} {g.Count()}")).ToList();
        return counts.Count == 0 ? "none" : string.Join(", ", counts);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so 12.5 keeps its point on a machine whose
    /// culture writes 12,5.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
