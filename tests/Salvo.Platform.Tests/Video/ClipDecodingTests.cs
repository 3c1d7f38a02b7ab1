using Salvo.Platform.Tests.Net;

namespace Salvo.Platform.Tests.Video;

/// <summary>
/// The decoder reads the one file it is given: text dressed up as an MP4 (a playlist naming another
/// clip beside it) is refused before any decoder starts, and a real MP4 plays whatever its name.
/// </summary>
public sealed class ClipDecodingTests : IDisposable
{
    private readonly VideoStage stage = new(decodeVideo: true);

    public void Dispose() => stage.Dispose();

    public static TheoryData<string> Disguised => new()
    {
        "#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\nhidden.mp4\n#EXT-X-ENDLIST\n",
        "ffconcat version 1.0\nfile hidden.mp4\n",
    };

    [Theory]
    [MemberData(nameof(Disguised))]
    public void A_playlist_named_mp4_is_refused_with_one_line_and_the_clip_it_names_is_never_read(string playlist)
    {
        TestClips.TryEncode(stage.Folder.File("hidden.mp4"), 64, 48);
        File.WriteAllText(stage.Folder.File("clip.mp4"), playlist);
        var player = stage.Player("clip.mp4");

        player.Play();
        Assert.True(NetTesting.RunUntil(stage.Host, () => player.isPrepared), "the player never settled");
        stage.Host.Step(5);

        Assert.Null(player.texture);
        Assert.False(player.HasPicture);
        Assert.Single(stage.Host.Engine.Logger.RecentLines, line => line.Contains("clip.mp4' is not decoded: it does not begin with an MP4 file's ftyp box", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("clip.mp4")]
    [InlineData("-i \"odd\" clip.mp4")]
    public void A_real_MP4_plays_whatever_its_name(string name)
    {
        // Without ffmpeg there is no clip to make; what the player does then is the other tests' part.
        if (!TestClips.TryEncode(stage.Folder.File(name), 64, 48)) return;
        var player = stage.Player(name);

        player.Play();

        Assert.True(NetTesting.RunUntil(stage.Host, () => player.frame >= 3), "the clip never played");
        Assert.True(player.isPlaying);
        Assert.Equal((64, 48), (player.texture!.Width, player.texture.Height));
    }
}
