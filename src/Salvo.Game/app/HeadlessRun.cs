using Salvo.Platform.Hosting;

namespace Salvo.Game.App;

/// <summary>Runs the game without a window for a number of frames, then ends it as a window close would.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 120;

    public static int Run(LaunchOptions options, TextWriter output)
    {
        if (options.Screenshot is not null)
            Console.Error.WriteLine("--screenshot needs a window; ignored with --headless");
        using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, options.Width, options.Height));
        GameLaunch.Boot(host.Engine, options);
        host.Step(options.Frames ?? DefaultFrames);
        GameLaunch.Finish(host.Engine, options, output);
        return 0;
    }
}
