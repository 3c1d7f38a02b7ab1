using System.Collections.Immutable;
using Salvo.Game.Play;
using Salvo.Platform.Storage;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>The files a case damages: the four saves, the previous generation of each, and the small settings files.</summary>
public static class DataFiles
{
    public const string Preferences = "preferences.json";

    public static ImmutableArray<string> Saves { get; } = [GameManager.ProgressFile, GameManager.SkinFile, GameManager.SettingsFile, Preferences];

    public static ImmutableArray<string> Settings { get; } = ["servers.json", "ad-network.json", "publisher-sdk.json"];

    public static ImmutableArray<DataFile> All { get; } =
    [
        .. Saves.SelectMany(save => new[] { new DataFile(save, save), new DataFile(SaveGenerations.PreviousPath(save), save) }),
        .. Settings.Select(name => new DataFile(name, null)),
    ];
}
