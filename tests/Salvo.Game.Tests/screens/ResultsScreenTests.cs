/*
 * Checks the results screen by driving the real scene frame by frame and reading back panels,
 * texts, sent events and the shell balance. Most tests build a world with Playing, which starts
 * level 2, or with Lost, which goes on to lose it, and then open a panel through the screen
 * manager's Result calls. The two tests that need an advertisement on screen use an AdRig and the
 * game's singletons instead. The package must be in the scratch folder before a world starts, and
 * simulated time passes just when the host is stepped, so each wait is spelled out in seconds or
 * frames.
 */
using Salvo.Game.Ads;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The results screen on the real scene: its three panels, the star reveal, the revive and the ways out.</summary>
public sealed class ResultsScreenTests : IDisposable
{
    /// <summary>
    /// Event names that the panel test keeps from the click log. Other clicks sent while the level
    /// starts are dropped, while a repeated or unexpected name from this list still makes the
    /// comparison fail.
    /// </summary>
    private static readonly string[] ResultEvents =
        ["00008 UI Continue Game Show", "00010 UI Level Win Show", "00011 UI Game Lose Show", "00012 UI Infinite Show", "00036 Btn Revive"];

    private readonly Scratch scratch = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case writes the package into its own
    /// scratch folder before its body runs. The world is disposed at the end of the test method,
    /// ahead of this class's Dispose.
    /// </summary>
    public ResultsScreenTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    public enum Panel
    {
        Win,
        Lose,
        Endless,
    }

