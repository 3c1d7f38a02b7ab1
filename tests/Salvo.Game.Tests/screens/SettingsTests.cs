/*
 * Drives the settings view of a running game through taps and Esc, then reads the outcome from the
 * view, the audio mixer, the calls sent to the engine and the files on disk. Tests mostly start in
 * OpenSettings, which seeds the player's folder, launches the game and taps the home screen's
 * settings button; the fresh-install test starts from a scratch folder instead. Seeding has to
 * come before the launch, because the game is expected to show what it finds in the folder. The
 * data reset is followed through to the reopened game, and the last theory checks the link rule
 * directly, without a game.
 */
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Audio;
using Salvo.Platform.Input;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The settings view on the real scene: its switches, the data reset and the policy links.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The tail shared by the expected addresses. It ends in "type=" so that each row adds its own
    /// number: 7 for BtnPrivacy, 9 for BtnUser.
    /// </summary>
    private const string Query = "&countryCode=ALL&languageCode=en_US&versionCode=2&type=";

    /// <summary>
    /// xUnit builds the class anew for each test case, so no case sees another's files. The folder
    /// outlives the world a test disposes, which lets a test read what was saved at quit.
    /// </summary>
    private readonly PlayerFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Stores the record, if one is given, before the launch, then opens the view with a real tap
    /// so that the button's own events are sent too. The caller owns the returned world and
    /// disposes it.
    /// </summary>
    private GameWorld OpenSettings(SettingData? record = null)
    {
        if (record is not null) folder.With(record);
        var world = folder.Returning().Launch();
        world.Host.Tap("UIMain/BtnSetting");
        return world;
    }

    /// <summary>
    /// Goes through world.Screens at each call instead of keeping the view, because the data reset
    /// replaces the screens.
    /// </summary>
    private static UISetting View(GameWorld world) => world.Screens.UISettingView!;

    /// <summary>
    /// The result of GetFloat is asserted first: a parameter the mixer doesn't know would otherwise
    /// pass its default off as a volume.
    /// </summary>
    private static float MasterVolume(GameWorld world)
    {
        Assert.True(AudioManager.Instance.audioMixer!.GetFloat(AudioMixer.MasterVolume, out float decibels));
        return decibels;
    }

    // The switch's background and the side of its knob, as the player sees them.
    private static (bool ShowsOn, float KnobX) Switch(GameWorld world, string row)
    {
        var view = View(world);
        var track = world.Host.Element<Image>($"UISetting/Card/{row}Row/Btn{row}");
        var knob = world.Host.Element<RectTransform>($"UISetting/Card/{row}Row/Btn{row}/{row}An");
        // On means the very sprite object held in spriteOn; a different sprite counts as off, even
        // one that looks the same.
        return (ReferenceEquals(track.Sprite, view.spriteOn), knob.AnchoredPosition.X);
    }

    /// <summary>
    /// Keeps only the side of the knob, so a knob at -40 gives -1 and one at 40 gives 1. A knob
    /// left in the middle gives 0 and matches neither state.
    /// </summary>
    private static (bool, int) Side((bool ShowsOn, float KnobX) shown) => (shown.ShowsOn, Math.Sign(shown.KnobX));

    /// <summary>
    /// The two mixed rows matter most: a switch that read the other one's field would still pass
    /// when both values are equal.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Opening_shows_both_stored_choices_and_applies_them(bool ads, bool sound)
    {
        using var world = OpenSettings(new SettingData { personalizedADOpen = ads, openSound = sound });

        Assert.True(View(world).GameObject.ActiveSelf);
        // Takes the last two clicks, since the launch may send others before them, and holds their
        // order: the button first, then the view.
        Assert.Equal(["00014 Btn Setting", "00005 UI Setting Show"], SentEvents.ClickNames(world.Engine)[^2..]);
        Assert.Equal((ads, ads ? 1 : -1), Side(Switch(world, "Ad")));
        Assert.Equal((sound, sound ? 1 : -1), Side(Switch(world, "Sound")));
        // A bool is formatted as "True" or "False", so the expected text is
        // "setPersonalizedAdAgree(True)" for the first row.
        Assert.Equal($"setPersonalizedAdAgree({ads})", SentEvents.Of(world.Engine, "setPersonalizedAdAgree")[^1]);
        Assert.Equal(sound ? AudioManager.OpenDecibels : AudioManager.ClosedDecibels, MasterVolume(world));
    }

    [Fact]
    public void On_a_fresh_install_opening_the_settings_leaves_the_sound_on()
    {
        using var scratch = new Scratch();
        using var world = GameWorld.Start(scratch.File("save"));

        // Calls the handler directly, because a new install starts in level 1 and not on the home
        // screen that holds the button.
        world.Screens.OnClickBtnSetting();

        Assert.True(View(world).isOpenSound);
        Assert.Equal(AudioManager.OpenDecibels, MasterVolume(world));
    }

    [Fact]
    public void Sound_toggled_twice_returns_the_knob_to_its_side_and_the_mixer_to_full_volume()
    {
        using var world = OpenSettings(new SettingData { openSound = true });
        // The knob's starting X serves as the measure: off must be its exact mirror, so the test
        // needs no layout number of its own.
        var (_, onX) = Switch(world, "Sound");
        // Held from before the taps, so the checks below also prove that the toggles change this
        // same record in place and don't swap in another.
        var record = world.Session.LocalizedData!;

        world.Host.Tap("UISetting/Card/SoundRow/BtnSound");
        Assert.Equal((false, -onX), Switch(world, "Sound"));
        Assert.Equal(AudioManager.ClosedDecibels, MasterVolume(world));
        Assert.False(record.openSound);

        world.Host.Tap("UISetting/Card/SoundRow/BtnSound");
        Assert.Equal((true, onX), Switch(world, "Sound"));
        Assert.Equal(AudioManager.OpenDecibels, MasterVolume(world));
        Assert.True(record.openSound);
    }

    [Fact]
    public void The_ads_switch_tells_the_publisher_at_each_toggle_and_its_choice_reaches_the_file_at_quit()
    {
        using var world = OpenSettings(new SettingData { personalizedADOpen = true });
        var (_, onX) = Switch(world, "Ad");

        world.Host.Tap("UISetting/Card/AdRow/BtnAd");
        Assert.Equal((false, -onX), Switch(world, "Ad"));
        // With the first tap this makes three toggles, on to off to on to off. An even number
        // would end on the stored value, and the check after quitting would prove nothing.
        world.Host.Tap("UISetting/Card/AdRow/BtnAd");
        world.Host.Tap("UISetting/Card/AdRow/BtnAd");

        // Opening the view sends a call as well, so only the last three belong to the taps.
        Assert.Equal(["setPersonalizedAdAgree(False)", "setPersonalizedAdAgree(True)", "setPersonalizedAdAgree(False)"], SentEvents.Of(world.Engine, "setPersonalizedAdAgree")[^3..]);
        // The file still holds the old choice here: the toggles changed it only in memory, and the
        // quit below writes it.
        Assert.True(folder.StoredSettings().personalizedADOpen);
        // Stands for quitting the game. The using statement disposes the world again at the end of
        // the test, so Dispose has to bear a second call.
        world.Dispose();
        Assert.False(folder.StoredSettings().personalizedADOpen);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("escape")]
    public void Backing_out_of_the_confirmation_keeps_every_file_and_preference(string how)
    {
        using var world = OpenSettings();
        // A marker value: if backing out cleared the preferences, 1234 would be gone.
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 1234);
        // Taken after the launch, so that files written while starting don't count as a change.
        var before = SavedFiles();
        world.Host.Tap("UISetting/Card/BtnEmptyData");
        Assert.True(View(world).Empty!.ActiveSelf);

        if (how == "tap") world.Host.Tap("UISetting/Empty/Card/BtnCancel");
        else world.PressKey(Key.Escape);

        Assert.False(View(world).Empty!.ActiveSelf);
        Assert.True(View(world).GameObject.ActiveSelf);
        Assert.False(world.Session.ProgressErased);
        Assert.Equal(1234, world.Engine.Preferences.GetInt(SetInfo.NumShell));
        Assert.Equal(before, SavedFiles());

        // The next Esc closes the settings; it does not go on to the home screen's quit question.
        world.PressKey(Key.Escape);
        Assert.False(View(world).GameObject.ActiveSelf);
        Assert.False(world.Screens.UIQuit!.ActiveSelf);
    }

    /// <summary>
    /// Maps each file name to its full text, which Assert.Equal compares entry by entry. A missing
    /// file throws, so all three must exist once the game has launched.
    /// </summary>
    private Dictionary<string, string> SavedFiles() =>
        new[] { GameManager.ProgressFile, GameManager.SkinFile, GameManager.SettingsFile }.ToDictionary(f => f, f => File.ReadAllText(folder.Saved(f)));

    [Fact]
    public void Confirming_erases_progress_skins_settings_and_preferences_and_the_game_reopens_on_level_1_with_its_sound_on_as_a_new_install()
    {
        // Seeds values that differ from a new install's: stars and scores on two levels, completed
        // skins and a damaged settings copy set aside. Whatever the reset misses then shows up in
        // the comparisons below.
        folder.Write(GameManager.ProgressFile, """{"starTotalSum":9,"curStarSum":5,"levelSaveDatas":[{"level":1,"locked":false,"starCount":3,"openCount":4,"score":900,"lossCount":0},{"level":2,"locked":false,"starCount":2,"openCount":1,"score":300,"lossCount":1}]}""")
            .Write(GameManager.SkinFile, PackagedData.Skins.Replace("\"complete\":false", "\"complete\":true", StringComparison.Ordinal))
            .Write(GameManager.SettingsFile + ".corrupt.1", "{ damaged");
        using var world = OpenSettings(new SettingData { isGDPR = true, openSound = true, prop1Count = 4, maxInfiniteScore = 17 });
        // world.Screens returns the new screens after the reset, so the old ones must be kept here
        // to see them destroyed.
        var oldScreens = world.Screens;
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 1234);
        // The sound goes off first, so that the open mixer at the end proves the reset turned it
        // back on.
        world.Host.Tap("UISetting/Card/SoundRow/BtnSound");
        Assert.Equal(AudioManager.ClosedDecibels, MasterVolume(world));

        world.Host.Tap("UISetting/Card/BtnEmptyData");
        world.Host.Tap("UISetting/Empty/Card/BtnConfirm");
        world.Host.Step();

        Assert.True(oldScreens.IsDestroyed);
        // The reset starts again from the first scene, the splash, which a new install passes straight through.
        Assert.Equal(Salvo.Game.Scenes.GameScenes.Main, world.Engine.ActiveScene);
        // An error the game catches and only logs would not fail the test by itself, so the log is
        // searched for its wording.
        Assert.DoesNotContain(world.Engine.Logger.RecentLines, l => l.Contains(" threw ", StringComparison.Ordinal) || l.Contains(" failed: ", StringComparison.Ordinal));
        // The index counts from zero: 0 is level 1.
        Assert.Equal(0, world.Session.levelIndex);
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.False(world.Screens.UISettingView!.GameObject.ActiveSelf);
        Assert.Equal(PackagedData.Progress, File.ReadAllText(folder.Saved(GameManager.ProgressFile)));
        Assert.Equal(PackagedData.Skins, File.ReadAllText(folder.Saved(GameManager.SkinFile)));
        Assert.Equal(PackagedData.Settings, File.ReadAllText(folder.Saved(GameManager.SettingsFile)));
        Assert.False(File.Exists(folder.Saved(GameManager.SettingsFile + ".corrupt.1")));
        Assert.Equal((0, 0, false), (world.Session.LocalizedData!.prop1Count, world.Session.LocalizedData.maxInfiniteScore, world.Session.LocalizedData.isGDPR));
        // Passes whether the key is gone or holds the default again, but not if the 1234 set above
        // survived.
        Assert.Equal(SetInfo.DefaultShells, world.Engine.Preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells));
        Assert.Equal(AudioManager.OpenDecibels, MasterVolume(world));
        Assert.False(world.Engine.Preferences.HasKey(SetInfo.GameTime));
        // The level list is game data, not the player's: its copy stays.
        Assert.True(File.Exists(folder.Saved(GameManager.LevelListFile)));
    }

    /// <summary>
    /// Each row holds the button, the PolicyUrl to configure (null writes no file, which leaves the
    /// local address) and the address expected to open (null means refused). Rows three and four
    /// show that a base with or without a final slash joins with just one, and that a path such as
    /// /pages/ is kept.
    /// </summary>
    public static TheoryData<string, string?, string?> Links => new()
    {
        { "UISetting/Card/BtnPrivacy", null, "http://127.0.0.1:5787/policy/uri?packageName=games.salvo.desktop" + Query + "7" },
        { "UISetting/Card/BtnUser", null, "http://127.0.0.1:5787/policy/uri?packageName=games.salvo.desktop" + Query + "9" },
        { "UISetting/Card/BtnPrivacy", "https://legal.example.org/pages/", "https://legal.example.org/pages/policy/uri?packageName=games.salvo.desktop" + Query + "7" },
        { "UISetting/Card/BtnUser", "http://localhost:6000", "http://localhost:6000/policy/uri?packageName=games.salvo.desktop" + Query + "9" },
        { "UISetting/Card/BtnPrivacy", "http://legal.example.org", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_button_opens_its_page_on_the_policy_server_or_refuses_it_with_one_line(string button, string? policyUrl, string? opened)
    {
        // With $$ the single braces are plain JSON and only the doubled ones insert the value. The
        // file must be in place before the launch.
        if (policyUrl is not null) folder.Write(ServerSettings.FileName, $$"""{ "PolicyUrl": "{{policyUrl}}" }""");
        using var world = OpenSettings();

        world.Host.Tap(button);

        Assert.Equal(opened is null ? [] : [opened], world.Engine.Links.Opened);
        Assert.Equal(opened is null ? 1 : 0, world.LogLinesContaining("Policy page not opened"));
    }

    [Theory]
    [InlineData("https://legal.example.org/policy/uri?type=7", true)]
    [InlineData("http://127.0.0.1:5787/policy/uri", true)]
    [InlineData("http://127.200.3.4/policy/uri", true)]
    [InlineData("http://[::1]:5787/policy/uri", true)]
    [InlineData("http://localhost/policy/uri", true)]
    [InlineData("http://LocalHost:80/policy/uri", true)]
    [InlineData("http://legal.example.org/policy/uri", false)]
    [InlineData("http://127.0.0.1.example.org/policy/uri", false)]
    [InlineData("http://localhost.example.org/policy/uri", false)]
    [InlineData("http://10.0.0.1/policy/uri", false)]
    [InlineData("http://[::2]/policy/uri", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://127.0.0.1/policy", false)]
    [InlineData("/policy/uri?type=7", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_pages_or_http_ones_on_this_machine_may_open(string? link, bool opens)
    {
        Assert.Equal(opens, PolicyLinks.MayOpen(link));
    }
}
