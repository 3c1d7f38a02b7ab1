using Salvo.Platform.Core;

namespace Salvo.Platform.Tweening;

/// <summary>Advances every live tween once per frame, on game or real time as each asks.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly Engine engine;

    internal TweenRunner(Engine engine) => this.engine = engine;

    public int ActiveCount => tweens.Count(t => t.IsActive);

    /// <summary>
    /// Registers a tween on <paramref name="target"/>; <paramref name="begin"/> runs when it starts
    /// and returns the setter that receives the eased progress 0..1.
    /// </summary>
    public Tween Add(object? target, float duration, Func<Action<float>> begin)
    {
        var tween = new Tween(target, duration, begin);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var t in tweens)
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            if (complete) t.Complete(); else t.Kill();
            killed++;
        }
        return killed;
    }

    public void Pause(object target)
    {
        foreach (var t in tweens)
            if (ReferenceEquals(t.Target, target)) t.Pause();
    }

    public void Play(object target)
    {
        foreach (var t in tweens)
            if (ReferenceEquals(t.Target, target)) t.Play();
    }

    internal void Run(float scaledDelta, float unscaledDelta)
    {
        int count = tweens.Count;
        for (int k = 0; k < count; k++)
        {
            var t = tweens[k];
            if (IsOrphan(t)) t.Kill();
            else Advance(t, t.Unscaled ? unscaledDelta : scaledDelta);
        }
        tweens.RemoveAll(t => !t.IsActive);
    }

    // A tween whose setter or completion callback throws stops there; the other tweens go on.
    private void Advance(Tween t, float dt)
    {
        try
        {
            t.Advance(dt);
        }
        catch (Exception e)
        {
            t.Kill();
            engine.ReportFailure("Tween", Describe(t.Target), e);
        }
    }

    private static string Describe(object? target) => target switch
    {
        Transform tr => $"Transform on '{tr.GameObject.Name}'",
        Component c => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        GameObject go => $"'{go.Name}'",
        null => "no target",
        _ => target.GetType().Name,
    };

    // A tween whose object was destroyed stops instead of writing into it.
    private static bool IsOrphan(Tween t) => t.Target switch
    {
        Transform tr => tr.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };
}
