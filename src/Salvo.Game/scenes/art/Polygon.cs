/*
 * Turns convex corner points into per-edge unit directions, outward normals and lengths once, in
 * the constructor, so that distance queries need only dot products and at most one square root.
 * The constructor first puts the corners in counter-clockwise order, which the normals depend on.
 * Inset shifts the corners using those normals and builds a new polygon, leaving this one as it
 * was.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// A convex polygon with its edges prepared for fast exact signed distances, since painting asks
/// for one per pixel.
/// </summary>
public sealed class Polygon
{
    private readonly Vector2[] _along;
    private readonly Vector2[] _outward;
    private readonly float[] _length;

    /// <summary>Points in either winding.</summary>
    public Polygon(ReadOnlySpan<Vector2> points)
    {
        // Twice the signed area by the shoelace sum; negative means the points run clockwise.
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        Points = points.ToArray();
        // Reverses the copy, so the caller's points keep their order.
        if (area < 0f) Array.Reverse(Points);
        int n = Points.Length;
        _along = new Vector2[n];
        _outward = new Vector2[n];
        _length = new float[n];
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            var e = Points[(i + 1) % n] - Points[i];
            _length[i] = e.Length();
            // Neighbouring points must differ, since a zero length gives no direction.
            _along[i] = e / _length[i];
            // A quarter turn clockwise: a bottom edge running (1, 0) gets (0, -1), which points
            // out only under counter-clockwise order.
            _outward[i] = new Vector2(_along[i].Y, -_along[i].X);
            Min = Vector2.Min(Min, Points[i]);
            Max = Vector2.Max(Max, Points[i]);
        }
    }

    /// <summary>The corners, counter-clockwise (y up).</summary>
    public Vector2[] Points { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>
    /// The mean of the corners, not the area's centre of mass.
    /// </summary>
    public Vector2 Centroid
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var p in Points) sum += p;
            return sum / Points.Length;
        }
    }

    /// <summary>Negative inside. Outside, only edges facing the point can hold the nearest point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var points = Points;
        float deepest = float.MinValue;
        for (int i = 0; i < points.Length; i++) deepest = MathF.Max(deepest, Vector2.Dot(p - points[i], _outward[i]));
        // Inside, the largest edge-line distance belongs to the nearest edge: a unit square's
        // middle gives -0.5.
        if (deepest <= 0f) return deepest;
        float nearest = float.MaxValue;
        for (int i = 0; i < points.Length; i++)
        {
            var d = p - points[i];
            if (Vector2.Dot(d, _outward[i]) <= 0f) continue;
            // Clamping to the edge's ends makes the distance round a corner radial.
            float t = Math.Clamp(Vector2.Dot(d, _along[i]), 0f, _length[i]);
            nearest = MathF.Min(nearest, (d - _along[i] * t).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    /// <summary>The polygon moved inwards by <paramref name="distance"/> along every edge.</summary>
    public Polygon Inset(float distance)
    {
        int n = Points.Length;
        var moved = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var before = _outward[(i + n - 1) % n];
            var after = _outward[i];
            // Keeps both adjoining edges exactly the distance away: for normals (-1, 0) and (0,
            // -1), 0.1 moves the corner by (0.1, 0.1).
            moved[i] = Points[i] - distance * (before + after) / (1f + Vector2.Dot(before, after));
        }

        return new Polygon(moved);
    }
}
