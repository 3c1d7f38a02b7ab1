namespace Salvo.Platform.Storage;

/// <summary>
/// Reads data shipped with the game. On the desktop that is a plain folder; on a phone
/// it lives inside the app package, so callers never touch the file system directly.
/// </summary>
public interface IAssetReader
{
    AssetReadResult ReadAll(string packagedRelativePath);
}
