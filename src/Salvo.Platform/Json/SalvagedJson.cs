using System.Text;
using System.Text.Json;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Json;

/// <summary>
/// What can still be read of a damaged JSON object: its complete top-level members as raw JSON,
/// and for each member that holds an array, every complete element in place (an element that
/// cannot be kept is null, so later elements keep their index, and an array cut off part way still
/// gives the elements before the cut). Reading stops quietly at a cut-off end or at the first
/// malformed byte; everything before it is kept. A name or value that is not valid UTF-8 is
/// dropped on its own.
/// </summary>
public sealed class SalvagedJson
{
    private readonly Dictionary<string, string> members = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string?>> lists = new(StringComparer.Ordinal);
    private readonly List<string> names = [];

    /// <summary>The object was read to its closing brace without a fault.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Every member name read, in file order, including those whose value was lost.</summary>
    public IReadOnlyList<string> Names => names;

    public static SalvagedJson Read(string? text) => text is null ? new SalvagedJson() : Read(Encoding.UTF8.GetBytes(text));

    public static SalvagedJson Read(ReadOnlySpan<byte> bytes)
    {
        var result = new SalvagedJson();
        bytes = Utf8Text.WithoutByteOrderMark(bytes);
        if (bytes.IsEmpty) return result;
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

    /// <summary>The raw JSON of member <paramref name="name"/>, or null when it could not be kept.</summary>
    public string? Member(string name) => members.GetValueOrDefault(name);

    /// <summary>Whether member <paramref name="name"/> holds an array (possibly cut off or empty).</summary>
    public bool HasList(string name) => lists.ContainsKey(name);

    /// <summary>The kept elements of array member <paramref name="name"/>, null where one could not be kept.</summary>
    public IReadOnlyList<string?> List(string name) => lists.TryGetValue(name, out var list) ? list : [];

    private bool ReadMembers(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            string? name = JsonReaderText.StringOrNull(ref reader);
            if (name is not null) names.Add(name);
            if (!reader.Read()) return false;
            long start = reader.TokenStartIndex;
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                var list = new List<string?>();
                if (name is not null) lists[name] = list;
                if (!ReadElements(ref reader, bytes, list)) return false;
            }
            else if (!reader.TrySkip()) return false;
            if (name is not null && Raw(bytes, start, reader.BytesConsumed) is { } raw) members[name] = raw;
        }
        return false;
    }

    private static bool ReadElements(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes, List<string?> list)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray) return true;
            long start = reader.TokenStartIndex;
            if (!reader.TrySkip()) return false;
            list.Add(reader.TokenType == JsonTokenType.Null ? null : Raw(bytes, start, reader.BytesConsumed));
        }
        return false;
    }

    private static string? Raw(ReadOnlySpan<byte> bytes, long start, long end) => Utf8Text.Strict(bytes[(int)start..(int)end]);
}
