using System.Diagnostics;

namespace Salvo.Desktop;

/// <summary>
/// An X display for running the window unattended on Linux (the smoke test, the frame bench): the
/// session's own when DISPLAY is set, otherwise a private Xvfb started here and stopped on dispose.
/// Other systems need none.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    private XDisplay(string? name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The screen of a display started here, in pixels.</summary>
    public const int PrivateWidth = 1280;
    public const int PrivateHeight = 1024;

    /// <summary>The value for DISPLAY, or null where windows need no X server.</summary>
    public string? Name { get; }

    public static XDisplay Acquire()
    {
        if (!OperatingSystem.IsLinux()) return new XDisplay(null, null);
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XDisplay(existing, null);
        return StartPrivate("Running the window unattended needs an X display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb).");
    }

    /// <summary>Always a private Xvfb, for runs that send it input and so must never reach the session's own display.</summary>
    public static XDisplay StartPrivate() =>
        StartPrivate("A display that takes synthetic input needs Xvfb (apt-get install xvfb).");

    private static XDisplay StartPrivate(string whenMissing)
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(whenMissing);
        // -displayfd 1: Xvfb picks a free display number itself and prints it once it accepts clients.
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{PrivateWidth}x{PrivateHeight}x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(process);
            throw new InvalidOperationException("Xvfb started but never reported a display number.");
        }
        return new XDisplay(":" + line.Result.Trim(), process);
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It already exited.
        }
        process.Dispose();
    }

    public void Dispose()
    {
        if (server is not null) Stop(server);
    }
}
