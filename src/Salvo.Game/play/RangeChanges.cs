using System.Collections.Immutable;
using System.Reflection;

namespace Salvo.Game.Play;

/// <summary>Clamps values into their ranges and remembers what it changed, for one log line.</summary>
public sealed class RangeChanges
{
    private const int ListedAtMost = 3;

    private readonly List<string> listed = [];
    private int count;

    /// <summary>What was changed (the first few, then how many more), or null when nothing was.</summary>
    public string? Summary => count == 0 ? null
        : string.Join(", ", listed) + (count > listed.Count ? $" and {count - listed.Count} more" : "");

    public void Clamp(ref int value, int min, int max, string name)
    {
        if (value >= min && value <= max) return;
        int mended = Math.Clamp(value, min, max);
        Note(name, value, mended);
        value = mended;
    }

    /// <summary>Raises every negative public integer field of <paramref name="record"/> to zero.</summary>
    public void NoNegativeNumbers<T>(T record, string where) where T : class
    {
        foreach (var field in IntFields<T>.All)
        {
            if ((int)field.GetValue(record)! is var value && value >= 0) continue;
            Note(where + field.Name, value, 0);
            field.SetValue(record, 0);
        }
    }

    // Looked up once per record type: every save checks each of its thousands of level entries.
    private static class IntFields<T>
    {
        public static readonly ImmutableArray<FieldInfo> All =
            [.. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(int))];
    }

    private void Note(string name, int value, int mended)
    {
        count++;
        if (listed.Count < ListedAtMost) listed.Add($"{name} {value} became {mended}");
    }
}
