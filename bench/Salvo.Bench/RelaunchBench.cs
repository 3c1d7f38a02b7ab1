/*
 * Measures how long the built game takes to show its first frame as a fresh process. Run parses
 * the arguments, finds the game, takes a display and names a temporary data folder; Measure then
 * launches the game once to set that folder up and again for each counted run. Launch times one
 * process by watching its output for the first-frame line. It returns null on failure, which ends
 * the bench with exit code 1 and no summary.
 */
using System.Diagnostics;
using System.Globalization;
using Salvo.Desktop;

namespace Salvo.Bench;

/// <summary>
/// A real relaunch timed from outside: the built game started as a new process, again and again, on
/// a data folder a first launch made, from just before the process starts to the moment its first
/// window frame is presented (the game's FIRST_FRAME line). Runtime start, JIT, window, fonts, data
/// files and the splash's hand-over are all inside the figure, as a player waits for them.
/// </summary>
public static class RelaunchBench
{
    private const string Usage = "Usage: relaunch [runs] [--game PATH]";
    private const string FirstFrameLine = "FIRST_FRAME";
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(1);

    public static int Run(string[] args)
    {
        if (!TryParse(args, out int runs, out string? game))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        game ??= BuiltGame();
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"The game is not built at {game}: build it first (dotnet build -c Release src/Salvo.Desktop).");
            return 1;
        }

        if (BenchDisplay.Acquire() is not { } display) return 1;

        string folder = Path.Combine(Path.GetTempPath(), "salvo-relaunch-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The display is released before the finally block deletes the folder, even when
            // Measure returns early.
            using (display)
                return Measure(game, folder, display.Name, runs);
        }
        finally
        {
            // Nothing here creates the folder, the child is only told its path, so it may be
            // missing after a failed launch and Delete would then throw.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(string game, string folder, string? display, int runs)
    {
        // This launch stays out of both lists because it also pays for making the data folder; its
        // time is reported separately as install_ms.
        if (Launch(game, folder, display) is not { } install) return 1;
        var outside = new List<double>();
        var inside = new List<double>();
        Console.WriteLine($"relaunch of {game}: {runs} runs on a data folder made by a first launch ({install.OutsideMs:0} ms)");
        Console.WriteLine("outside = Process.Start to the first frame's line; in process = from the process's own start time");
        Console.WriteLine($"{"run",3} {"outside ms",11} {"in process ms",14}");
        for (int k = 1; k <= runs; k++)
        {
            if (Launch(game, folder, display) is not { } run) return 1;
            outside.Add(run.OutsideMs);
            inside.Add(run.ProcessMs);
            Console.WriteLine($"{k,3} {run.OutsideMs,11:0.0} {run.ProcessMs,14:0}");
        }
        // Samples.Median takes the upper middle, so the default ten runs give the sixth smallest
        // time. Here first_ms is the first counted run, not the install.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RELAUNCH runs={runs} first_ms={outside[0]:0.0} median_ms={Samples.Median(outside):0.0} worst_ms={outside.Max():0.0} best_ms={outside.Min():0.0} process_median_ms={Samples.Median(inside):0} install_ms={install.OutsideMs:0.0}"));
        return 0;
    }

    private readonly record struct Launched(double OutsideMs, double ProcessMs);

    /// <summary>One launch as a player's, ended by itself after its first frame; null (reported) when it failed.</summary>
    private static Launched? Launch(string game, string folder, string? display)
    {
        var start = new ProcessStartInfo(game)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "--data-dir", folder, "--frames", "1", "--report-first-frame" }) start.ArgumentList.Add(arg);
        if (display is not null) start.Environment["DISPLAY"] = display;

        // Zero means no first-frame line has been seen; the output handler sets it once and
        // ignores later matches.
        long shown = 0;
        double processMs = double.NaN;
        // Taken before Process.Start, so creating the process is part of the outside figure.
        long started = Stopwatch.GetTimestamp();
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"{game} did not start.");
        child.OutputDataReceived += (_, e) =>
        {
            if (shown != 0 || e.Data is not { } line || !line.StartsWith(FirstFrameLine, StringComparison.Ordinal)) return;
            shown = Stopwatch.GetTimestamp();
            processMs = ProcessMs(line);
        };
        // The handler fills this list on another thread, hence the lock around each use.
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lock (errors) errors.Add(line);
        };
        // Reading begins after both handlers are attached, so no line is lost, and both pipes are
        // drained so that a full one cannot block the child.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.EndedWithin(RunTimeout))
        {
            Console.Error.WriteLine($"the game did not end within {RunTimeout.TotalSeconds} s");
            return null;
        }
        // A clean exit is not enough: without the first-frame line there is no end time to measure
        // to.
        if (child.ExitCode == 0 && shown != 0) return new Launched(Stopwatch.GetElapsedTime(started, shown).TotalMilliseconds, processMs);
        Console.Error.WriteLine($"the game ended with exit code {child.ExitCode}{(shown == 0 ? " before a first frame" : "")}");
        lock (errors) errors.ForEach(Console.Error.WriteLine);
        return null;
    }

    /// <summary>
    /// Parses everything after the key up to the end of the line, so the number must come last:
    /// "process_ms=412" gives 412, while a missing key or more text after the number gives NaN.
    /// </summary>
    private static double ProcessMs(string line)
    {
        const string key = "process_ms=";
        int at = line.IndexOf(key, StringComparison.Ordinal);
        return at >= 0 && double.TryParse(line.AsSpan(at + key.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : double.NaN;
    }

    /// <summary>
    /// Accepts a run count and --game in either order, and the last of repeated values wins.
    /// NumberStyles.None refuses signs and spaces, so "-3" fails in the parse and "0" fails the
    /// check for at least 1.
    /// </summary>
    private static bool TryParse(string[] args, out int runs, out string? game)
    {
        runs = 10;
        game = null;
        for (int k = 0; k < args.Length; k++)
        {
            // A trailing --game with no path falls through to the number parse and is refused
            // there.
            if (args[k] == "--game" && k + 1 < args.Length) game = Path.GetFullPath(args[++k]);
            else if (!int.TryParse(args[k], NumberStyles.None, CultureInfo.InvariantCulture, out runs) || runs < 1) return false;
        }
        return true;
    }

    /// <summary>
    /// The game the bench's own build made, in the same configuration: the bench references the
    /// desktop project, so building the bench builds it into its own output folder.
    /// </summary>
    private static string BuiltGame()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        // The last two folders of the bench's output path are read as configuration and framework,
        // so this relies on the bin/configuration/framework layout.
        string framework = output.Name;
        string configuration = output.Parent?.Name ?? "Release";
        var root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Salvo.sln"))) root = root.Parent;
        string program = OperatingSystem.IsWindows() ? "Salvo.exe" : "Salvo";
        // With no Salvo.sln in any parent folder the path becomes relative to the current
        // directory, and Run's File.Exists check decides whether it is usable.
        return Path.Combine(root?.FullName ?? ".", "src", "Salvo.Desktop", "bin", configuration, framework, program);
    }
}
