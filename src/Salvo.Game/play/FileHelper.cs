using Salvo.Platform.Core;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

/// <summary>Copies packaged data files to the writable folder, where the game reads and writes them from then on.</summary>
public static class FileHelper
{
    /// <summary>The packaged folder of the level list and the level files.</summary>
    public const string MapFolder = "Map/";

    public static PackageCopy CopyFileFromPackage(string file_name) => Copy(file_name, file_name);

    public static PackageCopy CopyFileFromPackageMap(string file_name) => Copy(MapFolder + file_name, file_name);

    // The whole packaged file is read before anything is written, so a failed read leaves no partial copy.
    // A copy that cannot be written (a full disk) counts as a failing save: the player is told.
    private static PackageCopy Copy(string packagedRelative, string fileName)
    {
        var engine = Engine.Current;
        var read = engine.Assets.ReadAll(packagedRelative);
        if (!read.Succeeded) return PackageCopy.NotPackaged;
        if (AtomicFile.TryWriteAllBytes(engine.Folders.WritablePath(fileName), read.Bytes!, out var error)) return PackageCopy.Copied;
        engine.Saves.NoteFailure();
        Log.Warning("copy of " + fileName + " failed: " + error);
        return PackageCopy.NotWritten;
    }
}
