/*
 * Turns the argument list into one record and holds the help text. Parse takes the first argument
 * as the command and reads the rest from left to right, accepting an option only when its case
 * allows that command and its value is usable. An argument it can't place makes the whole result
 * null instead of being skipped. Options left out stay null, except the seed, so the code that
 * uses them picks the default. The command name is passed on as typed, so the caller has to
 * recognise it.
 */
using System.Globalization;

namespace Salvo.LevelForge.Cli;

/// <summary>The parsed command line.</summary>
public sealed record Options(string Command, ulong Seed, string? Directory, int? Level)
{
    /// <summary>
    /// Null means not given, and Parse lets only numbers above zero into these four. Redrawer, for
    /// one, replaces a missing tries or jobs with its own default.
    /// </summary>
    public int? From { get; init; }
    public int? To { get; init; }
    public int? Jobs { get; init; }
    public int? Tries { get; init; }
    public string? Report { get; init; }

    public const ulong DefaultSeed = 20261230;

    public const string Usage = """
        Salvo.LevelForge — builds the game's level and starter data.

        Usage:
          generate [--seed N] [--out DIR]   write the data files (default DIR: <repo>/data)
          check [--seed N] [--dir DIR]      regenerate in memory and compare with the files in DIR
          preview LEVEL [--seed N]          print one level's plan and map
          validate [--from N] [--to M] [--jobs J] [--seed S] [--dir DIR] [--report FILE]
                                            play levels N..M of DIR (default: all in <repo>/data)
                                            with the automatic player, J at once (default: one
                                            per processor, at most 16), seeded by S (the game's --seed);
                                            write one line per level to FILE (default
                                            validate-report.tsv) and print a table per 100 levels
          redraw [--report FILE] [--tries K] [--jobs J] [--seed S] [--dir DIR]
                                            try up to K (default 8) further draws of each level that
                                            FILE (a validate report) shows lost, cut off or won with
                                            rows still to enter, and print the draws the automatic
                                            player wins, for Design/Redraws.cs
          --help                            show this text

        Exit codes: 0 success, 1 check found a difference, a level was lost or cut off, or no draw of it
        was won, 2 bad command line.
        """;

    /// <summary>Null when the command line can't be understood.</summary>
    public static Options? Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            return null;
        }

        // Help wins wherever it stands, even beside arguments that would otherwise be refused.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            return new Options("--help", DefaultSeed, null, null);
        }

        string command = args[0];
        ulong seed = DefaultSeed;
        string? directory = null;
        int? level = null;
        int? from = null, to = null, jobs = null, tries = null;
        string? report = null;
        for (int i = 1; i < args.Count; i++)
        {
            string arg = args[i];
            // Null for the last argument, so an option with its value missing fails its guard and
            // ends in the default case.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                // NumberStyles.None takes digits only, so "-5" or "1,000" fails the guard and the
                // command line is refused. The extra i++ in this and the other option cases steps
                // over the value, which would otherwise be read as an argument itself.
                case "--seed" when value is not null && ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong parsed):
                    seed = parsed;
                    i++;
                    break;
                // Two spellings fill the same field: generate names its folder with --out, the
                // commands that read an existing one with --dir. Each label keeps its own guard,
                // so "generate --dir x" is refused.
                case "--out" when command == "generate" && value is not null:
                case "--dir" when command is "check" or "validate" or "redraw" && value is not null:
                    directory = value;
                    i++;
                    break;
                case "--from" or "--to" when command == "validate" && PositiveNumber(value) is { } count:
                    if (arg == "--from") from = count;
                    else to = count;
                    i++;
                    break;
                case "--jobs" when command is "validate" or "redraw" && PositiveNumber(value) is { } count:
                    jobs = count;
                    i++;
                    break;
                case "--tries" when command == "redraw" && PositiveNumber(value) is { } count:
                    tries = count;
                    i++;
                    break;
                case "--report" when command is "validate" or "redraw" && value is not null:
                    report = value;
                    i++;
                    break;
                default:
                    // The only bare argument accepted is preview's level, and only once: "preview
                    // 12 13" returns null at the 13. The range is left to Preview.Run, so 0 gets
                    // through here.
                    if (command == "preview" && level is null &&
                        int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                    {
                        level = number;
                        break;
                    }

                    return null;
            }
        }

        return new Options(command, seed, directory, level) { From = from, To = to, Jobs = jobs, Tries = tries, Report = report };
    }

    /// <summary>
    /// Missing text, zero, signs and numbers too large for an int all give null, which makes the
    /// calling case's guard fail.
    /// </summary>
    private static int? PositiveNumber(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0 ? number : null;
}
