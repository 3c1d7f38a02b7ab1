/*
 * Checks that the daily sign-in opens, pays, locks, doubles and survives restarts as the clock
 * moves. Most tests call Boot to start a game on the scratch folder, Home to let the view open
 * itself, then Claim and Collect, and read the outcome through the small properties over the
 * running world. Boot must come first, and a second Boot restarts the game on the same save folder
 * and clock. The video tests start an AdRig instead and reach the game through its static
 * instances, while the last test drives whole headless runs sharing one data folder. xUnit builds
 * a new instance per test case, so the folder, clock and world are not shared between cases.
 */
using System.Globalization;
using Salvo.Game.Ads;
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Screens;

/// <summary>The daily sign-in on the real scene: the clock is moved by hand, the double goes through the simulated ad network.</summary>
public sealed class SignInTests : IDisposable
{
    private const string ClaimButton = "SignInView/Card/BtnGet";
    private const string DoubleButton = "SignInView/Card/BtnGetDouble";
    private const string CollectButton = "SignInView/Get/Card/BtnGetClose";
    private const string ShowEvent = "00007 UI Check In Show";
    /// <summary>
    /// Later times are built from Monday.Date, which drops the nine hours; advancing by whole days
    /// keeps them and so lands exactly 24 hours after a claim.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 1, 4, 9, 0, 0);

    private readonly Scratch scratch = new();
    /// <summary>
    /// Outlives the worlds it is passed to, so a restart carries on at the time the test last set.
    /// </summary>
    private readonly ManualClock clock = new(Monday);
    private GameWorld? world;

    /// <summary>
    /// Runs before the test body, so a test that needs its own pkg/LocalizedJson.txt writes it
    /// afterwards, but before Boot.
    /// </summary>
    public SignInTests() => PackagedData.WriteTo(scratch);

    /// <summary>
    /// The world goes first because it runs on folders inside the scratch folder. It is null in
    /// tests that never call Boot.
    /// </summary>
    public void Dispose()
    {
        world?.Dispose();
        scratch.Dispose();
    }

    private GameWorld World => world ?? throw new InvalidOperationException("Boot first.");
    private SignView View => World.Screens.SignInView!;
    private bool Shown => View.GameObject.ActiveSelf;
    /// <summary>
    /// Power-ups 1 to 5 in order, so "2,2,0,1,0" would mean two of the first, two of the second and
    /// one of the fourth.
    /// </summary>
    private string Stock => string.Join(',', Enumerable.Range(1, 5).Select(World.Session.PowerUpStock));
    private int Shells => World.Wallet.Balance;
    /// <summary>
    /// Counts the day marks that are switched on, which equals the number of days claimed in the
    /// current cycle.
    /// </summary>
    private int Ticks => View.DaySelects.Count(t => t.ActiveSelf);

    /// <summary>Starts the game on the save folder; the first time, as a player who has opened level 2, so that later starts land on the home screen.</summary>
    private void Boot()
    {
        // Has to be read before world is assigned below, or the first start would pass for a
        // restart and level 2 would never be opened. The old world is disposed before the new one
        // starts on the same save folder.
        bool first = world is null;
        world?.Dispose();
        world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"), clock: clock);
        if (first) world.Open(1);
        world.Host.Step();
    }

    /// <summary>Back on the home screen, where the view decides whether to open itself.</summary>
    private void Home()
    {
        World.Session.LoadHome();
        World.Host.Step();
    }

    private void Claim() => World.Host.Tap(ClaimButton);

    private void Collect() => World.Host.Tap(CollectButton);

    /// <summary>
    /// Stands for a key struck and let go between two frames: it is not down, yet counts as pressed
    /// for one step. The second SetKey ends the press, so later steps do not see it again.
    /// </summary>
    private void Press(Key key)
    {
        World.Engine.Input.SetKey(key, false, pressedSinceLastFrame: true);
        World.Host.Step();
        World.Engine.Input.SetKey(key, false);
    }

    /// <summary>Home, as a player whose day 1 was claimed long ago: the view opens itself with day 2 (100 shells) due.</summary>
    private static SignView DayTwoDue(AdRig rig)
    {
        // Set before LoadHome, since the visit to the home screen is where the view decides
        // whether to open and which day is due. The game's static instances belong to the rig
        // here, so the rig must already be running.
        var settings = GameManager.Instance.LocalizedData!;
        (settings.signCount, settings.count) = (1, 1);
        GameManager.Instance.LoadHome();
        rig.Host.Step();
        var view = UIManager.Instance.SignInView!;
        Assert.True(view.GameObject.ActiveSelf);
        return view;
    }

