/*
 * Drives the game list inside a started GameWorld: each test opens the list or presses its button,
 * steps the host so that the change takes effect, and then looks at the UI dump, the events sent
 * or the links opened. Replies go straight into AnalysisJsonGameData because the panel's own
 * request has no server to reach. The constructor must make the engine current and point the
 * publisher at a dead port before it loads the home screen.
 */
using GameCenter;
using Salvo.Game.App;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>
/// The game list in the real game, with no server to answer (replies are handed to the panel):
/// what it shows, what a tap reports and opens, the rows it reuses, and the floating button.
/// </summary>
public sealed class GameListPanelTests : IDisposable
{
    /// <summary>
    /// Serves both as the filter on dump lines and as the prefix of the elements tapped. Inside
    /// this class it hides System.IO.Path.
    /// </summary>
    private const string Path = "GameCenter/Card/GameCenterObject/";

    private readonly Scratch folder = new();
    private readonly GameWorld world;

    public GameListPanelTests()
    {
        world = GameWorld.Start(folder.Path);
        world.Engine.MakeCurrent();
        // Nothing listens on port 1, so the panel's own request ends as offline.
        ServerSettings.Use(world.Engine, new ServerSettings().WithPublisher("http://127.0.0.1:1"));
        world.Session.LoadHome();
        // Gives the home screen a frame before a test touches it.
        world.Host.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    private static GameCenterManager Manager => GameCenterManager.Instance!;
    /// <summary>
    /// Looked up afresh at each use. The canvas has to exist by then, so the tests that need the
    /// panel call Open first.
    /// </summary>
    private HostGameCenter Panel => Manager._gameCenterCanvas!.GetComponent<HostGameCenter>()!;

    /// <summary>
    /// The name also yields the package and the store link: Beta becomes org.sample.beta. It is
    /// pasted in unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static string Entry(string name) =>
        $$$"""{"game":{"name":"{{{name}}}","package":"org.sample.{{{name.ToLowerInvariant()}}}","link":"market://details?id=org.sample.{{{name.ToLowerInvariant()}}}","desc":"About {{{name}}}"}}""";

    private static string Reply(params string[] names) =>
        """{"error_code":0,"data":[""" + string.Join(',', names.Select(Entry)) + "]}";


    /// <summary>
    /// Reads the titles out of the UI dump, in dump order. The six characters of text=" are skipped
    /// and the closing quote is cut off, which relies on the text being the last thing on its line.
    /// Hidden rows must not appear in the result, as the test with a shorter list expects.
    /// </summary>
    private string[] Shown() => world.Host.DumpUi().Split('\n')
        .Where(line => line.Contains(Path, StringComparison.Ordinal) && line.Contains("/Title text", StringComparison.Ordinal))
        .Select(line => line[(line.IndexOf("text=\"", StringComparison.Ordinal) + 6)..^1])
        .ToArray();

    private void Open()
    {
        Assert.True(Manager.ShowGameCenter());
        world.Host.Step();
    }

    private void Close()
    {
        Manager.HindGameCenter();
        world.Host.Step();
    }

    [Fact]
    public void Opening_reports_and_asks_until_a_reply_is_read_then_shows_the_first_game_large_and_the_others_as_rows()
    {
        Open();
        Assert.Equal(["{name_s=gc_10001, type_s=GameCenter}"], SentEvents.Promotions(world.Engine));
        Assert.False(Panel.GameCenterObject!.ActiveSelf);
        // Waits for the panel's own request to fail first, so that its error cannot arrive after
        // the reply handed over below.
        world.Host.StepUntil(() => Panel.StatusText!.Value == HostGameCenter.NetworkErrorText, 600);

        Assert.True(Panel.AnalysisJsonGameData(Reply("Alpha", "Beta", "Gamma")));
        world.Host.Step();

        Assert.Equal(["Alpha", "Beta", "Gamma"], Shown());
        Assert.Equal(["item1", "item2"], Panel._recommendList.Select(row => row.GameObject.Name));
        // The large entry has its own click name and the rows are numbered from one: item1 reports
        // gc_10011 and item2 gc_10012.
        Assert.Equal(["gc_10003", "gc_10011", "gc_10012"], new[] { Panel.HotRecommend!.clickName }.Concat(Panel._recommendList.Select(r => r.clickName)));
        // The newest event marks a list that was read and shown. The test of an unreadable reply
        // checks that this event is missing.
        Assert.Equal("{name_s=gc_10004, type_s=GameCenter}", SentEvents.Promotions(world.Engine)[^1]);
    }

    [Fact]
    public void A_reply_the_list_cannot_read_leaves_it_empty_with_one_line()
    {
        Open();

        Assert.False(Panel.AnalysisJsonGameData("""{"error_code":0,"data":"many"}"""));

        Assert.False(Panel.GameCenterObject!.ActiveSelf);
        Assert.Equal(1, world.LogLinesContaining("game list: the reply is not the expected JSON"));
        Assert.DoesNotContain(SentEvents.Promotions(world.Engine), e => e.Contains("gc_10004", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_again_reuses_the_rows_and_a_shorter_list_leaves_the_rest_hidden()
    {
        Open();
        Panel.AnalysisJsonGameData(Reply("Alpha", "Beta", "Gamma"));
        // A copy, because the panel's list is the thing that might change. The later comparisons
        // then show the same row objects in the same order.
        var rows = Panel._recommendList.ToArray();
        Close();
        Assert.All(rows, row => Assert.False(row.GameObject.ActiveSelf));

        Open();
        Panel.AnalysisJsonGameData(Reply("Delta", "Epsilon", "Zeta"));
        Assert.Equal(rows, Panel._recommendList);
        Close();

        Open();
        // The only game takes the large place, so both rows stay in the list for later use but
        // hidden.
        Panel.AnalysisJsonGameData(Reply("Solo"));
        world.Host.Step();
        Assert.Equal(["Solo"], Shown());
        Assert.Equal(rows, Panel._recommendList);
    }

    [Fact]
    public void A_tap_reports_the_game_then_its_own_event_and_opens_its_store_page_on_the_web()
    {
        Open();
        Panel.AnalysisJsonGameData(Reply("Alpha", "Beta"));
        world.Host.Step();

        // The row is tapped before the large entry, so the second game comes first in the events
        // and links expected below.
        world.Host.Tap(Path + "ListView/ListContent/item1/Backdrop");
        world.Host.Tap(Path + "HotRecommend/Backdrop");

        // Each tap sends two events, first the shared gc_10002 with the game's title and package,
        // then the one for the place tapped. Taking the last four leaves out those sent when the
        // list opened and filled.
        Assert.Equal(
        [
            "{name_s=gc_10002, type_s=GameCenter, title_s=Beta, target_pkg_name_s=org.sample.beta}",
            "{name_s=gc_10011, type_s=GameCenter}",
            "{name_s=gc_10002, type_s=GameCenter, title_s=Alpha, target_pkg_name_s=org.sample.alpha}",
            "{name_s=gc_10003, type_s=GameCenter}",
        ], SentEvents.Promotions(world.Engine)[^4..]);
        Assert.Equal(
            [StoreWebPages.Current.DetailsPrefix + "org.sample.beta", StoreWebPages.Current.DetailsPrefix + "org.sample.alpha"],
            world.Engine.Links.Opened);
    }

    [Fact]
    public void Esc_closes_the_list_and_does_nothing_else()
    {
        Open();

        // A key press takes two frames: one with the key down and one after its release.
        world.Engine.Input.SetKey(Key.Escape, true);
        world.Host.Step();
        world.Engine.Input.SetKey(Key.Escape, false);
        world.Host.Step();

        Assert.False(Manager.IsShowing);
        // The quit dialog must stay closed, or the one key press would have acted on both the list
        // and the screen behind it.
        Assert.False(world.Screens.UIQuit!.ActiveSelf);
    }

    [Fact]
    public void The_button_slides_onto_its_mark_shakes_for_its_time_and_opens_the_list()
    {
        var button = GameCenterButton.Instance!;
        var bar = GameCenterButtonBar.Instance!;
        // The extra tenth of a second carries the slide past its end, so the position can be
        // compared exactly with the target.
        world.Host.StepSeconds(bar.moveTime + 0.1f);
        Assert.Equal(bar._targetPosition, bar.Button!.AnchoredPosition);
        Assert.True(button._shake!.Enabled);

        world.Host.StepSeconds(button.AnimationTime);
        Assert.False(button._shake.Enabled);
        // The shake has to end upright, not at whatever angle its last frame had.
        Assert.Equal(0f, button.Transform.LocalEulerAngles.Z);

        // The day's sign-in may lie over the home screen, so the button is pressed as a click, not a tap at its place.
        Assert.True(world.Host.Element<Salvo.Platform.UI.Button>("UIMain/GameCenterButtonBar/BtnGameCenter").Click());
        Assert.True(Manager.IsShowing);
    }

    [Fact]
    public void Asked_for_the_native_list_the_button_opens_the_sdk_screen_which_on_the_desktop_is_the_same_list()
    {
        GameCenterButton.Instance!.UseNativeGameCenter = true;

        GameCenterButton.Instance.OnGameCenterClick();

        // Both halves matter: the call must go out through the Java bridge, and the desktop's
        // answer to it must show the manager's own list.
        Assert.Contains(world.Engine.Java.Calls, call => call.ClassName == GameCenterManager.NativeGameCenterName && call.Member == "startActivity");
        Assert.True(Manager.IsShowing);
    }
}
