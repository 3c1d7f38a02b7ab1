/*
 * Paints the bomb block's pictures by handing BlockArt.Build a callback that makes one intact
 * canvas per shade. The emblem is layered back to front on its own canvas: stripes, fuse, shadow,
 * body, cap, then spark. That canvas is only read afterwards, while each shade gets a fresh body
 * canvas.
 */
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// A hot red-to-amber block carrying a lit bomb; the dark bomb body keeps the white count
/// readable. The bomb is the same on every shade, so it is painted once and laid on each.
/// </summary>
internal static class BombArt
{
    public static BlockPictures Build(int seed)
    {
        var shape = Silhouette.Square();
        var body = new BlockBody(shape);
        var emblem = Emblem();
        return BlockArt.Build("block11", shape, seed, s =>
        {
            // Must be a new canvas on each call, because BlockArt.Build cracks and breaks the one
            // it receives.
            var canvas = body.Picture(Palette.Bomb[s]);
            // Atop keeps the body's alpha, so the emblem cannot spill outside the square.
            canvas.Stamp(emblem, Blend.Atop);
            return canvas;
        });
    }

    private static PixelCanvas Emblem()
    {
        var canvas = BlockArt.NewCanvas();
        Hazard(canvas);
        var c = new Vector2(-0.012f, -0.018f);
        const float r = 0.112f;
        // Sits 0.108 from the centre along the up-right diagonal, about (0.064, 0.058), just
        // inside the bomb's edge.
        var cap = c + Vector2.Normalize(new Vector2(1f, 1f)) * (r - 0.004f);
        // Fuse first so the cap covers its root.
        var fuse = new[] { cap, cap + new Vector2(0.02f, 0.026f), cap + new Vector2(0.05f, 0.036f), cap + new Vector2(0.07f, 0.03f) };
        canvas.DrawPolyline(fuse, 0.013f, Color.FromHex("#5A4630"));
        // Narrower than the dark stroke beneath, which stays visible as an outline.
        canvas.DrawPolyline(fuse, 0.007f, Color.FromHex("#E6CB98"));
        canvas.FillCircle(c + new Vector2(0.006f, -0.008f), r, Paint.Soft(Color.Black.WithAlpha(0.35f), 0.02f));
        canvas.FillCircle(c, r, Paint.RadialGradient(c + new Vector2(-0.045f, 0.05f), r * 1.7f, Color.FromHex("#596079"), Palette.Ink));
        canvas.FillCircle(c + new Vector2(-0.048f, 0.05f), 0.02f, Paint.Soft(Color.White.WithAlpha(0.5f), 0.03f));
        Cap(canvas, cap);
        Spark(canvas, fuse[^1]);
        return canvas;
    }

    /// <summary>Warning stripes along the foot of the face.</summary>
    private static void Hazard(PixelCanvas canvas)
    {
        var dark = Color.Black.WithAlpha(0.3f);
        float y = -Silhouette.Half + BlockArt.Rim + 0.004f;
        // Each stripe is 0.025 wide with an equal gap, leans 45 degrees, and the run starts and
        // ends beyond the 0.44-unit picture.
        for (float x = -0.26f; x < 0.26f; x += 0.05f)
            canvas.FillPolygon([new(x, y), new(x + 0.025f, y), new(x + 0.05f, y + 0.025f), new(x + 0.025f, y + 0.025f)], dark);
    }

    private static void Cap(PixelCanvas canvas, Vector2 at)
    {
        var along = Vector2.Normalize(new Vector2(1f, 1f));
        var across = new Vector2(-along.Y, along.X);
        // A trapezoid that narrows outwards, from 0.06 to 0.052 across.
        var corners = new[] { at - along * 0.012f - across * 0.03f, at + along * 0.02f - across * 0.026f, at + along * 0.02f + across * 0.026f, at - along * 0.012f + across * 0.03f };
        canvas.FillPolygon(corners, Paint.Vertical(at.Y + 0.04f, Palette.GunmetalLight, at.Y - 0.03f, Palette.Ink), 0.006f);
    }

    private static void Spark(PixelCanvas canvas, Vector2 at)
    {
        canvas.FillCircle(at, 0.012f, Paint.Soft(Palette.Gold.WithAlpha(0.9f), 0.05f));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8f + 0.2f;
            // Long and short rays alternate, 45 degrees apart.
            float length = k % 2 == 0 ? 0.038f : 0.024f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            canvas.DrawPolyline([at + dir * 0.006f, at + dir * length], 0.009f, Palette.GoldLight, 0.002f);
        }

        // Drawn last to cover the rays' inner ends, which start 0.006 from the centre.
        canvas.FillCircle(at, 0.009f, Color.White);
    }
}