    /// <summary>
    /// Each row holds the running totals after a claim, not the gain. Day 2 takes the shells from
    /// 300 to 400 and day 5 from 400 to 550, while the stock stays put. The eighth row has index 7,
    /// and 7 % 7 = 0 brings back the first day's gain: the first power-up goes from 4 to 6.
    /// </summary>
    [Fact]
    public void Each_day_s_claim_grants_the_next_day_of_the_cycle_and_after_the_seventh_day_one_is_due_again()
    {
        (string Stock, int Shells, string PopUp)[] afterClaim =
        [
            ("2,0,0,0,0", 300, "x2"),
            ("2,0,0,0,0", 400, "x100"),
            ("2,2,0,0,0", 400, "x2"),
            ("2,2,0,2,0", 400, "x2"),
            ("2,2,0,2,0", 550, "x150"),
            ("3,2,1,3,0", 550, "x1"),
            ("4,3,2,4,1", 550, "x1"),
            ("6,3,2,4,1", 550, "x2"),
        ];
        Boot();
        for (int day = 0; day < afterClaim.Length; day++)
        {
            Home();
            Assert.True(Shown, $"day {day + 1} did not open by itself");
            Assert.Equal(SignView.TodayTitle, View.DayTitles[day % SignView.CycleDays].Value);
            Assert.Equal(day % SignView.CycleDays, Ticks);

            Claim();
            Assert.Equal(afterClaim[day], (Stock, Shells, View.GetNum!.Value));
            // The claim adds one mark at once, so the seventh claim shows all seven; the next
            // visit home, a day later, starts again from none.
            Assert.Equal(day % SignView.CycleDays + 1, Ticks);
            // The picture of the reward comes on with a delay: still off after 0.25 s, on by 0.35
            // s.
            World.Host.StepSeconds(0.25f);
            Assert.False(View.ImgGet!.GameObject.ActiveSelf);
            World.Host.StepSeconds(0.1f);
            Assert.True(View.ImgGet.GameObject.ActiveSelf);
            Assert.Same(View.SpriteGets[day % SignView.CycleDays], View.ImgGet.Sprite);
            Collect();
            Assert.False(Shown);
            clock.Advance(TimeSpan.FromDays(1));
        }
    }

    /// <summary>
    /// Two rules meet here: the view opens by calendar day, but a claim unlocks only 24 hours after
    /// the last one. After midnight the view is therefore open with its button still locked.
    /// </summary>
    [Fact]
    public void A_claim_at_23_00_stays_locked_until_23_00_next_day_though_the_view_opens_itself_after_midnight()
    {
        clock.Now = Monday.Date.AddHours(23);
        Boot();
        Home();
        Claim();
        Collect();

        clock.Now = Monday.Date.AddHours(23.5);
        Home();
        Assert.False(Shown);
        World.Screens.OnBtnSignin();
        // Called directly because the locked button takes no tap; the handler itself must refuse
        // the claim too.
        View.OnSignClick();
        Assert.Equal("2,0,0,0,0", Stock);
        World.Screens.OnBtnSignClose();

        clock.Now = Monday.Date.AddDays(1).AddHours(0.5);
        Home();
        Assert.True(Shown);
        Assert.Contains($"UI {ClaimButton} button tap=0", World.Host.DumpUi());
        // The lock ends at 23:00 and it is 00:30, which leaves 22 hours and 30 minutes.
        Assert.Equal("22:30:00", View.SignTxtTime!.Value);
        Assert.False(View.SignTxtGet!.GameObject.ActiveSelf);
        View.OnSignClick();
        Assert.Equal((300, 1), (Shells, Ticks));

        // One second short of the full day the countdown still shows 00:00:01; the step after the
        // next second unlocks the button without the view being reopened.
        clock.Now = Monday.Date.AddDays(1).AddHours(23).AddSeconds(-1);
        World.Host.Step();
        Assert.Equal("00:00:01", View.SignTxtTime.Value);
        clock.Advance(TimeSpan.FromSeconds(1));
        World.Host.Step();
        Assert.Contains($"UI {ClaimButton} button tap=1", World.Host.DumpUi());
        Claim();
        Assert.Equal((400, 2), (Shells, Ticks));
    }

