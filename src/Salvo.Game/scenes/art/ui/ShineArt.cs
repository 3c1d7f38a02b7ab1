using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Light for a moment of triumph: the glory of rays behind the stars of a won level, and the glint on each star.</summary>
internal static class ShineArt
{
    private static readonly Color Warm = Color.FromHex("#FFE27A");

    /// <summary>512 × 512, coloured: a warm glow with sixteen tapering rays that fade out before the picture's edge; its solid core hides behind what it lights.</summary>
    public static Sprite Rays()
    {
        var canvas = UiCanvas.New(512, 512);
        const float reach = 250f;
        var fade = Paint.RadialGradient(Vector2.Zero, reach, Warm.WithAlpha(0.8f), Warm.WithAlpha(0f));
        for (int k = 0; k < 16; k++)
        {
            float a = k * 22.5f;
            float half = k % 2 == 0 ? 6f : 3.5f;
            var ray = Shape.Convex([Glyph.On(Vector2.Zero, 18f, a + 90f), Glyph.On(Vector2.Zero, reach, a - half), Glyph.On(Vector2.Zero, reach, a + half), Glyph.On(Vector2.Zero, 18f, a - 90f)]);
            ray.Fill(canvas, fade with { Feather = 3f });
        }
        Shape.Circle(Vector2.Zero, 150f).Fill(canvas, Paint.RadialGradient(Vector2.Zero, 150f, Warm.WithAlpha(0.45f), Warm.WithAlpha(0f)));
        Shape.Circle(Vector2.Zero, 24f).Fill(canvas, Warm);
        return canvas.ToSprite("ui.shine.rays");
    }

    /// <summary>Tintable. 64 × 64: a white four-pointed glint in a soft halo.</summary>
    public static Sprite Sparkle()
    {
        var canvas = UiCanvas.New(64, 64);
        Shape.Circle(Vector2.Zero, 10f).Fill(canvas, Paint.Soft(Color.White.WithAlpha(0.6f), 14f));
        Shape.Star(Vector2.Zero, 4, 28f, 5f).Fill(canvas, Color.White);
        Shape.Star(Vector2.Zero, 4, 14f, 3f, MathF.PI / 4f).Fill(canvas, Color.White.WithAlpha(0.8f));
        return canvas.ToSprite("ui.shine.sparkle");
    }
}
