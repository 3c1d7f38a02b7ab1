using System.Collections.Concurrent;
using System.Diagnostics;
using Salvo.Game.Play;

namespace Salvo.LevelForge.Cli;

/// <summary>Plays a range of packaged levels with the automatic player, several at once, and reports how each ended.</summary>
public static class Validator
{
    /// <summary>Jobs when none are asked for: one per processor, at most this many.</summary>
    public const int MaxDefaultJobs = 16;

    public const string DefaultReport = "validate-report.tsv";

    public static int DefaultJobs => Math.Clamp(Environment.ProcessorCount, 1, MaxDefaultJobs);

    /// <returns>0 when every level was won, 1 when one was lost or cut off, 2 when the range is not in the data.</returns>
    public static int Run(string dataFolder, int? from, int? to, int? jobs, ulong seed, string? reportFile)
    {
        int levels = LevelCount(dataFolder);
        int first = from ?? 1;
        int last = to ?? levels;
        if (levels == 0 || first < 1 || last > levels || first > last)
        {
            Console.Error.WriteLine($"no levels {first}–{last} in {dataFolder} (it has {levels})");
            return 2;
        }
        int jobCount = Math.Max(1, jobs ?? DefaultJobs);
        var clock = Stopwatch.StartNew();
        var results = new ConcurrentBag<LevelResult>();
        int done = 0;
        // The ladder makes later levels longer: handing out one level at a time from the last leaves
        // the short ones for the end, so no job still plays a long level while the others are idle.
        var longestFirst = Partitioner.Create(Enumerable.Range(first, last - first + 1).Reverse(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(longestFirst, new ParallelOptions { MaxDegreeOfParallelism = jobCount }, level =>
        {
            var result = LevelPlayer.Play(dataFolder, level, seed);
            results.Add(result);
            if (!result.IsWon) Console.Error.WriteLine($"level {level}: {result.State} after {result.Turns} turns {result.Reason}".TrimEnd());
            int finished = Interlocked.Increment(ref done);
            if (finished % ValidationReport.BandSize == 0)
                Console.Error.WriteLine($"{finished} of {last - first + 1} levels played, {clock.Elapsed.TotalSeconds:0} s");
        });
        string report = reportFile ?? DefaultReport;
        File.WriteAllText(report, ValidationReport.Lines(results));
        Console.Write(ValidationReport.BandTable(results));
        int won = results.Count(r => r.IsWon);
        int lost = results.Count(r => r.State == LevelResult.Lost);
        int cutOff = results.Count - won - lost;
        Console.WriteLine();
        Console.WriteLine($"levels {first}–{last}: {won} won, {lost} lost, {cutOff} cut off; report {Path.GetFullPath(report)}");
        Console.WriteLine($"wall time {clock.Elapsed.TotalSeconds:0.0} s with {jobCount} jobs");
        return ExitCode(results);
    }

    /// <summary>0 when every level was won, otherwise 1.</summary>
    public static int ExitCode(IEnumerable<LevelResult> results) => results.All(r => r.IsWon) ? 0 : 1;

    private static int LevelCount(string dataFolder)
    {
        string list = Path.Combine(dataFolder, "Map", GameManager.LevelListFile);
        return File.Exists(list) ? File.ReadAllText(list).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length : 0;
    }
}
