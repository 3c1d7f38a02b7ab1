using System.Diagnostics;
using System.Globalization;

namespace Salvo.Bench.Physics;

/// <summary>
/// Our physics world against Aether.Physics2D on the same scene, side by side in one run: step time,
/// speed drift, tunnelling, missed sensor entries and (ours) path pieces inside a grown solid for 100 to 2000 balls at the launch speed and at
/// the fastest speed-up; then the allocation of our step. The two engines take turns in five blocks
/// per configuration. Aether gets about <c>--budget</c> seconds (default 20) per configuration and at
/// least 10 measured steps; ours at least 600 steps and 1.5 s.
/// </summary>
public static class PhysicsBench
{
    private const ulong Seed = 20240601;
    private static readonly int[] Counts = [100, 500, 1000, 2000];
    private static readonly double[] Speeds = [15, 112.5];

    public static int Run(string[] args)
    {
        double budget = 20;
        if (args.Length == 2 && args[0] == "--budget") budget = double.Parse(args[1], CultureInfo.InvariantCulture);
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("Usage: physics [--budget SECONDS]");
            return 2;
        }

        var rows = new List<(int N, double Speed, BenchResult Salvo, BenchResult Aether)>();
        foreach (double speed in Speeds)
            foreach (int n in Counts)
            {
                var (salvo, aether) = SideBySide(n, speed, TimeSpan.FromSeconds(budget));
                rows.Add((n, speed, salvo, aether));
                Console.Error.WriteLine($"measured n={n} speed={Format(speed)}: {salvo.StepsMeasured} + {aether.StepsMeasured} steps");
            }

        Console.WriteLine($"{"n",5} {"speed",6} | {"salvo µs",9} {"steps",5} {"ns/ball",7} {"drift mean",10} {"drift max",10} {"tunnels",7} {"missed",6} {"overlaps",8}"
            + $" | {"aether µs",10} {"steps",5} {"drift mean",10} {"drift max",10} {"tunnels",7} {"missed",6} | {"speedup",8}");
        foreach (var (n, speed, s, a) in rows)
            Console.WriteLine($"{n,5} {Format(speed),6} | {s.MedianMicroseconds,9:0.0} {s.StepsMeasured,5} {s.MedianMicroseconds * 1000 / n,7:0.0} {s.DriftMean,10:0.0e+0} {s.DriftMax,10:0.0e+0} {s.Tunnels,7} {s.MissedEntries,6} {s.PathOverlaps,8}"
                + $" | {a.MedianMicroseconds,10:0.0} {a.StepsMeasured,5} {a.DriftMean,10:0.0e+0} {a.DriftMax,10:0.0e+0} {a.Tunnels,7} {a.MissedEntries,6} | {a.MedianMicroseconds / s.MedianMicroseconds,7:0.0}x");

        foreach (double speed in Speeds)
        {
            long bytes = AllocatedBySteps(1000, speed, 1000);
            Console.WriteLine($"salvo allocation: {bytes} bytes over 1000 steps of 1000 balls at speed {Format(speed)}");
        }

        foreach (var (n, speed, s, a) in rows)
            Console.WriteLine(FormattableString.Invariant(
                $"PHYSICS n={n} speed={Format(speed)} salvo_us={s.MedianMicroseconds:0.0} aether_us={a.MedianMicroseconds:0.0} speedup={a.MedianMicroseconds / s.MedianMicroseconds:0.0} salvo_tunnels={s.Tunnels} aether_tunnels={a.Tunnels} salvo_drift_max={s.DriftMax:0.0e+0} aether_drift_max={a.DriftMax:0.0e+0} salvo_path_overlaps={s.PathOverlaps}"));
        return 0;
    }

    // The engines take turns in blocks, each long enough to run warm, so both meet the same
    // conditions of a shared machine without one spoiling the other's caches at every step.
    private static (BenchResult Salvo, BenchResult Aether) SideBySide(int n, double speed, TimeSpan budget)
    {
        const int Rounds = 5;
        var salvo = new SalvoBench(n, speed, Seed);
        var aether = new AetherBench(n, speed, Seed);
        salvo.WarmUp(60, TimeSpan.FromSeconds(1));
        aether.WarmUp(3, TimeSpan.Zero);
        for (int round = 0; round < Rounds; round++)
        {
            RunBlock(aether, minSteps: 2, budget / Rounds);
            RunBlock(salvo, minSteps: 600 / Rounds, TimeSpan.FromSeconds(0.3));
        }
        return (salvo.Result(), aether.Result());
    }

    private static void RunBlock(BallBench bench, int minSteps, TimeSpan time)
    {
        var elapsed = Stopwatch.StartNew();
        for (int k = 0; k < minSteps || elapsed.Elapsed < time; k++) bench.MeasuredStep();
    }

    // Bytes the thread allocated while our world stepped; the world is built and warmed up first.
    private static long AllocatedBySteps(int balls, double speed, int steps)
    {
        var bench = new SalvoBench(balls, speed, Seed);
        for (int k = 0; k < 60; k++) bench.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < steps; k++) bench.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static string Format(double speed) => speed.ToString("0.###", CultureInfo.InvariantCulture);
}
