using System.Text;
using System.Text.Json;

namespace Salvo.Platform.Json;

/// <summary>
/// What can still be read of a damaged JSON object: its complete top-level members, and for each
/// member that holds an array, every complete element in place (an element that cannot be kept is
/// null, so later elements keep their index). Reading stops quietly at a cut-off end or at the
/// first malformed byte; everything before it is kept.
/// </summary>
public sealed class SalvagedJson
{
    private readonly Dictionary<string, string> members = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string?>> lists = new(StringComparer.Ordinal);

    /// <summary>The object was read to its closing brace without a fault.</summary>
    public bool IsComplete { get; private set; }

    public static SalvagedJson Empty => new();

    public static SalvagedJson Read(string? text)
    {
        var result = new SalvagedJson();
        if (string.IsNullOrEmpty(text)) return result;
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return result;
            result.IsComplete = result.ReadMembers(ref reader, bytes);
        }
        catch (JsonException)
        {
            // A malformed byte ends the salvage; what was read before it stands.
        }
        return result;
    }

    /// <summary>Whether member <paramref name="name"/> holds an array (possibly empty).</summary>
    public bool HasList(string name) => lists.ContainsKey(name);

    /// <summary>The kept elements of list <paramref name="name"/>, null where one could not be kept.</summary>
    public IReadOnlyList<string?> List(string name) => lists.TryGetValue(name, out var list) ? list : [];

    /// <summary>A copy keeping only the members and list elements that <paramref name="readable"/> accepts.</summary>
    public SalvagedJson Where(Func<string, string, bool> memberReadable, Func<string, string, bool> elementReadable)
    {
        var kept = new SalvagedJson { IsComplete = IsComplete };
        foreach (var (name, raw) in members)
            if (memberReadable(name, raw)) kept.members[name] = raw;
        foreach (var (name, list) in lists)
            kept.lists[name] = list.Select(raw => raw is not null && elementReadable(name, raw) ? raw : null).ToList();
        return kept;
    }

    /// <summary>
    /// This document with <paramref name="newer"/> laid over it: its members replace these, and its
    /// kept list elements replace these index by index, while a gap in it leaves this element.
    /// </summary>
    public SalvagedJson Overlay(SalvagedJson newer)
    {
        var merged = new SalvagedJson { IsComplete = newer.IsComplete };
        foreach (var (name, raw) in members) merged.members[name] = raw;
        foreach (var (name, raw) in newer.members) merged.members[name] = raw;
        foreach (var name in lists.Keys.Union(newer.lists.Keys))
        {
            var older = List(name);
            var over = newer.List(name);
            var list = new List<string?>();
            for (int k = 0; k < Math.Max(older.Count, over.Count); k++)
                list.Add(k < over.Count && over[k] is not null ? over[k] : k < older.Count ? older[k] : null);
            merged.lists[name] = list;
        }
        return merged;
    }

    /// <summary>The kept parts as one JSON object; gaps in lists are written as null.</summary>
    public string ToJson()
    {
        var text = new StringBuilder("{");
        // A member that was null where another document had the list gives way to that list.
        foreach (var (name, raw) in members)
            if (!lists.ContainsKey(name)) Append(text, name).Append(raw);
        foreach (var (name, list) in lists)
            Append(text, name).Append('[').AppendJoin(',', list.Select(raw => raw ?? "null")).Append(']');
        return text.Append('}').ToString();
    }

    private static StringBuilder Append(StringBuilder text, string name)
    {
        if (text.Length > 1) text.Append(',');
        return text.Append(JsonSerializer.Serialize(name)).Append(':');
    }

    private bool ReadMembers(ref Utf8JsonReader reader, byte[] bytes)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            string name = reader.GetString()!;
            if (!reader.Read()) return false;
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                var list = new List<string?>();
                lists[name] = list;
                if (!ReadElements(ref reader, bytes, list)) return false;
                continue;
            }
            long start = reader.TokenStartIndex;
            if (!reader.TrySkip()) return false;
            members[name] = Raw(bytes, start, reader.BytesConsumed);
        }
        return false;
    }

    private static bool ReadElements(ref Utf8JsonReader reader, byte[] bytes, List<string?> list)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray) return true;
            long start = reader.TokenStartIndex;
            if (!reader.TrySkip()) return false;
            string raw = Raw(bytes, start, reader.BytesConsumed);
            list.Add(reader.TokenType == JsonTokenType.Null ? null : raw);
        }
        return false;
    }

    private static string Raw(byte[] bytes, long start, long end) =>
        Encoding.UTF8.GetString(bytes, (int)start, (int)(end - start));
}
