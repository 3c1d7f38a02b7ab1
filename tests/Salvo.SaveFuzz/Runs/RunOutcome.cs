using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz.Runs;

/// <summary>How one run of the game ended.</summary>
/// <param name="ExitCode">The program's exit code; null when it never ended by itself.</param>
/// <param name="Output">What it printed (a child's console, log lines included).</param>
/// <param name="PeakBytes">The child's peak resident memory; null for a run inside this process.</param>
/// <param name="Overrun">Why the run was stopped from outside (too long, too big), or null.</param>
/// <param name="State">What the game held of the player's as it ended, when the run reads it.</param>
public sealed record RunOutcome(int? ExitCode, IReadOnlyList<string> Output, TimeSpan Elapsed, long? PeakBytes, string? Overrun, IReadOnlyList<Valuable>? State)
{
    /// <summary>The run stopped by itself with exit code 0.</summary>
    public bool Clean => Overrun is null && ExitCode == 0;

    /// <summary>A one-line account of a run that was not clean.</summary>
    public string Trouble(string which) =>
        Overrun is not null ? $"{which} {Overrun}"
        : $"{which} ended with exit code {ExitCode}: {Output.LastOrDefault(l => l.Length > 0) ?? "(no output)"}";
}
