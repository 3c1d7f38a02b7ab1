using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Storage;
using Salvo.Platform.UI;
using Salvo.Platform.Video;

namespace Salvo.Platform.Tests.Video;

/// <summary>The player on a machine without ffmpeg: the same states, one line, and the poster or nothing.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public VideoPlayerTests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = folder.Path,
            WritableRoot = folder.Path,
            DecodeVideo = false,
            LogToConsole = false,
            LogToFile = false,
        });
        host.Engine.MakeCurrent();
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private VideoPlayer Player(string clip)
    {
        var player = new GameObject("Player").AddComponent<VideoPlayer>();
        player.targetImage = player.GameObject.AddComponent<RawImage>();
        player.url = folder.File(clip);
        return player;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_ffmpeg_a_clip_goes_through_prepared_playing_and_stop_showing_its_poster_or_nothing(bool withPoster)
    {
        File.WriteAllBytes(folder.File("clip.mp4"), [0, 0, 0, 24]);
        if (withPoster) File.WriteAllBytes(folder.File("clip.png"), [0x89, 0x50, 0x4E, 0x47]);
        var first = Player("clip.mp4");
        var second = Player("clip.mp4");
        int prepared = 0;
        first.prepareCompleted += source => prepared++;

        first.Play();
        second.Prepare();
        Assert.False(first.isPrepared);
        host.Step();

        Assert.Equal(1, prepared);
        Assert.True(first.isPrepared && first.isPlaying);
        Assert.True(second.isPrepared && !second.isPlaying);
        Assert.Equal(withPoster, first.HasPicture);
        Assert.Equal(withPoster ? "clip.png" : null, first.targetImage!.Picture?.Name);
        Assert.Equal(0, first.frame);
        Assert.Single(host.Engine.Logger.RecentLines, line => line.Contains(VideoDecoding.MissingLine, StringComparison.Ordinal));

        first.Stop();
        Assert.False(first.isPrepared || first.isPlaying);
        Assert.Null(first.targetImage.Picture);
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    public void A_clip_that_is_no_file_is_one_error_line_and_never_prepares(string entry, string reason)
    {
        if (entry == "named pipe" && !OperatingSystem.IsLinux()) return;
        if (entry == "named pipe") NamedPipe.Make(folder.File("clip.mp4"));
        var player = Player("clip.mp4");

        player.Play();
        host.Step(3);

        Assert.False(player.isPrepared || player.isPlaying);
        Assert.Single(host.Engine.Logger.RecentLines, line => line.Contains("clip.mp4", StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_poster_that_is_a_named_pipe_is_one_line_and_no_picture()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllBytes(folder.File("clip.mp4"), [0, 0, 0, 24]);
        NamedPipe.Make(folder.File("clip.png"));
        var player = Player("clip.mp4");

        await NoHang.Run(() =>
        {
            host.Engine.MakeCurrent();
            player.Play();
            host.Step();
            return true;
        });

        Assert.True(player.isPlaying);
        Assert.False(player.HasPicture);
        Assert.Single(host.Engine.Logger.RecentLines, line => line.Contains("clip.png' cannot be read: it is a named pipe", StringComparison.Ordinal));
    }
}
