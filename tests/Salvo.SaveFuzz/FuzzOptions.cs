/*
 * Holds the settings of a fuzz run and reads them from the command line. TryParse starts from the
 * defaults and replaces the record with a changed copy for each option, so the last of a repeated
 * option wins. It stops at the first argument it can't use, with a message in error.
 */
using System.Globalization;

namespace Salvo.SaveFuzz;

/// <summary>What a fuzz run does: how many cases from which seed, or one case again, and where.</summary>
public sealed record FuzzOptions
{
    /// <summary>
    /// The defaults are spelled out here as text, so a change to a property's default below must be
    /// made here too.
    /// </summary>
    public const string Usage = """
        Usage: Salvo.SaveFuzz [--cases N] [--seed S] [--case N] [--work DIR] [--lanes N] [--child-lanes N] [--keep] [--list N]

          --cases N        run cases 0 to N-1 (default 2000)
          --seed S         the run's seed (default 1); a case is drawn from the seed and its number alone
          --case N         run only case N and keep its folder, to see a failure again
          --work DIR       where the baseline and the cases' folders go (default: a new folder in the temp folder)
          --lanes N        cases run at once in this process (default: the number of processors)
          --child-lanes N  cases run at once as child processes (default: the number of processors)
          --keep           keep every case's folder
          --list N         failures listed in full at the end (default 40); all of them go to failures.txt
        """;

    public int Cases { get; init; } = 2000;
    public ulong Seed { get; init; } = 1;
    public int? OnlyCase { get; init; }
    public string? Work { get; init; }
    public int Lanes { get; init; } = Environment.ProcessorCount;
    public int ChildLanes { get; init; } = Environment.ProcessorCount;
    public bool Keep { get; init; }
    public int Listed { get; init; } = 40;

    /// <summary>
    /// A single case wins over --cases, and its number may lie beyond that range; --cases 0 gives
    /// an empty sequence.
    /// </summary>
    public IEnumerable<int> CaseNumbers => OnlyCase is { } one ? [one] : Enumerable.Range(0, Cases);

    public static bool TryParse(string[] args, out FuzzOptions options, out string error)
    {
        options = new FuzzOptions();
        error = "";
        for (int k = 0; k < args.Length; k++)
        {
            string arg = args[k];
            if (arg == "--keep")
            {
                options = options with { Keep = true };
                continue;
            }
            // Only --keep stands alone, so any other last argument ends here, even an unknown one.
            if (k + 1 >= args.Length)
            {
                error = arg + " needs a value";
                return false;
            }
            // Steps past the value, so the loop's own k++ lands on the next option.
            string value = args[++k];
            bool ok = true;
            // An arm can't return from the method, so a bad value clears ok through Fail and is
            // reported after the switch.
            options = arg switch
            {
                "--cases" => options with { Cases = Count(value, ref ok) },
                "--seed" => options with { Seed = ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed) ? seed : Fail(ref ok, 0UL) },
                "--case" => options with { OnlyCase = Count(value, ref ok), Keep = true },
                "--work" => options with { Work = Path.GetFullPath(value) },
                "--lanes" => options with { Lanes = Math.Max(1, Count(value, ref ok)) },
                "--child-lanes" => options with { ChildLanes = Math.Max(1, Count(value, ref ok)) },
                "--list" => options with { Listed = Count(value, ref ok) },
                _ => Fail(ref ok, options),
            };
            if (!ok)
            {
                error = $"{arg} {value}: not understood";
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only: "-1", "+5" and " 5" fail, as does 3000000000, which
    /// overflows an int. A count is therefore never negative.
    /// </summary>
    private static int Count(string value, ref bool ok) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) ? count : Fail(ref ok, 0);

    private static T Fail<T>(ref bool ok, T value)
    {
        ok = false;
        return value;
    }
}
