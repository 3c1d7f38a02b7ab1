using Salvo.Game.App;
using Salvo.Platform.Core;
using Salvo.Platform.Json;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// What the desktop publisher SDK answers: privacy rules and cloud configuration files. Read from
/// <see cref="FileName"/> in the writable folder when there is one, else from the packaged copy.
/// </summary>
public sealed class PublisherSdkSettings
{
    public const string FileName = "publisher-sdk.json";

    /// <summary>Whether the privacy rules for Europe apply to the player.</summary>
    public bool IsEurope;
    /// <summary>The personalised-ads answer until the game sets one.</summary>
    public bool PersonalizedAdEnabled;
    /// <summary>Cloud configuration files by name, with their text.</summary>
    public Dictionary<string, string>? CloudFiles = new();

    /// <summary>The cloud file's text, or null when there is none.</summary>
    public string? CloudFile(string name) => CloudFiles?.GetValueOrDefault(name);

    /// <summary>
    /// The player's file, then the packaged one; a damaged file is one log line and the next source.
    /// Without a packaged file the built-in values (the packaged file's own) apply.
    /// </summary>
    public static PublisherSdkSettings Load(Engine engine)
    {
        if (SettingsFile.Read<PublisherSdkSettings>(engine, FileName, "the packaged defaults apply") is { } own) return own;
        var packaged = engine.Assets.ReadAll(FileName);
        if (!packaged.Succeeded) return new PublisherSdkSettings();
        return Parse(engine, System.Text.Encoding.UTF8.GetString(packaged.Bytes!), "the built-in defaults apply") ?? new PublisherSdkSettings();
    }

    private static PublisherSdkSettings? Parse(Engine engine, string text, string fallback)
    {
        if (JsonRecords.Parse<PublisherSdkSettings>(text, out string? error) is { } read) return read;
        engine.Logger.Error($"{FileName} is damaged ({error}); {fallback}");
        return null;
    }
}
