/*
 * Provides the UI counterparts of the transform and sprite tweens, registered with the TweenRunner
 * of the component's engine. The component itself is the tween's target, so TweenRunner.Kill needs
 * that same component to stop it, and the tween ends once the component is destroyed.
 */
using System.Numerics;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tweening;

/// <summary>Tweens of UI properties; scale and rotation go through the object's transform (<see cref="TweenExtensions"/>).</summary>
public static class UiTweenExtensions
{
    public static Tween AnchorMoveTo(this RectTransform rt, Vector2 to, float duration) =>
        rt.Engine.Tweens.Add(rt, duration, () =>
        {
            var from = rt.AnchoredPosition;
            return p => rt.AnchoredPosition = Vector2.Lerp(from, to, p);
        });

    /// <summary>
    /// The Alpha setter clamps to 0..1, so an OutBack overshoot past 1 is cut off.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Engine.Tweens.Add(group, duration, () =>
        {
            float from = group.Alpha;
            return p => group.Alpha = from + (alpha - from) * p;
        });

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Engine.Tweens.Add(graphic, duration, () =>
        {
            var from = graphic.Color;
            return p => graphic.Color = from.WithAlpha(from.A + (alpha - from.A) * p);
        });

    /// <summary>
    /// Shares the Color property with FadeTo; if both run on one graphic, the later added one
    /// overwrites the other, alpha included.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        graphic.Engine.Tweens.Add(graphic, duration, () =>
        {
            var from = graphic.Color;
            return p => graphic.Color = Color.Lerp(from, to, p);
        });

    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Engine.Tweens.Add(image, duration, () =>
        {
            float from = image.FillAmount;
            return p => image.FillAmount = from + (amount - from) * p;
        });
}
