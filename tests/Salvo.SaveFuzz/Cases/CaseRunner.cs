using System.Diagnostics;
using System.Security.Cryptography;
using Salvo.Platform.Core;
using Salvo.SaveFuzz.Mutations;
using Salvo.SaveFuzz.Runs;

namespace Salvo.SaveFuzz.Cases;

/// <summary>
/// Runs one case: a copy of the baseline is damaged, the game is started over it for a few frames
/// and quit (which saves), then a fresh start reads the player's state back for the oracle. A heavy
/// case runs both as watched child processes (the first as the game's own program); the others run
/// in this process, with a thread that is given up on once it runs too long.
/// </summary>
public sealed class CaseRunner(Baseline baseline, string root)
{
    public const int DamagedRunFrames = 30;
    public const int ReadBackFrames = 2;
    public const string ReadOption = "--read";

    public static string GameProgram => Path.Combine(AppContext.BaseDirectory, "Salvo.dll");
    public static string Reader => Path.Combine(AppContext.BaseDirectory, "Salvo.SaveFuzz.dll");

    public CaseResult Run(FuzzCase fuzzCase, bool keep)
    {
        var watch = Stopwatch.StartNew();
        string folder = Path.Combine(root, "case-" + fuzzCase.Index);
        string data = Path.Combine(folder, "data");
        string outside = Path.Combine(folder, "outside");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        baseline.CopyTo(data);
        Directory.CreateDirectory(outside);
        var damaged = new HashSet<string>(StringComparer.Ordinal);
        var done = new List<string>();
        foreach (var hit in fuzzCase.Hits)
        {
            var site = new DamageSite(data, outside, hit.File, fuzzCase.Random);
            done.Add($"{hit}: {hit.Damage.Apply(site)}");
            damaged.UnionWith(site.Touched);
        }
        var outsideBefore = Snapshot(outside);

        var failures = new List<Failure>();
        var runs = new List<RunOutcome>();
        var first = Play(fuzzCase.Heavy, Baseline.CaseArguments(data, DamagedRunFrames), GameProgram);
        runs.Add(first);
        if (Check(first, "the damaged run", failures))
        {
            var second = Play(fuzzCase.Heavy, [ReadOption, .. Baseline.CaseArguments(data, ReadBackFrames)], Reader);
            runs.Add(second);
            if (Check(second, "the fresh start", failures))
            {
                if (second.State is null) failures.Add(new Failure(Failure.NothingRead, "the fresh start handed back no state"));
                else
                {
                    var log = runs.SelectMany(r => r.Output).Concat(LogLines(data)).ToList();
                    failures.AddRange(Oracle.Judge(baseline.Values, second.State, damaged, log));
                }
            }
        }
        if (!Snapshot(outside).SequenceEqual(outsideBefore))
            failures.Add(new Failure(Failure.Outside, "what the link outside the folder points at was changed"));

        bool abandoned = runs.Any(r => r.Overrun is not null && r.PeakBytes is null);
        if (!keep && !abandoned) TryDelete(folder);
        long? peak = runs.Max(r => r.PeakBytes);
        return new CaseResult(fuzzCase, done, failures, watch.Elapsed, peak, folder);
    }

    // False when the run did not end cleanly, after saying why.
    private static bool Check(RunOutcome run, string which, List<Failure> failures)
    {
        if (run.Overrun is not null)
            failures.Add(new Failure(run.PeakBytes > RunLimits.MostBytes ? Failure.Memory : Failure.Hang, run.Trouble(which)));
        else if (run.ExitCode != 0)
            failures.Add(new Failure(Failure.Crash, run.Trouble(which)));
        return run.Clean;
    }

    private static RunOutcome Play(bool heavy, string[] args, string childProgram)
    {
        if (heavy) return ChildRun.Run(childProgram, args);
        string[] gameArgs = args[0] == ReadOption ? args[1..] : args;
        var watch = Stopwatch.StartNew();
        var run = Task.Factory.StartNew(() => GameRun.Run(gameArgs), TaskCreationOptions.LongRunning);
        try
        {
            if (run.Wait(RunLimits.Longest)) return run.Result;
        }
        catch (AggregateException failed)
        {
            var error = failed.InnerException ?? failed;
            return new RunOutcome(-1, [$"{error.GetType().Name}: {error.Message}"], watch.Elapsed, null, null, null);
        }
        return new RunOutcome(null, [], watch.Elapsed, null, $"was still running after {RunLimits.Longest.TotalSeconds:0} s (a hang; its thread is left behind)", null);
    }

    private static IEnumerable<string> LogLines(string data)
    {
        string log = Path.Combine(data, Engine.LogFileName);
        return File.Exists(log) ? File.ReadAllLines(log) : [];
    }

    private static SortedDictionary<string, string> Snapshot(string folder) =>
        new(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))), StringComparer.Ordinal);

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder left behind is only disk space; the run's root is removed at the end.
        }
    }
}
