using System.Text.Json;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Storage;

/// <summary>
/// Every save of the game's files goes through here. One save is one atomic replacement; saves made
/// together (a purchase changes the balance and what it bought, a reward the balance and its claim)
/// are first written as one journal entry holding every file's new text, then applied, then the
/// entry is removed. A run killed half way leaves the entry, and the next start applies it before
/// anything is read, so such an action is always either wholly done or not done at all.
/// </summary>
public sealed class SaveJournal
{
    public const string FileName = "pending-saves.json";
    /// <summary>Room for every save file at its largest.</summary>
    public const long MaxJournalBytes = 8 * SaveGenerations.MaxSaveBytes;

    private readonly DataFolders? folders;
    private readonly Logger log;
    private readonly DataFolderLock? held;
    private readonly Dictionary<string, (string Text, Func<string, bool> IsGood)> batch = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    private int depth;

    /// <param name="folders">The data folders, or null when nothing is saved; once the writable one is given up, nothing more is written there.</param>
    /// <param name="held">The folder's lock, when this game holds one: a save waits while the lock file is not the one it holds.</param>
    public SaveJournal(DataFolders? folders, Logger log, DataFolderLock? held = null)
    {
        this.folders = folders;
        this.log = log;
        this.held = held;
    }

    // The folder saves go to, or null once there is none (never one, or another copy took it over).
    private string? folder => folders is { IsWritable: true } ? folders.WritableRoot : null;

    private bool MayWrite => folder is not null && held?.IsInPlace() != false;

    /// <summary>The last save that was tried failed (a full disk, a folder that went read-only); the next one that lands clears it.</summary>
    public bool IsFailing { get; private set; }

    public string? JournalPath => folder is null ? null : Path.Combine(folder, FileName);

    /// <summary>Starts saves that land together; they are held until the last open scope ends.</summary>
    public Scope Together()
    {
        depth++;
        return new Scope(this);
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="text"/>, keeping its current content as the
    /// previous generation when <paramref name="isGood"/> accepts it; inside <see cref="Together"/> the
    /// save waits for the others and only its last text for a file counts.
    /// </summary>
    public bool Write(string path, string text, Func<string, bool> isGood, out string? error)
    {
        error = null;
        // A folder given up while the game ran is another copy's now, or gone: what is saved lives in
        // memory. A lock file that is not ours any more (the folder deleted, perhaps taken) holds the
        // save back until the folder's watch has taken the lock again and writes everything back.
        if (!MayWrite) return true;
        if (depth == 0) return Apply(path, text, isGood, out error);
        if (!batch.ContainsKey(path)) order.Add(path);
        batch[path] = (text, isGood);
        return true;
    }

    /// <summary>Notes a write beside the saves that failed (a packaged file that could not be copied in); the next save that lands clears it.</summary>
    public void NoteFailure() => IsFailing = true;

    /// <summary>Applies what an interrupted run left in the journal; called once, before any save file is read.</summary>
    public void Replay()
    {
        if (JournalPath is not { } journal || !File.Exists(journal)) return;
        var entries = Entries(journal, out string? problem);
        if (entries is null)
        {
            string kept = DamagedFileBackups.Keep(journal) is { } backup ? "kept it as " + Path.GetFileName(backup) : "could not keep it aside";
            log.Warning($"{FileName} is damaged ({problem}); {kept} and applied none of it");
            Delete(journal);
            return;
        }
        foreach (var (file, text) in entries)
            if (!Apply(Path.Combine(folder!, file), text, IsJson, out string? error)) log.Warning($"{file} could not be saved ({error})");
        Delete(journal);
        log.Warning($"Finished {entries.Count} save(s) of an action the last run was stopped in the middle of: {string.Join(", ", entries.Select(e => e.File))}");
    }

    /// <summary>Forgets an unfinished action, as a deliberate data reset does.</summary>
    public void Discard()
    {
        if (JournalPath is { } journal && File.Exists(journal)) Delete(journal);
    }

    private void Commit()
    {
        var writes = order.Select(path => (Path: path, batch[path].Text, batch[path].IsGood)).ToArray();
        batch.Clear();
        order.Clear();
        if (!MayWrite) return;
        // A single save is atomic by itself; only several need the entry that binds them.
        bool journaled = writes.Length > 1 && JournalPath is { } journal && TryJournal(journal, writes);
        foreach (var (path, text, isGood) in writes)
            if (!Apply(path, text, isGood, out string? error)) log.Warning($"{Path.GetFileName(path)} could not be saved ({error})");
        if (journaled) Delete(JournalPath!);
    }

    private bool TryJournal(string journal, IReadOnlyList<(string Path, string Text, Func<string, bool> IsGood)> writes)
    {
        if (writes.Any(w => !string.Equals(Path.GetDirectoryName(Path.GetFullPath(w.Path)), Path.GetFullPath(folder!), StringComparison.Ordinal)))
            return false;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var (path, text, _) in writes)
            {
                writer.WriteStartObject();
                writer.WriteString("file", Path.GetFileName(path));
                writer.WriteString("text", text);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        if (AtomicFile.TryWriteAllBytes(journal, buffer.ToArray(), out string? error)) return true;
        log.Warning($"{FileName} could not be written ({error}); saving each file on its own");
        return false;
    }

    private bool Apply(string path, string text, Func<string, bool> isGood, out string? error)
    {
        bool landed = SaveGenerations.TryWrite(path, text, isGood, out error);
        IsFailing = !landed;
        return landed;
    }

    // Only plain names of files beside the journal are applied: an entry never writes elsewhere.
    private static List<(string File, string Text)>? Entries(string journal, out string? problem)
    {
        byte[]? bytes = SaveGenerations.TryReadBoundedBytes(journal, MaxJournalBytes);
        if (bytes is null)
        {
            problem = $"unreadable or larger than {MaxJournalBytes} bytes";
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var entries = new List<(string, string)>();
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                string file = entry.GetProperty("file").GetString() ?? "";
                if (file.Length == 0 || file.StartsWith('.') || file != Path.GetFileName(file) || file.Contains('\\') || file == FileName)
                {
                    problem = $"it names \"{file}\", which is not one of the game's files";
                    return null;
                }
                entries.Add((file, entry.GetProperty("text").GetString() ?? ""));
            }
            problem = null;
            return entries;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Delete(string journal)
    {
        try
        {
            File.Delete(journal);
            if (folder is { } written) FolderSync.Flush(written);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            log.Warning($"{FileName} could not be removed ({ex.Message})");
        }
    }

    /// <summary>Ends a <see cref="Together"/>; the outermost one applies the held saves.</summary>
    public readonly struct Scope(SaveJournal journal) : IDisposable
    {
        public void Dispose()
        {
            if (--journal.depth == 0) journal.Commit();
        }
    }
}
