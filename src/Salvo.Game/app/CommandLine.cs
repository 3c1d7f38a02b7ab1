/*
 * Turns the argument array into a LaunchOptions value, or into one error message for the first
 * fault found. TryParse walks the arguments once from left to right; each case reads its value
 * through the local Value function, checks it with one of the private Try helpers or an outside
 * checker, and replaces options with a changed copy. A refused value leaves through Fail, which
 * sets the message and returns false. Rules that span several options run after the loop, when the
 * whole line is known. Numbers and dates are read with the invariant culture, so a command line
 * means the same on every system.
 */
using System.Globalization;
using Salvo.Game.Ads.Sim;
using Salvo.Game.App.Script;
using Salvo.Game.Play;
using Salvo.Platform.Storage;

namespace Salvo.Game.App;

/// <summary>Parses the game's command line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Highest level --level accepts, inclusive, counted from 1. The help text spells out the same
    /// limit by hand, so change both together.
    /// </summary>
    public const int LevelCount = 3000;
    /// <summary>The smallest window the layout still fits in.</summary>
    public const int MinimumWindowWidth = 180;
    public const int MinimumWindowHeight = 320;
    /// <summary>The largest side a window (and its drawing surface) can have.</summary>
    public const int MaximumWindowSide = 16384;

    /// <summary>
    /// A plain literal with nothing interpolated: the window limits, the level range and the shot
    /// angles are written out here and do not follow the constants. A new case in TryParse needs
    /// its own entry here to be listed.
    /// </summary>
    public static string Usage { get; } = """
        Usage: Salvo [options]

          --help              show this help and exit
          --data-dir DIR      folder for saves, settings and the log (default: the per-user data folder)
          --dev               development build: every level playable, extra currency, debug output
          --size WxH          window size in pixels (default 540x960; 180x320 up to 16384 a side)
          --fullscreen        start in fullscreen
          --headless          run without a window at a fixed 60 frames per second
          --frames N          stop after N frames (headless default: 120)
          --screenshot FILE   save a PNG of the last frame (window only; implies --frames 30 if none given)
          --report-first-frame
                              print a FIRST_FRAME line on the standard output once the first
                              window frame is on screen, for timing the start from outside
          --seed N            seed of every random draw, for reproducible runs
          --now TIME          start the clock at this local time, for example 2027-01-04T09:00:00
                              (seconds and the time may be left out); it runs on from there
          --level N           open level N (1-3000) as the level selection does
          --endless           start endless mode instead of a level
          --dump-board        on exit, print the board as text; with --shoot or --autoplay also after
                              every turn, and a RESULT line when the level or endless run ends
          --dump-ui           on exit, print every active UI element, one a line (after the board)
          --shoot A1,A2,...   fire one volley per angle (degrees, 90 = straight up, 2.9 to 177.1) at the level of
                              --level (default 1), starting it as its start button does, or in
                              the endless run of --endless
          --autoplay          let the automatic player aim every turn until the level ends
          --script FILE       run the commands of FILE, one a line, then end the run
          --ad-fill F         share of ad loads that find an ad, 0 to 1 (default: the ad network's
                              settings file, ad-network.json in the data folder)
          --ad-seconds S      seconds an ad runs before it closes by itself; 0 closes it at once,
                              with the reward (default: the settings file)
          --publisher URL     base address of the publisher's server for this run (default: the
                              server settings, servers.json in the data folder)
        """;

    /// <summary>The line after the fault of a command line that cannot be used: where the options are listed.</summary>
    public const string HelpPointer = "Run with --help to see every option.";

    /// <summary>
    /// On false, error holds the message and options holds only what was read before the fault, so
    /// use options only on true. A repeated option takes its last value: --level 3 --level 7 opens
    /// level 7. An empty array succeeds with the defaults.
    /// </summary>
    public static bool TryParse(string[] args, out LaunchOptions options, out string error)
    {
        // The milliseconds since system start serve as the seed, so runs differ unless --seed
        // replaces it.
        options = new LaunchOptions { Seed = (ulong)Environment.TickCount64 };
        error = "";
        for (int k = 0; k < args.Length; k++)
        {
            string arg = args[k];
            // Takes the next argument as the value and moves k past it, so the loop does not read
            // it again as an option; call it once per option. At the end of the line, or before an
            // argument starting with two dashes, it returns null and leaves k alone. In --frames
            // --dev the frame count is therefore missing rather than "--dev". A single dash
            // passes, so -1 reaches the range check of --ad-seconds and is refused there.
            string? Value()
            {
                if (k + 1 < args.Length && !args[k + 1].StartsWith("--", StringComparison.Ordinal)) return args[++k];
                return null;
            }
            switch (arg)
            {
                // Parsing goes on after this, so a fault later on the line still makes the whole
                // parse fail, even with help asked for.
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--dev": options = options with { Dev = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--dump-board": options = options with { DumpBoard = true }; break;
                case "--dump-ui": options = options with { DumpUi = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--endless": options = options with { Endless = true }; break;
                case "--report-first-frame": options = options with { ReportFirstFrame = true }; break;
                case "--shoot":
                    // A missing value arrives as null and fails in the helper, so absent and
                    // malformed angles share one message. The limits in it come from LowestShot,
                    // the same value the check uses.
                    if (!TryParseAngles(Value(), out var angles))
                        return Fail(out error, $"--shoot needs angles in degrees the aim can fire, from {LowestShot:0.0} to {180f - LowestShot:0.0}, for example 90,45,120");
                    options = options with { Shoot = angles };
                    break;
                case "--script":
                    if (Value() is not { } scriptFile) return Fail(out error, "--script needs a file name");
                    // The script is loaded while parsing, so a fault in it is reported here, with
                    // the loader's own message, and the options carry commands rather than a file
                    // name.
                    if (!ScriptParser.TryLoad(scriptFile, out var commands, out string scriptError)) return Fail(out error, scriptError);
                    options = options with { Script = commands };
                    break;
                case "--ad-fill":
                    // Both ends count: 0 and 1 are accepted, 1.01 is refused.
                    if (!TryNumber(Value(), 0f, 1f, out float fill)) return Fail(out error, "--ad-fill needs a share from 0 to 1, for example 0.5");
                    options = options with { AdFill = fill };
                    break;
                case "--ad-seconds":
                    if (!TryNumber(Value(), 0f, AdSettings.LongestWait, out float seconds))
                        return Fail(out error, $"--ad-seconds needs seconds from 0 to {AdSettings.LongestWait}");
                    options = options with { AdSeconds = seconds };
                    break;
                case "--publisher":
                    if (Value() is not { } publisher || !ServerSettings.IsServerAddress(publisher))
                        return Fail(out error, "--publisher needs an absolute http or https address, for example http://127.0.0.1:5787");
                    options = options with { Publisher = publisher };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Fail(out error, "--data-dir needs a folder");
                    // A non-null result is the reason the folder cannot be used and ends the
                    // parse; null means it is accepted.
                    if (DataFolderCheck.Problem(dir) is { } unusable) return Fail(out error, $"--data-dir '{dir}' cannot hold the game's data: {unusable}");
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { } file || string.IsNullOrWhiteSpace(file)) return Fail(out error, "--screenshot needs a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out int w, out int h)) return Fail(out error, "--size needs WxH, for example 540x960");
                    // TryParseSize guarantees only two positive numbers; the limits are applied
                    // here so that the message can quote the size. 180x320 passes, 179x320 does
                    // not.
                    if (w < MinimumWindowWidth || h < MinimumWindowHeight || w > MaximumWindowSide || h > MaximumWindowSide)
                        return Fail(out error, $"--size {w}x{h} is not a window size: from {MinimumWindowWidth}x{MinimumWindowHeight} up to {MaximumWindowSide} on a side");
                    options = options with { Width = w, Height = h };
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out int frames)) return Fail(out error, "--frames needs a positive number");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // Accepts plain digits up to the largest unsigned 64-bit number; a sign, a
                    // space, a larger number or a missing value fails.
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                        return Fail(out error, "--seed needs a non-negative number");
                    options = options with { Seed = seed };
                    break;
                case "--now":
                    // The text carries no zone: it is taken as local time, and a trailing Z or
                    // offset matches none of the accepted formats.
                    if (!TryParseTime(Value(), out var now)) return Fail(out error, "--now needs a local date and time, for example 2027-01-04T09:00:00");
                    options = options with { Now = now };
                    break;
                case "--level":
                    // The number stays 1-based in the options, as typed.
                    if (!TryPositive(Value(), out int level) || level > LevelCount)
                        return Fail(out error, $"--level needs a level from 1 to {LevelCount}");
                    options = options with { Level = level };
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        // Tested after the loop so that the order of the two options does not matter. Level is
        // null unless --level was given, which tells an explicit --level 1 from none.
        if (options.Endless && options.Level is not null) return Fail(out error, "--endless and --level cannot be combined");
        return true;
    }

    /// <summary>
    /// Returns false every time, so a case can set the message and leave in a single return
    /// statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }

    /// <summary>
    /// Digits only: "+5", " 5" and "5.0" fail to parse, as does null or a number beyond the int
    /// range. "0" parses and is then refused by the comparison, leaving value at 0, so rely on
    /// value only when the result is true.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Both limits are inclusive. Exponents are allowed, so "5e-1" gives 0.5. NaN fails the
    /// comparisons and infinity fails the upper one, so neither gets through with finite limits.
    /// </summary>
    private static bool TryNumber(string? text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    // A date with the time to the second, to the minute, or none (midnight).
    private static bool TryParseTime(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"], CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>The flattest shot the aim lets go, in degrees above the horizontal.</summary>
    private static readonly float LowestShot = MathF.Asin(GameManager.LowestAimRise) * GameManager.RadiansToDegrees;

    // NaN fails both comparisons, so it is refused too.
    private static bool CanFire(float degrees) => degrees > LowestShot && degrees < 180f - LowestShot;

    /// <summary>
    /// Keeps the angles in the order typed: "90,45,120" gives 90, 45, 120. One bad part refuses the
    /// whole list, including the empty part a trailing comma leaves. The array may then be partly
    /// filled, so use it only on true.
    /// </summary>
    private static bool TryParseAngles(string? text, out float[] angles)
    {
        angles = [];
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split(',');
        angles = new float[parts.Length];
        for (int k = 0; k < parts.Length; k++)
            if (!float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out angles[k]) || !CanFire(angles[k]))
                return false;
        return true;
    }

    /// <summary>
    /// Splits at either case of the letter and needs exactly two parts: "540x960" gives 540 and
    /// 960, while "540", "540x" and "1x2x3" fail. A null text gives null parts, which the pattern
    /// refuses. After a failure width may already be set, as with "540x".
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 } && TryPositive(parts[0], out width) && TryPositive(parts[1], out height);
    }
}
