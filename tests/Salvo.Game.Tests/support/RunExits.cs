using System.Globalization;
using System.Text;
using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// Ways out of a level or an endless run, taken through the real screens at a chosen frame, and
/// the state of the run that follows as text: what the tests of leaving a run compare.
/// </summary>
public sealed class RunExits : IDisposable
{
    public const int Balls = 20;
    public const float ShotDegrees = 70f;
    public const int LastOffset = 40;
    // Long enough for every delayed step of an opening (the retry's preview, the snapshot) and the
    // old run's effects and turn end to have come due.
    public const float Settle = 1.6f;

    private readonly Scratch scratch = new();
    private int worlds;

    public void Dispose() => scratch.Dispose();

    /// <summary>Close to the launch line, so the volley's first frames already break and damage blocks and take the pickups.</summary>
    public static readonly string[] Board = LevelText.Board(
        ". . . . . . . . . . .",
        ". . . . . . . . . . .",
        ". . . . . . . . . . .",
        ". . . . . . . . . . .",
        "1/40 1/40 1/40 1/40 1/40 1/40 1/40 1/40 1/40 1/40 1/40",
        ". . 13/0 . . . . . 13/0 . .",
        "1/1 1/2 . 1/3 . . . 1/3 . 1/2 1/1",
        ". . . . 13/0 . 13/0 . . . .",
        "2/1 . . . . . . . . . 5/1",
        ". 1/1 . . 1/1 . 1/1 . . 1/1 .",
        ". . . 1/1 . . . 1/1 . . .");

    public enum Mode { Level, Endless }

    public enum Exit { PauseRetry, PauseHome, DataReset }

    /// <summary>A fresh install whose level 2 is <see cref="Board"/>, on level 1 as a first run opens it.</summary>
    private GameWorld Install()
    {
        var root = "w" + worlds++.ToString(CultureInfo.InvariantCulture);
        PackagedData.WriteTo(scratch, root + "/pkg");
        scratch.Write(root + "/pkg/Map/gamedata_savelv.txt", PackagedData.LevelList(12, Balls, 20));
        scratch.Write(root + "/pkg/Map/mapdata2.txt", LevelText.File(2, Board));
        return GameWorld.Start(scratch.File(root + "/save"), scratch.File(root + "/pkg"));
    }

    /// <summary>A fresh install whose level 2 is <see cref="Board"/>, opened and started (level 1 opened itself first, as on a first run).</summary>
    public GameWorld NewWorld()
    {
        var world = Install();
        OpenFromGrid(world, 1);
        world.Host.Tap("UIPreview/BtnStart");
        world.Host.StepSeconds(UIManager.StartTapLockSeconds + 0.1f);
        return world;
    }

    /// <summary>A world in play in <paramref name="mode"/>: level 2, or an endless run started from the home screen.</summary>
    public GameWorld InPlay(Mode mode)
    {
        var world = NewWorld();
        if (mode == Mode.Endless)
        {
            world.Session.LoadHome();
            CloseSignIn(world);
            world.Host.Tap("UIMain/BtnInfinite");
            world.Host.StepSeconds(UIManager.InfiniteIntroSeconds + 0.1f);
            // The balls of a later turn.
            world.Session.BombCount = Balls;
        }
        return world;
    }

    /// <summary>The home screen of a first day opens the daily reward over itself; the player closes it.</summary>
    public static void CloseSignIn(GameWorld world)
    {
        world.Host.Step();
        if (world.Host.FindElement("SignInView/Card/BtnClose") is { ActiveInHierarchy: true }) world.Host.Tap("SignInView/Card/BtnClose");
    }

    /// <summary>Opens a level as a tap on its tile does, without the extra clearing of <see cref="GameWorld.Open"/>.</summary>
    public static void OpenFromGrid(GameWorld world, int level)
    {
        world.Engine.MakeCurrent();
        world.Session.LoadLevelBlockData(level);
        world.Screens.LoadLevelUI(level);
        world.Session.LoadLevel(level);
    }

    /// <summary>Fires the volley and lets it fly <paramref name="frames"/> frames.</summary>
    public static void FireAndFly(GameWorld world, int frames)
    {
        world.Engine.MakeCurrent();
        world.Input.ShootAt(ShotDegrees);
        Assert.False(world.Session.finishFire);
        world.Host.Step(frames);
        Assert.False(world.Session.finishFire);
    }

