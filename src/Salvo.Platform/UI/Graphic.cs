using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>
/// Something a canvas draws: its mesh of quads (four vertices each: top-left, top-right,
/// bottom-right, bottom-left) in the element's own units. The mesh is rebuilt when it is read and
/// something it depends on changed: a property (setters mark it dirty, as does
/// <see cref="SetVerticesDirty"/>), the rectangle or the canvas scale. Each rebuild ends with the
/// <see cref="IMeshModifier"/> components of the same object.
/// </summary>
public abstract class Graphic : Component
{
    private readonly List<UiVertex> vertices = new();
    private Color color = Color.White;
    private bool dirty = true;
    private UiRect builtRect;
    private float builtScale = -1f;

    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>Takes taps (and stops them from reaching what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour of the control showing this graphic (hover, pressed, disabled); applied when drawn, not baked into the mesh.</summary>
    public Color Tint => TintingSelectable() is { IsActiveAndEnabled: true } selectable ? selectable.CurrentTint : Color.White;

    /// <summary>The mesh as drawn now; empty when the element is not on a canvas.</summary>
    public IReadOnlyList<UiVertex> Mesh =>
        UiLayout.Resolve(Transform, out var rect, out _) && UiLayout.CanvasOf(Transform) is { } canvas
            ? GetMesh(rect, canvas.Scale)
            : Array.Empty<UiVertex>();

    /// <summary>The mesh for the element as a UI walk met it (its rectangle and canvas are known there).</summary>
    public IReadOnlyList<UiVertex> MeshFor(in UiNode node) => GetMesh(node.Rect, node.Canvas.Scale);

    /// <summary>A selectable that named this graphic as its target on another object.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The mesh must be rebuilt before it is next read.</summary>
    public void SetVerticesDirty() => dirty = true;

    internal IReadOnlyList<UiVertex> GetMesh(in UiRect rect, float canvasScale)
    {
        if (!dirty && rect == builtRect && canvasScale == builtScale && !IsStale()) return vertices;
        dirty = false;
        builtRect = rect;
        builtScale = canvasScale;
        vertices.Clear();
        PopulateMesh(vertices, rect, canvasScale);
        var components = GameObject.Components;
        for (int k = 0; k < components.Count; k++)
            if (components[k] is IMeshModifier modifier && components[k].IsActiveAndEnabled)
                modifier.ModifyMesh(vertices);
        return vertices;
    }

    /// <summary>Sets a field the mesh depends on, marking the mesh dirty when the value changes.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>Adds the graphic's own quads for <paramref name="rect"/> (the element's rectangle, pivot at the origin).</summary>
    protected abstract void PopulateMesh(List<UiVertex> into, in UiRect rect, float canvasScale);

    /// <summary>True when something the setters do not see has changed since the last build.</summary>
    protected virtual bool IsStale() => false;

    private Selectable? TintingSelectable()
    {
        if (TintSource is { } linked && ReferenceEquals(linked.TargetGraphic, this)) return linked;
        return GetComponent<Selectable>() is { } own && ReferenceEquals(own.TargetGraphic, this) ? own : null;
    }
}
