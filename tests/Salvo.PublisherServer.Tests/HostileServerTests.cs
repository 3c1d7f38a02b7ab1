using GameCenter;
using Microsoft.Extensions.DependencyInjection;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Storage;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>
/// Two launches of the game over one data folder against a server that answers every file with a
/// fault (gzip bombs, lengths over any cap, trickling and stalled bodies, redirects, pictures too
/// large or no pictures, wrong digests): each refused request is one log line naming its address,
/// and the folder keeps neither a partial file nor more than a few megabytes.
/// </summary>
public sealed class HostileServerTests : IAsyncLifetime
{
    private const float TimeoutSeconds = 2f;
    private const long MostDataBytes = 50L << 20;
    private readonly Scratch data = new();
    private RunningServer server = null!;

    public async Task InitializeAsync() => server = await RunningServer.StartHostileAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        data.Dispose();
    }

    private HostileEndpoints Hostile => server.Services.GetRequiredService<HostileEndpoints>();

    // Every address the game asked for that answers with a fault (a redirect's target is asked for by the redirect, not the game).
    private string[] FaultyPathsAsked => Hostile.Requests.Keys.Where(path => path.StartsWith(HostileFile.Prefix, StringComparison.Ordinal) || path == "/analysis.php").ToArray();

    private static int LinesNaming(IEnumerable<string> lines, string path) => lines.Count(line => line.Contains(path, StringComparison.Ordinal));

    // One launch of an installation three days old, run until the paths it must ask for are asked and every faulty reply has had its line.
    private string[] Launch(string[] mustAsk, Action<GameClient>? inMainScene = null)
    {
        var before = new Dictionary<string, int>(Hostile.Requests);
        int AskedNow(string path) => Hostile.Requests.GetValueOrDefault(path) - before.GetValueOrDefault(path);
        using var game = new GameClient(server.BaseUrl, TimeoutSeconds, data);
        FirstRunTime.Record(game.Engine.Preferences, game.Engine.Clock.Now.AddDays(-3));
        game.Boot();
        Assert.True(game.RunUntil(() => game.Engine.ActiveScene == GameScenes.Main));
        inMainScene?.Invoke(game);
        string[] Lines() => game.Host.Engine.Logger.RecentLines.ToArray();
        Assert.True(game.RunUntil(() => mustAsk.All(path => AskedNow(path) > 0)
            && FaultyPathsAsked.All(path => LinesNaming(Lines(), path) >= AskedNow(path))), string.Join("\n", Lines()));
        game.Host.Step(30);
        return Lines();
    }

    private static string[] Files(string kind, string name) => [HostileFile.Prefix + kind + "/" + name];

    [Fact]
    public void Each_refusal_is_one_line_and_the_data_folder_keeps_no_partial_file_and_stays_small()
    {
        string[] videos = HostileFile.ClipKinds.SelectMany(kind => Files(kind, "clip.mp4")).ToArray();
        string[] gameList = [.. Files(HostileFile.Kinds[0], "banner.png"), .. HostileFile.Kinds.Skip(1).SelectMany(kind => Files(kind, "icon.png"))];
        string[] splash = [.. Files("bomb", "splash-1080.png"), .. Files("declared", "button.png")];

        var lines = Launch([.. videos, .. gameList, "/analysis.php"], game => Assert.True(GameCenterManager.Instance!.ShowGameCenter()))
            .Concat(Launch([.. videos, .. splash]))
            .ToArray();

        Assert.All(FaultyPathsAsked, path => Assert.Equal((path, Hostile.Requests[path]), (path, LinesNaming(lines, path))));
        Assert.Contains(lines, line => line.Contains(HostileFile.Prefix + "bomb/", StringComparison.Ordinal) && line.Contains("cap of", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(HostileFile.Prefix + "huge/", StringComparison.Ordinal) && line.Contains("16000 × 16000", StringComparison.Ordinal));
        var files = Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(files, file => TempFileSweep.IsTemporary(Path.GetFileName(file)));
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 0, MostDataBytes);
        Assert.Empty(Directory.GetFiles(Path.Combine(data.Path, VideoManager.FolderName)));
    }
}
