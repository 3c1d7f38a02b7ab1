namespace Salvo.Platform.Storage;

/// <summary>Whether a path lies in a folder, by its text: links are the caller's to resolve.</summary>
public static class FolderPaths
{
    /// <summary>Whether <paramref name="path"/> lies strictly under <paramref name="folder"/>.</summary>
    public static bool IsInside(string folder, string path)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }
}