    /// <summary>Level 2 of the small package, started, with <paramref name="rows"/> as its board when given.</summary>
    private GameWorld Playing(params string[] rows)
    {
        // The board has to be written before the world starts from the package. Levels are opened
        // by zero-based index, so Open(1) below plays mapdata2.txt, which is level 2.
        if (rows.Length > 0) scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, rows));
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);
        world.Screens.OnClickStartLevel();
        // The bars take one second to slide in after a start; 1.1 s leaves the level ready for
        // play.
        world.Host.StepSeconds(1.1f);
        return world;
    }

    /// <summary>Opens <paramref name="panel"/> as the session does at the end of a level or run.</summary>
    private static void Open(GameWorld world, Panel panel)
    {
        var screens = world.Screens;
        switch (panel)
        {
            case Panel.Win:
                // The arguments are the level number, the score and the star count.
                screens.ResultSuccess(2, 150, 3);
                break;
            case Panel.Lose:
                screens.ResultFail(2, 150);
                break;
            case Panel.Endless:
                // An endless run is started first so that the session is in endless mode when its
                // panel opens. ResultInfinite takes the best score and then this run's score, here
                // 9 and 4.
                screens.LoadInfiniteLevel();
                world.Host.StepSeconds(1.1f);
                screens.ResultInfinite(9, 4);
                break;
        }
    }

    private static GameObject PanelOf(LevelResult results, Panel panel) => panel switch
    {
        Panel.Win => results.result!,
        Panel.Lose => results.resultFail!,
        _ => results.resultInfinite!,
    };

    /// <summary>
    /// Lists the panels whose own active flag is set, in enum order. The flag says nothing about
    /// the screen around them, so a panel can be listed while the results screen is hidden; tests
    /// that care check IsShowing as well.
    /// </summary>
    private static Panel[] Shown(LevelResult results) =>
        Enum.GetValues<Panel>().Where(p => PanelOf(results, p).ActiveSelf).ToArray();

    private static IEnumerable<string> Events(GameWorld world) => SentEvents.ClickNames(world.Engine);

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so two frames have passed on
    /// return. Expected states in the key table are those of that moment.
    /// </summary>
    private static void PressKey(GameWorld world, Key key)
    {
        world.Engine.Input.SetKey(key, true);
        world.Host.Step();
        world.Engine.Input.SetKey(key, false);
        world.Host.Step();
    }

    /// <summary>
    /// Bursts hang directly under the screen manager's object, not under the results screen. The
    /// count holds as long as nothing else is parented there.
    /// </summary>
    private static int Bursts(GameWorld world) => world.Screens.Transform.ChildCount;

    [Theory]
    [InlineData(Panel.Win, SoundNames.Win, new[] { "00010 UI Level Win Show" })]
    [InlineData(Panel.Lose, SoundNames.Lose, new[] { "00008 UI Continue Game Show", "00011 UI Game Lose Show" })]
    [InlineData(Panel.Endless, SoundNames.Win, new[] { "00012 UI Infinite Show" })]
    public void Each_ending_shows_its_panel_alone_reports_it_once_and_plays_its_jingle(Panel panel, string jingle, string[] events)
    {
        using var world = Playing();
        Open(world, panel);

        var results = world.Screens.UIResult!;
        Assert.True(results.IsShowing);
        Assert.Equal([panel], Shown(results));
        // The sequences are compared in order and with repeats, so the loss panel has to report
        // the continue offer before the loss itself, each once.
        Assert.Equal(events, Events(world).Where(ResultEvents.Contains));
        Assert.True(world.Engine.FindSingleton<AudioManager>()!.IsPlaying(jingle));
    }

    [Fact]
    public void The_panels_show_the_level_and_score_the_revive_price_and_the_endless_scores()
    {
        using var world = Playing();
        var results = world.Screens.UIResult!;
        // With two revives already bought the next one costs 300, which is 100 times one more than
        // the count.
        world.Session.ContinueTimes = 2;

        // The three results follow one another without a frame in between, so the texts must be
        // filled in by the calls themselves. The star reveal gets no time to run, which is why the
        // star count is looked up in the log.
        world.Screens.ResultSuccess(12, 345, 2);
        Assert.Equal(("12", "345"), (results.txtLevel!.Value, results.txtScore!.Value));
        Assert.True(world.Logged("~~~~showStarCount == 2"));
        world.Screens.ResultFail(12, 345);
        Assert.Equal("300", results.btnAdContinue!.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value);
        world.Screens.ResultInfinite(40, 17);
        Assert.Equal(("40", "17"), (results.txtMaxScore!.Value, results.txtCurScore!.Value));
    }

    /// <summary>Each star shows 0.3 s after the one before; its burst starts 0.6 s later and is gone a second after that.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Stars_appear_every_three_tenths_of_a_second_each_with_a_burst_that_plays_out_and_is_removed(int stars)
    {
        using var world = Playing();
        var results = world.Screens.UIResult!;
        // Times are noted at the end of the frame in which a change is first seen, so they can lag
        // the change by up to a frame. With three stars the expected times are 0.3, 0.6 and 0.9 s
        // for the stars, 0.9, 1.2 and 1.5 s for the bursts, and 1.9, 2.2 and 2.5 s for their
        // removal.
        var shownAt = new float?[3];
        var seen = new List<(GameObject Burst, float Begin)>();
        var gone = new Dictionary<GameObject, float>();

        world.Screens.ResultSuccess(2, 150, stars);
        // The 200 frames have to cover the 2.5 s that three stars take. If they did not, the
        // lookup of a burst's removal time below would throw for the missing entry.
        for (int frame = 1; frame <= 200; frame++)
        {
            world.Host.Step();
            float t = frame * world.Host.FrameTime;
            for (int k = 0; k < 3; k++)
                if (shownAt[k] is null && results.imgStars[k].GameObject.ActiveSelf) shownAt[k] = t;
            // A burst is recognised as a child not met before. They begin 0.3 s apart, so the list
            // ends up in star order and seen[k] below belongs to star k.
            foreach (var child in world.Screens.Transform.Children)
                if (!seen.Exists(s => s.Burst == child.GameObject)) seen.Add((child.GameObject, t));
            foreach (var (burst, _) in seen)
                if (burst.IsDestroyed && !gone.ContainsKey(burst)) gone[burst] = t;
        }

        float frameTime = world.Host.FrameTime;
        Assert.Equal(stars, seen.Count);
        for (int k = 0; k < 3; k++)
        {
            // Stars that were not earned must stay hidden for the whole run.
            if (k >= stars)
            {
                Assert.Null(shownAt[k]);
                continue;
            }
            var (burst, begin) = seen[k];
            // The allowance of one and a half frames covers the wait for the next frame boundary
            // plus rounding in the summed times.
            Assert.InRange(shownAt[k]!.Value, 0.3f * (k + 1), 0.3f * (k + 1) + 1.5f * frameTime);
            Assert.InRange(begin, shownAt[k]!.Value + 0.6f - frameTime, shownAt[k]!.Value + 0.6f + 1.5f * frameTime);
            Assert.InRange(gone[burst], begin + 1f - frameTime, begin + 1f + 1.5f * frameTime);
        }
        // Each stage may be up to 1.5 frames late by itself. This bounds the whole chain to 2.5
        // frames, so lateness cannot pile up from stage to stage: the last burst goes at about 1.9
        // s for one star and 2.5 s for three.
        Assert.InRange(gone[seen[^1].Burst], 0.3f * stars + 1.6f - frameTime, 0.3f * stars + 1.6f + 2.5f * frameTime);
        Assert.False(results.isShowStar);
    }

    [Fact]
    public void A_burst_swells_from_its_star_and_fades_without_the_stars_glint_and_outlives_the_screen()
    {
        using var world = Playing();
        var results = world.Screens.UIResult!;
        world.Screens.ResultSuccess(2, 150, 1);
        Assert.True(world.Host.StepUntil(() => Bursts(world) == 1, 120));
        var burst = world.Screens.Transform.GetChild(0).GameObject;
        var star = results.imgStars[0].GetComponent<RectTransform>()!;

        Assert.Equal(star.CanvasCenter, burst.GetComponent<RectTransform>()!.CanvasCenter);
        // The burst and the star both keep the glint as their first child; it is off on the burst
        // while the star's own stays on.
        Assert.False(burst.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(star.Transform.GetChild(0).GameObject.ActiveSelf);
        // Half of the burst's one-second life, when it should be larger than the star and partly
        // transparent. The ranges are wide, so they pin the direction of the change and not its
        // exact curve.
        world.Host.StepSeconds(0.5f);
        Assert.InRange(burst.Transform.LocalScale.X, 1.2f, 2.4f);
        Assert.InRange(burst.GetComponent<Image>()!.Color.A, 0.05f, 0.95f);

        // Going home hides the results at once, yet the burst has to finish by itself, which it
        // can do because it is not a child of that screen.
        results.OnBtnHome(LevelResult.LevelHome);
        Assert.False(results.IsShowing);
        world.Host.Step();
        Assert.False(burst.IsDestroyed);
        // The 0.5 s above, one frame and these 0.6 s together exceed the one-second life of a
        // burst.
        world.Host.StepSeconds(0.6f);
        Assert.True(burst.IsDestroyed);
    }

    [Theory]
    [InlineData(Panel.Lose)]
    [InlineData(Panel.Endless)]
    public void Hiding_the_screen_brings_the_win_panel_back_for_next_time(Panel panel)
    {
        using var world = Playing();
        var results = world.Screens.UIResult!;
        Open(world, panel);

        // Going home hides the screen, and that must also switch the win panel back on and the
        // other two off. Shown reads the panels' own flags, so it can check this on a hidden
        // screen.
        world.Session.LoadHome();

        Assert.False(results.IsShowing);
        Assert.Equal([Panel.Win], Shown(results));
    }

    [Fact]
    public void A_reveal_cut_short_by_leaving_shows_no_more_stars_on_the_next_panel()
    {
        using var world = Playing();
        var results = world.Screens.UIResult!;
        world.Screens.ResultSuccess(2, 150, 3);
        // At 0.4 s the first star is showing but its burst, due at 0.9 s, has not begun. Leaving
        // now must drop both the remaining stars and that pending burst.
        world.Host.StepSeconds(0.4f);
        results.OnBtnHome(LevelResult.LevelHome);

        world.Screens.ResultFail(2, 0);
        // This brings the clock to 2.4 s after the reveal began. Had it gone on, the third burst,
        // alive from 1.5 to 2.5 s, would still be there to be counted.
        world.Host.StepSeconds(2f);

        Assert.False(results.isShowStar);
        Assert.Equal(0, Bursts(world));
        Assert.Equal([Panel.Lose], Shown(results));
    }

    /// <summary>Loses level 2 for real: a block reaches the bottom row, then the failure screen opens.</summary>
    private GameWorld Lost()
    {
        var board = LevelText.Board("6/99 . . . . . . . . . .");
        // Cells read as type/count, so this puts a block with count 3 in column 4 of row 10. Rows
        // count downwards from 0 and row 12 is the bottom, so the two drops below are just enough
        // to lose.
        board[10] = LevelText.RowWith(4, "1/3");
        var world = Playing(board);
        for (int turn = 0; turn < 2; turn++)
        {
            world.Session.OnDropDown();
            world.Host.Step(30);
        }
        // The failure screen opens after a delay, so the wait runs slightly past it. The check
        // that follows stops a test here if the loss did not happen, before it can go on from a
        // wrong state.
        world.Host.StepSeconds(GameManager.FailScreenDelay + 0.05f);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        return world;
    }

    /// <summary>
    /// The price is 100 times one more than the revives already bought. With one bought it is 200,
    /// so a balance of 200 is spent to 0, while 199 is left untouched and the shortfall view opens.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true, 0)]
    [InlineData(99, 0, false, 99)]
    [InlineData(200, 1, true, 0)]
    [InlineData(199, 1, false, 199)]
    public void A_revive_costs_100_more_each_time_and_short_of_the_price_offers_free_shells_instead(int balance, int bought, bool revives, int left)
    {
        using var world = Lost();
        var session = world.Session;
        // The count is changed after the real loss, so the failure panel is opened a second time
        // to take up the new price before the button is pressed.
        session.ContinueTimes = bought;
        world.Screens.ResultFail(2, 0);
        world.Engine.Preferences.SetInt(SetInfo.NumShell, balance);

        world.Host.Tap("UIResult/ResultFail/btnAdContinue");

        Assert.Equal(left, world.Wallet.Balance);
        Assert.Equal(bought + (revives ? 1 : 0), session.ContinueTimes);
        Assert.Equal(revives ? ScreenState.Playing : ScreenState.Lost, world.Screens.Screen);
        Assert.Equal(!revives, world.Screens.UIResult!.IsShowing);
        // The revive event belongs to a revive that was paid for; a press that falls short sends
        // none.
        Assert.Equal(revives ? 1 : 0, Events(world).Count(e => e == "00036 Btn Revive"));
        Assert.Equal(!revives, world.Screens.ShellShortfallView!.IsShowing);
        Assert.Equal(revives ? "" : ShellShortfall.Message(LevelResult.RevivePrice(bought), balance), world.Screens.ShellShortfallView.txtShortfall!.Value);
    }

    [Fact]
    public void A_revive_clears_the_three_bottom_rows_and_play_goes_on_from_there()
    {
        using var world = Lost();
        var session = world.Session;
        // SpawnBlock takes the row and then the column. Two blocks lie inside the cleared rows 10
        // to 12 and the third in row 9, directly above, to show that the clearing stops there and
        // nothing moves down.
        session.SpawnBlock(new BlockData(1, 4), 11, 2);
        session.SpawnBlock(new BlockData(6, 4), 10, 8);
        session.SpawnBlock(new BlockData(1, 4), 9, 8);

        world.Host.Tap("UIResult/ResultFail/btnAdContinue");
        world.Host.Step(5);

        foreach (int row in new[] { 10, 11, 12 }) Assert.Equal(LevelText.EmptyRow, world.Cells(row));
        Assert.Equal("1/4", world.Cells(9).Split(' ')[8]);
        // The first revive costs 100, so the world began with 300 shells.
        Assert.Equal(200, world.Wallet.Balance);
        Assert.True(TurnReadiness.CanShoot(session, world.Screens, world.Input));
        Assert.True(session.txtBallCount!.GameObject.ActiveInHierarchy);
    }

    /// <summary>The first volley after a revive fires the base balls only: the loss took the extra ones back, and the counter says so.</summary>
    [Fact]
    public void After_a_revive_the_ball_counter_shows_the_balls_the_next_volley_fires()
    {
        var board = LevelText.Board("6/99 . . . . . . . . . .");
        board[10] = LevelText.RowWith(4, "1/3");
        using var world = Playing(board);
        var session = world.Session;
        // Three extra balls are given before the turn ends, and the counter shows them once it has
        // ended.
        session.curBombAddCount = 3;
        TurnDriver.EndTurn(world);
        Assert.Equal("x" + (session.BombCount + 3), session.txtBallCount!.Text);
        // EndTurn has already moved the block from row 10 to row 11, so this one drop takes it to
        // the bottom and loses the level.
        session.OnDropDown();
        world.Host.StepSeconds(GameManager.FailScreenDelay + 0.5f);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);

        world.Host.Tap("UIResult/ResultFail/btnAdContinue");

        Assert.Equal("x" + session.BombCount, session.txtBallCount.Text);
        Assert.True(session.txtBallCount.GameObject.ActiveInHierarchy);
        world.Host.StepSeconds(0.5f);
        world.Input.ShootAt(90f);
        Assert.Equal(session.BombCount, session.VolleySize);
    }

    /// <summary>An endless run lost with its revive offered, the loss card up.</summary>
    private static void LoseEndlessRun(GameWorld world)
    {
        var session = world.Session;
        world.Screens.LoadInfiniteLevel();
        world.Host.StepSeconds(1.1f);
        // The block goes into row 11 of the new run, so a single endless drop brings it to the
        // bottom row. That drop also moves the run's count from 1 to 2. Callers check the outcome
        // themselves.
        session.SpawnBlock(new BlockData(1, 30), 11, 4);
        session.OnDropInfiniteDown();
        world.Host.Step(30);
        world.Host.StepSeconds(GameManager.FailScreenDelay + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retry_on_the_loss_card_plays_the_level_or_an_endless_run_again_from_its_start(bool endless)
    {
        using var world = endless ? Playing() : Lost();
        if (endless) LoseEndlessRun(world);
        var session = world.Session;
        // A revive is marked as bought so that the level's restart has something to reset to 0.
        session.ContinueTimes = 1;

        world.Host.Tap("UIResult/ResultFail/BtnRetry");
        world.Host.StepSeconds(GameManager.RetryScreenDelay + 0.1f);

        Assert.False(world.Screens.UIResult!.IsShowing);
        // An endless retry goes straight back into play, while a level goes to its preview first.
        // There the lost board has been loaded anew, with the block back in row 10.
        Assert.Equal(endless ? ScreenState.Playing : ScreenState.Preview, world.Screens.Screen);
        Assert.Equal(endless, session.IsInfiniteLevel);
        Assert.Equal(LevelText.EmptyRow, world.Cells(12));
        if (endless) Assert.Equal("1", world.Screens.txtCurInfiniteScore!.Value);
        else Assert.Equal((1, 0, LevelText.RowWith(4, "1/3")), (session.levelIndex, session.ContinueTimes, world.Cells(10)));
    }

    [Fact]
    public void An_endless_loss_offers_the_revive_first_and_declining_shows_the_best_and_this_runs_score()
    {
        using var world = Playing();
        var session = world.Session;
        LoseEndlessRun(world);
        var results = world.Screens.UIResult!;
        Assert.Equal([Panel.Lose], Shown(results));

        // Declining swaps the panel while the results screen stays open, so the state remains Lost
        // and the player sees the scores before leaving.
        world.Host.Tap("UIResult/ResultFail/BtnNoThanks");

        Assert.Equal([Panel.Endless], Shown(results));
        Assert.True(results.IsShowing);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
        Assert.Equal((session.MaxInfiniteScore.ToString(), session.InfiniteCount.ToString()), (results.txtMaxScore!.Value, results.txtCurScore!.Value));
        // The run began at 1 and made one drop. The fixed number guards against the text and the
        // session agreeing on a wrong value.
        Assert.Equal("2", results.txtCurScore.Value);
    }

    /// <summary>
    /// Columns are the panel, the key, the state two frames after the press and whether the results
    /// still show. Space on a win or a loss leaves the state at Won or Lost because a retry hides
    /// the results at once but opens the preview after a delay. Enter on a loss buys the revive,
    /// which the starting balance covers.
    /// </summary>
    public static TheoryData<Panel, Key, ScreenState, bool> KeyCases => new()
    {
        { Panel.Win, Key.Enter, ScreenState.Preview, false },
        { Panel.Win, Key.Space, ScreenState.Won, false },
        { Panel.Win, Key.Escape, ScreenState.Home, false },
        { Panel.Lose, Key.Enter, ScreenState.Playing, false },
        { Panel.Lose, Key.Space, ScreenState.Lost, false },
        { Panel.Lose, Key.Escape, ScreenState.Home, false },
        { Panel.Endless, Key.Enter, ScreenState.Playing, false },
        { Panel.Endless, Key.Space, ScreenState.Playing, false },
        { Panel.Endless, Key.Escape, ScreenState.Home, false },
    };

    /// <summary>Enter takes the panel's main button, Space retries where there is a retry, Esc leaves; none of them also fires.</summary>
    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Keys_press_the_shown_panels_buttons(Panel panel, Key key, ScreenState after, bool stillShowing)
    {
        using var world = Playing();
        Open(world, panel);

        PressKey(world, key);

        Assert.Equal(after, world.Screens.Screen);
        Assert.Equal(stillShowing, world.Screens.UIResult!.IsShowing);
        // A volley fired by the same key press would have turned this false.
        Assert.True(world.Session.finishFire);
    }

    /// <summary>
    /// The code follows the kind of run and the button, not the panel: the same retry on the loss
    /// panel reports the level code or the endless one. Declining in an endless run is absent
    /// because it leads to the score panel, so the results would not be hidden as the test
    /// requires.
    /// </summary>
    public static TheoryData<Panel, bool, string, string> Exits => new()
    {
        { Panel.Win, false, nameof(LevelResult.OnBtnNext), LevelResult.LevelExitShown },
        { Panel.Win, false, nameof(LevelResult.OnBtnRetry), LevelResult.LevelExitShown },
        { Panel.Win, false, nameof(LevelResult.OnBtnHome), LevelResult.LevelExitShown },
        { Panel.Lose, false, nameof(LevelResult.OnResultFailBack), LevelResult.DeclineShown },
        { Panel.Lose, false, nameof(LevelResult.OnResultFailRetry), LevelResult.LevelExitShown },
        { Panel.Lose, true, nameof(LevelResult.OnResultFailRetry), LevelResult.EndlessExitShown },
        { Panel.Endless, true, nameof(LevelResult.OnBtnRetryInfinite), LevelResult.EndlessExitShown },
        { Panel.Endless, true, nameof(LevelResult.OnBtnHome), LevelResult.EndlessExitShown },
    };

    /// <summary>Every way out asks for an interstitial and is taken at once; the ad being shown reports the exit's code. A retry after a loss asks as the retry of the level or of the run does.</summary>
    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_exit_moves_on_at_once_and_a_shown_interstitial_reports_its_code(Panel panel, bool endless, string exit, string code)
    {
        // The advertisement lasts 30 s, so it is still on screen when the checks run.
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        var screens = UIManager.Instance;
        var session = GameManager.Instance;
        var results = screens.UIResult!;
        if (endless) screens.LoadInfiniteLevel();
        // Index 4 is level 5, the number handed to the result calls below.
        session.levelIndex = 4;
        // An interstitial has to be cached before the exit is taken, or there would be none to
        // show.
        rig.StepUntil(() => KORADHelper.Instance().IsInterstitialCached(), "an interstitial");
        if (panel == Panel.Win) screens.ResultSuccess(5, 100, 2);
        else if (panel == Panel.Lose) screens.ResultFail(5, 100);
        else screens.ResultInfinite(9, 4);
        string[] codes = [LevelResult.LevelExitShown, LevelResult.EndlessExitShown, LevelResult.DeclineShown];
        // Counts are taken before leaving, so the checks look at the change and do not depend on
        // what was sent earlier. Both arrays share one order, which lets an index into codes
        // address the matching count.
        var before = codes.Select(c => SentEvents.Clicks(rig.Engine, c)).ToArray();

        Action leave = exit switch
        {
            nameof(LevelResult.OnBtnNext) => results.OnBtnNext,
            nameof(LevelResult.OnBtnRetry) => results.OnBtnRetry,
            nameof(LevelResult.OnResultFailBack) => results.OnResultFailBack,
            nameof(LevelResult.OnResultFailRetry) => results.OnResultFailRetry,
            nameof(LevelResult.OnBtnRetryInfinite) => results.OnBtnRetryInfinite,
            _ => () => results.OnBtnHome(panel == Panel.Win ? LevelResult.LevelHome : LevelResult.EndlessHome),
        };
        leave();

        // No frame has run since the exit was called, so this proves that leaving does not wait
        // for the ad.
        Assert.False(results.IsShowing);
        rig.StepUntil(() => SentEvents.Clicks(rig.Engine, code) > before[Array.IndexOf(codes, code)], "the exit's code");
        Assert.True(rig.Network.IsShowing);
        // The expected code has risen by exactly one and the other two have not moved.
        Assert.Equal(codes.Select((c, k) => before[k] + (c == code ? 1 : 0)), codes.Select(c => SentEvents.Clicks(rig.Engine, c)));
    }

    [Theory]
    [InlineData(Panel.Win)]
    [InlineData(Panel.Lose)]
    [InlineData(Panel.Endless)]
    public void Every_panel_asks_its_frame_for_the_promotional_video(Panel panel)
    {
        using var world = Playing();
        int before = GameCenter.PlayerController._leftIntervalTimes;

        // The results are opened directly and no frame is stepped, so the request has to come from
        // the Result call itself. The counter is compared with its earlier value because its
        // starting point is not fixed here.
        if (panel == Panel.Win) world.Screens.ResultSuccess(2, 100, 2);
        else if (panel == Panel.Lose) world.Screens.ResultFail(2, 100);
        else world.Screens.ResultInfinite(9, 4);

        // Each request counts down the plays to skip, whether or not a video is ready.
        Assert.Equal(before - 1, GameCenter.PlayerController._leftIntervalTimes);
    }

    [Fact]
    public void Next_after_the_last_level_leads_home_instead_of_to_an_empty_board()
    {
        using var world = Playing();
        // The last valid index is one less than the number of levels, so one step further would
        // point past the end.
        world.Session.levelIndex = world.Session.AllLevelLength - 1;
        world.Screens.ResultSuccess(world.Session.AllLevelLength, 100, 3);

        world.Screens.UIResult!.OnBtnNext();
        world.Host.StepSeconds(0.5f);

        Assert.Equal(ScreenState.Home, world.Screens.Screen);
        Assert.False(world.Screens.UIResult.IsShowing);
    }

    [Fact]
    public void Declining_an_endless_revive_shows_the_scores_under_the_ad_and_keys_wait_for_the_ad()
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 30f, realHelper: true);
        var screens = UIManager.Instance;
        var session = GameManager.Instance;
        screens.LoadInfiniteLevel();
        session.levelIndex = 4;
        rig.StepUntil(() => KORADHelper.Instance().IsInterstitialCached(), "an interstitial");
        screens.ResultFail(5, 3);

        // In an endless run, declining the revive opens the score panel and asks for the ad as
        // well, so the panel is already up beneath it.
        screens.UIResult!.OnResultFailBack();
        rig.StepUntil(() => rig.Network.IsShowing, "the interstitial");
        Assert.True(screens.UIResult.resultInfinite!.ActiveSelf);
        // On the endless panel Enter would normally start a new run. While the ad covers it the
        // press must be ignored, which shows as the state staying Lost and the results staying
        // open.
        rig.Engine.Input.SetKey(Key.Enter, true);
        rig.Host.Step();
        rig.Engine.Input.SetKey(Key.Enter, false);
        rig.Host.Step();

        Assert.Equal(ScreenState.Lost, screens.Screen);
        Assert.True(screens.UIResult.IsShowing);
    }
}
