using System.Diagnostics;
using Salvo.Desktop;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Device;

namespace Salvo.Bench.Frames;

/// <summary>
/// Drives the window run of one configuration: presses start on the opened level, waits out the
/// slide-in, builds the stress board, warms up and then records every frame's cost.
/// </summary>
public sealed class VolleyProbe : IFrameProbe
{
    public const int WarmUpFrames = 60;
    public const int MeasuredFrames = 600;
    // Far more than the boot and the slide-in take; a level that never starts fails the run.
    private const int MaxWaitFrames = 1200;

    private readonly int balls;
    private readonly GameRandom random;
    private readonly long[] update = new long[MeasuredFrames];
    private readonly long[] draw = new long[MeasuredFrames];
    private readonly long[] present = new long[MeasuredFrames];
    private readonly long[] frame = new long[MeasuredFrames];
    private Engine? engine;
    private GameManager? session;
    private int waited;
    private int sinceBuild = -1;
    private long lastFrameEnd;
    private int fixedSteps;
    private int stepsBefore;
    private long bytesBefore;
    private int gen0Before;
    private int steps;
    private long bytes;
    private int gen0;
    private int visibleRenderers;

    public VolleyProbe(int balls, ulong seed)
    {
        this.balls = balls;
        random = new GameRandom(seed);
    }

    public bool Done { get; private set; }

    /// <summary>Why the run gave up, or null.</summary>
    public string? Failure { get; private set; }

    public void Booted(Engine engine)
    {
        this.engine = engine;
        // A frame that runs late runs more physics steps in the next one; counting them explains the update cost.
        engine.FixedStep += _ => fixedSteps++;
    }

    public void Frame(long updateTicks, long drawTicks, long presentTicks)
    {
        long now = Stopwatch.GetTimestamp();
        long frameTicks = now - lastFrameEnd;
        lastFrameEnd = now;
        if (sinceBuild < 0)
        {
            WaitForLevel();
            return;
        }
        StressBoard.TopUp(session!);
        int k = sinceBuild++ - WarmUpFrames;
        if (k == -1) StartCounting();
        if (k < 0) return;
        update[k] = updateTicks;
        draw[k] = drawTicks;
        present[k] = presentTicks;
        frame[k] = frameTicks;
        if (k < MeasuredFrames - 1) return;
        steps = fixedSteps - stepsBefore;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        gen0 = GC.CollectionCount(0) - gen0Before;
        visibleRenderers = engine!.Renderers.Count(r => r.IsVisible);
        Done = true;
    }

    private void WaitForLevel()
    {
        if (++waited > MaxWaitFrames)
        {
            Failure = $"the level did not start within {MaxWaitFrames} frames";
            Done = true;
            return;
        }
        if (engine?.FindSingleton<GameManager>() is not { } game || engine.FindSingleton<UIManager>() is not { } screens) return;
        // The opened level waits on its start button; press it as a player would.
        if (screens.Screen == ScreenState.Preview) screens.OnClickStartLevel();
        if (screens.Screen != ScreenState.Playing || !game.IsStart || screens.isStartLevel) return;
        session = game;
        StressBoard.Build(game, balls, random);
        sinceBuild = 0;
    }

    // Counted from the end of the last warm-up frame, so only measured frames are in the totals.
    private void StartCounting()
    {
        stepsBefore = fixedSteps;
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        gen0Before = GC.CollectionCount(0);
    }

    public FrameResult Result()
    {
        if (session is null || !Done || Failure is not null) throw new InvalidOperationException("No frames were measured.");
        return new FrameResult(balls, MeasuredFrames,
            Median(update), P99(update), Worst(update), Median(draw), P99(draw), Worst(draw), Median(present),
            Median(frame), P99(frame), Worst(frame), (double)steps / MeasuredFrames, bytes / MeasuredFrames, gen0,
            visibleRenderers, StressBoard.InPlay(session));
    }

    private static double Median(long[] ticks) => Milliseconds(Sorted(ticks)[ticks.Length / 2]);

    private static double P99(long[] ticks) => Milliseconds(Sorted(ticks)[(int)Math.Ceiling(ticks.Length * 0.99) - 1]);

    private static double Worst(long[] ticks) => Milliseconds(ticks.Max());

    private static long[] Sorted(long[] ticks)
    {
        var copy = (long[])ticks.Clone();
        Array.Sort(copy);
        return copy;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
