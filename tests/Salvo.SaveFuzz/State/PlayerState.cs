/*
 * Flattens a running engine's preferences and game records into one list of named text values,
 * each tagged with the file that stores it. Read takes the preferences first, then hands each
 * record held by the GameManager singleton to its own Add method, and all of them append to the
 * same list. GameRun calls it after the last frame and before the quit path, and StateLine carries
 * the list from a child process to its parent.
 */
using System.Globalization;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher.Sim;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.SaveFuzz.Mutations;

namespace Salvo.SaveFuzz.State;

/// <summary>
/// What a running game holds of the player's: progress, skins owned, power-up stock, the best
/// endless score, the sign-in, the shell balance, the ids and the first-run markers. Only what has
/// been earned is listed (a locked level, an empty stock, a skin not owned are not), so a value
/// missing from a later reading has been lost.
/// </summary>
public static class PlayerState
{
    /// <summary>
    /// These are listed whenever the key exists, even at 0, unlike the counts in the game records,
    /// which must be above 0.
    /// </summary>
    private static readonly (string Key, string Name)[] IntPreferences =
    [
        (SetInfo.NumShell, "shells"),
        (SetInfo.GameTime, "returning player"),
        (InstallReport.SentKey, "install report sent"),
    ];

    private static readonly (string Key, string Name)[] TextPreferences =
    [
        (DeviceInfo.UniqueIdentifierKey, "device id"),
        (SimulatedPublisherSdk.ClientIdKey, "client id"),
        (FirstRunTime.PreferenceKey, "first run time"),
    ];

    public static List<Valuable> Read(Engine engine)
    {
        engine.MakeCurrent();
        var values = new List<Valuable>();
        var preferences = engine.Preferences;
        foreach (var (key, name) in IntPreferences)
            if (preferences.HasKey(key)) values.Add(new(name, DataFiles.Preferences, Dec(preferences.GetInt(key))));
        foreach (var (key, name) in TextPreferences)
            if (preferences.HasKey(key)) values.Add(new(name, DataFiles.Preferences, preferences.GetString(key)));
        // Without the singleton the list holds preferences only, and a record that is null adds
        // nothing, so its values are simply absent from the reading.
        if (engine.FindSingleton<GameManager>() is { } session)
        {
            if (session.LevelSaveData is { } progress) AddProgress(progress, values);
            if (session.BallSkinsData is { } skins) AddSkins(skins, values);
            if (session.LocalizedData is { } settings) AddSettings(settings, values);
        }
        return values;
    }

    private static void AddProgress(GameSaveData progress, List<Valuable> values)
    {
        void Add(string name, string value) => values.Add(new(name, GameManager.ProgressFile, value));
        if (progress.curStarSum > 0) Add("star sum", Dec(progress.curStarSum));
        // A null array counts as no levels.
        var levels = progress.levelSaveDatas ?? [];
        for (int k = 0; k < levels.Length; k++)
        {
            if (levels[k] is not { } level) continue;
            // Level names count from 1, so index 0 is "level 1", while skin names below keep their
            // index from 0. The number keeps the entries of one reading apart.
            string name = "level " + Dec(k + 1);
            // The three checks are independent: an unlocked level with no stars and no score
            // yields just its "unlocked" entry.
            if (!level.locked) Add(name + " unlocked", "yes");
            if (level.starCount > 0) Add(name + " stars", Dec(level.starCount));
            if (level.score > 0) Add(name + " best score", Dec(level.score));
        }
    }

    private static void AddSkins(BallSkinData skins, List<Valuable> values)
    {
        for (int k = 0; k < skins.Count; k++)
            if (skins.Skin(k) is { complete: true }) values.Add(new("skin " + Dec(k) + " owned", GameManager.SkinFile, "yes"));
    }

    private static void AddSettings(SettingData settings, List<Valuable> values)
    {
        void Add(string name, string value) => values.Add(new(name, GameManager.SettingsFile, value));
        // Gathers the separate fields so that stock[k] is named power-up k + 1; stocks of 3, 0, 0,
        // 0, 1 give "power-up 1 stock = 3" and "power-up 5 stock = 1".
        int[] stock = [settings.prop1Count, settings.prop2Count, settings.prop3Count, settings.prop4Count, settings.prop5Count];
        for (int k = 0; k < stock.Length; k++)
            if (stock[k] > 0) Add("power-up " + Dec(k + 1) + " stock", Dec(stock[k]));
        if (settings.maxInfiniteScore > 0) Add("endless best", Dec(settings.maxInfiniteScore));
        // The flag is inverted: it is false once the first start is over, and only then is there
        // something to list.
        if (!settings.firstStart) Add("first start done", "yes");
        // The four sign-in values go in together once either counter is above 0, so a zero
        // counter, an empty claim time or a "no" is listed too and a change in one of them shows
        // up as a different value.
        if (settings.count > 0 || settings.signCount > 0)
        {
            Add("sign-in last claim", settings.signday ?? "");
            Add("sign-in day", Dec(settings.signCount));
            Add("sign-in days claimed", Dec(settings.count));
            Add("sign-in claimed", settings.isSign ? "yes" : "no");
        }
    }

    /// <summary>
    /// The invariant culture gives a number the same text in every process, whatever the machine's
    /// regional settings.
    /// </summary>
    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
