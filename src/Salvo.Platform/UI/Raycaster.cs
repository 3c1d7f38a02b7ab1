using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>Finds the topmost tap-taking graphic at a canvas point: the last one drawn there.</summary>
internal sealed class Raycaster : IUiVisitor
{
    private Vector2 point;
    private GameObject? hit;

    public GameObject? Cast(EventSystem ui, Vector2 canvasPoint)
    {
        point = canvasPoint;
        hit = null;
        UiTraversal.Walk(ui, this);
        var found = hit;
        hit = null;
        return found;
    }

    public bool Visit(in UiNode node)
    {
        // Nothing below a group that lets taps through can take one.
        if (!node.BlocksRaycasts) return false;
        if (node.Graphic is { RaycastTarget: true } && node.Clip.Contains(point) && Covers(node)) hit = node.Object;
        return true;
    }

    private bool Covers(in UiNode node) =>
        Matrix3x2.Invert(node.ToCanvas, out var inverse) && node.Rect.Contains(Vector2.Transform(point, inverse));
}
