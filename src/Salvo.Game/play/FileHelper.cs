using Salvo.Platform.Core;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

/// <summary>Copies packaged data files to the writable folder, where the game reads and writes them from then on.</summary>
public static class FileHelper
{
    /// <summary>The packaged folder of the level list and the level files.</summary>
    public const string MapFolder = "Map/";

    public static void CopyFileFromPackage(string file_name) => Copy(file_name, file_name);

    public static void CopyFileFromPackageMap(string file_name) => Copy(MapFolder + file_name, file_name);

    // The whole packaged file is read before anything is written, so a failed read leaves no partial copy.
    private static void Copy(string packagedRelative, string fileName)
    {
        var engine = Engine.Current;
        var read = engine.Assets.ReadAll(packagedRelative);
        if (!read.Succeeded) return;
        if (!AtomicFile.TryWriteAllBytes(engine.Folders.WritablePath(fileName), read.Bytes!, out var error))
            Log.Warning(error ?? "copy of " + fileName + " failed");
    }
}
