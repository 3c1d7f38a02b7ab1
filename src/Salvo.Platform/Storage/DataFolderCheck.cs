using System.Text;

namespace Salvo.Platform.Storage;

/// <summary>
/// Tells a data folder path that can never hold a folder (a file, a path through a file, a link
/// that loops, a name the file system cannot have) from one that exists but may not be written,
/// which the game plays from without saving.
/// </summary>
public static class DataFolderCheck
{
    // The tightest common limits (Linux): 255 bytes a name, 4095 a path.
    public const int LongestName = 255;
    public const int LongestPath = 4095;

    /// <returns>Null when <paramref name="folder"/> is or can become a folder; otherwise why not.</returns>
    public static string? Problem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return "no folder was named";
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return "it is not a path (" + ex.Message + ")";
        }

        if (Encoding.UTF8.GetByteCount(full) > LongestPath) return $"the path is longer than {LongestPath} bytes";
        if (full.Split(Path.DirectorySeparatorChar).Any(name => Encoding.UTF8.GetByteCount(name) > LongestName))
            return $"a name in the path is longer than {LongestName} bytes";

        for (string? step = full; !string.IsNullOrEmpty(step); step = Path.GetDirectoryName(step))
        {
            if (Directory.Exists(step)) return null;
            // A link that cannot be followed counts as an existing file, so it is asked about first.
            if (LinkProblem(step) is { } link) return link;
            if (File.Exists(step)) return step == full ? "it is a file, not a folder" : $"'{step}' on its path is a file";
        }

        return null;
    }

    // Exists() is false for a link whose target cannot be reached; say whether it loops or leads nowhere.
    private static string? LinkProblem(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return null;
        try
        {
            info.ResolveLinkTarget(returnFinalTarget: true);
            return null;
        }
        catch (IOException)
        {
            return $"'{path}' is a symbolic link that loops";
        }
    }
}
