/*
 * Serves packaged assets from a folder on disk: the path is checked as text, then read under the
 * packaged root with a size cap, and a refused path or failed read comes back as a message with
 * null bytes.
 */
namespace Salvo.Platform.Storage;

public sealed class FolderAssetReader : IAssetReader
{

    private readonly DataFolders _folders;

    public FolderAssetReader(DataFolders folders)
    {
        _folders = folders;
    }

    public AssetReadResult ReadAll(string packagedRelativePath)
    {
        if (!IsInsideRoot(packagedRelativePath))
        {
            return new AssetReadResult(null, $"Asset path '{packagedRelativePath}' must be relative and stay inside the packaged data.");
        }

        // Packaged files become saves, so they are held to the saves' cap.
        FileRead read = RegularFile.Read(_folders.PackagedPath(packagedRelativePath), SaveGenerations.MaxSaveBytes, _folders.PackagedRoot);
        return read.Succeeded
            ? new AssetReadResult(read.Bytes, null)
            : new AssetReadResult(null, $"Asset '{packagedRelativePath}' could not be read: {read.Problem ?? "it is not there"}");
    }

    /// <summary>
    /// Splits on both slashes whatever the system, so 'a\..\b' is refused like 'a/../b', while
    /// 'a..b' passes.
    /// </summary>
    private static bool IsInsideRoot(string relative) =>
        !string.IsNullOrWhiteSpace(relative)
        && !Path.IsPathRooted(relative)
        && !relative.Split(['/', '\\']).Contains("..");
}
