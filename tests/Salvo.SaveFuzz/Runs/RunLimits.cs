namespace Salvo.SaveFuzz.Runs;

/// <summary>What one run of the game may take before it counts as a failure.</summary>
public static class RunLimits
{
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);
    public const long MostBytes = 400L * 1024 * 1024;
}
