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
    private readonly SaveJournal? _saves;
    private readonly SortedDictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> _strings = new(StringComparer.Ordinal);

    /// <param name="saves">What the store's saves go through, so they can land together with others; null writes straight to the file.</param>
    public KeyValueStore(string? filePath, Logger log, SaveJournal? saves = null)
    {
        _filePath = filePath;
        _log = log;
        _saves = saves;
        Load();
        StartedEmpty = _ints.Count == 0 && _strings.Count == 0;
    }

    /// <summary>The store held no values once it had loaded: a new installation, or everything lost.</summary>
    public bool StartedEmpty { get; private set; }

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

    /// <summary>Forgets <paramref name="key"/>, in the previous generation too: a key the file lacks and that copy holds reads as damage.</summary>
    public void DeleteKey(string key)
    {
        // Non-short-circuit '|' so both namespaces are cleared.
        if (!(_ints.Remove(key) | _strings.Remove(key)))
        {
            return;
        }

        Save();
        if (_filePath is not null && File.Exists(SaveGenerations.PreviousPath(_filePath)))
        {
            WriteOver(SaveGenerations.PreviousPath(_filePath));
        }
    }

    /// <summary>Forgets every value, the previous generation's too, so a reset can never be undone by a salvage.</summary>
    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        if (_filePath is null)
        {
            return;
        }

        WriteOver(_filePath);
        try
        {
            File.Delete(SaveGenerations.PreviousPath(_filePath));
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            _log.Warning($"The previous copy of '{_filePath}' could not be removed: {ex.Message}");
        }
    }

    /// <summary>Writes the current values; on failure they stay in memory and the old file is kept.</summary>
    public void Save()
    {
        if (_filePath is null)
        {
            return;
        }

        string text = SerializedText();
        bool saved = _saves is null ? SaveGenerations.TryWrite(_filePath, text, IsGood, out string? error) : _saves.Write(_filePath, text, IsGood, out error);
        if (!saved)
        {
            _log.Warning($"Preferences could not be saved to '{_filePath}': {error}");
        }
    }

    private string SerializedText() => System.Text.Encoding.UTF8.GetString(Serialize());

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

    // Only a document the store itself could have written becomes the previous generation.
    private static bool IsGood(string text)
    {
        var sections = new HashSet<string>(StringComparer.Ordinal);
        return PreferencesReader.Read(System.Text.Encoding.UTF8.GetBytes(text), new Dictionary<string, int>(), new Dictionary<string, string>(), sections) is null
            && sections.Count == 2;
    }

    private void Load()
    {
        if (_filePath is null)
        {
            return;
        }

        string previousPath = SaveGenerations.PreviousPath(_filePath);
        bool hasPrevious = StorageEntry.Exists(previousPath);
        byte[]? previous = SaveGenerations.TryReadBoundedBytes(previousPath);
        var olderInts = new Dictionary<string, int>();
        var olderStrings = new Dictionary<string, string>();
        var olderSections = new HashSet<string>(StringComparer.Ordinal);
        string? previousProblem = !hasPrevious ? null
            : previous is null ? "it cannot be read"
            : PreferencesReader.Read(previous, olderInts, olderStrings, olderSections) ?? (olderSections.Count < 2 ? "a section is missing" : null);

        if (!StorageEntry.Exists(_filePath))
        {
            if (previousProblem is not null)
            {
                _log.Warning($"Preferences file '{_filePath}' is missing and its last good copy is damaged ({previousProblem}); restored what it still holds.");
            }

            RestoreFrom(olderInts, olderStrings, quietly: previousProblem is not null);
            return;
        }

        var read = SaveGenerations.Read(_filePath);
        byte[]? bytes = read.Bytes;
        var sections = new HashSet<string>(StringComparer.Ordinal);
        string? problem = bytes is null
            ? read.Problem ?? "it cannot be read"
            : PreferencesReader.Read(bytes, _ints, _strings, sections) ?? Missing(sections, hasPrevious, olderInts, olderStrings);
        if (problem is null)
        {
            // The next save makes the good file the previous generation; until then the player is told.
            if (previousProblem is not null)
            {
                _log.Warning($"The last good copy of the preferences, '{previousPath}', is damaged ({previousProblem}); the next save replaces it.");
            }

            return;
        }

        // What the damaged file still holds is newer than the previous generation, so it wins.
        int salvaged = _ints.Count + _strings.Count;
        foreach ((string key, int value) in olderInts)
        {
            _ints.TryAdd(key, value);
        }

        foreach ((string key, string value) in olderStrings)
        {
            _strings.TryAdd(key, value);
        }

        string? backup = DamagedFileBackups.Keep(_filePath);
        string kept = backup is null ? "the bad file could not be moved aside" : $"the bad file was kept as '{backup}'";
        string from = previous is null ? "" : ", the rest from the last good copy";
        _log.Warning($"Preferences file '{_filePath}' is damaged ({problem}); kept {salvaged} readable values{from}; {kept}.");
        // Written over the damaged file, never through a save that could make it the previous generation.
        WriteOver(_filePath);
    }

    // The current values straight into one file, with no previous generation kept of what it held.
    private void WriteOver(string path)
    {
        if (!AtomicFile.TryWriteAllText(path, SerializedText(), out string? error))
        {
            _log.Warning($"Preferences could not be saved to '{path}': {error}");
        }
    }

    // Values are only ever added or changed, and a deleted key leaves the previous copy too, so a
    // section or key that copy holds and the file lacks was lost to damage.
    private string? Missing(HashSet<string> sections, bool hasPrevious, Dictionary<string, int> olderInts, Dictionary<string, string> olderStrings)
    {
        // Once a previous generation exists the store has written here, and it always writes both sections.
        if (!sections.Contains(PreferencesReader.IntsMember) && (hasPrevious || olderInts.Count > 0)) return $"'{PreferencesReader.IntsMember}' is missing";
        if (!sections.Contains(PreferencesReader.StringsMember) && (hasPrevious || olderStrings.Count > 0)) return $"'{PreferencesReader.StringsMember}' is missing";
        if (olderInts.Keys.FirstOrDefault(key => !_ints.ContainsKey(key)) is { } lostInt) return $"'{PreferencesReader.IntsMember}.{lostInt}' is missing";
        if (olderStrings.Keys.FirstOrDefault(key => !_strings.ContainsKey(key)) is { } lostString) return $"'{PreferencesReader.StringsMember}.{lostString}' is missing";
        return null;
    }

    // A file lost (deleted, or a kill in the middle of a salvage) beside a good previous copy comes back from it.
    private void RestoreFrom(Dictionary<string, int> olderInts, Dictionary<string, string> olderStrings, bool quietly)
    {
        if (olderInts.Count == 0 && olderStrings.Count == 0)
        {
            return;
        }

        foreach ((string key, int value) in olderInts)
        {
            _ints[key] = value;
        }

        foreach ((string key, string value) in olderStrings)
        {
            _strings[key] = value;
        }

        if (!quietly)
        {
            _log.Warning($"Preferences file '{_filePath}' is missing; restored {olderInts.Count + olderStrings.Count} values from its last good copy.");
        }

        Save();
    }
}
