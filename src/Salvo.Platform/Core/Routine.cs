/*
 * Drives an iterator and those it yields as a stack, innermost on top. RoutineRunner steps it once
 * at start, then once per frame while it runs. A yielded Wait sets the wake time that later steps
 * test before resuming.
 */
using System.Collections;

namespace Salvo.Platform.Core;

/// <summary>A running timed routine; <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal float WakeTime { get; private set; }
    internal bool WaitsRealTime { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine as far as it goes this frame.</summary>
    internal void Step(GameClock clock)
    {
        float now = WaitsRealTime ? clock.UnscaledTime : clock.Time;
        if (now < WakeTime) return;
        WakeTime = 0f;
        WaitsRealTime = false;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The iterator below resumes within this same step, so finishing a nested one
                // costs no extra frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case Wait wait:
                    WaitsRealTime = wait.Unscaled;
                    // Wait.Seconds(2) yielded at game time 10 gives 12; the first step at or after
                    // 12 resumes.
                    WakeTime = (wait.Unscaled ? clock.UnscaledTime : clock.Time) + wait.Duration;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Null or any other value leaves WakeTime at 0, so only the frame ends.
                    return;
            }
        }
        IsRunning = false;
    }
}
