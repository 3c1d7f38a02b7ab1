using System.Diagnostics;
using Salvo.Game.App;
using Salvo.Platform.Hosting;
using Salvo.Platform.Storage;
using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz.Runs;

/// <summary>
/// The game's own headless program run inside this process: the same command line, folder lock,
/// boot, frames and quit path (which saves), with the log going only to the folder's file. It reads
/// what the game holds of the player's just before it quits.
/// </summary>
public static class GameRun
{
    public static RunOutcome Run(IReadOnlyList<string> args)
    {
        var watch = Stopwatch.StartNew();
        if (!CommandLine.TryParse([.. args], out var options, out var error))
            return new RunOutcome(2, [error], watch.Elapsed, null, null, null);
        string folder = GameLaunch.WritableRootFor(options);
        if (DataFolderLock.TryAcquire(folder, out var held) == DataFolderLockResult.HeldElsewhere)
            return new RunOutcome(2, [DataFolderLock.RefusalLine(folder)], watch.Elapsed, null, null, null);
        using (held)
        {
            var output = new StringWriter();
            using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, options.Width, options.Height) with { LogToConsole = false });
            GameLaunch.Boot(host.Engine, options, output);
            bool runsItself = options.Plays || options.Script is not null;
            int limit = options.Frames ?? (runsItself ? HeadlessRun.PlayFrameLimit : HeadlessRun.DefaultFrames);
            for (int frame = 0; frame < limit && !host.Engine.HasQuit; frame++)
            {
                host.Step();
                if (runsItself && GameLaunch.IsOver(host.Engine, options)) break;
            }
            var state = PlayerState.Read(host.Engine);
            int code = GameLaunch.Finish(host.Engine, options, output);
            return new RunOutcome(code, output.ToString().Split('\n'), watch.Elapsed, null, null, state);
        }
    }
}
