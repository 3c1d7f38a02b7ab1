using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// Stars earned and stars still to earn, at any square size: a chubby five-pointed star in gold
/// with a bevel, gloss and glint, or the hollow dark slot it fills. Both carry their own colours.
/// </summary>
internal static class StarArt
{
    private static readonly Color Ink = Color.FromHex("#6E3500");
    private static readonly Color RimTop = Color.FromHex("#FFD54A");
    private static readonly Color RimBottom = Color.FromHex("#C25F00");
    private static readonly Color FaceTop = Color.FromHex("#FFF4A8");
    private static readonly Color FaceBottom = Color.FromHex("#FFA81E");

    public static Sprite Filled(int size, string name)
    {
        var canvas = UiCanvas.New(size, size);
        float u = size / 160f;
        var star = Outline(size);
        star.Shadow(canvas, new Vector2(0f, -4f * u), 10f * u, Color.Black.WithAlpha(0.4f));
        star.Grow(5f * u).Fill(canvas, Ink);
        star.Fill(canvas, Paint.Vertical(star.Max.Y, RimTop, star.Min.Y, RimBottom));
        var face = star.Grow(-9f * u).Move(new Vector2(0f, 1.5f * u));
        face.Fill(canvas, Paint.Vertical(face.Max.Y, FaceTop, face.Min.Y, FaceBottom));
        // Gloss over the upper left, cut by a line that falls to the right.
        var gloss = face.Grow(-4f * u).Intersect(Shape.Above(6f * u).Rotate(-0.35f, Vector2.Zero));
        gloss.Fill(canvas, Paint.Vertical(face.Max.Y, Color.White.WithAlpha(0.7f), 0f, Color.White.WithAlpha(0.15f)) with { Feather = 1.5f * u });
        Glint(canvas, new Vector2(-24f, 26f) * u, 15f * u);
        return canvas.ToSprite(name);
    }

    public static Sprite Empty(int size, string name)
    {
        var canvas = UiCanvas.New(size, size);
        float u = size / 160f;
        var star = Outline(size);
        star.Grow(4f * u).Fill(canvas, UiPalette.Outline.WithAlpha(0.9f));
        var hollow = UiCanvas.New(size, size);
        star.Fill(hollow, Paint.Vertical(star.Max.Y, UiPalette.Slot, star.Min.Y, UiPalette.SlotFloor));
        star.InnerGlow(hollow, 18f * u, Color.Black.WithAlpha(0.6f));
        canvas.Stamp(hollow);
        star.Grow(-1f * u).Edge(2.5f * u).Fill(canvas, Paint.Vertical(star.Max.Y, UiPalette.SlotRim.WithAlpha(0.35f), star.Min.Y, UiPalette.SlotRim));
        return canvas.ToSprite(name);
    }

    /// <summary>The star filling a picture of <paramref name="size"/>, rounded at its points, leaving room for an outline and shadow.</summary>
    private static Shape Outline(int size)
    {
        float u = size / 160f;
        float outer = 62f * u;
        float round = 7f * u;
        return Shape.Star(new Vector2(0f, -3f * u), 5, outer - round, (outer - round) * 0.5f).Grow(round);
    }

    /// <summary>A four-pointed sparkle with a soft halo.</summary>
    public static void Glint(PixelCanvas canvas, Vector2 at, float radius)
    {
        Shape.Circle(at, radius * 0.3f).Fill(canvas, Paint.Soft(Color.White.WithAlpha(0.7f), radius * 0.6f));
        Shape.Star(at, 4, radius, radius * 0.22f).Fill(canvas, Color.White);
    }
}
