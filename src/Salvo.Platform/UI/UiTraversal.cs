using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// Walks the active elements of the canvases depth-first in drawing order (a parent before its
/// children, earlier siblings first), working out each rectangle from its parent's on the way down.
/// Inactive objects are never entered, so culled items cost nothing. Allocates nothing.
/// </summary>
public static class UiTraversal
{
    /// <summary>Every canvas of <paramref name="ui"/>, from the bottom one up.</summary>
    public static void Walk(EventSystem ui, IUiVisitor visitor)
    {
        var canvases = ui.Canvases;
        for (int k = 0; k < canvases.Count; k++) Walk(canvases[k], visitor);
    }

    public static void Walk(Canvas canvas, IUiVisitor visitor)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var root = canvas.GameObject;
        var rootRect = canvas.RootRect;
        var parts = UiParts.Of(root);
        var node = new UiNode(canvas, root, 0, rootRect, Matrix3x2.Identity, parts.Graphic,
            parts.Group?.Alpha ?? 1f, parts.Group?.BlocksRaycasts ?? true, parts.Group?.Interactable ?? true, UiRect.Unbounded);
        if (!visitor.Visit(node)) return;
        VisitChildren(node, parts.Mask is not null, visitor);
    }

    private static void VisitChildren(in UiNode parent, bool masks, IUiVisitor visitor)
    {
        var clip = masks ? parent.Clip.Intersect(parent.Rect.Bounds(parent.ToCanvas)) : parent.Clip;
        var children = parent.Object.Transform.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[k].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var parts = UiParts.Of(child);
            UiLayout.Place(parent.Rect, parts.Rect, out var rect, out var position);
            var toCanvas = UiLayout.Local(child.Transform, position) * parent.ToCanvas;
            var group = parts.Group;
            var node = new UiNode(parent.Canvas, child, parent.Depth + 1, rect, toCanvas, parts.Graphic,
                parent.Alpha * (group?.Alpha ?? 1f),
                parent.BlocksRaycasts && (group?.BlocksRaycasts ?? true),
                parent.Interactable && (group?.Interactable ?? true),
                clip);
            if (visitor.Visit(node)) VisitChildren(node, parts.Mask is not null, visitor);
        }
    }
}
