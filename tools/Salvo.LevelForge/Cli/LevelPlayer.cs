using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.LevelForge.Cli;

/// <summary>Plays one packaged level to its end with the automatic player, on an engine of its own that keeps nothing on disk.</summary>
public static class LevelPlayer
{
    /// <summary>A level still open after this many turns is cut off.</summary>
    public const int TurnLimit = 300;

    /// <summary>A turn that has not ended after this many frames is cut off (twice the longest volley the automatic player judges).</summary>
    public const int FramesPerTurnLimit = 2 * TurnSimulator.MaxFramesPerVolley;

    /// <summary>Plays level <paramref name="level"/> (from 1) of <paramref name="dataFolder"/>, cutting it off after <paramref name="turnLimit"/> turns.</summary>
    public static LevelResult Play(string dataFolder, int level, ulong seed, int turnLimit = TurnLimit)
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = dataFolder,
            WritableRoot = Path.Combine(Path.GetTempPath(), "salvo-validate-" + Guid.NewGuid().ToString("N")),
            Seed = seed,
            LogToConsole = false,
            LogToFile = false,
            InMemory = true,
            Cosmetics = false,
        });
        var engine = host.Engine;
        GameScenes.Register(engine);
        engine.LoadScene(GameScenes.Main);
        new GameObject("LaunchLevel").AddComponent(new OpenLevelAtStart(level - 1, start: true));
        new GameObject("Player").AddComponent<AutoPlayer>();
        host.Step();
        var session = GameManager.Instance;
        int turns = 0;
        int framesThisTurn = 0;
        int ballsLeft = session.BombCount;
        // Read before the turn end, which empties the counts when it ends the level.
        session.DropBeforeAction += () => ballsLeft = session.BombCount + session.BombAddCount;
        session.DropDownAction += () =>
        {
            turns++;
            framesThisTurn = 0;
        };
        string? cutOff = null;
        while (cutOff is null)
        {
            host.Step();
            engine.MakeCurrent();
            if (UIManager.Instance.Screen is ScreenState.Won or ScreenState.Lost) break;
            if (turns >= turnLimit) cutOff = $"still open after {turnLimit} turns";
            else if (++framesThisTurn > FramesPerTurnLimit) cutOff = $"turn {turns + 1} did not end in {FramesPerTurnLimit / 60} s";
        }
        var screen = UIManager.Instance.Screen;
        string state = cutOff is not null ? LevelResult.CutOff : screen == ScreenState.Won ? LevelResult.Won : LevelResult.Lost;
        var result = new LevelResult(level, state, turns, session.currentStarCount, session.currentScore,
            ballsLeft, Math.Max(session.nextDataRow, 0), cutOff ?? "");
        return result;
    }
}
