using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.Game.Mechanics;

/// <summary>
/// Plays candidate volleys on a private copy of the game, running the real game code on its own
/// headless engine, so the automatic player sees exactly what a shot would do.
/// </summary>
public sealed class TurnSimulator : IDisposable
{
    /// <summary>A volley still in flight after this long is judged as it stands.</summary>
    public const int MaxFramesPerVolley = 60 * 40;

    /// <summary>Frames between looks at whether the win is settled when nothing broke.</summary>
    public const int SettleCheckFrames = 15;

    public const string PrivateFolderPrefix = "salvo-sim-";

    private readonly HeadlessHost host;
    private bool turnEnded;
    private int remainingBeforeDrop;

    public TurnSimulator(string packagedRoot, ulong seed)
    {
        var caller = Engine.CurrentOrNull;
        // The private game never saves: its folder is named but never made.
        host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = packagedRoot,
            WritableRoot = Path.Combine(Path.GetTempPath(), PrivateFolderPrefix + Guid.NewGuid().ToString("N")),
            Seed = seed,
            LogToConsole = false,
            LogToFile = false,
            InMemory = true,
            Cosmetics = false,
        });
        GameScenes.Register(host.Engine);
        host.Engine.LoadScene(GameScenes.Main);
        host.Step();
        var session = GameManager.Instance;
        session.DropBeforeAction += () => remainingBeforeDrop = BoardSnapshot.RemainingDamage(GameManager.Instance);
        session.DropDownAction += () => turnEnded = true;
        caller?.MakeCurrent();
    }

    /// <summary>Plays one volley at <paramref name="degrees"/> from <paramref name="state"/>; the caller's engine is current again afterwards.</summary>
    public TurnOutcome Simulate(BoardSnapshot state, float degrees)
    {
        var caller = Engine.CurrentOrNull;
        try
        {
            host.Engine.MakeCurrent();
            return Play(state, degrees);
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    private TurnOutcome Play(BoardSnapshot state, float degrees)
    {
        var session = GameManager.Instance;
        var screens = UIManager.Instance;
        screens.OnClickStartLevel();
        state.RestoreInto(session);
        host.Step();
        int before = BoardSnapshot.RemainingDamage(session);
        int ballsBefore = session.curBombAddCount;
        turnEnded = false;
        InputManager.Instance.ShootAt(degrees);
        // A refused aim (too flat) fires nothing.
        if (session.finishFire) return TurnOutcome.Invalid;
        remainingBeforeDrop = before;
        int frames = 0;
        int smashesSeen = 0;
        bool settledWin = false;
        while (!turnEnded && frames < MaxFramesPerVolley)
        {
            host.Step();
            frames++;
            // Only a break clears the board; a bomb leaves its cell a moment after its break, so the
            // board is also looked at every few frames.
            if (session.currentSmashCount == smashesSeen && frames % SettleCheckFrames != 0) continue;
            smashesSeen = session.currentSmashCount;
            if (settledWin = session.WinIsSettled) break;
        }
        if (settledWin) return new TurnOutcome(true, true, false, before, session.currentScore - state.Play.CurrentScore, 0, 0, frames);
        bool won = screens.Screen == ScreenState.Won;
        bool lost = !won && session.CountSolidBlocks(session.SceneHeight - 1) > 0;
        int danger = session.CountSolidBlocks(session.SceneHeight - 2);
        return new TurnOutcome(true, won, lost, before - remainingBeforeDrop, session.currentScore - state.Play.CurrentScore,
            session.curBombAddCount - ballsBefore, danger, frames);
    }

    public void Dispose()
    {
        var caller = Engine.CurrentOrNull;
        host.Dispose();
        caller?.MakeCurrent();
    }
}
