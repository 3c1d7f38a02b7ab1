using Salvo.Platform.Core;
using Salvo.Platform.Tweening;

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
            PutAway(shown.Dequeue().Copy, holder);
    }

    /// <summary>Parks every copy on show under <paramref name="holder"/> now, its moves stopped.</summary>
    public void PutAwayAll(Transform holder)
    {
        while (shown.TryDequeue(out var entry))
        {
            if (entry.Copy.IsAlive()) entry.Copy.Transform.KillTweens();
            PutAway(entry.Copy, holder);
        }
    }

    private void PutAway(GameObject copy, Transform holder)
    {
        if (!copy.IsAlive()) return;
        copy.SetActive(false);
        copy.Transform.SetParent(holder, worldPositionStays: false);
        idle.Push(copy);
    }
}
