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

        string text = System.Text.Encoding.UTF8.GetString(Serialize());
        if (!SaveGenerations.TryWrite(_filePath, text, IsGood, out string? error))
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
            writer.WriteStartObject(PreferencesReader.IntsMember);
            foreach ((string key, int value) in _ints)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(PreferencesReader.StringsMember);
            foreach ((string key, string value) in _strings)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static bool IsGood(string text) =>
        PreferencesReader.Read(System.Text.Encoding.UTF8.GetBytes(text), new Dictionary<string, int>(), new Dictionary<string, string>()) is null;

    private void Load()
    {
        if (_filePath is null || !File.Exists(_filePath))
        {
            return;
        }

        string? text = SaveGenerations.TryReadBounded(_filePath);
        string? problem = text is null
            ? $"unreadable or larger than {SaveGenerations.MaxSaveBytes} bytes"
            : PreferencesReader.Read(System.Text.Encoding.UTF8.GetBytes(text), _ints, _strings);
        if (problem is null)
        {
            return;
        }

        // What the damaged file still holds is newer than the previous generation, so it wins.
        int salvaged = _ints.Count + _strings.Count;
        string? previous = SaveGenerations.ReadPrevious(_filePath);
        if (previous is not null)
        {
            var olderInts = new Dictionary<string, int>();
            var olderStrings = new Dictionary<string, string>();
            PreferencesReader.Read(System.Text.Encoding.UTF8.GetBytes(previous), olderInts, olderStrings);
            foreach ((string key, int value) in olderInts)
            {
                _ints.TryAdd(key, value);
            }

            foreach ((string key, string value) in olderStrings)
            {
                _strings.TryAdd(key, value);
            }
        }

        string? backup = DamagedFileBackups.Keep(_filePath);
        string kept = backup is null ? "the bad file could not be moved aside" : $"the bad file was kept as '{backup}'";
        string from = previous is null ? "" : ", the rest from the last good copy";
        _log.Warning($"Preferences file '{_filePath}' is damaged ({problem}); kept {salvaged} readable values{from}; {kept}.");
        Save();
    }
}