    public static void Leave(GameWorld world, Exit exit)
    {
        switch (exit)
        {
            case Exit.PauseRetry:
                world.Host.Tap("UILevel/TopBar/BtnPause");
                world.Host.Tap("UIPause/Card/BtnRetry");
                break;
            case Exit.PauseHome:
                world.Host.Tap("UILevel/TopBar/BtnPause");
                world.Host.Tap("UIPause/Card/BtnHome");
                break;
            case Exit.DataReset:
                // ERASE of the settings' CLEAR DATA, on whatever frame it lands.
                world.Engine.MakeCurrent();
                world.Screens.UISettingView!.EmptyData();
                world.Host.Step();
                break;
        }
    }

    /// <summary>After leaving: what the new attempt shows (home first, for the home button), then once more after it has been started.</summary>
    public static List<string> Follow(GameWorld world, Mode mode, Exit exit)
    {
        var states = new List<string>();
        world.Host.StepSeconds(Settle);
        states.Add(RunState(world));
        if (exit == Exit.PauseHome)
        {
            CloseSignIn(world);
            if (mode == Mode.Level) OpenFromGrid(world, 1);
            else world.Host.Tap("UIMain/BtnInfinite");
            world.Host.StepSeconds(Settle);
            states.Add(RunState(world));
        }
        if (world.Screens.Screen == ScreenState.Preview)
        {
            world.Host.Tap("UIPreview/BtnStart");
            world.Host.StepSeconds(Settle);
            states.Add(RunState(world));
        }
        return states;
    }

    /// <summary>
    /// What a fresh opening shows: after the data reset, a fresh install; otherwise the same way out
    /// taken with no volley in flight, whose board is the one a fresh opening of the level shows
    /// (LeavingAVolleyTests holds that).
    /// </summary>
    public List<string> Reference(Mode mode, Exit exit)
    {
        if (exit == Exit.DataReset)
        {
            using var install = Install();
            return Follow(install, mode, exit);
        }
        using var world = InPlay(mode);
        Leave(world, exit);
        return Follow(world, mode, exit);
    }

