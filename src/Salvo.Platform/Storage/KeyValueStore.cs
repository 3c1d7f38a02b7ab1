using System.Text.Encodings.Web;
using System.Text.Json;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Storage;

/// <summary>
/// Persistent player preferences. Int and string values live in separate namespaces, so
/// the same key can hold one of each. Every change is written straight through (keys change
/// rarely), atomically, as a small JSON document with keys in ordinal order. Without a file
/// the values live in memory only.
/// </summary>
public sealed class KeyValueStore
{
    private const string IntsMember = "ints";
    private const string StringsMember = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML, so keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string? _filePath;
    private readonly Logger _log;
    private readonly SortedDictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> _strings = new(StringComparer.Ordinal);

    public KeyValueStore(string? filePath, Logger log)
    {
        _filePath = filePath;
        _log = log;
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _ints.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out int old) && old == value)
        {
            return;
        }

        _ints[key] = value;
        Save();
    }

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        if (_strings.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }

        _strings[key] = value;
        Save();
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Non-short-circuit '|' so both namespaces are cleared.
        if (_ints.Remove(key) | _strings.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        if (_ints.Count == 0 && _strings.Count == 0)
        {
            return;
        }

        _ints.Clear();
        _strings.Clear();
        Save();
    }

    /// <summary>Writes the current values; on failure they stay in memory and the old file is kept.</summary>
    public void Save()
    {
        if (_filePath is null)
        {
            return;
        }

        if (!AtomicFile.TryWriteAllBytes(_filePath, Serialize(), out string? error))
        {
            _log.Warning($"Preferences could not be saved to '{_filePath}': {error}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsMember);
            foreach ((string key, int value) in _ints)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(StringsMember);
            foreach ((string key, string value) in _strings)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Load()
    {
        if (_filePath is null || !File.Exists(_filePath))
        {
            return;
        }

        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(_filePath));
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            problem = ex.Message;
        }

        if (problem is null)
        {
            return;
        }

        _ints.Clear();
        _strings.Clear();
        _log.Warning($"Preferences file '{_filePath}' is unreadable ({problem}); starting with empty preferences, {SetAside(_filePath)}");
    }

    /// <summary>Fills the dictionaries from the document; returns what is wrong with it, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        // Editors on some systems prepend a byte order mark, which the JSON reader rejects.
        ReadOnlyMemory<byte> json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"expected a JSON object, found {root.ValueKind}";
            }

            return ReadInts(root) ?? ReadStrings(root);
        }
        catch (JsonException ex)
        {
            return ex.Message;
        }
    }

    private string? ReadInts(JsonElement root)
    {
        if (!root.TryGetProperty(IntsMember, out JsonElement ints))
        {
            return null;
        }

        if (ints.ValueKind != JsonValueKind.Object)
        {
            return $"'{IntsMember}' is not an object";
        }

        foreach (JsonProperty entry in ints.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
            {
                return $"'{IntsMember}.{entry.Name}' is not a whole number";
            }

            _ints[entry.Name] = value;
        }

        return null;
    }

    private string? ReadStrings(JsonElement root)
    {
        if (!root.TryGetProperty(StringsMember, out JsonElement strings))
        {
            return null;
        }

        if (strings.ValueKind != JsonValueKind.Object)
        {
            return $"'{StringsMember}' is not an object";
        }

        foreach (JsonProperty entry in strings.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                return $"'{StringsMember}.{entry.Name}' is not a string";
            }

            _strings[entry.Name] = entry.Value.GetString()!;
        }

        return null;
    }

    /// <summary>Keeps the bad file for inspection instead of overwriting it with the next save.</summary>
    private static string SetAside(string filePath)
    {
        string corrupt = filePath + ".corrupt";
        try
        {
            File.Move(filePath, corrupt, overwrite: true);
            return $"the bad file was kept as '{corrupt}'.";
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return $"and the bad file could not be moved aside: {ex.Message}";
        }
    }
}
