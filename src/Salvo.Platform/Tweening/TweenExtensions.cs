using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.Tweening;

/// <summary>The tweens the game uses, as calls on the things they animate.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).Add(t, duration, () =>
        {
            var from = t.Position;
            return p => t.Position = Vector3.Lerp(from, to, p);
        });

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalPosition;
            return p => t.LocalPosition = Vector3.Lerp(from, to, p);
        });

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalScale;
            return p => t.LocalScale = Vector3.Lerp(from, to, p);
        });

    public static Tween RotateTo(this Transform t, Vector3 eulerTo, float duration) =>
        Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalEulerAngles;
            return p => t.LocalEulerAngles = Vector3.Lerp(from, eulerTo, p);
        });

    /// <summary>
    /// Shakes the local rotation around its start: <paramref name="vibrato"/> swings per second (at
    /// least two), alternating in sign, each shortened at random by up to <paramref name="randomness"/>
    /// / 180 of the strength and shrinking to nothing when <paramref name="fadeOut"/> is set. Ends
    /// back at the start rotation.
    /// </summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var random = t.GameObject.Engine.Random;
        return Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalEulerAngles;
            int swings = Math.Max(2, (int)(vibrato * duration));
            var offsets = new Vector3[swings + 1];
            for (int k = 0; k < swings; k++)
            {
                float sign = k % 2 == 0 ? 1f : -1f;
                float jitter = 1f - random.Range(0f, Math.Clamp(randomness, 0f, 180f) / 180f);
                float fade = fadeOut ? 1f - (float)k / swings : 1f;
                offsets[k] = strength * (sign * jitter * fade);
            }
            offsets[swings] = Vector3.Zero;
            return p =>
            {
                float at = p * swings;
                int k = Math.Min((int)at, swings - 1);
                float f = at - k;
                var a = k == 0 ? Vector3.Zero : offsets[k - 1];
                t.LocalEulerAngles = from + Vector3.Lerp(a, offsets[k], f);
                if (p >= 1f) t.LocalEulerAngles = from;
            };
        }).SetEase(Ease.Linear);
    }

    public static Tween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Runner(r).Add(r, duration, () =>
        {
            var from = r.Color;
            return p => r.Color = from.WithAlpha(from.A + (alpha - from.A) * p);
        });

    public static Tween ColorTo(this SpriteRenderer r, Color to, float duration) =>
        Runner(r).Add(r, duration, () =>
        {
            var from = r.Color;
            return p => r.Color = Color.Lerp(from, to, p);
        });

    public static Tween FadeTo(this TextLabel label, float alpha, float duration) =>
        Runner(label).Add(label, duration, () =>
        {
            var from = label.Color;
            return p => label.Color = from.WithAlpha(from.A + (alpha - from.A) * p);
        });

    /// <summary>Tweens a plain value from <paramref name="from"/> to <paramref name="to"/> into <paramref name="set"/>.</summary>
    public static Tween Value(this TweenRunner runner, object? target, float from, float to, float duration, Action<float> set) =>
        runner.Add(target, duration, () => p => set(from + (to - from) * p));

    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    private static TweenRunner Runner(Transform t) => t.GameObject.Engine.Tweens;

    private static TweenRunner Runner(Component c) => c.Engine.Tweens;
}
