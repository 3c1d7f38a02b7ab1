using System.Collections;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Net;
using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// Downloads files for the cross-promotion pieces, on its own kept object "DownLoadManager". A
/// file goes only into the writable data folder, is moved into place only once complete and within
/// its task's cap, and is removed again when it does not have the digest its task asks for. Digests
/// are taken off the main thread: while the body is written, or by a look at the file already there.
/// All downloads together keep the data folder within its <see cref="DownloadRoom"/>.
/// </summary>
public sealed class DownLoadManager : Component
{
    public const string ObjectName = "DownLoadManager";

    /// <summary>The tasks started and not yet finished; a failed one stays, so it is not started again in this run.</summary>
    public readonly List<DownloadTask> _downloadTasks = new();

    private readonly DownloadRoom room = new();

    public static DownLoadManager GetInstance()
    {
        var engine = Engine.Current;
        if (engine.FindSingleton<DownLoadManager>() is { } existing) return existing;
        return new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<DownLoadManager>();
    }

    public void DownLoadFile(DownloadTask task) => StartRoutine(C_DownloadFile(task));

    /// <summary>
    /// Downloads the task's file unless it is already there with the task's digest (looked at off the
    /// main thread); a file of another digest is removed first, so a failed download leaves none.
    /// </summary>
    public IEnumerator C_DownloadFile(DownloadTask task)
    {
        if (_downloadTasks.Contains(task)) yield break;
        if (!Engine.Folders.IsWritable || !FolderPaths.IsInside(Engine.Folders.WritableRoot, task.filePath))
        {
            Utils.LogError($"download of {task.url}: {task.filePath} is not inside the writable data folder; nothing is written");
            yield break;
        }
        _downloadTasks.Add(task);
        Existing? existing = null;
        OffMainThread.Run("download of " + task.url, () => Look(task.filePath, task.md5), found => existing = found);
        while (existing is null) yield return null;
        if (existing == Existing.Matching)
        {
            Finish(task);
            yield break;
        }
        if (existing == Existing.Other) TryDelete(task.filePath);
        long cap = 0;
        yield return TakeRoom(task, taken => cap = taken);
        if (cap == 0)
        {
            Utils.LogError($"download of {task.url}: the data folder holds its {DownloadRoom.BudgetBytes} bytes for downloads; nothing more is downloaded");
            yield break;
        }
        if (!TryMakeFolderFor(task.filePath))
        {
            room.Give(cap);
            yield break;
        }
        var request = Engine.Http.GetFile(task.url, task.filePath, cap, task.md5);
        while (!request.IsDone) yield return null;
        room.Give(cap);
        if (!request.Succeeded)
        {
            if (!request.FailureIsLogged) Utils.LogError($"download of {task.url}: {request.Error}");
            yield break;
        }
        Finish(task);
    }

    // Waits while the downloads under way hold the room this one needs; the folder is looked at off
    // the main thread each time one of them has ended.
    private IEnumerator TakeRoom(DownloadTask task, Action<long> taken)
    {
        string root = Engine.Folders.WritableRoot;
        while (true)
        {
            int given = room.Given;
            long? used = null;
            OffMainThread.Run("download of " + task.url, () => DownloadRoom.Used(root), bytes => used = bytes);
            while (used is null) yield return null;
            // A download that ended meanwhile may have added its file after the count.
            if (room.Given != given) continue;
            long cap = room.Take(used.Value, task.maxBytes);
            if (cap > 0 || !room.IsHolding)
            {
                taken(cap);
                yield break;
            }
            while (room.Given == given) yield return null;
        }
    }

    private void Finish(DownloadTask task)
    {
        task.OnDownloadCompelete?.Invoke(task);
        _downloadTasks.Remove(task);
    }

    // Off the main thread: a large file's digest takes long enough to miss frames.
    private static Existing Look(string path, string md5)
    {
        if (!File.Exists(path)) return Existing.None;
        return md5.Length > 0 && Hashing.TryMd5HexOfFile(path, out string hex) && hex == md5 ? Existing.Matching : Existing.Other;
    }

    private static bool TryMakeFolderFor(string path)
    {
        try
        {
            if (Path.GetDirectoryName(path) is { } directory) Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogError($"could not make the folder for {path}: {e.Message}");
            return false;
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogError($"could not remove {path}: {e.Message}");
        }
    }

    private enum Existing
    {
        None,
        Matching,
        Other,
    }
}
