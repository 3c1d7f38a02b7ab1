using System.Numerics;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// An unbreakable lump of grey stone: an irregular outline, lit facets, a few fissures and
/// speckles. It never shows a count or damage, so every slot holds the same picture.
/// </summary>
internal static class RockArt
{
    public static BlockPictures Build(int seed)
    {
        var random = new GameRandom((ulong)seed);
        var corners = new Vector2[9];
        for (int k = 0; k < corners.Length; k++)
        {
            float a = (k + random.Range(-0.2f, 0.2f)) * MathF.Tau / corners.Length + 0.3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Reach out towards the square's corners so the rock still fills its cell.
            float reach = Silhouette.Half / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
            corners[k] = dir * MathF.Min(reach * random.Range(0.86f, 0.97f), Silhouette.Half * 1.16f);
        }

        var shape = Silhouette.Polygon(corners, 0.03f);
        var canvas = BlockArt.NewCanvas();
        const float h = Silhouette.Half;
        shape.Fill(canvas, Color.FromHex("#3C4049"));
        shape.Fill(canvas, Paint.Vertical(h, Color.FromHex("#B4BAC3"), -h, Color.FromHex("#5E646E")), 0.012f);
        Facets(canvas, corners);
        Speckles(canvas, random);
        canvas.DrawPolyline([new(-0.12f, 0.05f), new(-0.07f, 0.02f), new(-0.04f, -0.03f), new(0.01f, -0.05f)], 0.008f, Paint.Solid(Color.Black.WithAlpha(0.35f)).Atop(), 0.002f);
        canvas.DrawPolyline([new(0.13f, 0.1f), new(0.09f, 0.07f), new(0.08f, 0.02f)], 0.007f, Paint.Solid(Color.Black.WithAlpha(0.3f)).Atop(), 0.002f);
        shape.Band(canvas, Paint.Vertical(h, Color.White.WithAlpha(0.45f), 0f, Color.White.WithAlpha(0f)), 0.012f, 0.006f);
        var stone = canvas.ToSprite("block12");
        Sprite[] same = [stone, stone, stone];
        return new BlockPictures(same, same, same, canvas.ToWhiteSprite("block12.flash"));
    }

    /// <summary>Light on the upper-left faces and shadow on the lower-right, cut along lines through the middle.</summary>
    private static void Facets(PixelCanvas canvas, Vector2[] corners)
    {
        var centre = new Vector2(-0.02f, 0.03f);
        for (int k = 0; k < corners.Length; k++)
        {
            var a = corners[k] * 1.2f;
            var b = corners[(k + 1) % corners.Length] * 1.2f;
            var facing = Vector2.Normalize(a + b);
            float light = Vector2.Dot(facing, Vector2.Normalize(new Vector2(-0.6f, 0.8f)));
            var tint = light > 0f ? Color.White.WithAlpha(0.16f * light) : Color.Black.WithAlpha(-0.22f * light);
            canvas.FillPolygon([centre, a, b], Paint.Solid(tint).Atop());
        }
    }

    private static void Speckles(PixelCanvas canvas, GameRandom random)
    {
        for (int k = 0; k < 22; k++)
        {
            var at = new Vector2(random.Range(-0.18f, 0.18f), random.Range(-0.18f, 0.18f));
            var tint = k % 3 == 0 ? Color.White.WithAlpha(0.22f) : Color.Black.WithAlpha(0.25f);
            canvas.FillCircle(at, random.Range(0.004f, 0.009f), Paint.Solid(tint).Atop());
        }
    }
}
