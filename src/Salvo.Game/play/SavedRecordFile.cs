using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

/// <summary>
/// One JSON save record on disk. A file damaged in part is salvaged rather than reset: every
/// member and list entry that still reads is kept, gaps are filled from the previous good
/// generation and then from the packaged defaults, the damaged original is kept as a numbered
/// backup, and the mended record is written back.
/// </summary>
public sealed class SavedRecordFile<T> where T : class, new()
{
    private readonly string name;
    private readonly string? listName;
    private readonly Func<T, Array?> list;
    private readonly Action<T, T> keepBest;
    private readonly Func<T, string?> mendRanges;

    /// <param name="name">The file name, used in log lines.</param>
    /// <param name="listName">The JSON member holding the record's list, or null when it has none.</param>
    /// <param name="list">Reads that list from a record.</param>
    /// <param name="keepBest">Carries into the first record whatever the second, older one holds that must never be lost.</param>
    /// <param name="mendRanges">Brings the record's values into range, returning what it changed or null.</param>
    public SavedRecordFile(string name, string? listName, Func<T, Array?> list, Action<T, T> keepBest, Func<T, string?> mendRanges)
    {
        this.mendRanges = mendRanges;
        this.name = name;
        this.listName = listName;
        this.list = list;
        this.keepBest = keepBest;
    }

    /// <summary>Reads the record at <paramref name="path"/>, salvaging it when damaged; <paramref name="packaged"/> is the shipped text.</summary>
    public T Load(string path, string? packaged)
    {
        var packagedRecord = packaged is null ? null : JsonRecords.Parse<T>(packaged, out _);
        bool packageHasRecords = packagedRecord is not null && list(packagedRecord) is { Length: > 0 };
        string? text = SaveGenerations.TryReadBounded(path);
        string? problem = text is null ? $"unreadable or larger than {SaveGenerations.MaxSaveBytes} bytes" : null;
        if (text is not null)
        {
            var record = JsonRecords.Parse<T>(text, out problem);
            if (record is not null && (problem = Fault(record, packageHasRecords)) is null)
            {
                if (mendRanges(record) is { } mended) KeepAsideAndRewrite(path, record, $"values out of range: {mended}", "mended the values");
                return record;
            }
        }
        return Salvage(path, text, packaged, problem!);
    }

    /// <summary>Writes <paramref name="record"/>, keeping the current file as the previous generation when it is good.</summary>
    public bool TryWrite(string path, T record, out string? error) =>
        SaveGenerations.TryWrite(path, JsonRecords.Serialize(record), IsGood, out error);

    private bool IsGood(string text) =>
        JsonRecords.Parse<T>(text, out _) is { } record && Fault(record, false) is null && mendRanges(record) is null;

    private string? Fault(T record, bool packageHasRecords)
    {
        if (listName is null) return null;
        var entries = list(record);
        if (entries is null) return $"\"{listName}\" is null";
        if (entries.Length == 0 && packageHasRecords) return $"\"{listName}\" is empty";
        foreach (var entry in entries)
            if (entry is null) return $"\"{listName}\" has null entries";
        return null;
    }

    private T Salvage(string path, string? text, string? packaged, string problem)
    {
        var fromFile = Readable(SalvagedJson.Read(text));
        string? previousText = SaveGenerations.ReadPrevious(path);
        var fromPrevious = Readable(SalvagedJson.Read(previousText));
        var merged = Readable(SalvagedJson.Read(packaged)).Overlay(fromPrevious).Overlay(fromFile);
        var record = JsonRecords.Parse<T>(merged.ToJson(), out _) ?? new T();
        foreach (var layer in new[] { fromPrevious, fromFile })
            if (JsonRecords.Parse<T>(layer.ToJson(), out _) is { } older) keepBest(record, older);

        var done = new List<string>();
        if (listName is not null) done.Add($"{fromFile.List(listName).Count(e => e is not null)} records read from it");
        if (mendRanges(record) is { } mended) done.Add($"values brought into range ({mended})");
        done.Add("the rest filled from " + (previousText is not null ? "the last good copy and the packaged defaults" : "the packaged defaults"));
        KeepAsideAndRewrite(path, record, problem, string.Join(", ", done));
        return record;
    }

    // Keeps the damaged original as a numbered backup, writes the mended record over it and says so in one line.
    private void KeepAsideAndRewrite(string path, T record, string problem, string done)
    {
        string kept = DamagedFileBackups.Keep(path) is { } backup ? "kept it as " + Path.GetFileName(backup) : "could not keep it aside";
        if (!AtomicFile.TryWriteAllText(path, JsonRecords.Serialize(record), out var error))
            kept += " and could not write the mended copy (" + error + ")";
        Log.Warning($"{name} was damaged ({problem}); {kept}, {done}");
    }

    // Drops what does not read as part of this record: a member of the wrong type, a bad list entry.
    private SalvagedJson Readable(SalvagedJson document) => document.Where(
        (member, raw) => JsonRecords.Parse<T>(Wrap(member, raw), out _) is not null,
        (member, raw) => JsonRecords.Parse<T>(Wrap(member, "[" + raw + "]"), out _) is { } one
            && (member != listName || list(one) is { Length: 1 } entries && entries.GetValue(0) is not null));

    private static string Wrap(string member, string raw) => "{" + System.Text.Json.JsonSerializer.Serialize(member) + ":" + raw + "}";
}
