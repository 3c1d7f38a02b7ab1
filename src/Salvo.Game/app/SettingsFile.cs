using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;

namespace Salvo.Game.App;

/// <summary>Reads a settings record from the writable folder, for the files a player may edit by hand.</summary>
public static class SettingsFile
{
    /// <summary>
    /// Settings hold a few short values, so a file past this is not one (the packaged ones are a few
    /// hundred bytes); refusing it costs no more memory than this.
    /// </summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>
    /// The record in <paramref name="fileName"/>, or null when it is missing, or cannot be read or parsed;
    /// the last two are one error line saying why, ending in <paramref name="instead"/> (what the game does without it).
    /// </summary>
    public static T? Read<T>(Engine engine, string fileName, string instead) where T : class, new()
    {
        FileRead file = RegularFile.Read(engine.Folders.WritablePath(fileName), MaxBytes);
        if (file.Fault == FileReadFault.Missing) return null;
        if (!file.Succeeded)
        {
            engine.Logger.Error($"{fileName} could not be read ({file.Problem}); {instead}");
            return null;
        }
        if (JsonRecords.Parse<T>(file.Text(), out string? error) is { } read) return read;
        engine.Logger.Error($"{fileName} is damaged ({error}); {instead}");
        return null;
    }
}
