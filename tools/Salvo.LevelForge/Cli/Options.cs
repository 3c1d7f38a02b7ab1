using System.Globalization;

namespace Salvo.LevelForge.Cli;

/// <summary>The parsed command line.</summary>
public sealed record Options(string Command, ulong Seed, string? Directory, int? Level)
{
    public const ulong DefaultSeed = 20261230;

    public const string Usage = """
        Salvo.LevelForge — builds the game's level and starter data.

        Usage:
          generate [--seed N] [--out DIR]   write the data files (default DIR: <repo>/data)
          check [--seed N] [--dir DIR]      regenerate in memory and compare with the files in DIR
          preview LEVEL [--seed N]          print one level's plan and map
          --help                            show this text

        Exit codes: 0 success, 1 check found a difference, 2 bad command line.
        """;

    /// <summary>Null when the command line can't be understood.</summary>
    public static Options? Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            return null;
        }

        if (args.Contains("--help") || args.Contains("-h"))
        {
            return new Options("--help", DefaultSeed, null, null);
        }

        string command = args[0];
        ulong seed = DefaultSeed;
        string? directory = null;
        int? level = null;
        for (int i = 1; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--seed" when value is not null && ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong parsed):
                    seed = parsed;
                    i++;
                    break;
                case "--out" when command == "generate" && value is not null:
                case "--dir" when command == "check" && value is not null:
                    directory = value;
                    i++;
                    break;
                default:
                    if (command == "preview" && level is null &&
                        int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                    {
                        level = number;
                        break;
                    }

                    return null;
            }
        }

        return new Options(command, seed, directory, level);
    }
}
