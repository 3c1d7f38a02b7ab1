/*
 * Keeps a segment's two ends as a two-point outline for the base class; both setters go through
 * one check that calls OutlineChanged only on a real change.
 */
using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>A two-sided segment between two points in the object's local space.</summary>
public sealed class EdgeCollider : ShapeCollider
{
    private Vector2 start = new(-0.5f, 0f);
    private Vector2 end = new(0.5f, 0f);

    public Vector2 From
    {
        get => start;
        set => SetEnds(value, end);
    }

    public Vector2 To
    {
        get => end;
        set => SetEnds(start, value);
    }

    private void SetEnds(Vector2 a, Vector2 b)
    {
        // Each end is assigned alone, so order can matter: moving (-0.5, 0)–(0.5, 0) to (0.5,
        // 0)–(1.5, 0) must set To first, or From lands on the old end and throws.
        if (a == b) throw new ArgumentException("An edge needs two different points.");
        if (a == start && b == end) return;
        start = a;
        end = b;
        OutlineChanged();
    }

    private protected override int Outline(Span<Vector2> points)
    {
        points[0] = start;
        points[1] = end;
        return 2;
    }
}
