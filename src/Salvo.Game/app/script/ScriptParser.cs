/*
 * Turns the text of a play script into the ordered command list that ScriptPlayer runs, checking
 * every argument before the game acts on it. TryLoad reads a file and hands its lines to TryParse,
 * which strips comments, splits words and passes each remaining line to TryParseLine. There a line
 * must match a verb together with valid arguments; otherwise Usage supplies the error text.
 * Parsing stops at the first bad line, and failures come back as false with a message. No state is
 * kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Input;
using Salvo.Platform.Storage;

namespace Salvo.Game.App.Script;

/// <summary>Reads a play script: one command a line, blank lines and "#" comments ignored.</summary>
public static class ScriptParser
{
    /// <summary>
    /// ScriptPlayer divides by this size to scale points to the viewport, so scripts do not depend
    /// on the window: on a 540 × 960 viewport, x 270 lands on pixel 135.
    /// </summary>
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    /// <summary>Scripts are read whole; anything this large is not a play script.</summary>
    public const long MaxScriptBytes = 1 << 20;

    /// <summary>
    /// On failure the list still holds the commands before the bad line, so callers must go by the
    /// return value.
    /// </summary>
    public static bool TryParse(IEnumerable<string> lines, out List<ScriptCommand> commands, out string error)
    {
        commands = new List<ScriptCommand>();
        error = "";
        int number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the file.
            number++;
            int hash = raw.IndexOf('#');
            // A null separator splits on any white space. The "#" cuts the line wherever it
            // stands, even inside a tap path or file name.
            var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (!TryParseLine(number, words, out var command, out string problem))
            {
                error = $"line {number}: {problem}";
                return false;
            }
            commands.Add(command);
        }
        return true;
    }

    /// <summary>Reads the script file; false with one line of explanation when it cannot be read or parsed.</summary>
    public static bool TryLoad(string path, out List<ScriptCommand> commands, out string error)
    {
        commands = new List<ScriptCommand>();
        // The player names the script, so a link may lead anywhere on the disk, but only to a regular file.
        FileRead file = RegularFile.Read(path, MaxScriptBytes, Path.GetPathRoot(Path.GetFullPath(path)));
        if (!file.Succeeded)
        {
            error = $"script {path}: {file.Problem ?? "no such file"}";
            return false;
        }
        if (TryParse(file.Lines(), out commands, out error)) return true;
        error = $"script {path} {error}";
        return false;
    }

    private static bool TryParseLine(int line, string[] words, out ScriptCommand command, out string problem)
    {
        command = default;
        problem = "";
        string verb = words[0].ToLowerInvariant();
        int arguments = words.Length - 1;
        switch (verb)
        {
            // Zero must be refused: ScriptPlayer reads a zero counter as a wait not yet begun,
            // then counts down past it and would not finish.
            case "wait" when arguments == 1 && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0:
                command = new ScriptCommand(line, ScriptVerb.Wait, frames);
                return true;
            case "press" or "move" when arguments == 2 && TryPoint(words[1], words[2], out var point):
                command = new ScriptCommand(line, verb == "press" ? ScriptVerb.Press : ScriptVerb.Move, Point: point);
                return true;
            // Enum.TryParse also accepts bare numbers, so IsDefined turns away values that name no
            // key.
            case "key" when arguments == 1 && Enum.TryParse<Key>(words[1], ignoreCase: true, out var key) && Enum.IsDefined(key):
                command = new ScriptCommand(line, ScriptVerb.Key, Key: key);
                return true;
            case "shoot" or "fire" when arguments == 1 && TryAngle(words[1], out float degrees):
                command = new ScriptCommand(line, verb == "shoot" ? ScriptVerb.Shoot : ScriptVerb.Fire, degrees);
                return true;
            // Only the verb is lower-cased; the argument keeps its case, but a run of spaces in it
            // becomes one.
            case "tap" or "screenshot" when arguments >= 1:
                // The rest of the line, so that a path or file name may hold spaces.
                command = new ScriptCommand(line, verb == "tap" ? ScriptVerb.Tap : ScriptVerb.Screenshot, Argument: string.Join(' ', words[1..]));
                return true;
            case "prop" when arguments == 1 && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int prop) && PowerUps.IsKnown(prop):
                command = new ScriptCommand(line, ScriptVerb.Prop, prop);
                return true;
        }
        if (arguments == 0 && NoArgument(verb) is { } bare)
        {
            command = new ScriptCommand(line, bare);
            return true;
        }
        // A known verb with bad arguments gets its usage, so "wait 0" reports what wait expects. A
        // verb missing from Usage is called unknown.
        problem = Usage(verb) is { } usage ? $"'{string.Join(' ', words)}': expected {usage}" : $"unknown command '{words[0]}'";
        return false;
    }

    private static ScriptVerb? NoArgument(string verb) => verb switch
    {
        "release" => ScriptVerb.Release,
        "dump-board" => ScriptVerb.DumpBoard,
        "endless" => ScriptVerb.Endless,
        "undo" => ScriptVerb.Undo,
        "recall" => ScriptVerb.Recall,
        "revive" => ScriptVerb.Revive,
        "dump-ui" => ScriptVerb.DumpUi,
        "ad-close" => ScriptVerb.AdClose,
        _ => null,
    };

    private static string? Usage(string verb) => verb switch
    {
        "wait" => "wait FRAMES (a positive whole number)",
        "press" or "move" => verb + " X Y (0-1080, 0-1920)",
        "key" => "key NAME (one of " + string.Join(", ", Enum.GetNames<Key>()) + ")",
        "shoot" or "fire" => verb + " DEGREES (between 0 and 180, 90 = straight up)",
        "prop" => "prop K (1 to " + PowerUps.Count.ToString(CultureInfo.InvariantCulture) + ")",
        "tap" => "tap PATH (UI object names from the canvas down, joined by /)",
        "screenshot" => "screenshot FILE",
        "release" or "dump-board" or "dump-ui" or "endless" or "undo" or "recall" or "revive" or "ad-close" => verb + " with nothing after it",
        _ => null,
    };

    /// <summary>
    /// The edges count as inside, so 0 0 and 1080 1920 both pass.
    /// </summary>
    private static bool TryPoint(string x, string y, out Vector2 point)
    {
        point = default;
        if (!TryNumber(x, out float px) || !TryNumber(y, out float py)) return false;
        if (px < 0f || px > ReferenceWidth || py < 0f || py > ReferenceHeight) return false;
        point = new Vector2(px, py);
        return true;
    }

    /// <summary>
    /// Both ends are excluded: 0 and 180 are refused.
    /// </summary>
    private static bool TryAngle(string text, out float degrees) => TryNumber(text, out degrees) && degrees > 0f && degrees < 180f;

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on every machine. The finite check
    /// matters because NaN would slip through TryPoint's range comparisons.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
