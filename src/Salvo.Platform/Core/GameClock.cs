namespace Salvo.Platform.Core;

/// <summary>
/// Frame time and the game clock. <see cref="TimeScale"/> 0 stops game time, fixed steps and
/// scaled tweens; unscaled values keep running.
/// </summary>
public sealed class GameClock
{
    private const float MaxFrameDelta = 0.1f;
    private double fixedAccumulator;
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since start-up (scaled).</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    /// <summary>Real seconds since start-up, never scaled or clamped.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal void BeginFrame(float unscaledDelta)
    {
        RealtimeSinceStartup += unscaledDelta;
        // A long stall (window drag, debugger) must not turn into a giant game step.
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>How many fixed steps of <see cref="FixedDeltaTime"/> game seconds this frame runs.</summary>
    internal int TakeFixedSteps()
    {
        // The small tolerance keeps a frame of exactly one step from rounding down to none.
        int steps = (int)Math.Floor(fixedAccumulator / FixedDeltaTime + 1e-6);
        fixedAccumulator -= steps * FixedDeltaTime;
        return steps;
    }
}
