/*
 * Runs the game's video download against a real server that also has two spoilt routes. The good
 * path waits for both clips, checks each file against its digest and plays one; the bad path picks
 * a route by adding a prefix to the publisher address, waits for the log line that failure causes
 * and then looks for leftovers. Both depend on ffmpeg for clips, so without it they check less.
 */
using GameCenter;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Video;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The promotional videos against the real server: the list and its clips arrive verified, and a bad server leaves nothing behind.</summary>
public sealed class VideoListTests : IAsyncLifetime
{
    private readonly Scratch root = new();
    private RunningServer server = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(root.File("cloud"));
        server = await RunningServer.StartAsync(root.File("cloud"), app =>
        {
            // The list is broken twice over: its outer brace is never closed, and video_url is a
            // number.
            app.MapGet("/garbage/videos/list", () => Results.Text("{\"enable\":1,\"interval\":0,\"videos\":[{\"video_url\":5}]"));
            // Passes on the real list with its clip addresses moved under /cut, where each clip is
            // four bytes that cannot match the listed digest. The server field is still unset when
            // this is registered; it is read only when a request comes, after StartAsync has
            // returned.
            app.MapGet("/cut/videos/list", async (HttpRequest request) =>
                Results.Text((await new HttpClient().GetStringAsync($"{server.BaseUrl}/videos/list")).Replace("/videos/", "/cut/videos/", StringComparison.Ordinal)));
            app.MapGet("/cut/videos/{name}", () => Results.Bytes(new byte[] { 0, 0, 0, 1 }, "video/mp4"));
        });
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        root.Dispose();
    }

    private static string[] Videos(GameClient game)
    {
        string folder = Path.Combine(game.Engine.Folders.WritableRoot, VideoManager.FolderName);
        // The folder may not exist when nothing was downloaded, and GetFiles would throw on it.
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    [Fact]
    public void The_list_arrives_and_its_clips_are_downloaded_under_their_digests_and_decode()
    {
        using var game = new GameClient(server.BaseUrl, timeoutSeconds: 30f);
        game.Boot("--headless");
        if (!game.Engine.Video.IsAvailable)
        {
            // Without ffmpeg the server has no clips to offer: the list stays empty and nothing is written.
            game.Host.Step(120);
            Assert.Empty(VideoManager.VideoPath);
            Assert.Empty(Videos(game));
            return;
        }

        Assert.True(game.RunUntil(() => VideoManager.VideoPath.Count == 2));
        // The key is the MD5 the clip was listed under, so hashing the file again proves the bytes
        // on disk.
        foreach (var (key, path) in VideoManager.VideoPath)
            Assert.Equal(key, Hashing.Md5Hex(File.ReadAllBytes(path)));
        Assert.Contains("Kettle Comets", VideoManager.titles.Values);

        var player = new Salvo.Platform.Core.GameObject("Player").AddComponent<VideoPlayer>();
        player.url = VideoManager.VideoPath.Values.First();
        player.Play();
        // Reaching frame 3 takes real decoding, which a player that merely opened the file would
        // not show.
        Assert.True(game.RunUntil(() => player.frame >= 3));
        Assert.True(player.isPlaying);
        Assert.Equal((320, 180), (player.texture!.Width, player.texture.Height));
    }

    /// <summary>
    /// No route is mapped for /missing, so its list request fails outright.
    /// </summary>
    [Theory]
    [InlineData("/garbage", "The video list from")]
    [InlineData("/cut", "does not have the MD5")]
    [InlineData("/missing", "did not arrive")]
    public void A_bad_list_or_bad_clips_leave_no_file_and_the_game_plays_on(string prefix, string line)
    {
        using var game = new GameClient(server.BaseUrl + prefix, timeoutSeconds: 30f);
        game.Boot("--headless");
        // A clip cut short needs a clip, which the server can only make with ffmpeg.
        if (prefix == "/cut" && !game.Engine.Video.IsAvailable) return;

        // The cut list has two clips and each must be refused, so one line is not enough there;
        // the other prefixes need only one.
        Assert.True(game.RunUntil(() => game.LogLines(line).Length > 0 && (prefix != "/cut" || game.LogLines(line).Length == 2)));
        // Further frames give a late write the chance to show up before the folder is checked.
        game.Host.Step(30);

        Assert.Empty(Videos(game));
        Assert.Empty(VideoManager.VideoPath);
        Assert.True(game.Engine.FindSingleton<Salvo.Game.Play.GameManager>() is not null);
    }
}
