using Opening = (System.IO.FileStream? Stream, Salvo.Platform.Storage.FileReadFault Fault, string? Problem);

namespace Salvo.Platform.Storage;

/// <summary>
/// Opens only regular files. A named pipe in place of a file would hang the game in its open, a
/// device or a /proc file would read without end, and a link could lead anywhere on the disk, so
/// every file the game reads or appends to outside its saves goes through here. Opening never
/// blocks, and a read stops at its cap however long the file claims to be.
/// </summary>
public static class RegularFile
{
    private const int AppendBuffer = 4096;

    /// <summary>
    /// Reads <paramref name="path"/> whole when it is a regular file of at most <paramref name="maxBytes"/>.
    /// A symbolic link is followed only when it ends at a regular file inside <paramref name="root"/>
    /// (by default the folder that holds <paramref name="path"/>); anything else is
    /// <see cref="FileReadFault.Refused"/> with the reason in a few words.
    /// </summary>
    public static FileRead Read(string path, long maxBytes, string? root = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, Array.MaxLength);
        var (opened, fault, problem) = Open(path, append: false, root);
        if (opened is null) return new FileRead(null, fault, problem);
        using FileStream stream = opened;
        try
        {
            return CappedRead.All(stream, maxBytes);
        }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            return new FileRead(null, FileReadFault.Failed, e.Message);
        }
    }

    /// <summary>
    /// The file opened for reading as a stream, under the rules of <see cref="Read"/> but without a
    /// cap (a regular file ends); null with the fault and its reason otherwise.
    /// </summary>
    public static FileStream? OpenRead(string path, out FileReadFault fault, out string? problem, string? root = null)
    {
        (FileStream? stream, fault, problem) = Open(path, append: false, root);
        return stream;
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending, creating it when missing, only when it is (or
    /// becomes) a regular file in its own folder; otherwise null, with the reason in <paramref name="problem"/>.
    /// </summary>
    public static FileStream? OpenAppend(string path, out string? problem)
    {
        (FileStream? stream, _, problem) = Open(path, append: true, root: null);
        return stream;
    }

    /// <summary>What <paramref name="path"/> names, its links followed.</summary>
    internal static FileKind KindAt(string path)
    {
        if (UnixFiles.Supported)
        {
            try
            {
                return UnixFiles.KindAt(path) ?? FileKind.Unknown;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // The look at the path below stands in.
            }
        }
        if (Directory.Exists(path)) return FileKind.Folder;
        var file = new FileInfo(path);
        if (!file.Exists) return FileKind.Missing;
        // Without the system's calls a pipe or a device shows only as an empty file; Windows keeps neither among its files.
        return file.Length > 0 || OperatingSystem.IsWindows() ? FileKind.Regular : FileKind.Unknown;
    }

    private static Opening Open(string path, bool append, string? root)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetFullPath(root ?? Path.GetDirectoryName(full) ?? full);
            if (LinkPaths.Resolve(full) is not { } target || LinkPaths.Resolve(folder) is not { } realFolder)
                return Refused("a symbolic link on its path loops");
            if (!FolderPaths.IsInside(realFolder, target))
                return Refused(target == full ? $"it is outside '{folder}'" : $"it leads to '{target}', outside '{folder}'");
            return UnixFiles.Supported ? OpenNative(target, append) : OpenManaged(target, append);
        }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            return (null, FileReadFault.Failed, e.Message);
        }
    }

    private static Opening OpenNative(string target, bool append)
    {
        try
        {
            // The path is looked at first, so that a device is not even opened, then what was opened,
            // since the path may have changed in between.
            FileKind? kind = UnixFiles.KindAt(target);
            if (kind is { } known && known != FileKind.Regular) return Unopenable(target, known, append);
            if (UnixFiles.Open(target, append, out int error) is not { } handle) return Unopened(target, error, append);
            FileKind opened = UnixFiles.KindOf(handle);
            if (opened != FileKind.Regular)
            {
                handle.Dispose();
                return Refused(NotAFile(opened));
            }
            return Ready(new FileStream(handle, append ? FileAccess.Write : FileAccess.Read, append ? AppendBuffer : 0), append);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return OpenManaged(target, append);
        }
    }

    private static Opening Unopened(string target, int error, bool append) => error switch
    {
        UnixFiles.NoSuchEntry => Unopenable(target, FileKind.Missing, append),
        UnixFiles.NoReader => Refused(NotAFile(FileKind.NamedPipe)),
        UnixFiles.IsAFolder => Refused(NotAFile(FileKind.Folder)),
        _ => (null, FileReadFault.Failed, UnixFiles.Message(error)),
    };

    // Windows, and systems without the calls above: the path is looked at before anything is opened.
    private static Opening OpenManaged(string target, bool append)
    {
        FileKind kind = KindAt(target);
        if (kind != FileKind.Regular) return Unopenable(target, kind, append);
        var stream = new FileStream(target, FileMode.Open, append ? FileAccess.Write : FileAccess.Read, FileShare.ReadWrite, append ? AppendBuffer : 0);
        if (stream.CanSeek) return Ready(stream, append);
        // A console or a pipe under a file's name.
        stream.Dispose();
        return Refused(NotAFile(FileKind.Unknown));
    }

    // CreateNew never opens what is already there, so it cannot wait on a pipe that came since the look.
    private static Opening Unopenable(string target, FileKind kind, bool append) => kind switch
    {
        FileKind.Missing when append => Ready(new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, AppendBuffer), append),
        FileKind.Missing => (null, FileReadFault.Missing, null),
        _ => Refused(NotAFile(kind)),
    };

    private static Opening Ready(FileStream stream, bool append)
    {
        // A descriptor opened for appending starts at 0; the stream keeps its own position, which the log's size check reads.
        if (append) stream.Seek(0, SeekOrigin.End);
        return (stream, FileReadFault.None, null);
    }

    private static Opening Refused(string reason) => (null, FileReadFault.Refused, reason);

    private static string NotAFile(FileKind kind) => kind switch
    {
        FileKind.Folder => "it is a folder, not a file",
        FileKind.NamedPipe => "it is a named pipe, not a file",
        FileKind.Device => "it is a device, not a file",
        FileKind.Socket => "it is a socket, not a file",
        _ => "it is not a regular file",
    };
}
