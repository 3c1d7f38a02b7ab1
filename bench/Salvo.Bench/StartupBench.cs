using System.Diagnostics;
using Salvo.Game.App;
using Salvo.Platform.Hosting;

namespace Salvo.Bench;

/// <summary>
/// Time from nothing to the first finished frame of the game scene on the headless host: engine,
/// scene and generated art, data files (first run copies them, later runs read the copies), the
/// first-run level build. The window's own start-up is logged by the desktop host.
/// </summary>
public static class StartupBench
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 15;
        var cold = new List<double>();
        var warm = new List<double>();
        for (int k = 0; k < runs; k++)
        {
            string folder = Path.Combine(Path.GetTempPath(), "salvo-bench-" + Guid.NewGuid().ToString("N"));
            cold.Add(TimeToFirstFrame(folder));
            warm.Add(TimeToFirstFrame(folder));
            Directory.Delete(folder, recursive: true);
        }
        // The first run of the process also pays for JIT and the art; report it on its own.
        Console.WriteLine($"first in process: {cold[0]:0.0} ms");
        Console.WriteLine($"{"case",-28} {"median ms",10} {"min ms",8} {"max ms",8}");
        Report("new install (copies files)", cold.Skip(1).ToList());
        Report("later launch", warm.Skip(1).ToList());
        Console.WriteLine($"STARTUP first_ms={cold[0]:0.0} new_install_median_ms={Samples.Median(cold.Skip(1).ToList()):0.0} later_median_ms={Samples.Median(warm.Skip(1).ToList()):0.0}");
        return 0;
    }

    private static double TimeToFirstFrame(string folder)
    {
        var clock = Stopwatch.StartNew();
        var options = new LaunchOptions { DataDir = folder, Seed = 1 };
        using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, 540, 960) with { LogToConsole = false });
        GameLaunch.Boot(host.Engine, options);
        host.Step();
        double ms = clock.Elapsed.TotalMilliseconds;
        host.Engine.Quit();
        return ms;
    }

    private static void Report(string name, List<double> samples) =>
        Console.WriteLine($"{name,-28} {Samples.Median(samples),10:0.0} {samples.Min(),8:0.0} {samples.Max(),8:0.0}");
}
