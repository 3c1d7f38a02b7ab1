/*
 * Builds tweens for transforms, sprites and text labels by registering them with the engine's
 * TweenRunner. Each outer lambda runs when the tween begins and captures the start value; the
 * setter it returns then writes a blend of start and end for each eased progress. Adding a tween
 * leaves earlier ones running, so when two animate the same property, the one added later writes
 * last in a frame.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.Tweening;

/// <summary>The tweens the game uses, as calls on the things they animate.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Animates the Position property, whereas LocalMoveTo animates LocalPosition. The end point is
    /// fixed at the call, but the start is read only when the tween begins.
    /// </summary>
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

    /// <summary>
    /// Blends each angle as a plain number, not along the shortest turn: going from 350 to 10
    /// passes through 180 at the halfway point.
    /// </summary>
    public static Tween RotateTo(this Transform t, Vector3 eulerTo, float duration) =>
        Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalEulerAngles;
            return p => t.LocalEulerAngles = Vector3.Lerp(from, eulerTo, p);
        });

    /// <summary>Shakes the local rotation around its start (see <see cref="ShakeSwings"/>) and ends back at it.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var random = t.GameObject.Engine.Random;
        return Runner(t).Add(t, duration, () =>
        {
            var from = t.LocalEulerAngles;
            int swings = ShakeSwings.Count(vibrato, duration);
            // One extra entry holds the closing zero that Fill writes: vibrato 10 over 0.5 seconds
            // gives 5 swings and 6 offsets.
            var offsets = new Vector3[swings + 1];
            ShakeSwings.Fill(offsets, swings, strength, randomness, fadeOut, random);
            return p => t.LocalEulerAngles = from + ShakeSwings.At(offsets, swings, p);
        }).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Writes the whole colour, with the red, green and blue captured at the start, so colour
    /// changes made elsewhere during the fade are overwritten.
    /// </summary>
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

    /// <summary>
    /// Matches by reference to the transform itself, so tweens registered on a SpriteRenderer or
    /// TextLabel of the same object keep running. Returns how many were stopped.
    /// </summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    private static TweenRunner Runner(Transform t) => t.GameObject.Engine.Tweens;

    private static TweenRunner Runner(Component c) => c.Engine.Tweens;
}
