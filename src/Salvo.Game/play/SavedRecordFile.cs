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
    private readonly Func<string, string, bool> memberReads;
    private readonly RecordLayout layout = new(typeof(T));

    /// <param name="name">The file name, used in log lines.</param>
    /// <param name="listName">The JSON member holding the record's list, or null when it has none.</param>
    /// <param name="list">Reads that list from a record.</param>
    /// <param name="keepBest">Carries into the first record whatever the second, older one holds that must never be lost.</param>
    /// <param name="mendRanges">Brings the record's values into range, returning what it changed or null.</param>
    /// <param name="memberReads">What a member's raw value must pass beyond its type (a date that is a date), by member name; null takes any.</param>
    public SavedRecordFile(string name, string? listName, Func<T, Array?> list, Action<T, T> keepBest, Func<T, string?> mendRanges,
        Func<string, string, bool>? memberReads = null)
    {
        this.memberReads = memberReads ?? ((_, _) => true);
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
        var read = SaveGenerations.Read(path);
        var document = SalvagedJson.Read(read.Bytes);
        string? text = read.Bytes is { } bytes ? Utf8Text.Strict(bytes) : null;
        string? problem = read.Bytes is null ? read.Problem ?? "it cannot be read"
            : text is null ? "it is not valid UTF-8 text"
            : null;
        if (text is not null)
        {
            var record = JsonRecords.Parse<T>(text, out problem);
            if (record is not null && (problem = Fault(record, packageHasRecords) ?? UnreadableMember(document) ?? RecordShape.Problem(layout, document,
                    () => [SalvagedJson.Read(SaveGenerations.TryReadBoundedBytes(SaveGenerations.PreviousPath(path))), SalvagedJson.Read(packaged)])) is null)
            {
                if (mendRanges(record) is { } mended) KeepAsideAndRewrite(path, record, $"values out of range: {mended}", "mended the values");
                return record;
            }
        }
        return Salvage(path, document, packaged, packagedRecord, problem!);
    }

    /// <summary>Writes <paramref name="record"/> through <paramref name="saves"/>, keeping the current file as the previous generation when it is good.</summary>
    public bool TryWrite(string path, T record, SaveJournal saves, out string? error) =>
        saves.Write(path, JsonRecords.Serialize(record), IsGood, out error);

    private bool IsGood(string text) =>
        JsonRecords.Parse<T>(text, out _) is { } record && Fault(record, false) is null && mendRanges(record) is null
        && SalvagedJson.Read(text) is var document && UnreadableMember(document) is null
        && RecordShape.Problem(layout, document, () => []) is null;

    private string? UnreadableMember(SalvagedJson document) =>
        document.Names.FirstOrDefault(name => document.Member(name) is { } raw && !memberReads(name, raw)) is { } bad
            ? $"\"{bad}\" holds {document.Member(bad)}, which does not read"
            : null;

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

    // Every member comes from the first copy where it still reads: the file, its last good copy, the package.
    private T Salvage(string path, SalvagedJson fromFile, string? packaged, T? packagedRecord, string problem)
    {
        byte[]? previousBytes = SaveGenerations.TryReadBoundedBytes(SaveGenerations.PreviousPath(path));
        var fromPrevious = SalvagedJson.Read(previousBytes);
        var record = JsonRecords.Parse<T>(RecordMerge.Merge(layout, [fromFile, fromPrevious, SalvagedJson.Read(packaged)], memberReads), out _)
            ?? packagedRecord ?? new T();
        // Only a previous copy that reads whole is trusted to raise what the merge took from the file.
        if (previousBytes is not null && Utf8Text.Strict(previousBytes) is { } previousText && JsonRecords.Parse<T>(previousText, out _) is { } older)
            keepBest(record, older);

        var done = new List<string>();
        if (listName is not null) done.Add($"{fromFile.List(listName).Count(e => e is not null)} records read from it");
        if (mendRanges(record) is { } mended) done.Add($"values brought into range ({mended})");
        done.Add("the rest filled from " + (previousBytes is not null ? "the last good copy and the packaged defaults" : "the packaged defaults"));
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
}
