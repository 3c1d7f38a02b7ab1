using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The sign-in's own marks, coloured: the tick of a claimed day and the burst of light behind a reward.</summary>
internal static class SignInArt
{
    private static readonly Color TickLight = Color.FromHex("#5CF0A0");
    private static readonly Color TickDark = Color.FromHex("#0F8A4E");

    /// <summary>96 × 96: a green disc 68 across with a white tick.</summary>
    public static Sprite Tick()
    {
        var canvas = UiCanvas.New(96, 96);
        var disc = Shape.Circle(Vector2.Zero, 34f);
        disc.Shadow(canvas, new Vector2(0f, -4f), 8f, Color.Black.WithAlpha(0.5f));
        disc.Grow(4f).Fill(canvas, UiPalette.Outline);
        disc.Fill(canvas, Paint.Vertical(34f, TickLight, -34f, TickDark));
        disc.Grow(-5f).Intersect(Shape.Above(6f)).Fill(canvas, Paint.Vertical(30f, Color.White.WithAlpha(0.45f), 6f, Color.White.WithAlpha(0.05f)) with { Feather = 1.5f });
        var tick = Shape.Polyline([new(-16f, 1f), new(-5f, -11f), new(17f, 13f)], 10f);
        tick.Move(new Vector2(0f, -2f)).Fill(canvas, Color.Black.WithAlpha(0.3f));
        tick.Fill(canvas, Color.White);
        return canvas.ToSprite("ui.sign.tick");
    }

    /// <summary>640 × 640: golden rays round a soft glow with a bright core, fading out well inside the picture.</summary>
    public static Sprite Burst()
    {
        const int rays = 14;
        const float reach = 300f;
        var canvas = UiCanvas.New(640, 640);
        var fade = Paint.RadialGradient(Vector2.Zero, reach, Palette.Gold.WithAlpha(0.5f), Palette.Gold.WithAlpha(0f));
        Glyph.Rays(canvas, rays, reach, 7f, fade);

        Shape.Circle(Vector2.Zero, 110f).Fill(canvas, Paint.Soft(Palette.GoldLight.WithAlpha(0.55f), 100f));
        // The reward picture covers the bright core.
        Shape.Circle(Vector2.Zero, 60f).Fill(canvas, Paint.Soft(Palette.GoldLight, 40f));
        return canvas.ToSprite("ui.sign.burst");
    }
}
