/*
 * Restarts, pauses, resumes and ends both timers as a pair; isStartTimer, set by StartTimer and
 * cleared by StopTimer, decides whether pausing and resuming have any effect.
 */
namespace Salvo.Game.Play;

// The two speed-up timers of a volley.
public sealed partial class GameManager
{
    public void StartTimer()
    {
        FastTimerFirst?.Reset(FastTimeFirst, false);
        FastTimerSecond?.Reset(FastTimeSecond, false);
        isStartTimer = true;
    }

    public void PauseTimer()
    {
        if (!isStartTimer) return;
        FastTimerFirst?.Pause();
        FastTimerSecond?.Pause();
    }

    public void ContinueTimer()
    {
        if (!isStartTimer) return;
        FastTimerFirst?.Continue();
        FastTimerSecond?.Continue();
    }

    public void StopTimer()
    {
        // With the flag down, a later ContinueTimer returns early and cannot resume ended timers.
        isStartTimer = false;
        FastTimerFirst?.End();
        FastTimerSecond?.End();
    }
}
