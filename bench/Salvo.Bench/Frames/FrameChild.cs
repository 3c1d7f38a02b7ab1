/*
 * Runs one ball count in the desktop window and turns the probe's outcome into an exit code and,
 * on success only, one result line on stdout.
 */
using Salvo.Desktop;
using Salvo.Game.App;

namespace Salvo.Bench.Frames;

/// <summary>One configuration in its own process: the real desktop window on a fresh data folder, its result on stdout.</summary>
public static class FrameChild
{
    private const ulong Seed = 20240601;

    public static int Run(int balls)
    {
        string folder = Path.Combine(Path.GetTempPath(), "salvo-frames-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The launch and the probe get the same constant seed, so the ball count is the only
            // input that differs between configurations.
            var options = new LaunchOptions { DataDir = folder, Level = 1, Width = 540, Height = 960, Seed = Seed };
            var probe = new VolleyProbe(balls, Seed);
            int code = DesktopHost.Run(options, probe);
            // Checked before Done, because a probe that gives up sets Done as well.
            if (probe.Failure is { } failure)
            {
                Console.Error.WriteLine($"frames child ({balls} balls): {failure}");
                return 1;
            }
            if (code != 0 || !probe.Done)
            {
                Console.Error.WriteLine($"frames child ({balls} balls): the window closed before the frames were measured");
                return 1;
            }
            Console.WriteLine(probe.Result().ToLine());
            return 0;
        }
        finally
        {
            // Runs on every return and on exceptions; the folder may be missing if the launch
            // failed early.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
