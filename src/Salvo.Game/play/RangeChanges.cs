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
    public void NoNegativeNumbers(object record, string where)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(int) || (int)field.GetValue(record)! is var value && value >= 0) continue;
            Note(where + field.Name, value, 0);
            field.SetValue(record, 0);
        }
    }

    private void Note(string name, int value, int mended)
    {
        count++;
        if (listed.Count < ListedAtMost) listed.Add($"{name} {value} became {mended}");
    }
}
