using Salvo.Game.App.Script;

namespace Salvo.Game.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Dev { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Print a FIRST_FRAME line once the first window frame is presented (window only).</summary>
    public bool ReportFirstFrame { get; init; }
    /// <summary>Seed of every random draw; a fresh one per run unless given.</summary>
    public ulong Seed { get; init; }
    /// <summary>Local time the clock starts at, running on from there; the machine's clock when unset.</summary>
    public DateTime? Now { get; init; }
    /// <summary>1-based level to open at start, as the level selection does.</summary>
    public int? Level { get; init; }
    /// <summary>Start endless mode instead of a level.</summary>
    public bool Endless { get; init; }
    public bool DumpBoard { get; init; }
    /// <summary>Print the UI dump on exit, after the board.</summary>
    public bool DumpUi { get; init; }
    /// <summary>Angles in degrees (90 = straight up) to fire one volley each at.</summary>
    public IReadOnlyList<float>? Shoot { get; init; }
    /// <summary>Let the automatic player aim every turn until the level ends.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Commands of the play script given with --script.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; init; }

    /// <summary>The run plays by itself: a level, or endless mode with <see cref="Endless"/>.</summary>
    public bool Plays => Shoot is not null || Autoplay;

    /// <summary>
    /// Only a player's own run in a window opens on the splash; a run that plays, follows a script,
    /// overrides the ads or has no window goes straight into the game and never waits a stay time.
    /// </summary>
    public bool ShowsSplash => !Headless && !Plays && !Endless && Level is null && Script is null && AdFill is null && AdSeconds is null;
    public bool Help { get; init; }
    /// <summary>Share of ad loads that fill, 0 to 1, over the ad network's settings file.</summary>
    public float? AdFill { get; init; }
    /// <summary>Seconds an ad runs, over the settings file; 0 closes it at once, watched.</summary>
    public float? AdSeconds { get; init; }
    /// <summary>Base address of the publisher's server, over the server settings file.</summary>
    public string? Publisher { get; init; }
}
