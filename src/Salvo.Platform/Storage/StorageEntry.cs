namespace Salvo.Platform.Storage;

/// <summary>Whether anything at all sits at a path: a file, a folder, a pipe, a link, even one that leads nowhere.</summary>
public static class StorageEntry
{
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
