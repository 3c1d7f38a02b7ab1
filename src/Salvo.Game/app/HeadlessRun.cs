using Salvo.Platform.Hosting;
using Salvo.Platform.Storage;

namespace Salvo.Game.App;

/// <summary>Runs the game without a window for a number of frames, then ends it as a window close would.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 120;
    /// <summary>A self-playing run stops here at the latest: an hour of play.</summary>
    public const int PlayFrameLimit = 60 * 60 * 60;

    public static int Run(LaunchOptions options, TextWriter output) => Run(options, output, new StopRequest(), null);

    /// <summary>
    /// As <see cref="Run(LaunchOptions, TextWriter)"/>, ending at the next frame once <paramref name="stop"/> is asked, with the
    /// exit code it asked for; the game watches <paramref name="folderLock"/>, the data folder's lock the program holds.
    /// </summary>
    public static int Run(LaunchOptions options, TextWriter output, StopRequest stop, DataFolderLock? folderLock)
    {
        if (options.Screenshot is not null)
            Console.Error.WriteLine("--screenshot needs a window; ignored with --headless");
        using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, options.Width, options.Height, folderLock));
        GameLaunch.Boot(host.Engine, options, output);
        bool runsItself = options.Plays || options.Script is not null;
        int limit = options.Frames ?? (runsItself ? PlayFrameLimit : DefaultFrames);
        for (int frame = 0; frame < limit && !host.Engine.HasQuit && !stop.IsAsked; frame++)
        {
            host.Step();
            if (runsItself && GameLaunch.IsOver(host.Engine, options)) break;
        }
        int code = GameLaunch.Finish(host.Engine, options, output);
        return stop.ExitCode ?? code;
    }
}
