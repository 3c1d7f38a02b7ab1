using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>
/// The copies of one effect template: those on show in the order they were shown, each with the
/// game time it goes back, and those waiting switched off for their next show.
/// </summary>
public sealed class EffectCopies
{
    private readonly Queue<(GameObject Copy, float Due)> shown = new();
    private readonly Stack<GameObject> idle = new();

    public int ShownCount => shown.Count;

    /// <summary>A switched-off copy, or null when there is none.</summary>
    public GameObject? TakeIdle()
    {
        while (idle.TryPop(out var copy))
            if (copy.IsAlive()) return copy;
        return null;
    }

    /// <summary>The copy shown longest ago, taken off show, or null when none is left.</summary>
    public GameObject? TakeOldest()
    {
        while (shown.TryDequeue(out var entry))
            if (entry.Copy.IsAlive()) return entry.Copy;
        return null;
    }

    public void Hold(GameObject copy, float due) => shown.Enqueue((copy, due));

    /// <summary>Switches off and parks under <paramref name="holder"/> every copy whose time is up; copies destroyed with their parent are dropped.</summary>
    public void PutAwayDue(float now, Transform holder)
    {
        while (shown.TryPeek(out var entry) && (entry.Due <= now || !entry.Copy.IsAlive()))
        {
            shown.Dequeue();
            if (!entry.Copy.IsAlive()) continue;
            entry.Copy.SetActive(false);
            entry.Copy.Transform.SetParent(holder, worldPositionStays: false);
            idle.Push(entry.Copy);
        }
    }
}
