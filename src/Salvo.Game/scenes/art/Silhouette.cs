using System.Numerics;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// The outline of a block picture: a rounded convex polygon. Painters fill it at various insets
/// for rims and bevels; damage uses its corners to start cracks and chips.
/// </summary>
internal sealed class Silhouette
{
    /// <summary>Half a block picture, less a pixel so the anti-aliased edge stays inside the sprite.</summary>
    public const float Half = 0.216f;

    private readonly Polygon _core;
    private readonly float _radius;
    /// <summary>Squares use the cheaper rounded-rectangle distance; they are most of the pixels painted.</summary>
    private readonly bool _square;

    private Silhouette(ReadOnlySpan<Vector2> corners, float radius, bool square = false)
    {
        var outline = new Polygon(corners);
        Corners = outline.Points;
        Centroid = outline.Centroid;
        _radius = radius;
        _core = outline.Inset(radius);
        _square = square;
    }

    /// <summary>The sharp corners the rounded outline is cut from, counter-clockwise.</summary>
    public Vector2[] Corners { get; }
    public Vector2 Centroid { get; }

    public static Silhouette Square(float radius = 0.05f) =>
        new([new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)], radius, square: true);

    /// <summary>A right triangle over half the block, the right angle at the given corner.</summary>
    public static Silhouette Triangle(bool left, bool upper)
    {
        float x = left ? -Half : Half;
        float y = upper ? Half : -Half;
        return new([new(x, y), new(-x, y), new(x, -y)], 0.026f);
    }

    public static Silhouette Polygon(ReadOnlySpan<Vector2> corners, float radius) => new(corners, radius);

    public float Distance(Vector2 p) =>
        _square ? Sdf.RoundedRect(p, Vector2.Zero, new Vector2(Half), _radius) : _core.Distance(p) - _radius;

    /// <summary>Fills the outline shrunk by <paramref name="inset"/>.</summary>
    public void Fill(PixelCanvas canvas, Paint paint, float inset = 0f)
    {
        var h = new Vector2(Half);
        canvas.Fill(p => Distance(p) + inset, -h, h, paint);
    }

    /// <summary>A band of the given width just inside the outline shrunk by <paramref name="inset"/>.</summary>
    public void Band(PixelCanvas canvas, Paint paint, float inset, float width)
    {
        var h = new Vector2(Half);
        canvas.Fill(p => MathF.Abs(Distance(p) + inset + width * 0.5f) - width * 0.5f, -h, h, paint);
    }
}
