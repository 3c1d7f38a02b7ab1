using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// An outline as a signed distance (negative inside) and the box it lies in. Shapes combine,
/// move and grow as values, so a picture's shadow, rim, face and glow are all laid along one
/// outline instead of being redrawn by hand for each layer.
/// </summary>
public readonly struct Shape
{
    /// <summary>Farther than any picture reaches: the bounds of a half-plane.</summary>
    private const float Far = 1e5f;

    private readonly Func<Vector2, float> _distance;

    public Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        _distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 p) => _distance(p);

    public static Shape Circle(Vector2 center, float radius) =>
        new(p => Sdf.Circle(p, center, radius), center - new Vector2(radius), center + new Vector2(radius));

    public static Shape RoundedRect(Vector2 center, Vector2 halfSize, float radius) =>
        new(p => Sdf.RoundedRect(p, center, halfSize, radius), center - halfSize, center + halfSize);

    /// <summary>A straight stroke with round caps.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width)
    {
        float half = width * 0.5f;
        return new(p => Sdf.Segment(p, a, b) - half, Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));
    }

    /// <summary>
    /// A stroke along a chain of points with round joints and caps, tapering to
    /// <paramref name="endWidth"/> at the last point; repeat the first point to close it.
    /// </summary>
    public static Shape Polyline(Vector2[] points, float width, float? endWidth = null)
    {
        float startHalf = width * 0.5f;
        float endHalf = (endWidth ?? width) * 0.5f;
        var reach = new Vector2(MathF.Max(startHalf, endHalf));
        var (min, max) = Bounds(points);
        return new(p => Sdf.Stroke(p, points, startHalf, endHalf), min - reach, max + reach);
    }

    /// <summary>A stroke along part of a circle with round caps; see <see cref="Sdf.Arc"/> for the angles.</summary>
    public static Shape Arc(Vector2 center, float radius, float start, float sweep, float width)
    {
        float half = width * 0.5f;
        var reach = new Vector2(radius + half);
        return new(p => Sdf.Arc(p, center, radius, start, sweep) - half, center - reach, center + reach);
    }

    public static Shape Ring(Vector2 center, float radius, float width) => Circle(center, radius).Edge(width);

    /// <summary>A convex polygon in either winding; <paramref name="cornerRadius"/> rounds it without growing it.</summary>
    public static Shape Convex(ReadOnlySpan<Vector2> points, float cornerRadius = 0f)
    {
        var outline = new Polygon(points);
        var core = cornerRadius > 0f ? outline.Inset(cornerRadius) : outline;
        return new(p => core.Distance(p) - cornerRadius, outline.Min, outline.Max);
    }

    /// <summary>Any simple polygon, concave ones included, with exact distances inside and out.</summary>
    public static Shape Outline(Vector2[] points)
    {
        var (min, max) = Bounds(points);
        return new(p => Sdf.SimplePolygon(p, points), min, max);
    }

    /// <summary>A star whose first point is straight up, turned by <paramref name="turn"/> radians.</summary>
    public static Shape Star(Vector2 center, int points, float outer, float inner, float turn = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int k = 0; k < corners.Length; k++)
        {
            float a = MathF.PI / 2f + turn + k * MathF.PI / points;
            corners[k] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 2 == 0 ? outer : inner);
        }

        return Outline(corners);
    }

    /// <summary>Everything above the line y = <paramref name="y"/>; intersect with it to keep a shape's upper part.</summary>
    public static Shape Above(float y) => new(p => y - p.Y, new Vector2(-Far, y), new Vector2(Far));

    /// <summary>Everything below the line y = <paramref name="y"/>.</summary>
    public static Shape Below(float y) => new(p => p.Y - y, new Vector2(-Far), new Vector2(Far, y));

    /// <summary>Outwards by <paramref name="by"/> units (inwards when negative); corners round as they grow.</summary>
    public Shape Grow(float by)
    {
        var d = _distance;
        var reach = new Vector2(MathF.Max(by, 0f));
        return new(p => d(p) - by, Min - reach, Max + reach);
    }

    public Shape Move(Vector2 by)
    {
        var d = _distance;
        return new(p => d(p - by), Min + by, Max + by);
    }

    /// <summary>Scaled by <paramref name="factor"/> (above 0) about the origin.</summary>
    public Shape Scale(float factor)
    {
        var d = _distance;
        return new(p => d(p / factor) * factor, Min * factor, Max * factor);
    }

    /// <summary>Turned counter-clockwise by <paramref name="radians"/> about <paramref name="about"/>.</summary>
    public Shape Rotate(float radians, Vector2 about)
    {
        var d = _distance;
        var back = Matrix3x2.CreateRotation(-radians, about);
        var turn = Matrix3x2.CreateRotation(radians, about);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { Min, Max, new Vector2(Min.X, Max.Y), new Vector2(Max.X, Min.Y) })
        {
            var turned = Vector2.Transform(corner, turn);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }

        return new(p => d(Vector2.Transform(p, back)), min, max);
    }

    /// <summary>Mirrored left for right about the vertical line x = <paramref name="x"/>.</summary>
    public Shape MirrorX(float x = 0f)
    {
        var d = _distance;
        return new(p => d(new Vector2(2f * x - p.X, p.Y)), new Vector2(2f * x - Max.X, Min.Y), new Vector2(2f * x - Min.X, Max.Y));
    }

    public Shape Union(Shape other)
    {
        var (a, b) = (_distance, other._distance);
        return new(p => MathF.Min(a(p), b(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }

    /// <summary>This shape with <paramref name="hole"/> taken out.</summary>
    public Shape Cut(Shape hole)
    {
        var (a, b) = (_distance, hole._distance);
        return new(p => MathF.Max(a(p), -b(p)), Min, Max);
    }

    public Shape Intersect(Shape other)
    {
        var (a, b) = (_distance, other._distance);
        return new(p => MathF.Max(a(p), b(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    }

    /// <summary>A band of the given width centred on the outline.</summary>
    public Shape Edge(float width)
    {
        var d = _distance;
        float half = width * 0.5f;
        return new(p => MathF.Abs(d(p)) - half, Min - new Vector2(half), Max + new Vector2(half));
    }

    public void Fill(PixelCanvas canvas, Paint paint) => canvas.Fill(_distance, Min, Max, paint);

    /// <summary>A blurred copy moved by <paramref name="offset"/>: the soft shadow the shape casts.</summary>
    public void Shadow(PixelCanvas canvas, Vector2 offset, float blur, Color color) =>
        Move(offset).Fill(canvas, Paint.Soft(color, blur));

    /// <summary>A glow fading outwards over <paramref name="width"/> units from the outline.</summary>
    public void OuterGlow(PixelCanvas canvas, float width, Color color) =>
        Grow(width * 0.5f).Fill(canvas, Paint.Soft(color, width));

    /// <summary>
    /// A glow fading inwards over <paramref name="width"/> units from the outline, laid only on
    /// paint already there: use it on a layer that holds this shape alone.
    /// </summary>
    public void InnerGlow(PixelCanvas canvas, float width, Color color)
    {
        var d = _distance;
        float half = width * 0.5f;
        canvas.Fill(p => -d(p) - half, Min, Max, Paint.Soft(color, width).Atop());
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
