namespace Salvo.Platform.Storage;

/// <summary>Whether a path lies in a folder, by its text: links are the caller's to resolve.</summary>
public static class FolderPaths
{
    /// <summary>Whether <paramref name="path"/> lies strictly under <paramref name="folder"/>.</summary>
    public static bool IsInside(string folder, string path)
    {
        // A drive or the file system's root keeps its separator.
        string root = Path.GetFullPath(folder);
        if (!Path.EndsInDirectorySeparator(root)) root += Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }
}
