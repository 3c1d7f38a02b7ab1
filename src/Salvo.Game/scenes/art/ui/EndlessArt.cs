/*
 * Paints the endless mode emblem in one pass from back to front: glow, outline, gold disc, dark
 * inner face with faint rays, then the infinity and its sparkles. Each fill covers what lies
 * beneath, so the order of the calls sets what stays visible.
 */
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The emblem that opens endless mode: a gold infinity glowing on a round night-blue medallion.</summary>
internal static class EndlessArt
{
    private static readonly Color Halo = Color.FromHex("#6FE3FF");
    private static readonly Color DiscCentre = Color.FromHex("#3B33A8");
    private static readonly Color DiscEdge = Color.FromHex("#100E42");
    private static readonly Color GoldTop = Color.FromHex("#FFF2A0");
    private static readonly Color GoldBottom = Color.FromHex("#F59A12");
    private static readonly Color Ink = Color.FromHex("#5A2A00");

    /// <summary>448 × 448, coloured: a medallion 352 across in a cyan glow, the infinity 260 wide.</summary>
    public static Sprite Badge()
    {
        var canvas = UiCanvas.New(448, 448);
        const float radius = 176f;
        var disc = Shape.Circle(Vector2.Zero, radius);
        disc.OuterGlow(canvas, 44f, Halo.WithAlpha(0.5f));
        disc.Grow(4f).Fill(canvas, UiPalette.Outline);
        disc.Fill(canvas, Paint.Vertical(radius, Palette.GoldLight, -radius, Palette.GoldDark));
        var inner = disc.Grow(-16f);
        inner.Grow(3f).Fill(canvas, Ink);
        inner.Fill(canvas, Paint.RadialGradient(new Vector2(0f, 40f), radius, DiscCentre, DiscEdge));
        for (int k = 0; k < 12; k++)
        {
            float a = k * 30f + 15f;
            // Wedges 12 degrees wide, one every 30, reach past the inner face; the intersection
            // trims them to its curve and keeps them off the gold rim.
            var ray = Shape.Convex([Vector2.Zero, Glyph.On(Vector2.Zero, radius, a - 6f), Glyph.On(Vector2.Zero, radius, a + 6f)]);
            ray.Intersect(inner).Fill(canvas, Color.White.WithAlpha(0.05f));
        }

        disc.Edge(2f).Intersect(Shape.Above(radius * 0.3f)).Fill(canvas, Color.White.WithAlpha(0.7f));
        var infinity = ItemIcons.Infinity(new Vector2(0f, 4f), 130f, 38f);
        infinity.OuterGlow(canvas, 30f, Halo.WithAlpha(0.7f));
        infinity.Grow(5f).Fill(canvas, Ink);
        infinity.Fill(canvas, Paint.Vertical(70f, GoldTop, -62f, GoldBottom));
        // A thinner copy raised by 8 forms the highlight, clipped to the infinity shrunk by 6 so
        // it stays clear of the edges.
        ItemIcons.Infinity(new Vector2(0f, 12f), 130f, 10f).Intersect(infinity.Grow(-6f)).Fill(canvas, Color.White.WithAlpha(0.45f));
        // Sparkles lie 160 to 164 from the centre, where the inner face meets the rim.
        foreach (var (at, size) in new[] { (new Vector2(-120f, 112f), 16f), (new Vector2(126f, -104f), 12f), (new Vector2(96f, 128f), 9f) })
            Shape.Star(at, 4, size, size * 0.22f).Fill(canvas, Color.White);
        return canvas.ToSprite("ui.endless.badge");
    }
}
