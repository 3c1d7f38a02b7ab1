using GameCenter;
using Microsoft.Extensions.DependencyInjection;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Tests.Net;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>
/// Launches of the game, one after another over one data folder, against the real server: the
/// rules arrive for the next launch, the pictures for the one after, which shows them; a server
/// that fails in any way leaves the game going straight into the main scene and no file half-written.
/// </summary>
public sealed class SplashServerTests : IAsyncLifetime
{
    private const float ClientTimeoutSeconds = 2f;
    private readonly Scratch root = new();
    private readonly Scratch data = new();
    private RunningServer server = null!;
    private string baseUrl = "";
    private bool stopped;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(root.File("cloud"));
        server = await RunningServer.StartAsync(root.File("cloud"));
        baseUrl = server.BaseUrl;
        // The first request for the rules paints every picture; done here, no launch waits for it.
        using var warm = new HttpClient();
        await warm.GetStringAsync(baseUrl + SimulatedSplashCloud.RulesPath);
    }

    public async Task DisposeAsync()
    {
        if (!stopped) await server.DisposeAsync();
        data.Dispose();
        root.Dispose();
    }

    private SplashServing Serving => server.Services.GetRequiredService<SplashServing>();

    private string[] Pictures => [data.File("splash.png"), data.File("button.png")];

    private string[] HalfWritten => Directory.GetFiles(data.Path, "*.tmp*");

    // One launch of an installation three days old, as a player starts it; the game runs until the
    // splash has its picture up or has handed over (its pictures are read off the main thread).
    private GameClient Launch()
    {
        var game = new GameClient(baseUrl, ClientTimeoutSeconds, data);
        FirstRunTime.Record(game.Engine.Preferences, game.Engine.Clock.Now.AddDays(-3));
        game.Boot();
        game.Host.Step();
        Assert.True(game.RunUntil(() => InMainScene(game) || game.Engine.FindSingleton<SplashManager>() is { IsPictureShown: true }));
        return game;
    }

    private static bool InMainScene(GameClient game) => game.Engine.ActiveScene == GameScenes.Main;

    // Until every download this launch started has ended one way or the other.
    private static bool DownloadsEnded(GameClient game, int failuresExpected) =>
        game.RunUntil(() => game.Engine.FindSingleton<DownLoadManager>() is { } manager
            && (manager._downloadTasks.Count == 0 || game.LogLines("download of").Length + game.LogLines("No server answers").Length >= failuresExpected));

    private void CacheRules()
    {
        using var first = Launch();
        Assert.True(InMainScene(first));
        Assert.True(first.RunUntil(() => File.Exists(data.File(SimulatedSplashCloud.CacheFileName))));
    }

    [Fact]
    public void Rules_come_for_the_next_launch_pictures_for_the_one_after_which_shows_them_and_hands_over()
    {
        CacheRules();

        using (var second = Launch())
        {
            Assert.True(InMainScene(second));
            Assert.True(DownloadsEnded(second, failuresExpected: int.MaxValue));
            Assert.All(Pictures, path => Assert.True(File.Exists(path)));
        }

        using var third = Launch();
        Assert.False(InMainScene(third));
        third.Host.Step();
        var splash = third.Engine.FindSingleton<SplashManager>()!;
        Assert.Equal(File.ReadAllBytes(data.File("splash.png")), splash.SplashImage!.Picture!.Encoded);
        Assert.True(splash.ButtomImage!.GameObject.ActiveSelf);
        Assert.True(third.RunUntil(() => InMainScene(third)));
        Assert.Empty(HalfWritten);
    }

    [Theory]
    [InlineData(SplashFault.WrongMd5)]
    [InlineData(SplashFault.CutOff)]
    [InlineData(SplashFault.Garbage)]
    [InlineData(SplashFault.Slow)]
    public void A_server_that_misbehaves_leaves_the_game_going_straight_on_and_no_file_behind(SplashFault fault)
    {
        // Wrong digests live in the rules, so they must be the cached ones: rules cached with the right
        // digests would let the next launch fetch good pictures before the wrong rules reach it.
        if (fault == SplashFault.WrongMd5) Serving.Fault = fault;
        CacheRules();
        Serving.Fault = fault;
        Serving.SlowDelay = TimeSpan.FromSeconds(ClientTimeoutSeconds * 3);

        for (int launch = 0; launch < 2; launch++)
        {
            using var game = Launch();
            Assert.True(InMainScene(game));
            Assert.True(DownloadsEnded(game, failuresExpected: 2));
        }

        Assert.All(Pictures, path => Assert.False(File.Exists(path)));
        Assert.Empty(HalfWritten);
    }

    [Fact]
    public async Task A_stopped_server_leaves_the_game_going_straight_on_and_no_file_behind()
    {
        CacheRules();
        await server.DisposeAsync();
        stopped = true;

        using var game = Launch();

        Assert.True(InMainScene(game));
        Assert.True(DownloadsEnded(game, failuresExpected: 1));
        Assert.All(Pictures, path => Assert.False(File.Exists(path)));
        Assert.Empty(HalfWritten);
    }

    [Fact]
    public void Rules_that_are_garbage_are_one_log_line_and_the_cached_ones_stay()
    {
        CacheRules();
        string cached = File.ReadAllText(data.File(SimulatedSplashCloud.CacheFileName));
        Serving.Fault = SplashFault.Garbage;

        using var game = Launch();

        Assert.True(game.RunUntil(() => game.LogLines("splash rules").Length > 0));
        Assert.Single(game.LogLines("splash rules"));
        Assert.Equal(cached, File.ReadAllText(data.File(SimulatedSplashCloud.CacheFileName)));
    }
}
