using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// Where downloads may go: a plain file name (or a path of plain names) under a folder of the
/// writable data folder. A name from a server that climbs out ("..", a rooted path, a drive) or is
/// empty gives null, so no reply can make the game write outside its folder.
/// </summary>
public static class DownloadPaths
{
    public static string? Inside(string folder, string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return null;
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string full = Path.GetFullPath(Path.Combine(root, name));
        return FolderPaths.IsInside(root, full) ? full : null;
    }
}
