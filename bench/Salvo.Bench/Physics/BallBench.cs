using System.Diagnostics;

namespace Salvo.Bench.Physics;

/// <summary>
/// One engine running the bench scene. Every step is timed on its own and followed by the same
/// checks for both engines: a centre inside a block or beyond the walls is a tunnel, a centre past
/// the whole floor sensor a missed entry; either puts the ball back on the launch line. An engine
/// that reports where its balls bounced also has each straight piece of their flight checked.
/// </summary>
public abstract class BallBench
{
    private readonly List<double> samples = new();
    private readonly Stopwatch clock = new();
    private int tunnels;
    private int missedEntries;
    private int pathOverlaps;

    protected BallBench(double speed) => Speed = speed;

    public double Speed { get; }

    protected abstract int BallCount { get; }

    /// <summary>One fixed step, including the respawns of balls that reached the floor sensor.</summary>
    public abstract void Step();

    protected abstract (double X, double Y, double Vx, double Vy) Ball(int index);

    /// <summary>Puts a ball back on the launch line, as the sensor would have.</summary>
    protected abstract void Respawn(int index);

    /// <summary>How many straight pieces of the last step's flight came inside a grown solid; 0 where the engine cannot tell.</summary>
    protected virtual int PathOverlaps() => 0;

    /// <summary>Steps at least <paramref name="steps"/> times and for at least <paramref name="time"/>, unmeasured, so the code is compiled and the balls are spread over the board.</summary>
    public void WarmUp(int steps, TimeSpan time)
    {
        var elapsed = Stopwatch.StartNew();
        for (int k = 0; k < steps || elapsed.Elapsed < time; k++)
        {
            Step();
            Check();
        }
        tunnels = 0;
        missedEntries = 0;
        pathOverlaps = 0;
    }

    /// <summary>One step, timed on its own.</summary>
    public void MeasuredStep()
    {
        clock.Restart();
        Step();
        clock.Stop();
        samples.Add(clock.Elapsed.TotalMicroseconds);
        Check();
    }

    public BenchResult Result()
    {
        var sorted = samples.Order().ToList();
        double sum = 0, max = 0;
        for (int k = 0; k < BallCount; k++)
        {
            var (_, _, vx, vy) = Ball(k);
            double drift = Math.Abs(Math.Sqrt(vx * vx + vy * vy) - Speed) / Speed;
            sum += drift;
            max = Math.Max(max, drift);
        }
        return new BenchResult(sorted[sorted.Count / 2], sorted.Count, sum / BallCount, max, tunnels, missedEntries, pathOverlaps);
    }

    // The path pieces go first: a respawn below starts a new one.
    private void Check()
    {
        pathOverlaps += PathOverlaps();
        for (int k = 0; k < BallCount; k++)
        {
            var (x, y, _, _) = Ball(k);
            if (BenchScene.Tunnelled(x, y))
            {
                tunnels++;
                Respawn(k);
            }
            else if (BenchScene.PastSensor(y))
            {
                missedEntries++;
                Respawn(k);
            }
        }
    }
}
