using Salvo.Game.Play;
using Salvo.Platform.Json;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// An installation of the test's making: the small packaged data under <c>pkg</c>, and in <c>save</c>
/// whatever the player's own files should already hold, launched as the real game as often as asked.
/// </summary>
public sealed class PlayerFolder : IDisposable
{
    private readonly Scratch scratch = new();

    public PlayerFolder() => PackagedData.WriteTo(scratch);

    /// <summary>The path of <paramref name="name"/> in the writable folder.</summary>
    public string Saved(string name) => scratch.File("save/" + name);

    /// <summary>The player's settings record.</summary>
    public PlayerFolder With(SettingData record) => Write(GameManager.SettingsFile, JsonRecords.Serialize(record));

    /// <summary>The publisher SDK finds the player in Europe.</summary>
    public PlayerFolder InEurope() => Write("publisher-sdk.json", """{ "IsEurope": true }""");

    /// <summary>A player past the first launches, who starts on the home screen.</summary>
    public PlayerFolder Returning() => Write("preferences.json", $$"""{ "ints": { "{{SetInfo.GameTime}}": 2 } }""");

    /// <summary>The settings record as its file holds it now.</summary>
    public SettingData StoredSettings() => JsonRecords.Parse<SettingData>(File.ReadAllText(Saved(GameManager.SettingsFile)), out _)!;

    public PlayerFolder Write(string name, string text)
    {
        scratch.Write("save/" + name, text);
        return this;
    }

    /// <summary>Starts the game; the daily reward that opens by itself over the home screen on a new day is closed, as the player would.</summary>
    public GameWorld Launch(bool dev = false)
    {
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"), dev);
        world.Screens.OnBtnSignClose();
        return world;
    }

    public void Dispose() => scratch.Dispose();
}
