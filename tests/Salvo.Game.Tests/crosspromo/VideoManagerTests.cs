/*
 * Checks how VideoManager turns the promotion service's replies into the clips it may play, and
 * how it keeps the clip folder in step with them. Tests set Enable or Info on the VideoRig, whose
 * Java class answers with them, then call VideoManager and look at its static VideoPath and
 * videoLinks, the log and the folder. A clip's key is the MD5 of its bytes; it follows the & in
 * video_url and is also the file name.
 */
using GameCenter;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class VideoManagerTests : IDisposable
{
    private readonly VideoRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_the_value_one_switches_the_videos_on(int answer, bool enabled)
    {
        rig.Enable = answer;

        Assert.Equal(enabled, VideoManager.GetEnable());
        Assert.True(Directory.Exists(rig.VideoFolder));
    }

    [Fact]
    public void Files_the_list_names_are_kept_and_every_other_clip_in_the_folder_is_deleted()
    {
        string listed = rig.CachedClip(1);
        string stray = rig.CachedClip(2);
        string odd = Path.Combine(rig.VideoFolder, "notes.mp4");
        File.WriteAllText(odd, "x");
        rig.List(VideoRig.Entry(listed));

        // Runs frames until no download task is left, because the clips on disk are looked at off
        // the main thread and VideoPath is read right after.
        rig.CheckCachedClips();

        Assert.Equal([listed], VideoManager.VideoPath.Keys);
        Assert.True(File.Exists(VideoManager.VideoPath[listed]));
        Assert.False(File.Exists(Path.Combine(rig.VideoFolder, stray + VideoManager.VideoExtension)));
        Assert.False(File.Exists(odd));
    }

    public static TheoryData<string> UnusableEntries => new()
    {
        // No MD5 key, a key that climbs out of the folder, a key that is no MD5, no link.
        """{"video_url":"http://127.0.0.1:9/v.mp4","pkg_url":"x"}""",
        """{"video_url":"http://127.0.0.1:9/v.mp4&../../escape","pkg_url":"x"}""",
        """{"video_url":"http://127.0.0.1:9/v.mp4&ABCDEF","pkg_url":"x"}""",
        """{"video_url":"http://127.0.0.1:9/v.mp4&0123456789abcdef0123456789abcdef"}""",
        "null",
    };

    [Theory]
    [MemberData(nameof(UnusableEntries))]
    public void An_entry_that_cannot_be_verified_or_opened_is_left_out_with_one_line_and_the_rest_are_used(string entry)
    {
        string good = rig.CachedClip(3);
        rig.List(entry, VideoRig.Entry(good));

        VideoManager.GetVideo();

        Assert.Equal([good], VideoManager.videoLinks.Keys);
        Assert.Equal(1, rig.Bare.LogLines("entries without an address"));
        Assert.Equal([good + VideoManager.VideoExtension], Directory.GetFiles(rig.VideoFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"not\":\"a list\"}")]
    [InlineData("[1,2,3")]
    public void A_reply_that_is_no_list_reads_as_no_videos(string reply)
    {
        // No list names this clip, so it is removed like any stray and the folder ends up empty.
        rig.CachedClip(4);
        rig.Info = reply;

        VideoManager.GetVideo();

        Assert.Empty(VideoManager.VideoPath);
        Assert.Empty(Directory.GetFiles(rig.VideoFolder));
    }

    [Fact]
    public void A_list_longer_than_any_frame_could_show_is_not_used()
    {
        // One entry over the limit. Each seed gives different bytes and so a different key, which
        // keeps the entries distinct. The whole list is dropped, not cut down to the limit.
        rig.List(Enumerable.Range(0, VideoManager.MaxVideos + 1).Select(k => VideoRig.Entry(rig.CachedClip((byte)k))).ToArray());

        VideoManager.GetVideo();

        Assert.Empty(VideoManager.videoLinks);
        Assert.Equal(1, rig.Bare.LogLines("it is not used"));
    }
}