    /// <summary>
    /// A day added to the first row's claim time would pass the largest DateTime, yet the wait must
    /// still read 24 hours less the half hour gone by. In the second row the claim lies years ahead
    /// of the later time, so the wait is capped at 24:00:00.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, string> ClockExtremes => new()
    {
        // Claimed in the last hour of the calendar: the card shows, and the same hour after a restart pays nothing more.
        { "end of the calendar", new DateTime(9999, 12, 31, 23, 0, 0), new DateTime(9999, 12, 31, 23, 30, 0), "23:30:00" },
        // Claimed with the clock years ahead, then the clock put right: the wait is a day at most, not until the clock catches up.
        { "clock ran ahead", Monday.AddDays(1278).AddHours(12), Monday.AddHours(3), "24:00:00" },
    };

    [Theory]
    [MemberData(nameof(ClockExtremes))]
    public void A_claim_at_a_clock_extreme_shows_its_card_pays_once_and_waits_a_day_at_most(string what, DateTime claimedAt, DateTime later, string wait)
    {
        clock.Now = claimedAt;
        Boot();
        Home();
        Claim();
        Assert.True(View.Get!.ActiveSelf, what);
        Assert.Equal("2,0,0,0,0", Stock);
        Collect();

        // The clock is moved before the restart, so the new game works from the saved claim time
        // and the later time alone.
        clock.Now = later;
        Boot();
        World.Screens.OnBtnSignin();
        View.OnSignClick();
        Assert.Equal("2,0,0,0,0", Stock);
        Assert.Equal(wait, View.SignTxtTime!.Value);
    }

    /// <summary>
    /// Six days pass after the first claim, but the cycle moves by claims and not by dates, so day
    /// 2 (index 1) is due on both visits. Its 100 shells take the total from 300 to 400.
    /// </summary>
    [Fact]
    public void Days_away_leave_the_cycle_where_it_stopped_and_a_day_due_but_not_claimed_is_due_again_after_a_restart()
    {
        Boot();
        Home();
        Claim();
        Collect();

        clock.Advance(TimeSpan.FromDays(4));
        Home();
        Assert.Equal(SignView.TodayTitle, View.DayTitles[1].Value);
        World.Screens.OnBtnSignClose();

        clock.Advance(TimeSpan.FromDays(2));
        Boot();
        Assert.True(Shown, "the view did not open itself at start-up");
        Assert.Equal(SignView.TodayTitle, View.DayTitles[1].Value);
        Claim();
        Assert.Equal(("2,0,0,0,0", 400, 2), (Stock, Shells, Ticks));
    }

    /// <summary>
    /// No reward is claimed here, so only the calendar decides. The view opens at 09:00, stays shut
    /// at 23:59 and opens again at 00:01, just 15 hours after the first time. The show event is
    /// still counted once after the second visit home.
    /// </summary>
    [Fact]
    public void The_view_opens_itself_once_per_calendar_day_and_the_home_button_opens_it_any_time()
    {
        Boot();
        Home();
        Assert.True(Shown);
        Assert.Equal(1, SentEvents.Clicks(World.Engine, ShowEvent));
        World.Host.Tap("SignInView/Card/BtnClose");
        Assert.False(Shown);

        clock.Now = Monday.Date.AddHours(23).AddMinutes(59);
        Home();
        Assert.False(Shown);
        Assert.Equal(1, SentEvents.Clicks(World.Engine, ShowEvent));
        World.Host.Tap("UIMain/BtnSignIn");
        Assert.True(Shown);
        Assert.Equal(1, SentEvents.Clicks(World.Engine, "00013 Btn Home Check In"));
        World.Screens.OnBtnSignClose();

        clock.Advance(TimeSpan.FromMinutes(2));
        Home();
        Assert.True(Shown);
    }

    [Fact]
    public void Enter_claims_and_collects_Esc_closes_and_neither_reaches_the_home_screen_under_the_view()
    {
        Boot();
        Home();

        Press(Key.Enter);
        Assert.Equal("2,0,0,0,0", Stock);
        Assert.True(View.Get!.ActiveSelf);
        Press(Key.Enter);
        Assert.False(Shown);

        // The day is already claimed, so Enter has nothing to do; the view must swallow it rather
        // than let the home screen act on it. Escape likewise closes the view without bringing up
        // the quit prompt.
        World.Screens.OnBtnSignin();
        Press(Key.Enter);
        Assert.True(Shown);
        Assert.Equal(("2,0,0,0,0", ScreenState.Home), (Stock, World.Screens.Screen));
        Press(Key.Escape);
        Assert.False(Shown);
        Assert.False(World.Screens.UIQuit!.ActiveSelf);
    }

