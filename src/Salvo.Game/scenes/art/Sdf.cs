using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Signed distances to simple shapes (negative inside). Unions are <see cref="MathF.Min"/> of
/// distances and cut-outs are <c>MathF.Max(a, -b)</c>, which is all the art needs to compose shapes;
/// convex polygons are also <see cref="Polygon"/>, which is faster.
/// </summary>
public static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedRect(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Unsigned distance to the segment from a to b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + e * t);
    }

    /// <summary>
    /// Distance to a stroke along an open chain whose half-width runs from <paramref name="startHalf"/>
    /// at the first point to <paramref name="endHalf"/> at the last, by length travelled.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Stroke(Vector2 p, ReadOnlySpan<Vector2> points, float startHalf, float endHalf)
    {
        float total = 0f;
        for (int i = 1; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
        float taper = (endHalf - startHalf) / MathF.Max(total, 1e-12f);
        float best = float.MaxValue;
        float travelled = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var e = points[i] - a;
            float length = e.Length();
            float t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(length * length, 1e-12f), 0f, 1f);
            float half = startHalf + taper * (travelled + t * length);
            best = MathF.Min(best, Vector2.Distance(p, a + e * t) - half);
            travelled += length;
        }

        return best;
    }

    /// <summary>
    /// Exact signed distance to any simple polygon, concave ones included (stars, bolts): the
    /// nearest edge gives the size and an even-odd crossing count the sign, so the inside depth is
    /// true everywhere and effects laid along the outline show no seams.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SimplePolygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var e = points[j] - a;
            var w = p - a;
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, b.LengthSquared());
            bool up = p.Y >= a.Y;
            bool below = p.Y < points[j].Y;
            bool left = e.X * w.Y > e.Y * w.X;
            if (up == below && below == left) inside = !inside;
        }

        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    /// <summary>
    /// Unsigned distance to the arc of the circle round <paramref name="center"/> that starts at
    /// <paramref name="start"/> radians and turns <paramref name="sweep"/> radians (counter-clockwise
    /// when positive).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Arc(Vector2 p, Vector2 center, float radius, float start, float sweep)
    {
        if (sweep < 0f)
        {
            start += sweep;
            sweep = -sweep;
        }

        var d = p - center;
        float turned = MathF.Atan2(d.Y, d.X) - start;
        turned -= MathF.Floor(turned / MathF.Tau) * MathF.Tau;
        if (turned <= sweep) return MathF.Abs(d.Length() - radius);
        var first = center + radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        var last = center + radius * new Vector2(MathF.Cos(start + sweep), MathF.Sin(start + sweep));
        return MathF.Min(Vector2.Distance(p, first), Vector2.Distance(p, last));
    }
}
