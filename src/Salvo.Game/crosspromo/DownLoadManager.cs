using System.Collections;
using Salvo.Platform.Core;
using Salvo.Platform.Net;
using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// Downloads files for the cross-promotion pieces, on its own kept object "DownLoadManager". A
/// file goes only into the writable data folder, is moved into place only once complete, and is
/// removed again when it does not have the digest its task asks for.
/// </summary>
public sealed class DownLoadManager : Component
{
    public const string ObjectName = "DownLoadManager";

    /// <summary>The tasks started and not yet finished; a failed one stays, so it is not started again in this run.</summary>
    public readonly List<DownloadTask> _downloadTasks = new();

    public static DownLoadManager GetInstance()
    {
        var engine = Engine.Current;
        if (engine.FindSingleton<DownLoadManager>() is { } existing) return existing;
        return new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<DownLoadManager>();
    }

    public void DownLoadFile(DownloadTask task) => StartRoutine(C_DownloadFile(task));

    /// <summary>The file exists and its MD5 is exactly <paramref name="md5"/> (lower-case hexadecimal).</summary>
    public static bool FileExists(string path, string md5) =>
        File.Exists(path) && Utils.CalculateMD5Hash(path) == md5;

    public IEnumerator C_DownloadFile(DownloadTask task)
    {
        if (_downloadTasks.Contains(task)) yield break;
        if (!Engine.Folders.IsWritable || !FolderPaths.IsInside(Engine.Folders.WritableRoot, task.filePath))
        {
            Utils.LogError($"download of {task.url}: {task.filePath} is not inside the writable data folder; nothing is written");
            yield break;
        }
        _downloadTasks.Add(task);
        if (File.Exists(task.filePath) && Utils.CalculateMD5Hash(task.filePath) != task.md5) TryDelete(task.filePath);
        if (!TryMakeFolderFor(task.filePath)) yield break;
        var request = Engine.Http.GetFile(task.url, task.filePath, task.md5);
        while (!request.IsDone) yield return null;
        if (!request.Succeeded)
        {
            if (!request.FailureIsLogged) Utils.LogError($"download of {task.url}: {request.Error}");
            yield break;
        }
        task.OnDownloadCompelete?.Invoke(task);
        _downloadTasks.Remove(task);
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
}
