using System.ComponentModel;
using System.Diagnostics;
using Salvo.Platform.Core;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Links;

/// <summary>
/// Opens links with the desktop's own opener program, started directly with the link as its one
/// argument: no shell ever parses the link. The start happens on a background worker of the
/// engine's, off the caller's thread in a windowed run, and nobody waits for the opener to exit,
/// so a slow desktop never holds up a frame.
/// </summary>
public sealed class SystemLinkLauncher : ILinkLauncher
{
    private readonly Logger logger;
    private readonly string program;
    private readonly string[] leadingArguments;
    private readonly SerialWorker starter;

    /// <summary>An opener that runs <paramref name="program"/> with <paramref name="leadingArguments"/> and then the link.</summary>
    public SystemLinkLauncher(BackgroundWork background, Logger logger, string program, params string[] leadingArguments)
    {
        this.logger = logger;
        starter = background.Worker(e => logger.Error($"Links: starting {program} failed: {e.Message}"));
        this.program = program;
        this.leadingArguments = leadingArguments;
    }

    /// <summary>The opener of the machine the game runs on.</summary>
    public static SystemLinkLauncher ForThisMachine(BackgroundWork background, Logger logger)
    {
        if (OperatingSystem.IsWindows())
        {
            // Not "cmd /c start", which would hand the link to a shell, and not explorer.exe, which
            // reads commas in its argument as its own switches and always exits with 1. rundll32
            // passes the rest of its command line unchanged to the handler registered for the scheme.
            return new SystemLinkLauncher(background, logger, "rundll32.exe", "url.dll,FileProtocolHandler");
        }
        return new SystemLinkLauncher(background, logger, OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    public void Launch(Uri link)
    {
        // Accepted links begin with their scheme, so the opener never mistakes one for an option.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in leadingArguments) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(link.AbsoluteUri);
        starter.Post(() => Start(start));
    }

    private void Start(ProcessStartInfo start)
    {
        try
        {
            // The runtime reaps the child when it exits; the handle is not needed.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            logger.Error($"No program to open links ({program}: {e.Message}); {start.ArgumentList[^1]} was not opened");
        }
    }
}
