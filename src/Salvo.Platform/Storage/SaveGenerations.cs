namespace Salvo.Platform.Storage;

/// <summary>
/// Keeps the previous good generation of a save file beside it, so a file destroyed outright
/// loses at most its last write. Before each replacement the current content, when it still
/// reads as good, becomes the previous generation; a bad current file never replaces a good
/// previous one.
/// </summary>
public static class SaveGenerations
{
    public const string PreviousSuffix = ".prev";

    /// <summary>Files larger than this are damage, not data: they are never read into memory.</summary>
    public const long MaxSaveBytes = 4 * 1024 * 1024;

    public static string PreviousPath(string path) => path + PreviousSuffix;

    public static bool TryWrite(string path, string text, Func<string, bool> isGood, out string? error)
    {
        // Text that is not UTF-8 is damage however it decodes, so it never becomes the previous generation.
        if (TryReadBoundedBytes(path) is { } bytes && Utf8Text.Strict(bytes) is { } current && current != text && isGood(current)
            && !AtomicFile.TryWriteAllText(PreviousPath(path), current, out error))
            return false;
        return AtomicFile.TryWriteAllText(path, text, out error);
    }

    /// <summary>The file's bytes, or null when it is missing, not a regular file inside its folder, unreadable or larger than <paramref name="maxBytes"/>.</summary>
    public static byte[]? TryReadBoundedBytes(string path, long maxBytes = MaxSaveBytes) => Read(path, maxBytes).Bytes;

    /// <summary>The file read as a save is: only a regular file inside its folder, no further than <paramref name="maxBytes"/>.</summary>
    public static FileRead Read(string path, long maxBytes = MaxSaveBytes) => RegularFile.Read(path, maxBytes);
}
