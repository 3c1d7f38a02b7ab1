using Salvo.Game.Play;
using Salvo.Platform.Storage;
using Salvo.SaveFuzz.Mutations;
using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz.Cases;

/// <summary>
/// Judges what a fresh start read back after a damaged run. A value the baseline held may be lost
/// only when both its save file and that file's previous generation were damaged, and then only
/// with a warning or error line in the log that names the file. Where either copy was left
/// intact, nothing may be lost, warning or not.
/// </summary>
public static class Oracle
{
    private const int ShownLosses = 4;

    // Besides its name, how the game's log lines name the record a save holds.
    private static readonly Dictionary<string, string> OtherNames = new()
    {
        [GameManager.SettingsFile] = "settings",
        [DataFiles.Preferences] = "Preferences",
    };

    public static IEnumerable<Failure> Judge(IReadOnlyList<Valuable> baseline, IReadOnlyList<Valuable> after, IReadOnlySet<string> damaged, IReadOnlyList<string> log)
    {
        var now = after.GroupBy(v => v.Name).ToDictionary(g => g.Key, g => g.Last().Value);
        foreach (var lost in baseline.Where(v => !now.TryGetValue(v.Name, out var value) || value != v.Value).GroupBy(v => v.File))
        {
            string file = lost.Key;
            string what = string.Join(", ", lost.Take(ShownLosses).Select(v => $"{v.Name} {v.Value} -> {(now.TryGetValue(v.Name, out var value) ? value : "none")}"))
                + (lost.Count() > ShownLosses ? $" and {lost.Count() - ShownLosses} more" : "");
            bool bothDamaged = damaged.Contains(file) && damaged.Contains(SaveGenerations.PreviousPath(file));
            if (!bothDamaged)
                yield return new Failure(Failure.LossBesideGoodCopy, $"{what}, though {(damaged.Contains(file) ? SaveGenerations.PreviousPath(file) : file)} was intact");
            else if (!Warned(file, log))
                yield return new Failure(Failure.SilentLoss, $"{what}, and no warning names {file}");
        }
    }

    /// <summary>A warning or error line of the log names <paramref name="file"/>.</summary>
    public static bool Warned(string file, IEnumerable<string> log) =>
        log.Any(line => (line.Contains("[W]", StringComparison.Ordinal) || line.Contains("[E]", StringComparison.Ordinal))
            && (line.Contains(file, StringComparison.Ordinal) || (OtherNames.TryGetValue(file, out var other) && line.Contains(other, StringComparison.OrdinalIgnoreCase))));
}
