using System.Text;

namespace Salvo.Platform.Json;

/// <summary>
/// Builds one record, member by member, from what several copies of it still hold, newest copy
/// first: each member comes from the first copy whose value reads as that member's type (a null only
/// when no copy holds a value), and a
/// list of records is merged record by record in place, each of them member by member again.
/// A member no copy holds is left out, so it keeps the record's default.
/// </summary>
public static class RecordMerge
{
    /// <param name="memberReads">What a top-level member's raw value must also pass beyond its type, by member name; null takes any value of the type.</param>
    public static string Merge(RecordLayout layout, IReadOnlyList<SalvagedJson> copies, Func<string, string, bool>? memberReads = null)
    {
        memberReads ??= (_, _) => true;
        var text = new StringBuilder("{");
        foreach (var field in layout.Fields)
        {
            string? value = layout.ListOf(field.Name) is { } records && copies.Any(c => c.HasList(field.Name))
                ? MergeList(field.Name, records, copies)
                : FirstReadable(copies.Select(c => c.Member(field.Name)), raw => JsonRecords.Reads(field.FieldType, raw) && memberReads(field.Name, raw));
            if (value is null) continue;
            if (text.Length > 1) text.Append(',');
            text.Append('"').Append(field.Name).Append("\":").Append(value);
        }
        return text.Append('}').ToString();
    }

    // A null never hides a value an older copy still holds; it stands only when no copy holds more.
    private static string? FirstReadable(IEnumerable<string?> values, Func<string, bool> reads)
    {
        var readable = values.Where(raw => raw is not null && reads(raw)).ToArray();
        return readable.FirstOrDefault(raw => raw != "null") ?? readable.FirstOrDefault();
    }

    private static string MergeList(string name, RecordLayout records, IReadOnlyList<SalvagedJson> copies)
    {
        var lists = copies.Where(c => c.HasList(name)).Select(c => c.List(name)).ToArray();
        int count = lists.Max(l => l.Count);
        var text = new StringBuilder("[");
        for (int k = 0; k < count; k++)
        {
            if (k > 0) text.Append(',');
            var versions = lists
                .Select(l => k < l.Count && l[k] is { } raw ? SalvagedJson.Read(raw) : null)
                .Where(v => v is { IsComplete: true })
                .ToArray();
            text.Append(versions.Length == 0 ? "null" : Merge(records, versions!, null));
        }
        return text.Append(']').ToString();
    }
}
