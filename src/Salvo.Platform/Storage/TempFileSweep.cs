using Salvo.Platform.Logging;

namespace Salvo.Platform.Storage;

/// <summary>
/// Removes the temporary files that writes, and the partial files that downloads, cut short by a
/// crash or a kill left beside their targets. Only safe while no other copy of the game writes in the folder, that is with its lock held.
/// </summary>
public static class TempFileSweep
{
    private const string Marker = ".tmp-";
    private const string DownloadMarker = ".part-";
    private const int IdLength = 32;

    /// <summary>How many folders down the sweep goes; the game's own folders are one or two deep.</summary>
    public const int DeepestFolder = 8;

    /// <summary>The temporary file a write of <paramref name="target"/> goes through before its rename.</summary>
    public static string TemporaryNameFor(string target) => $"{target}{Marker}{Guid.NewGuid():N}";

    /// <summary>The partial file a download to <paramref name="target"/> streams into before its move.</summary>
    public static string PartialDownloadNameFor(string target) => $"{target}{DownloadMarker}{Guid.NewGuid():N}";

    /// <summary>A write's temporary file or a download's partial one, by the names the game gives them.</summary>
    public static bool IsTemporary(string fileName) => EndsInId(fileName, Marker) || EndsInId(fileName, DownloadMarker);

    private static bool EndsInId(string fileName, string marker)
    {
        int at = fileName.LastIndexOf(marker, StringComparison.Ordinal);
        if (at <= 0 || fileName.Length - at - marker.Length != IdLength) return false;
        return fileName.AsSpan(at + marker.Length).ContainsAnyExcept("0123456789abcdef") is false;
    }

    /// <summary>
    /// Deletes every leftover under <paramref name="folder"/>, saying in one line how many went. Only
    /// the folder's own tree is walked, to <see cref="DeepestFolder"/> levels: a link is neither
    /// followed nor deleted, and only regular files are removed, so nothing a link leads to is touched.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int Run(string folder, Logger logger)
    {
        int removed = 0;
        try
        {
            removed = Sweep(new DirectoryInfo(folder), DeepestFolder);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            logger.Warning($"Leftover temporary files in '{folder}' could not all be removed ({ex.Message}).");
        }

        if (removed > 0) logger.Warning($"Removed {removed} temporary file(s) left by interrupted writes in '{folder}'.");
        return removed;
    }

    private static int Sweep(DirectoryInfo folder, int levelsLeft)
    {
        int removed = 0;
        foreach (FileSystemInfo entry in folder.EnumerateFileSystemInfos())
        {
            // A link to a folder enumerates as a folder, so links are told apart by their target.
            if (entry is DirectoryInfo inner)
            {
                if (levelsLeft > 0 && inner.LinkTarget is null) removed += Sweep(inner, levelsLeft - 1);
            }
            else if (IsTemporary(entry.Name) && entry.LinkTarget is null && RegularFile.KindAt(entry.FullName) == FileKind.Regular)
            {
                entry.Delete();
                removed++;
            }
        }
        return removed;
    }
}