    [Theory]
    [InlineData("\"signOpenday\":\"not a date\"", 0, "LocalizedJson.txt was damaged (\"signOpenday\" holds \"not a date\", which does not read)")]
    [InlineData("\"signday\":\"31/31/2027\",\"isSign\":true,\"count\":1", 1, "LocalizedJson.txt was damaged (\"signday\" holds \"31/31/2027\", which does not read)")]
    [InlineData("\"signCount\":12", 0, "settings: sign-in day 12 is outside the cycle; day 1 is due")]
    public void A_stored_state_that_cannot_be_read_is_logged_once_and_leaves_a_reward_due(string fields, int dueDay, string logLine)
    {
        // The fields under test come last, so a date given there repeats a name already in the
        // text, and the later value is the one read. The old dates keep the other fields readable
        // and long past.
        scratch.Write("pkg/LocalizedJson.txt", "{\"signOpenday\":\"2000-01-01\",\"signday\":\"2000-01-01\"," + fields + "}");
        Boot();
        Home();
        // The second visit would raise the count above one if the message were logged per visit.
        Home();

        Assert.True(Shown);
        Assert.Equal(SignView.TodayTitle, View.DayTitles[dueDay].Value);
        Assert.Equal(1, World.LogLinesContaining(logLine));
    }

    public static TheoryData<string> StoredTimes => new() { "2000-01-01", "01/04/2027 09:00:00", "2027-01-04T09:00:00.25" };

    [Theory]
    [MemberData(nameof(StoredTimes))]
    public void A_stored_time_reads_back_to_the_tick_once_written_in_the_game_s_own_form(string stored)
    {
        string? text = stored;
        var time = SignDates.Read(ref text, "signday");
        Assert.Equal(DateTime.Parse(stored, CultureInfo.InvariantCulture), time);

        // One tick is 100 nanoseconds, so a written form that kept only whole seconds or
        // milliseconds would fail to bring it back.
        string? written = SignDates.Text(time.AddTicks(1));
        Assert.Equal(time.AddTicks(1), SignDates.Read(ref written, "signday"));
    }

    /// <summary>
    /// Both orders end at 500 shells. Unclaimed, the video pays 200 at once on top of 300; claimed
    /// first, the tap pays 100 and the video another 100, so the pop-up reads x100.
    /// </summary>
    [Theory]
    [InlineData(false, "x200")]
    [InlineData(true, "x100")]
    public void A_watched_video_doubles_the_day_or_grants_it_again_once_claimed_and_stays_used_after_a_restart(bool claimedFirst, string popUp)
    {
        using var rig = new AdRig(fill: 1f, adSeconds: 0f, realHelper: true, "--now", "2027-01-04T09:00:00");
        var view = DayTwoDue(rig);
        Assert.Equal(1, SentEvents.Clicks(rig.Engine, "61001"));
        if (claimedFirst)
        {
            rig.Host.Tap(ClaimButton);
            Assert.Equal((400, "x100"), (rig.Engine.Preferences.GetInt(SetInfo.NumShell, 0), view.GetNum!.Value));
            rig.Host.Tap(CollectButton);
            UIManager.Instance.OnBtnSignin();
        }

        rig.Host.Tap(DoubleButton);
        rig.StepUntil(() => SentEvents.Clicks(rig.Engine, "61003") > 0, "the doubled reward");

        Assert.Equal((500, popUp), (rig.Engine.Preferences.GetInt(SetInfo.NumShell, 0), view.GetNum!.Value));
        Assert.False(view.BtnGetDouble!.GameObject.ActiveSelf);
        Assert.True(view.isSign);
        Assert.Equal(2, view.count);

        // Carries the rig's saved settings into a second game whose clock stands at the same
        // 09:00, so the day is still claimed and doubled there.
        scratch.Write("save/" + GameManager.SettingsFile, File.ReadAllText(Path.Combine(rig.Folder, GameManager.SettingsFile)));
        using var restarted = GameWorld.Start(scratch.File("save"), scratch.File("pkg"), clock: clock);
        restarted.Screens.OnBtnSignin();
        Assert.False(restarted.Screens.SignInView!.BtnGetDouble!.GameObject.ActiveSelf);
        Assert.False(restarted.Screens.SignInView.BtnGet!.Interactable);
    }

