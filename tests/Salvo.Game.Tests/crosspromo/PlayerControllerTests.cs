/*
 * Plays promotion videos through a PlayerController and checks which clip and frame come up, when
 * a request is skipped, and what is reported to Java. Each test prepares the VideoRig with cached
 * clips, a list that names them and a check of those clips, then calls Play directly, with no
 * engine frames in between. The play count and the tables of video paths and links are static, so
 * they are read from the classes and not from the controller.
 */
using GameCenter;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly VideoRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Keeps only the calls to the log class, in the order they were made, with their arguments as
    /// text.
    /// </summary>
    private string[] Reports() => rig.Bare.Engine.Java.Calls
        .Where(call => call.ClassName == ClickHelper.KorLogUtilName)
        .Select(call => call.Member + "(" + string.Join(", ", call.Arguments.Select(SentEvents.Text)) + ")")
        .ToArray();

    [Fact]
    public void Successive_plays_alternate_between_two_downloaded_videos()
    {
        string first = rig.CachedClip(1), second = rig.CachedClip(2);
        rig.List(VideoRig.Entry(first, "A"), VideoRig.Entry(second, "B"));
        // A listed clip becomes playable through this check of the files already in the cache, so
        // it comes before the first play.
        rig.CheckCachedClips();
        var controller = rig.Frame(frames: 1);

        var played = new List<string>();
        for (int k = 0; k < 4; k++)
        {
            controller.Play();
            // The file name without its extension is the clip's key, which tells the two videos
            // apart.
            played.Add(Path.GetFileNameWithoutExtension(controller.Player!.url));
        }

        // Which clip comes first is left open; only the alternation is required.
        Assert.Equal(2, played.Distinct().Count());
        Assert.Equal(played[0], played[2]);
        Assert.Equal(played[1], played[3]);
        Assert.NotEqual(played[0], played[1]);
    }

    [Fact]
    public void With_three_frames_and_two_plays_per_frame_the_frame_changes_every_second_play_and_cycles()
    {
        rig.List(VideoRig.Entry(rig.CachedClip(1)));
        rig.CheckCachedClips();
        var controller = rig.Frame(frames: 3);

        var shown = new List<string>();
        for (int k = 0; k < 7; k++)
        {
            controller.Play();
            shown.Add(controller.CurrentUi!.Name);
        }

        // Play k, counted from zero, shows frame k / 2 modulo 3: plays 4 and 5 give Frame2, and
        // play 6 gives 3 modulo 3, so Frame0 again.
        Assert.Equal(["Frame0", "Frame0", "Frame1", "Frame1", "Frame2", "Frame2", "Frame0"], shown);
        // Changing frames must also hide the previous one, or several would be active by now.
        Assert.Single(controller.UiFrames, frame => frame.ActiveSelf);
    }

    [Fact]
    public void After_a_play_as_many_requests_as_the_interval_says_are_skipped()
    {
        rig.Interval = 2;
        rig.List(VideoRig.Entry(rig.CachedClip(1)));
        rig.CheckCachedClips();
        var controller = rig.Frame(frames: 1);

        var plays = new List<int>();
        for (int k = 0; k < 7; k++)
        {
            controller.Play();
            plays.Add(PlayerController._playCount);
        }

        // With an interval of 2, requests 0, 3 and 6 play and the two after each play only repeat
        // the count. The count is static, so these numbers also require that it starts from zero
        // in this test.
        Assert.Equal([1, 1, 1, 2, 2, 2, 3], plays);
    }

    [Fact]
    public void An_interval_that_comes_with_the_list_after_start_up_or_changes_later_applies_from_the_next_play()
    {
        var controller = rig.Frame(frames: 1);
        Assert.True(VideoManager.GetEnable());
        // The controller already exists and the service has been asked whether it is enabled, so a
        // value remembered from that moment would miss this change.
        rig.Interval = 2;
        rig.List(VideoRig.Entry(rig.CachedClip(1)));
        rig.CheckCachedClips();

        var plays = new List<int>();
        for (int k = 0; k < 8; k++)
        {
            // Request 3 was the second play and began a wait of two, so requests 4 and 5 are still
            // skipped although the interval is now 0. Request 6 plays, and with nothing left to
            // skip request 7 plays too.
            if (k == 4) rig.Interval = 0;
            controller.Play();
            plays.Add(PlayerController._playCount);
        }

        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 4], plays);
    }

    [Fact]
    public void A_clip_whose_bytes_no_longer_match_its_name_stops_the_player_and_is_fetched_again()
    {
        string key = rig.CachedClip(1);
        rig.List(VideoRig.Entry(key));
        var controller = rig.Frame(frames: 1);
        rig.CheckCachedClips();
        // The file stays in place under its name but with other contents, so a check that it
        // exists would still pass.
        File.WriteAllBytes(VideoManager.VideoPath[key], [9, 9, 9]);

        controller.Play();

        Assert.False(controller.Player!.GameObject.ActiveSelf);
        Assert.False(controller._videoFrameButton!.Interactable);
        Assert.False(controller.Player.isPlaying);
        // The key has moved from the playable paths back to the links waiting for download, so the
        // damaged file is not offered again before it is replaced.
        Assert.Contains(key, VideoManager.videoLinks.Keys);
        Assert.DoesNotContain(key, VideoManager.VideoPath.Keys);
    }

    [Fact]
    public void A_play_reports_itself_and_a_tap_reports_records_and_opens_the_store_link()
    {
        rig.List(VideoRig.Entry(rig.CachedClip(1), "Kettle"));
        rig.CheckCachedClips();
        var controller = rig.Frame(frames: 1);

        controller.Play();
        controller.OnClick();

        // One list covers the play and the tap, so the order across both calls is checked along
        // with the contents.
        Assert.Equal(
        [
            "LogEvent({name_s=gc_20001, type_s=Tilvex, title_s=Kettle, target_pkg_name_s=pkg.Kettle})",
            "LogEvent({name_s=gc_20002, type_s=Tilvex, title_s=Kettle, target_pkg_name_s=pkg.Kettle})",
            "LogEvent({name_s=gc_20004, type_s=Tilvex, title_s=Kettle, target_pkg_name_s=pkg.Kettle})",
            "LogEvent({name_s=gc_20005, type_s=Tilvex, title_s=Kettle, target_pkg_name_s=pkg.Kettle})",
            "RecordClickTime(pkg.Kettle, 1)",
        ], Reports());
        // The link is the one given in the list entry and is not built from the package, which
        // here is pkg.Kettle.
        Assert.Equal("market://details?id=Kettle", controller.Link);
    }

    [Fact]
    public void Without_the_service_or_packaged_videos_nothing_is_shown()
    {
        // Switched off before the controller is made, and with no clip listed, so there is nothing
        // to fall back on.
        rig.Enable = 0;
        var controller = rig.Frame(frames: 2);

        controller.Play();

        Assert.Equal(0, PlayerController._playCount);
        Assert.All(controller.UiFrames, frame => Assert.False(frame.ActiveSelf));
    }

    [Fact]
    public void Stopping_takes_the_frame_away_with_its_video_and_the_next_play_brings_it_back()
    {
        rig.List(VideoRig.Entry(rig.CachedClip(1)));
        rig.CheckCachedClips();
        var controller = rig.Frame(frames: 2);
        controller.Play();

        controller.StopPlay();

        Assert.All(controller.UiFrames, frame => Assert.False(frame.ActiveSelf));
        Assert.False(controller.Player!.GameObject.ActiveSelf);
        // The rig's interval is left alone here, so no request is skipped and this play shows a
        // frame at once.
        controller.Play();
        Assert.Single(controller.UiFrames, frame => frame.ActiveSelf);
    }
}
