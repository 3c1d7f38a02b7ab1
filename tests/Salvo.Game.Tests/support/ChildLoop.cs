using System.Collections.Concurrent;
using System.Diagnostics;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// One of the tests' own loop programs run as a child process on a folder until it is killed. Its
/// output is read as it comes, so it never blocks on a full pipe, and kept whole for the test.
/// </summary>
public sealed class ChildLoop : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> errorLines = new();
    private readonly BlockingCollection<string> arrivals = new();

    /// <param name="program">The loop's assembly, built beside the tests.</param>
    public ChildLoop(string program, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        start.ArgumentList.Add(folder);
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lines.Enqueue(e.Data);
            arrivals.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) errorLines.Enqueue(e.Data);
        };
        process.Exited += (_, _) => arrivals.TryAdd("");
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IEnumerable<string> ErrorLines => errorLines;

    /// <summary>Waits for the first line that starts with <paramref name="prefix"/>; fails when the loop ends or stays silent first.</summary>
    public string WaitForLine(string prefix, string where)
    {
        while (true)
        {
            Assert.True(arrivals.TryTake(out var line, Patience), $"{where}: the loop never wrote '{prefix}'");
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            if (line != "" || !process.HasExited) continue;
            process.WaitForExit();
            Assert.Fail($"{where}: the loop ended (exit {process.ExitCode}) before it wrote '{prefix}': {string.Join(" | ", errorLines)}");
        }
    }

    /// <summary>Kills the loop, as a crash or a power cut would, and returns every line it wrote.</summary>
    public IReadOnlyList<string> KillAndCollect(string where)
    {
        if (process.HasExited) Assert.Fail($"{where}: the loop stopped before it was killed (exit {process.ExitCode}): {string.Join(" | ", errorLines)}");
        process.Kill();
        Assert.True(process.WaitForExit(Patience), $"{where}: the killed loop did not end");
        process.WaitForExit(); // drains the output still in the pipe
        return [.. lines];
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        arrivals.Dispose();
    }
}
