/*
 * Follows a VideoPlayer through preparing, playing and stopping when decoding is switched off, and
 * through clips and posters that cannot be read as files. Each test puts files into the stage's
 * scratch folder, starts a player on clip.mp4 and steps the host, since the player's state only
 * moves on with a frame. Failures are read from the engine's recent log lines, where each must
 * appear exactly once.
 */
using Salvo.Platform.Tests.Storage;
using Salvo.Platform.Video;

namespace Salvo.Platform.Tests.Video;

/// <summary>The player on a machine without ffmpeg: the same states, one line, and the poster or nothing.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    // A file-type box and nothing more: it passes for an MP4 until something decodes it.
    private static byte[] MinimalMp4Header => [0, 0, 0, 16, .. "ftypisom"u8, 0, 0, 2, 0];

    private readonly VideoStage stage = new(decodeVideo: false);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_ffmpeg_a_clip_goes_through_prepared_playing_and_stop_showing_its_poster_or_nothing(bool withPoster)
    {
        File.WriteAllBytes(stage.Folder.File("clip.mp4"), MinimalMp4Header);
        // The poster is looked for beside the clip, under the clip's name with the ending png.
        if (withPoster) File.WriteAllBytes(stage.Folder.File("clip.png"), [0x89, 0x50, 0x4E, 0x47]);
        var first = stage.Player("clip.mp4");
        var second = stage.Player("clip.mp4");
        int prepared = 0;
        first.prepareCompleted += source => prepared++;

        first.Play();
        // Play prepares and then plays; Prepare alone leaves the second player prepared but not
        // playing.
        second.Prepare();
        // Nothing is prepared within the call itself: a handler added before the next frame still
        // gets the event.
        Assert.False(first.isPrepared);
        stage.Host.Step();

        Assert.Equal(1, prepared);
        Assert.True(first.isPrepared && first.isPlaying);
        Assert.True(second.isPrepared && !second.isPlaying);
        Assert.Equal(withPoster, first.HasPicture);
        Assert.Equal(withPoster ? "clip.png" : null, first.targetImage!.Picture?.Name);
        Assert.Equal(0, first.frame);
        // Two players met the missing decoder, yet the line is logged once for the engine.
        Assert.Single(stage.Host.Engine.Logger.RecentLines, line => line.Contains(VideoDecoding.MissingLine, StringComparison.Ordinal));

        first.Stop();
        // Stop also undoes the preparation and takes the poster off the target image.
        Assert.False(first.isPrepared || first.isPlaying);
        Assert.Null(first.targetImage.Picture);
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    public void A_clip_that_is_no_file_is_one_error_line_and_never_prepares(string entry, string reason)
    {
        // Named pipes are made on Linux only; elsewhere this row passes without checking anything.
        // The "missing" row creates no entry at all.
        if (entry == "named pipe" && !OperatingSystem.IsLinux()) return;
        if (entry == "named pipe") NamedPipe.Make(stage.Folder.File("clip.mp4"));
        var player = stage.Player("clip.mp4");

        player.Play();
        // Several frames, to show that the error is not logged again on each one.
        stage.Host.Step(3);

        Assert.False(player.isPrepared || player.isPlaying);
        Assert.Single(stage.Host.Engine.Logger.RecentLines, line => line.Contains("clip.mp4", StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_poster_that_is_a_named_pipe_is_one_line_and_no_picture()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllBytes(stage.Folder.File("clip.mp4"), MinimalMp4Header);
        NamedPipe.Make(stage.Folder.File("clip.png"));
        var player = stage.Player("clip.mp4");

        // Opening a pipe that has no writer can block for good, so playing and stepping run inside
        // NoHang.
        await NoHang.Run(() =>
        {
            // The delegate may run on another thread than the one the stage was built on, so it
            // makes the engine current again before using the player.
            stage.Host.Engine.MakeCurrent();
            player.Play();
            stage.Host.Step();
            return true;
        });

        // The clip itself is accepted, so an unreadable poster costs the picture but not the
        // playback.
        Assert.True(player.isPlaying);
        Assert.False(player.HasPicture);
        Assert.Single(stage.Host.Engine.Logger.RecentLines, line => line.Contains("clip.png' cannot be read: it is a named pipe", StringComparison.Ordinal));
    }
}
