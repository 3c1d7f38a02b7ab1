namespace Salvo.Platform.Core;

/// <summary>
/// What a timed routine may yield: null waits one frame, <see cref="Seconds"/> waits game time
/// (stands still at time scale 0), <see cref="RealSeconds"/> waits real time, and another
/// <see cref="System.Collections.IEnumerator"/> runs as a nested routine.
/// </summary>
public sealed class Wait
{
    private Wait(float duration, bool unscaled)
    {
        Duration = duration;
        Unscaled = unscaled;
    }

    public float Duration { get; }
    public bool Unscaled { get; }

    public static Wait Seconds(float seconds) => new(seconds, unscaled: false);

    public static Wait RealSeconds(float seconds) => new(seconds, unscaled: true);
}
