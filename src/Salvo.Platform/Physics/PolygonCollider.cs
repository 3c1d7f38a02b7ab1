using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>A convex polygon in the object's local space: the triangle blocks.</summary>
public sealed class PolygonCollider : ShapeCollider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>3 to <see cref="ShapeCollider.MaxPoints"/> points of a convex outline, in either winding; the array is copied.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 3 || value.Count > MaxPoints)
                throw new ArgumentException($"A polygon needs 3 to {MaxPoints} points.", nameof(value));
            Span<Vector2D> check = stackalloc Vector2D[value.Count];
            for (int k = 0; k < value.Count; k++) check[k] = value[k];
            if (PhysicsShape.OutlineProblem(check, out _) is { } problem) throw new ArgumentException(problem, nameof(value));
            points = value.ToArray();
            OutlineChanged();
        }
    }

    /// <summary>The right triangle filling half of a <paramref name="size"/> box centred on the object, with its right angle at <paramref name="corner"/>.</summary>
    public static Vector2[] RightTriangle(TriangleCorner corner, Vector2 size)
    {
        float hx = size.X / 2, hy = size.Y / 2;
        // The right angle, then the corners along its two legs.
        var (sx, sy) = corner switch
        {
            TriangleCorner.TopLeft => (-1f, 1f),
            TriangleCorner.BottomLeft => (-1f, -1f),
            TriangleCorner.TopRight => (1f, 1f),
            TriangleCorner.BottomRight => (1f, -1f),
            _ => throw new ArgumentOutOfRangeException(nameof(corner), corner, null),
        };
        return [new(sx * hx, sy * hy), new(-sx * hx, sy * hy), new(sx * hx, -sy * hy)];
    }

    private protected override int Outline(Span<Vector2> into)
    {
        points.CopyTo(into);
        return points.Length;
    }
}