    /// <summary>
    /// The stored claim is exactly 24 hours old, so day 3 (index 2) is due while the used double is
    /// still on record. Claiming does not bring the button back; the restart does, and View must be
    /// read again because it then belongs to a new world.
    /// </summary>
    [Fact]
    public void A_double_used_on_the_last_day_stays_hidden_until_the_view_starts_again_after_the_next_claim()
    {
        scratch.Write("pkg/LocalizedJson.txt", """{"signOpenday":"2027-01-03T09:00:00","signday":"2027-01-03T09:00:00","isSign":true,"isSignDouble":true,"signCount":1,"count":2}""");
        Boot();
        Home();
        Assert.Equal(SignView.TodayTitle, View.DayTitles[2].Value);
        Assert.False(View.BtnGetDouble!.GameObject.ActiveSelf);
        Claim();
        Assert.False(View.BtnGetDouble.GameObject.ActiveSelf);
        Collect();

        Boot();
        World.Screens.OnBtnSignin();
        Assert.True(View.BtnGetDouble!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_watched_video_nothing_is_granted_and_the_double_stays_on_offer_coming_on_once_a_video_is_ready(bool videoReady)
    {
        // Thirty seconds of video leave time to close it early; a fill rate of 0 means the network
        // has no video to give.
        using var rig = new AdRig(fill: videoReady ? 1f : 0f, adSeconds: 30f, realHelper: true, "--now", "2027-01-04T09:00:00");
        var view = DayTwoDue(rig);
        Assert.Equal(1, SentEvents.Clicks(rig.Engine, videoReady ? "61001" : "61002"));
        Assert.Equal(videoReady, view.BtnGetDouble!.IsInteractable());

        if (videoReady)
        {
            rig.Host.Tap(DoubleButton);
            rig.StepUntil(() => rig.Network.IsShowing, "the video");
            rig.Network.CloseEarly();
            rig.StepUntil(() => SentEvents.Clicks(rig.Engine, "61004") > 0, "the close without reward");
        }
        else
        {
            // A tap that reaches the switched-off button anyway.
            view.OnSignDouble();
            rig.Host.StepSeconds(1f);
            Assert.False(rig.Network.IsShowing);
            // Once a video is ready, the view takes it up while it shows.
            rig.Network.Override(fillRate: 1f, adSeconds: null);
            // The network's new fill rate is only used when a video is asked for again.
            ADManager.Instance.PreloadAD();
            rig.StepUntil(() => view.BtnGetDouble.IsInteractable(), "the double coming on");
        }

        Assert.Equal(1, SentEvents.Clicks(rig.Engine, "61005"));
        Assert.Equal(0, SentEvents.Clicks(rig.Engine, "61003"));
        // The default serves as fallback, so the check also holds when no balance was ever stored.
        Assert.Equal(SetInfo.DefaultShells, rig.Engine.Preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells));
        Assert.True(view.BtnGetDouble.GameObject.ActiveSelf);
        Assert.False(view.isSign || view.isSignDouble);
    }

    /// <summary>
    /// Runs share the "week" folder, so each goes on from what the last one saved. The opening run
    /// plays level 2 so that later ones land on the home screen. The claims are 24 hours apart,
    /// which is just enough to unlock the next day.
    /// </summary>
    [Fact]
    public void A_week_of_runs_with_now_claims_once_a_day_and_saves_what_each_day_brought()
    {
        string Run(string script, params string[] args)
        {
            scratch.Write("play.txt", script);
            Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.File("week"), .. args, "--script", scratch.File("play.txt"), "--dump-board"], out var options, out var error), error);
            var output = new StringWriter();
            Assert.Equal(0, HeadlessRun.Run(options, output));
            return output.ToString();
        }
        const string claim = "wait 30\ntap " + ClaimButton + "\ntap " + CollectButton + "\n";
        Run("wait 1\n", "--level", "2");

        Assert.Contains(" props=2,0,0,0,0 shells=300", Run(claim, "--now", "2027-01-04T09:00:00"));
        // Later the same day the view stays shut, and the day cannot be claimed twice.
        string again = Run("tap UIMain/BtnSignIn\ndump-ui\n", "--now", "2027-01-04T21:00:00");
        Assert.Contains($"UI {ClaimButton} button tap=0", again);
        Assert.Contains(" props=2,0,0,0,0 shells=300", again);
        Assert.Contains(" props=2,0,0,0,0 shells=400", Run(claim, "--now", "2027-01-05T09:00:00"));
        Assert.Contains(" props=2,2,0,0,0 shells=400", Run(claim, "--now", "2027-01-06T09:00:00"));
    }
}
