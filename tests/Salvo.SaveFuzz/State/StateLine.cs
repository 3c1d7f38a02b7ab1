using System.Text.Json;

namespace Salvo.SaveFuzz.State;

/// <summary>The one line on which a child that reads the player's state back hands it over.</summary>
public static class StateLine
{
    private const string Prefix = "STATE ";

    public static string Of(IReadOnlyList<Valuable> values) => Prefix + JsonSerializer.Serialize(values);

    public static IReadOnlyList<Valuable>? Find(IEnumerable<string> lines) =>
        lines.LastOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal)) is { } line
            ? JsonSerializer.Deserialize<List<Valuable>>(line[Prefix.Length..])
            : null;
}
