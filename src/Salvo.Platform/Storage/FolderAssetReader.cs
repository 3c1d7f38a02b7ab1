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

        try
        {
            return new AssetReadResult(File.ReadAllBytes(_folders.PackagedPath(packagedRelativePath)), null);
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            return new AssetReadResult(null, $"Asset '{packagedRelativePath}' could not be read: {ex.Message}");
        }
    }

    private static bool IsInsideRoot(string relative) =>
        !string.IsNullOrWhiteSpace(relative)
        && !Path.IsPathRooted(relative)
        && !relative.Split(['/', '\\']).Contains("..");
}
