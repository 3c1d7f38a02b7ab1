using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>
/// A countdown on the game clock that only moves when asked, at most once per frame, so several
/// queries in one frame see the same value.
/// </summary>
public sealed class CountDownTimer
{
    private readonly GameClock clock;
    private float duration;
    private float lastTime;
    private int lastUpdateFrame;
    private float currentTime;

    public CountDownTimer(float duration, bool autocycle, bool autoStart)
        : this(Engine.Current.Time, duration, autocycle, autoStart)
    {
    }

    public CountDownTimer(GameClock clock, float duration, bool autocycle, bool autoStart)
    {
        this.clock = clock;
        IsStoped = true;
        Duration = duration;
        IsAutoCycle = autocycle;
        Reset(duration, !autoStart);
    }

    public bool IsAutoCycle { get; set; }
    public bool IsStoped { get; private set; }

    public float Duration
    {
        get => duration;
        set => duration = Math.Max(0f, value);
    }

    /// <summary>Running and run out.</summary>
    public bool IsTimeUp => !IsStoped && UpdateCurrentTime() <= 0f;

    public void Reset(float duration, bool isStoped)
    {
        lastTime = clock.Time;
        lastUpdateFrame = clock.FrameCount;
        Duration = duration;
        currentTime = Duration;
        IsStoped = isStoped;
    }

    /// <summary>Brings the remaining time up to date and returns it; may be below 0 by the last overshoot.</summary>
    public float UpdateCurrentTime()
    {
        if (IsStoped || lastUpdateFrame == clock.FrameCount) return currentTime;
        if (currentTime <= 0f)
        {
            if (IsAutoCycle) Reset(Duration, false);
            return currentTime;
        }
        float now = clock.Time;
        currentTime -= now - lastTime;
        lastTime = now;
        lastUpdateFrame = clock.FrameCount;
        return currentTime;
    }

    public void Pause()
    {
        UpdateCurrentTime();
        IsStoped = true;
    }

    /// <summary>Resumes without counting the paused span.</summary>
    public void Continue()
    {
        lastTime = clock.Time;
        lastUpdateFrame = clock.FrameCount;
        IsStoped = false;
    }

    public void End()
    {
        currentTime = 0f;
        IsStoped = true;
    }
}
