using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// One element met by <see cref="UiTraversal"/>, with everything its ancestors decide about it:
/// its rectangle and canvas transform, the group alpha and tap switches, and the mask clip.
/// </summary>
public readonly struct UiNode
{
    internal UiNode(Canvas canvas, GameObject obj, int depth, in UiRect rect, in Matrix3x2 toCanvas, Graphic? graphic,
        float alpha, bool blocksRaycasts, bool interactable, in UiRect clip)
    {
        Canvas = canvas;
        Object = obj;
        Depth = depth;
        Rect = rect;
        ToCanvas = toCanvas;
        Graphic = graphic;
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
        Clip = clip;
    }

    public Canvas Canvas { get; }
    public GameObject Object { get; }
    /// <summary>0 for the canvas's own object.</summary>
    public int Depth { get; }
    /// <summary>The rectangle in the element's own units (pivot at the origin).</summary>
    public UiRect Rect { get; }
    public Matrix3x2 ToCanvas { get; }
    /// <summary>The first enabled graphic on the object, if any.</summary>
    public Graphic? Graphic { get; }
    /// <summary>The product of the alphas of every canvas group from the canvas down to here.</summary>
    public float Alpha { get; }
    public bool BlocksRaycasts { get; }
    public bool Interactable { get; }
    /// <summary>Canvas-space rectangle that the masks above this element clip it to.</summary>
    public UiRect Clip { get; }
}
