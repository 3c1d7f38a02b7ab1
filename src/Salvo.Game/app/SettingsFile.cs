using Salvo.Platform.Core;
using Salvo.Platform.Json;

namespace Salvo.Game.App;

/// <summary>Reads a settings record from the writable folder, for the files a player may edit by hand.</summary>
public static class SettingsFile
{
    /// <summary>
    /// The record in <paramref name="fileName"/>, or null when it cannot be read or parsed; that is one
    /// error line saying why, ending in <paramref name="instead"/> (what the game does without it).
    /// </summary>
    public static T? Read<T>(Engine engine, string fileName, string instead) where T : class, new()
    {
        string text;
        try
        {
            text = File.ReadAllText(engine.Folders.WritablePath(fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Logger.Error($"{fileName} could not be read ({e.Message}); {instead}");
            return null;
        }
        if (JsonRecords.Parse<T>(text, out string? error) is { } read) return read;
        engine.Logger.Error($"{fileName} is damaged ({error}); {instead}");
        return null;
    }
}