    public static string Diff(List<string> expected, List<string> seen)
    {
        var text = new StringBuilder();
        for (int k = 0; k < Math.Max(expected.Count, seen.Count); k++)
        {
            var e = k < expected.Count ? expected[k].Split('\n') : [];
            var s = k < seen.Count ? seen[k].Split('\n') : [];
            for (int line = 0; line < Math.Max(e.Length, s.Length); line++)
            {
                string a = line < e.Length ? e[line] : "(none)", b = line < s.Length ? s[line] : "(none)";
                if (a != b) text.Append("  [").Append(k).Append("] expected ").Append(a).Append("\n      seen ").Append(b).Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Everything of a run a player or the next turn could meet: the board dump, the score and hit
    /// count, the ball counter and the volley's counters, the balls, pickups and effects in the
    /// scene, the session's timers, the bottom bar's panels and the HUD's feedback.
    /// </summary>
    public static string RunState(GameWorld world)
    {
        world.Engine.MakeCurrent();
        var session = world.Session;
        var screens = world.Screens;
        var engine = world.Engine;
        var text = new StringBuilder();
        // The stored best is the player's, not the run's: a run that raised it leaves it raised.
        var header = System.Text.RegularExpressions.Regex.Replace(BoardDump.Header(session, screens), " best=\\d+", "");
        // The home screen after an endless run still names the rows it reached, as the dump does; the next run starts from 1.
        bool endlessHome = session.IsInfiniteLevel && screens.Screen == ScreenState.Home;
        if (endlessHome) header = System.Text.RegularExpressions.Regex.Replace(header, " score=\\d+", " score=(last run)");
        text.Append(header).Append(CultureInfo.InvariantCulture, $" bestStored={session.MaxInfiniteScore == (session.localizedData?.maxInfiniteScore ?? -1)}").Append('\n');
        var rows = BoardDump.Rows(session).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int row = 0; row < rows.Length; row++)
            text.Append(row == 0 && session.IsInfiniteLevel ? FirstEndlessRow(session) : rows[row]).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"score={session.currentScore} sinceSnapshot={session.TempScore} stars={session.currentStarCount} hits={session.DoubleCount} smashed={session.currentSmashCount}\n");
        text.Append(CultureInfo.InvariantCulture, $"counter={session.txtBallCount?.Text} shown={session.txtBallCount?.GameObject.ActiveInHierarchy} gathered={session.ballCount} landed={session.collisionCount} balls={session.BombCount}+{session.BombAddCount}/{session.curBombAddCount}+{session.extraBallCount} gained={session.TempCount}\n");
        text.Append(CultureInfo.InvariantCulture, $"launched={session.fireCount},{session.fireAddCount},{session.fireExtraCount} launching={session.isUpdateFire} finished={session.finishFire} landedFirst={session.hasEndPos} recalled={session.CanRecover} speedUps={session.isStartTimer} rows={session.nextDataRow},{session.nextDataIndex} endless={session.IsInfiniteLevel}/{(endlessHome ? "(last run)" : session.InfiniteCount)}\n");
        text.Append(CultureInfo.InvariantCulture, $"ballsInScene={engine.FindObjectsOfType<BombSphere>().Count()} ballLists={session.BombList.Count},{session.BombAddList.Count},{session.BombSphereList.Count} ballGroup={ActiveChildren(session.BombGroup)}\n");
        text.Append(CultureInfo.InvariantCulture, $"pickups={engine.FindObjectsOfType<BlockClone>().Count()}/{session.BlockCloneList.Count} lasersPlaced={session.TriggerAddList.Count} rocks={session.BlockRockIndexList.Count} notBlocks={ActiveChildren(session.BlockGroup) - session.GameBlocks.Cast<GameObject?>().Count(b => b.IsAlive())}\n");
        int effects = session.Effects.Values.Append(session.ScoreEffectInstance).Sum(t => t is null || session.EffectPool is null ? 0 : session.EffectPool.ShownCount(t));
        text.Append(CultureInfo.InvariantCulture, $"effects={effects} sceneRoots={engine.RootObjects().Count(o => o.ActiveInHierarchy && !o.KeepAcrossScenes)} clock={engine.Time.TimeScale} input={world.Input.isEnableInput} aim={world.Input.isSliderEnter}\n");
        text.Append(CultureInfo.InvariantCulture, $"invokes={session.IsInvoking(nameof(GameManager.SaveBlock))},{session.IsInvoking(nameof(GameManager.loadUI))}\n");
        var hud = UILevel.Instance;
        text.Append(CultureInfo.InvariantCulture, $"screen={screens.Screen} prop={screens.Prop?.ActiveInHierarchy} rocker={screens.Rocker?.ActiveInHierarchy} recover={screens.Recover?.ActiveInHierarchy} recall={screens.BtnRecover?.Interactable} undo={screens.BtnClock?.Interactable} slider={screens.SliderFire?.Value}\n");
        text.Append(CultureInfo.InvariantCulture, $"praise={hud?.Img_evaluate?.GameObject.ActiveInHierarchy} combo={hud?.Image_Double?.ActiveInHierarchy} rewind={hud?.Img_Time?.ActiveInHierarchy} touches={hud?.TakesTouches} warning={screens.UIWarning?.ActiveInHierarchy} fast={screens.imgFast?.ActiveInHierarchy} hudScore={screens.txtScore?.Value} endlessScore={(endlessHome ? "(last run)" : screens.txtCurInfiniteScore?.Value)}\n");
        return text.ToString();
    }

    private static int ActiveChildren(GameObject? parent)
    {
        if (parent is null) return 0;
        int count = 0;
        for (int k = 0; k < parent.Transform.ChildCount; k++)
            if (parent.Transform.GetChild(k).GameObject.ActiveSelf) count++;
        return count;
    }

    /// <summary>The first row of an endless run is drawn at random: the pickup and three to six blocks numbered 1.</summary>
    private static string FirstEndlessRow(GameManager session)
    {
        int pickups = 0, blocks = 0, others = 0;
        for (int column = 0; column < session.SceneWidth; column++)
        {
            if (session.BlockAt(0, column) is not { } block) continue;
            if (block.BlockType == EnumBlockType.BlockTrigger && block.count == 0) pickups++;
            else if (BlockKinds.IsSolid((int)block.BlockType) && (int)block.BlockType <= 5 && block.count == 1) blocks++;
            else others++;
        }
        return $"R00 first endless row: pickups={pickups} blocks3to6={blocks is >= 3 and <= 6} others={others}";
    }
}
