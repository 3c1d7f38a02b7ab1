namespace Salvo.Platform.Storage;

/// <summary>
/// Follows every symbolic link on a path, as the system does when it opens it, without the path
/// having to exist: a file about to be created, or a link to nothing, still says where it leads.
/// </summary>
internal static class LinkPaths
{
    // Linux calls a path that needs more links than this a loop.
    private const int MostLinks = 40;

    /// <summary>The path with no link left on it, or null when its links loop.</summary>
    public static string? Resolve(string path)
    {
        string full = Path.GetFullPath(path);
        string resolved = Path.GetPathRoot(full)!;
        var rest = new Stack<string>();
        PushParts(rest, full[resolved.Length..]);
        int followed = 0;
        while (rest.TryPop(out string? part))
        {
            if (part == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }
            string next = Path.Join(resolved, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                resolved = next;
                continue;
            }
            if (++followed > MostLinks) return null;
            // A relative target starts from the link's own folder, which is where the walk stands.
            if (Path.IsPathRooted(target)) resolved = Path.GetPathRoot(Path.GetFullPath(target))!;
            PushParts(rest, Path.IsPathRooted(target) ? target[Path.GetPathRoot(target)!.Length..] : target);
        }
        return resolved;
    }

    private static void PushParts(Stack<string> rest, string path)
    {
        string[] parts = path.Replace(Path.AltDirectorySeparatorChar, Path.DirectorySeparatorChar).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (int k = parts.Length - 1; k >= 0; k--)
        {
            if (parts[k] != ".") rest.Push(parts[k]);
        }
    }
}
