using Salvo.Platform.Logging;

namespace Salvo.Platform.Links;

/// <summary>
/// Where the game's links leave it. Each link is checked against <see cref="LinkRules"/>; a refused
/// one is one log line. Accepted links are kept in <see cref="Opened"/> and handed to the
/// <see cref="Launcher"/> the host attached; without one (a headless run) they are only kept, which
/// is what tests read. Safe to call from any thread.
/// </summary>
public sealed class LinkOpener
{
    private readonly Logger logger;
    private readonly List<string> opened = new();

    public LinkOpener(Logger logger) => this.logger = logger;

    /// <summary>The desktop's browser, set by a host with a window.</summary>
    public ILinkLauncher? Launcher { get; set; }

    /// <summary>Every accepted link, oldest first, in the form handed to the launcher.</summary>
    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (opened) return opened.ToArray();
        }
    }

    /// <summary>False when the link is refused.</summary>
    public bool Open(string? link)
    {
        if (!LinkRules.TryAccept(link, out var accepted, out string refusal))
        {
            logger.Error($"Link not opened: {refusal}: {LinkRules.Shown(link)}");
            return false;
        }
        lock (opened) opened.Add(accepted!.AbsoluteUri);
        if (Launcher is { } launcher) launcher.Launch(accepted);
        else logger.Debug($"No browser on this run; link kept: {accepted.AbsoluteUri}");
        return true;
    }
}
