/*
 * Holds the timing and state of one animation, which TweenRunner advances each frame. Advance uses
 * up the delay, calls begin once to get the setter, then feeds it eased progress until the loops
 * run out. Complete takes a shortcut to the same ending, while Kill only clears IsActive, so the
 * completion callback does not run. The runner drops inactive tweens after its pass.
 */
namespace Salvo.Platform.Tweening;

/// <summary>
/// One running animation. Its start values are taken when it begins (after its delay), so a
/// tween queued behind another starts from wherever the first left off.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private float elapsed;
    private int loopsDone;

    internal Tween(object? target, float duration, Func<Action<float>> begin)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.begin = begin;
    }

    public object? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public bool Unscaled { get; private set; }
    /// <summary>Times to play; -1 repeats forever.</summary>
    public int Loops { get; private set; } = 1;
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; private set; }

    private Action? onComplete;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetLoops(int loops) { Loops = loops == 0 ? 1 : loops; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    public void Kill() => IsActive = false;
    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Jumps to the end, applying the final value and running the completion callback.</summary>
    public void Complete()
    {
        // Remaining delay and loops are skipped, even when Loops is -1. A tween that has not begun
        // still calls begin, because the setter comes from there.
        if (!IsActive) return;
        apply ??= begin();
        apply(Easing.Apply(Ease, 1f));
        Finish();
    }

    internal void Advance(float dt)
    {
        if (!IsActive || IsPaused) return;
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f) return;
            // Time left over from the delay counts towards the animation: a delay of 0.1 with a dt
            // of 0.25 starts 0.15 in.
            dt = -Delay;
            Delay = 0f;
        }
        apply ??= begin();
        elapsed += dt;
        if (Duration > 0f && elapsed < Duration)
        {
            apply(Easing.Apply(Ease, elapsed / Duration));
            return;
        }
        apply(Easing.Apply(Ease, 1f));
        loopsDone++;
        if (Loops < 0 || loopsDone < Loops)
        {
            // Carries the excess into the next loop: 0.6 elapsed of 0.5 leaves 0.1. The setter is
            // kept, so each loop replays from the same start values.
            elapsed = Duration > 0f ? elapsed % Duration : 0f;
            return;
        }
        Finish();
    }

    private void Finish()
    {
        // Cleared before the callback, so calling Complete from inside it returns at once instead
        // of recursing.
        IsActive = false;
        onComplete?.Invoke();
    }
}
