namespace Salvo.Platform.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder one copy already plays from, so two copies
/// can never write older progress over a newer one. The lock is the operating system's lock on an
/// open file: it goes with the process, so a killed game leaves nothing that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "salvo.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of <paramref name="folder"/>, creating the folder when it is missing.</summary>
    /// <returns>
    /// Acquired with the held lock; HeldElsewhere when another copy holds it; Unusable when no lock
    /// file can be made there at all (a read-only folder), where the game plays without saving anyway.
    /// </returns>
    public static DataFolderLockResult TryAcquire(string folder, out DataFolderLock? held)
    {
        held = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return DataFolderLockResult.Unusable;
        }

        try
        {
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            return DataFolderLockResult.Acquired;
        }
        catch (UnauthorizedAccessException)
        {
            return DataFolderLockResult.Unusable;
        }
        catch (IOException) when (File.Exists(path))
        {
            return IsHeldByAnother(path) ? DataFolderLockResult.HeldElsewhere : DataFolderLockResult.Unusable;
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return DataFolderLockResult.Unusable;
        }
    }

    // A shared read lock is refused only while someone holds the file; a read-only mount lets it through.
    private static bool IsHeldByAnother(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
            {
            }

            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return false;
        }
    }

    /// <summary>The line a refused second copy prints.</summary>
    public static string RefusalLine(string folder) =>
        $"Another copy of the game is already using the data folder '{folder}'; close it first, or pass another --data-dir.";

    public void Dispose() => stream.Dispose();
}
