using System.Globalization;
using System.Text.RegularExpressions;
using GameCenter;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;
using Salvo.Platform.Json;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tests.Net;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>
/// The game opened on its splash scene over the shipped data, its clock set by hand, with splash
/// rules cached as an earlier launch would have left them and both pictures already downloaded.
/// </summary>
public sealed partial class SplashRig : IDisposable
{
    public const string Package = "games.sample.orbit";
    public static readonly DateTime Now = new(2024, 3, 13, 12, 26, 40);
    public static readonly byte[] SplashPng = PngEncoder.Encode(4, 8, new byte[4 * 8 * 4]);
    public static readonly byte[] ButtonPng = PngEncoder.Encode(6, 2, new byte[6 * 2 * 4]);

    private readonly Scratch folder = new();

    public SplashRig()
    {
        Clock = new ManualClock(Now);
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = GameWorld.ShippedData,
            WritableRoot = folder.Path,
            Clock = Clock,
            LogToConsole = false,
            LogToFile = false,
        });
        InstalledDaysAgo(3);
        File.WriteAllBytes(folder.File("splash.png"), SplashPng);
        File.WriteAllBytes(folder.File("button.png"), ButtonPng);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ManualClock Clock { get; }
    public Scratch Folder => folder;

    /// <summary>Rules that show the splash for three seconds, with no interval and no daily limit.</summary>
    public SplashRules Rules { get; } = new()
    {
        splashLoadEnable = true,
        splashShowEnable = true,
        stayTime = 3,
        buttonMarginBottom = 120,
        clickLink = "market://details?id=" + Package,
        packageName = Package,
        splashImages = [new SplashPicture { width = 720, url = "http://127.0.0.1:9/splash.png", md5 = Hashing.Md5Hex(SplashPng) }],
        buttonImage = new SplashPicture { url = "http://127.0.0.1:9/button.png", md5 = Hashing.Md5Hex(ButtonPng) },
    };

    public SplashManager? Splash => Engine.FindObjectOfType<SplashManager>();

    public bool InMainScene => Engine.ActiveScene == GameScenes.Main;

    public void InstalledDaysAgo(double days) =>
        FirstRunTime.Record(Engine.Preferences, Now.AddDays(-days));

    public void LastShown(TimeSpan ago, int timesThatDay)
    {
        Engine.Preferences.SetString(SplashManager.SplashLastShowTimeKey, (Now - ago).ToString(SplashManager.LastShowTimeFormat, CultureInfo.InvariantCulture));
        Engine.Preferences.SetInt(SplashManager.SplashShowTimesKey, timesThatDay);
    }

    /// <summary>
    /// Caches <see cref="Rules"/> (or <paramref name="cachedRules"/>), opens the splash scene and runs
    /// frames until the pictures, read off the main thread, are up or the main scene has come.
    /// </summary>
    public void Open(string? cachedRules = null)
    {
        Engine.MakeCurrent();
        File.WriteAllText(folder.File(SimulatedSplashCloud.CacheFileName), cachedRules ?? JsonRecords.Serialize(Rules));
        GameScenes.Register(Engine);
        Engine.LoadScene(GameScenes.Splash);
        Host.Step();
        Assert.True(NetTesting.RunUntil(Host, () => InMainScene || Splash is { IsPictureShown: true, ButtomImage: { } button } && (button.Picture is not null || !button.GameObject.ActiveSelf)));
    }

    /// <summary>The promotion events sent, by name, in order.</summary>
    public string[] Events() => Engine.Java.Calls
        .Where(call => call.ClassName == ClickHelper.KorLogUtilName && call.Member == "LogEvent")
        .Select(call => EventName().Match(SentEvents.Text(call.Arguments[0])).Groups[1].Value)
        .ToArray();

    public string[] ClickRecords() => Engine.Java.Calls
        .Where(call => call.ClassName == ClickHelper.KorLogUtilName && call.Member == "RecordClickTime")
        .Select(call => string.Join(", ", call.Arguments.Select(SentEvents.Text)))
        .ToArray();

    public string Countdown => Host.Element<Salvo.Platform.UI.Text>("SkipButton/CountdownText").Value;

    [GeneratedRegex("name_s=([^,}]*)")]
    private static partial Regex EventName();

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
