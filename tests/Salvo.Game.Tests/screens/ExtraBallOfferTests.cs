/*
 * Covers the offer from two starting points. Tests about taking the offer boot an AdRig, whose
 * fill and ad length decide whether a video is ready and how long it runs, and reach the preview
 * through OpenPreview. Tests about the die use Previewed, a plain world without that rig, and call
 * ShowExtraBallAward directly. Both then read the same UIManager state, the ball count and the
 * reported click codes. The roll runs on the game clock, so the tests move it by stepping the
 * host.
 */
using Salvo.Game.Ads;
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Screens;

/// <summary>The level preview's extra-ball offer: when it can be taken, the video, the roll of the die and its reset.</summary>
public sealed class ExtraBallOfferTests : IDisposable
{
    private const string Offer = "UIPreview/CanAward/BtnExtraBall";
    private const int PreviewLevel = 4;

    private readonly Scratch scratch = new();

    public ExtraBallOfferTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// What stands in the way of the offer in a case. OfferHidden and Offline are set and lifted
    /// while the test runs; NoVideo is fixed from the start by the rig's fill.
    /// </summary>
    public enum Blocker
    {
        None,
        OfferHidden,
        Offline,
        NoVideo,
    }

    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.OfferHidden, false)]
    [InlineData(Blocker.Offline, false)]
    [InlineData(Blocker.NoVideo, false)]
    public void The_offer_is_tappable_exactly_while_it_shows_online_with_a_video_ready_and_again_once_the_blocker_goes(Blocker blocker, bool tappable)
    {
        using var rig = new AdRig(fill: blocker == Blocker.NoVideo ? 0f : 1f, adSeconds: 0f, realHelper: true);
        OpenPreview(rig.Host);
        var screens = UIManager.Instance;
        if (blocker == Blocker.OfferHidden) screens.CanAward!.SetActive(false);
        if (blocker == Blocker.Offline) rig.Engine.Network.Report(false);

        // The button is read a second after the change, so the test does not depend on the frame
        // in which the change is noticed.
        rig.Host.StepSeconds(1f);
        Assert.Equal(tappable, screens.BtnExtraBall!.Interactable);

        if (blocker == Blocker.OfferHidden) screens.CanAward!.SetActive(true);
        if (blocker == Blocker.Offline) rig.Engine.Network.Report(true);
        rig.Host.StepSeconds(1f);
        // The hidden and offline cases have to recover. With NoVideo the fill is still 0, so the
        // button stays untappable to the end.
        Assert.Equal(blocker != Blocker.NoVideo, screens.BtnExtraBall.Interactable);
    }

    public static TheoryData<string> WaysToTakeAndClose => new() { "tap", "keys" };

    [Theory]
    [MemberData(nameof(WaysToTakeAndClose))]
    public void A_watched_video_opens_the_roll_which_goes_on_to_its_prize_when_the_overlay_is_closed(string way)
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 0f, realHelper: true);
        OpenPreview(rig.Host);
        var screens = UIManager.Instance;
        rig.StepUntil(() => screens.BtnExtraBall!.Interactable, "a tappable offer");

        if (way == "tap") rig.Host.Tap(Offer);
        else PressKey(rig.Host, Key.E);
        rig.StepUntil(() => screens.isShowExtraBallAward, "the roll");
        Assert.True(screens.AwardExtraBall!.ActiveInHierarchy);
        // 64001 comes from opening the preview with a video ready, 64006 from taking the offer and
        // 64004 from the video watched to its end.
        Assert.Equal(["64001", "64006", "64004"], OfferEventsSinceThePreviewOpened(rig.Engine));

        if (way == "tap") rig.Host.Tap("UIPreview/AwardExtraBall/Card/BtnCloseAward");
        else PressKey(rig.Host, Key.Escape);
        Assert.False(screens.AwardExtraBall.ActiveSelf);
        // The Esc that closed the overlay must stop there and not leave the preview as well.
        Assert.Equal(ScreenState.Preview, screens.Screen);
        // Closing only hides the overlay and the roll goes on behind it. Six faces at 0.3 s need
        // about 1.8 s plus some frames, so 2.5 s is enough for the prize.
        rig.Host.StepSeconds(2.5f);
        Assert.False(screens.isShowExtraBallAward);
        Assert.InRange(GameManager.Instance.ExtraBallCount, 1, 6);
        Assert.False(screens.CanAward!.ActiveSelf);
        Assert.False(screens.BtnExtraBall!.Interactable);
    }

    [Fact]
    public void A_video_closed_early_reports_64005_and_leaves_the_offer_to_take_again()
    {
        // Thirty seconds keep the video running long enough for CloseEarly to cut it short.
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        OpenPreview(rig.Host);
        var screens = UIManager.Instance;
        rig.StepUntil(() => screens.BtnExtraBall!.Interactable, "a tappable offer");

        rig.Host.Tap(Offer);
        rig.StepUntil(() => rig.Network.IsShowing, "the video");
        rig.Network.CloseEarly();
        rig.StepUntil(() => SentEvents.Clicks(rig.Engine, "64005") > 0, "the early close");

        Assert.Equal(["64001", "64006", "64005"], OfferEventsSinceThePreviewOpened(rig.Engine));
        Assert.False(screens.isShowExtraBallAward);
        Assert.False(screens.AwardExtraBall!.ActiveSelf);
        Assert.True(screens.CanAward!.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.ExtraBallCount);
        // Nothing was won, so the offer stays, but its button works again only when another video
        // is ready.
        rig.StepUntil(() => screens.BtnExtraBall!.Interactable, "the offer again with the next video");
    }

    [Fact]
    public void A_tap_with_no_video_ready_reports_64006_and_does_nothing_else()
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 0f, realHelper: true);
        OpenPreview(rig.Host);
        var screens = UIManager.Instance;

        // Calls the handler directly, because the button is not interactable without a video and a
        // tap would not reach it.
        screens.OnClickExtraBall();
        rig.Host.StepSeconds(1f);

        Assert.Equal(["64002", "64006"], OfferEventsSinceThePreviewOpened(rig.Engine));
        Assert.Equal("", ADManager.Instance.currentADID);
        Assert.False(rig.Network.IsShowing);
        Assert.False(screens.AwardExtraBall!.ActiveSelf);
    }

    [Fact]
    public void The_roll_shows_six_faces_0_3_s_apart_and_the_sixth_is_the_prize()
    {
        using var world = Previewed();
        var screens = world.Screens;
        screens.ShowExtraBallAward();
        Assert.False(screens.imgAwardRandom!.GameObject.ActiveSelf);

        var faces = new List<(float At, Sprite Face)>();
        float start = world.Engine.Time.Time;
        int left = screens.ExtraCount;
        // Takes a sample in each frame where ExtraCount has changed, so a face is timed by the
        // frame that brought it. If the roll stalls, the 3 s limit ends the loop and the count
        // below fails.
        while (faces.Count < 6 && world.Engine.Time.Time - start < 3f)
        {
            world.Host.Step();
            if (screens.ExtraCount == left) continue;
            left = screens.ExtraCount;
            faces.Add((world.Engine.Time.Time, screens.imgAwardRandom.Sprite!));
        }

        Assert.Equal(6, faces.Count);
        // With the start time put in front, six faces give six gaps, and the wait before the first
        // face is checked as well.
        var times = faces.Select(f => f.At).Prepend(start).ToArray();
        const float rounding = 1e-3f;
        // Faces change only on a frame, so a gap may run over by up to one frame time. The 1e-3
        // allows for float rounding.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a),
            gap => Assert.InRange(gap, UIManager.ExtraBallFaceSeconds - rounding, UIManager.ExtraBallFaceSeconds + world.Host.FrameTime + rounding));
        // Faces lie in the array in order from one, so the sprite at index 2 is a roll of 3, and
        // spriteAwarded[2] is the picture that goes with it.
        int prize = Array.IndexOf(screens.spriteRandom, faces[^1].Face) + 1;
        Assert.Equal(prize, world.Session.ExtraBallCount);
        Assert.Equal(1, SentEvents.Of(world.Engine).Count(call => call == $"logClick(64003, {{position_x_l={prize}}})"));
        Assert.Same(screens.spriteAwarded[prize - 1], screens.Awardedjq!.Sprite);
        Assert.True(screens.Awardedjq.Transform.Parent!.GameObject.ActiveInHierarchy);
        Assert.False(screens.CanAward!.ActiveSelf);
        Assert.False(screens.BtnExtraBall!.Interactable);
        Assert.True(screens.AwardExtraBall!.ActiveSelf);

        // One more second must change nothing: the last face stays, the prize is not reported
        // twice and the counter stands at its full number again.
        world.Host.StepSeconds(1f);
        Assert.Same(faces[^1].Face, screens.imgAwardRandom.Sprite);
        Assert.Equal(UIManager.ExtraBallFaces, screens.ExtraCount);
        Assert.Equal(1, SentEvents.Clicks(world.Engine, "64003"));
    }

    [Fact]
    public void The_roll_holds_while_the_game_clock_is_stopped()
    {
        using var world = Previewed();
        var screens = world.Screens;
        screens.ShowExtraBallAward();
        world.Host.StepSeconds(0.7f);
        // By 0.7 s the faces due at 0.3 and 0.6 s have been shown, which leaves 6 - 2 = 4.
        Assert.Equal(4, screens.ExtraCount);
        var face = screens.imgAwardRandom!.Sprite;

        world.Engine.Time.TimeScale = 0f;
        // Three seconds are longer than a whole roll, so a roll that ignored the stopped clock
        // would have finished and given its prize.
        world.Host.StepSeconds(3f);
        Assert.Equal(4, screens.ExtraCount);
        Assert.Same(face, screens.imgAwardRandom.Sprite);
        Assert.Equal(0, world.Session.ExtraBallCount);

        world.Engine.Time.TimeScale = 1f;
        // The four faces left need about 1.2 s, so the roll ends within this time.
        world.Host.StepSeconds(1.5f);
        Assert.False(screens.isShowExtraBallAward);
        Assert.InRange(world.Session.ExtraBallCount, 1, 6);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(2.5f)]
    public void Opening_a_preview_again_resets_the_offer_whether_the_roll_was_running_or_won(float rolledFor)
    {
        using var world = Previewed();
        var screens = world.Screens;
        screens.ShowExtraBallAward();
        // 0.7 s stops in the middle of the roll, and 2.5 s lies past its end with the prize
        // already given.
        world.Host.StepSeconds(rolledFor);

        world.Open(PreviewLevel + 1);
        Assert.False(screens.isShowExtraBallAward);
        Assert.Equal(UIManager.ExtraBallFaces, screens.ExtraCount);
        Assert.False(screens.AwardExtraBall!.ActiveSelf);
        Assert.True(screens.CanAward!.ActiveInHierarchy);
        Assert.False(screens.Awardedjq!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(0, world.Session.ExtraBallCount);

        // Waits longer than a whole roll, so a first roll that was still running would show up
        // here as extra balls.
        world.Host.StepSeconds(2.5f);
        Assert.Equal(0, world.Session.ExtraBallCount);
    }

    [Fact]
    public void Opening_a_preview_with_a_video_ready_reports_64001()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 0f, realHelper: true);
        OpenPreview(rig.Host);

        Assert.Equal(["64001"], OfferEventsSinceThePreviewOpened(rig.Engine));
        Assert.True(UIManager.Instance.BtnExtraBall!.Interactable);
    }

    /// <summary>
    /// Returns a world standing on the preview of PreviewLevel, which the caller must dispose. It
    /// reads the package that the constructor wrote to the scratch folder.
    /// </summary>
    private GameWorld Previewed()
    {
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        // The first launch starts level 1 at once; its bars settle before another level opens.
        world.Host.StepSeconds(UIManager.StartLevelSeconds + 0.5f);
        world.Open(PreviewLevel);
        return world;
    }

    // As the level selection opens a level, on a game booted with its ads.
    private static void OpenPreview(HeadlessHost host)
    {
        // The GameObject constructor is given no engine, so the host's engine has to be the
        // current one before the object is made.
        host.Engine.MakeCurrent();
        new GameObject("OpenPreview").AddComponent(new OpenLevelAtStart(PreviewLevel, start: false));
        host.Step();
    }

    /// <summary>
    /// Holds the key down for one frame and lets it go for another, so that a later press starts
    /// from a released key.
    /// </summary>
    private static void PressKey(HeadlessHost host, Key key)
    {
        host.Engine.Input.SetKey(key, true);
        host.Step();
        host.Engine.Input.SetKey(key, false);
        host.Step();
    }

    // The offer's events ("64001" …) in the order they were reported since the last preview opened.
    private static string[] OfferEventsSinceThePreviewOpened(Engine engine)
    {
        var names = SentEvents.ClickNames(engine);
        // LastIndexOf gives -1 when no preview was opened; Skip(0) then keeps the whole list.
        int opened = Array.LastIndexOf(names, "00009 UI Preview Show");
        return [.. names.Skip(opened + 1).Where(n => n.StartsWith("6400", StringComparison.Ordinal))];
    }
}
