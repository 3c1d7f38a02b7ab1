namespace GameCenter;

/// <summary>
/// A file's length and last write time: taken when its digest has been checked, it tells on the
/// main thread, without reading the file again, whether the file is still the one checked.
/// </summary>
public readonly record struct FileStamp(long Length, DateTime LastWriteUtc)
{
    /// <summary>The stamp of the file at <paramref name="path"/> now; null when there is none.</summary>
    public static FileStamp? Of(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new FileStamp(file.Length, file.LastWriteTimeUtc) : null;
    }
}
