using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Salvo.Desktop.Tests;

/// <summary>The built game run as its own process, with its output collected line by line.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder standardOutput = new();

    /// <param name="environment">Variables to set, or to remove where the value is null.</param>
    public GameProcess(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Salvo.dll");
        Assert.True(File.Exists(game), $"The game was not built beside the tests: {game}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Collect(e.Data, standardOutput);
        process.ErrorDataReceived += (_, e) => Collect(e.Data, null);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Runs the game to its end: its exit code and everything it wrote.</summary>
    public static (int ExitCode, string Output) Run(string? display, params string[] args)
    {
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display }, args);
        return game.WaitForExit();
    }

    /// <summary>Waits until a line containing <paramref name="text"/> has been written, on either stream.</summary>
    public void WaitForLine(string text)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience && !process.HasExited)
        {
            lock (output)
                if (output.ToString().Contains(text, StringComparison.Ordinal)) return;
            Thread.Sleep(20);
        }
        lock (output) Assert.Fail($"The game never wrote '{text}'.\n--- game output ---\n{output}");
    }

    public (int ExitCode, string Output) WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output) Assert.Fail($"The game was still running after {Patience.TotalSeconds} s.\n--- game output ---\n{output}");
        }
        process.WaitForExit();   // drains the redirected streams
        lock (output) return (process.ExitCode, $"--- game output ---\n{output}");
    }

    /// <summary>Sends the game signal <paramref name="number"/>, as <c>kill -NUMBER</c> does.</summary>
    public void Signal(int number) => Assert.True(SendSignal(process.Id, number) == 0, $"Signal {number} could not be sent: error {Marshal.GetLastPInvokeError()}.");

    /// <summary>Waits until <paramref name="path"/> exists; <paramref name="what"/> says what its absence would mean.</summary>
    public static void WaitForFile(string path, string what)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (File.Exists(path)) return;
            Thread.Sleep(20);
        }

        Assert.Fail($"{what}: '{path}' never appeared.");
    }

    /// <summary>Ends the game at once, as a crash or a killed task would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>What the game printed on its standard output (board dumps), once it has exited.</summary>
    public string StandardOutput
    {
        get
        {
            lock (output) return standardOutput.ToString();
        }
    }

    private void Collect(string? line, StringBuilder? stream)
    {
        if (line is null) return;
        lock (output)
        {
            output.AppendLine(line);
            stream?.AppendLine(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int processId, int signal);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
