namespace Salvo.Game.Ads;

/// <summary>
/// When to ask again for an ad kind whose load failed: <see cref="FirstWaitSeconds"/> after the
/// first failure, twice as long after each further one, never longer than
/// <see cref="LongestWaitSeconds"/>; a load that succeeds starts the count over. Times are read
/// from the engine's unscaled clock, so a paused game still gets its ads back.
/// </summary>
public sealed class AdLoadRetry
{
    public const float FirstWaitSeconds = 2f;
    public const float LongestWaitSeconds = 64f;

    private float wait = FirstWaitSeconds;
    private float dueAt = float.PositiveInfinity;

    /// <summary>A failure at <paramref name="now"/>; while a try is already due, a failure of another request changes nothing.</summary>
    public void Failed(float now)
    {
        if (!float.IsPositiveInfinity(dueAt)) return;
        dueAt = now + wait;
        wait = Math.Min(wait * 2f, LongestWaitSeconds);
    }

    public void Loaded()
    {
        wait = FirstWaitSeconds;
        dueAt = float.PositiveInfinity;
    }

    /// <summary>True once, when the next try is due at <paramref name="now"/>.</summary>
    public bool TakeDue(float now)
    {
        if (now < dueAt) return false;
        dueAt = float.PositiveInfinity;
        return true;
    }
}
