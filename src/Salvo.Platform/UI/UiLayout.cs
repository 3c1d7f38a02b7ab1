using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>Places UI rectangles: each from its parent's, down from the canvas.</summary>
internal static class UiLayout
{
    /// <summary>The rectangle (pivot at the origin) and canvas transform of <paramref name="t"/>; false when no canvas holds it.</summary>
    public static bool Resolve(Transform t, out UiRect rect, out Matrix3x2 toCanvas)
    {
        if (t.GameObject.GetComponent<Canvas>() is { } canvas)
        {
            rect = canvas.RootRect;
            toCanvas = Matrix3x2.Identity;
            return true;
        }
        if (t.Parent is null || !Resolve(t.Parent, out var parentRect, out var parentMatrix))
        {
            rect = default;
            toCanvas = Matrix3x2.Identity;
            return false;
        }
        Place(parentRect, t.GameObject.GetComponent<RectTransform>(), out rect, out var position);
        toCanvas = Local(t, position) * parentMatrix;
        return true;
    }

    /// <summary>
    /// The rectangle of an element in <paramref name="parent"/> (the parent's own rectangle) and its
    /// pivot's position in the parent's units; without a <see cref="RectTransform"/> it fills the parent.
    /// </summary>
    public static void Place(in UiRect parent, RectTransform? rt, out UiRect rect, out Vector2 position)
    {
        var parentSize = parent.Size;
        if (rt is null)
        {
            rect = new UiRect(-parentSize.X / 2f, -parentSize.Y / 2f, parentSize.X, parentSize.Y);
            position = parent.Center;
            return;
        }
        var size = parentSize * (rt.AnchorMax - rt.AnchorMin) + rt.SizeDelta;
        var reference = parent.Min + parentSize * Vector2.Lerp(rt.AnchorMin, rt.AnchorMax, rt.Pivot);
        position = reference + rt.AnchoredPosition;
        rect = new UiRect(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Scale, then rotation about z (counter-clockwise, degrees), then the move to the pivot.</summary>
    public static Matrix3x2 Local(Transform t, Vector2 position)
    {
        var scale = t.LocalScale;
        float degrees = t.LocalEulerAngles.Z;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (degrees != 0f) m *= Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        m.M31 = position.X;
        m.M32 = position.Y;
        return m;
    }

    public static Canvas? CanvasOf(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }
}
