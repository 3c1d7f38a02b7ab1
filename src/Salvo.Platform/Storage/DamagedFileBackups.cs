namespace Salvo.Platform.Storage;

/// <summary>
/// Keeps damaged files under numbered names beside the original ("name.corrupt.1", ".2", …),
/// never overwriting an earlier backup, and removes all but the newest few.
/// </summary>
public static class DamagedFileBackups
{
    public const string Suffix = ".corrupt.";
    public const int Kept = 5;

    /// <summary>
    /// Copies <paramref name="path"/> to its next numbered backup and leaves it in place for the caller
    /// to replace, so a kill between the two loses nothing; a link, a device, a pipe or a file too large
    /// to be a save is never read but moved aside itself.
    /// </summary>
    /// <returns>The backup's name, or null when there was nothing to keep or it could not be kept.</returns>
    public static string? Keep(string path)
    {
        try
        {
            int next = Numbers(path).DefaultIfEmpty(0).Max() + 1;
            while (true)
            {
                string backup = path + Suffix + next;
                try
                {
                    if (IsPlainSave(path)) File.Copy(path, backup, overwrite: false);
                    else if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, backup);
                    else File.Move(path, backup, overwrite: false);
                    Prune(path);
                    return backup;
                }
                catch (IOException) when (Path.Exists(backup))
                {
                    next++;
                }
            }
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return null;
        }
    }

    private static bool IsPlainSave(string path) =>
        new FileInfo(path) is { Exists: true, LinkTarget: null } info && info.Length <= SaveGenerations.MaxSaveBytes
        && RegularFile.KindAt(path) == FileKind.Regular;

    /// <summary>The backups kept of <paramref name="path"/>.</summary>
    public static IEnumerable<string> Of(string path) => Numbers(path).Select(n => path + Suffix + n).ToArray();

    private static void Prune(string path)
    {
        foreach (int old in Numbers(path).OrderDescending().Skip(Kept))
            File.Delete(path + Suffix + old);
    }

    private static IEnumerable<int> Numbers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + Suffix;
        foreach (string file in Directory.EnumerateFiles(folder, prefix + "*"))
            if (int.TryParse(Path.GetFileName(file)[prefix.Length..], out int n) && n > 0)
                yield return n;
    }
}
