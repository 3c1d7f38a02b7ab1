using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz.Runs;

/// <summary>
/// A .NET program run as a child process and watched: its peak resident memory is read from
/// /proc while it runs, and it is killed once it runs longer than <see cref="RunLimits.Longest"/>
/// or grows past <see cref="RunLimits.MostBytes"/>.
/// </summary>
public static class ChildRun
{
    private const int PollMilliseconds = 10;

    public static RunOutcome Run(string assembly, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        var output = new ConcurrentQueue<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) output.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) output.Enqueue(e.Data); };
        var watch = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peak = 0;
        string? overrun = null;
        while (overrun is null && !process.WaitForExit(PollMilliseconds))
        {
            peak = Math.Max(peak, PeakBytes(process.Id));
            if (peak > RunLimits.MostBytes) overrun = $"grew to {peak / (1024 * 1024)} MB, past the {RunLimits.MostBytes / (1024 * 1024)} MB limit";
            else if (watch.Elapsed > RunLimits.Longest) overrun = $"was still running after {RunLimits.Longest.TotalSeconds:0} s (a hang)";
        }
        if (overrun is not null) process.Kill(entireProcessTree: true);
        process.WaitForExit(); // drains the redirected output
        var elapsed = watch.Elapsed;
        var lines = output.ToArray();
        return new RunOutcome(overrun is null ? process.ExitCode : null, lines, elapsed, peak, overrun, StateLine.Find(lines));
    }

    /// <summary>The peak resident memory of process <paramref name="id"/> (VmHWM), or 0 once it is gone.</summary>
    public static long PeakBytes(int id)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{id}/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                string kilobytes = line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim();
                return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
            // The process ended between two reads.
        }
        return 0;
    }

    // The dotnet that runs this process, so the child runs on the same runtime.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH")
        ?? (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet");
}
