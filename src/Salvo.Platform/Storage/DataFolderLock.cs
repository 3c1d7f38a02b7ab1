using System.Globalization;
using System.Text;

namespace Salvo.Platform.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder one copy already plays from, so two copies
/// can never write older progress over a newer one. The lock is the operating system's lock on an
/// open file: it goes with the process, so a killed game leaves nothing that blocks the next start.
/// Taking it writes the holder's process id into the file, which also dates the file: that is how
/// the holder tells its own lock file from one put in its place (see <see cref="IsInPlace"/>).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "salvo.lock";

    private readonly string folder;
    private readonly string path;
    private FileStream? stream;

    private DataFolderLock(string folder, FileStream stream, string? replaced)
    {
        this.folder = folder;
        path = LockPath(folder);
        this.stream = stream;
        Replaced = replaced;
    }

    /// <summary>The warning line when taking the lock cleared away a link or a special file that stood in place of the lock file; otherwise null.</summary>
    public string? Replaced { get; }

    /// <summary>Takes the lock of <paramref name="folder"/>, creating the folder when it is missing.</summary>
    /// <returns>
    /// Acquired with the held lock; HeldElsewhere when another copy holds it; Unusable when no lock
    /// file can be made there at all: a read-only folder, where the game plays without saving anyway,
    /// or a folder with something in it standing where the lock file goes.
    /// </returns>
    public static DataFolderLockResult TryAcquire(string folder, out DataFolderLock? held)
    {
        var result = TryOpen(folder, out var stream, out string? replaced);
        held = stream is null ? null : new DataFolderLock(folder, stream, replaced);
        return result;
    }

    /// <summary>
    /// True while the file at the lock's path is the one this lock holds; false once the folder or
    /// the file was removed, or something else stands there. Reads two files' status and opens
    /// nothing, so it can be asked every second.
    /// </summary>
    public bool IsInPlace()
    {
        if (stream is null) return false;
        try
        {
            // Another file was written at another moment than this one was when it was taken.
            return File.GetLastWriteTimeUtc(path) == File.GetLastWriteTimeUtc(stream.SafeFileHandle);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return false;
        }
    }

    /// <summary>Lets go of a lock file that went away, makes the folder and the lock file again and takes the lock anew.</summary>
    /// <returns>As <see cref="TryAcquire"/>; after anything but Acquired this lock holds nothing.</returns>
    public DataFolderLockResult Retake()
    {
        stream?.Dispose();
        return TryOpen(folder, out stream, out _);
    }

    /// <summary>The line a refused second copy prints.</summary>
    public static string RefusalLine(string folder) =>
        $"Another copy of the game is already using the data folder '{folder}'; close it first, or pass another --data-dir.";

    public void Dispose() => stream?.Dispose();

    private static string LockPath(string folder) => Path.Combine(folder, FileName);

    private static DataFolderLockResult TryOpen(string folder, out FileStream? stream, out string? replaced)
    {
        stream = null;
        replaced = null;
        string path = LockPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
            replaced = ClearAwayForeign(path);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return DataFolderLockResult.Unusable;
        }

        try
        {
            stream = Open(path);
            if (!stream.CanSeek)
            {
                // A pipe is no lock file either, and only tells itself apart once open.
                stream.Dispose();
                stream = null;
                File.Delete(path);
                replaced = ReplacedLine(path, "a special file");
                stream = Open(path);
            }

            Stamp(stream);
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

    // Opening follows a link: a loop fails as if another copy held it, and any other link locks some
    // other file. So a link goes first (only the link itself), and so does an empty folder; a folder
    // with something in it stays, and the lock is unusable.
    private static string? ClearAwayForeign(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
            return ReplacedLine(path, "a symbolic link");
        }

        if (!Directory.Exists(path)) return null;
        Directory.Delete(path);
        return ReplacedLine(path, "a folder");
    }

    private static string ReplacedLine(string path, string what) =>
        $"'{path}' was {what}, not the game's lock file; replaced it with a new one.";

    private static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);

    // Dates the file with this taking of the lock, so a copy of an older lock file put back in its
    // place does not pass for it, and tells whoever looks which process holds it.
    private static void Stamp(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same, dated by its last write.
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
}
