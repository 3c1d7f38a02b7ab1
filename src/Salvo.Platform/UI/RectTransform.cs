using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle. The anchors are fractions of
/// the parent's rectangle; the element's size is the anchors' span plus <see cref="SizeDelta"/>;
/// <see cref="AnchoredPosition"/> is where the pivot sits relative to the anchors' reference point
/// (the point of the anchor span the pivot fractions pick). Rotation about z and scale come from the
/// object's <see cref="Core.Transform"/> (about the pivot) and apply to drawing and taps; its position
/// is not used. An object under a canvas without one fills its parent.
/// Everything is computed from the current values when read, so nothing can go stale.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The size in canvas units; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentSize() * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in the element's own units, with the pivot at the origin.</summary>
    public UiRect Rect => UiLayout.Resolve(Transform, out var rect, out _) ? rect : default;

    /// <summary>From the element's own units to canvas units.</summary>
    public Matrix3x2 LocalToCanvas => UiLayout.Resolve(Transform, out _, out var m) ? m : Matrix3x2.Identity;

    /// <summary>The pivot in canvas units.</summary>
    public Vector2 CanvasPosition => LocalToCanvas.Translation;

    /// <summary>The centre of the rectangle in canvas units.</summary>
    public Vector2 CanvasCenter => UiLayout.Resolve(Transform, out var rect, out var m) ? Vector2.Transform(rect.Center, m) : Vector2.Zero;

    public Canvas? Canvas => UiLayout.CanvasOf(Transform);

    /// <summary>Anchors at one point of the parent (both anchors equal).</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Fills the parent with the given inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>A viewport point (pixels from the bottom-left) in the element's own units; false when it has no canvas or no area.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (Canvas is not { Scale: > 0f } canvas || !UiLayout.Resolve(Transform, out _, out var m) || !Matrix3x2.Invert(m, out var inverse))
            return false;
        local = Vector2.Transform(screen / canvas.Scale, inverse);
        return true;
    }

    private Vector2 ParentSize() =>
        Transform.Parent is { } parent && UiLayout.Resolve(parent, out var rect, out _) ? rect.Size : Vector2.Zero;
}
