using System.Collections.Concurrent;
using System.Diagnostics;
using Salvo.SaveFuzz.Cases;

namespace Salvo.SaveFuzz;

/// <summary>
/// A whole run: the baseline is played once, an undamaged case must pass (else the oracle would
/// blame every case), then the cases run, those in this process and those as child processes side
/// by side. Every failure, with what each damage did, goes to failures.txt in the run's folder.
/// </summary>
public sealed class FuzzRun(FuzzOptions options)
{
    public const string FailuresFile = "failures.txt";

    public string Root { get; } = options.Work ?? Path.Combine(Path.GetTempPath(), $"salvo-savefuzz-{options.Seed}-{Environment.ProcessId}");

    public FuzzFigures Run(TextWriter progress)
    {
        var watch = Stopwatch.StartNew();
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        Directory.CreateDirectory(Root);
        var baseline = Baseline.Build(Root);
        progress.WriteLine($"baseline played in {watch.Elapsed.TotalSeconds:0.0} s: {string.Join(", ", baseline.Values.Where(v => !v.Name.StartsWith("level ", StringComparison.Ordinal)))}, {baseline.Values.Count(v => v.Name.StartsWith("level ", StringComparison.Ordinal))} level values");
        var runner = new CaseRunner(baseline, Path.Combine(Root, "cases"));
        var control = runner.Run(FuzzCase.Control(options.Seed), keep: false);
        if (!control.Passed) throw new InvalidOperationException("An undamaged copy of the baseline already fails: " + string.Join("; ", control.Failures));

        var cases = options.CaseNumbers.Select(n => new FuzzCase(n, options.Seed)).ToList();
        var results = new ConcurrentBag<CaseResult>();
        void RunAll(IEnumerable<FuzzCase> some, int lanes) =>
            Parallel.ForEach(some, new ParallelOptions { MaxDegreeOfParallelism = lanes }, c => results.Add(runner.Run(c, options.Keep)));
        Parallel.Invoke(
            () => RunAll(cases.Where(c => !c.Heavy), options.Lanes),
            () => RunAll(cases.Where(c => c.Heavy), options.ChildLanes));

        var figures = new FuzzFigures(options.Seed, [.. results.OrderBy(r => r.Case.Index)], watch.Elapsed);
        File.WriteAllLines(Path.Combine(Root, FailuresFile), figures.Failed.SelectMany(Account));
        return figures;
    }

    /// <summary>Removes the run's folder: the baseline and whatever case folders were kept.</summary>
    public void Clean()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    private static IEnumerable<string> Account(CaseResult result) =>
        [result.Line, .. result.Done.Select(d => "  did " + d), .. result.Failures.Select(f => "  " + f)];
}
