using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The rewind clock: a gold-rimmed face with twelve ticks, and a hand painted apart so it can turn.</summary>
internal static class ClockArt
{
    public const int Size = 320;
    private const float Radius = 130f;

    private static readonly Color FaceCentre = Color.FromHex("#F4F7FF");
    private static readonly Color FaceEdge = Color.FromHex("#B9C4EC");
    private static readonly Color Tick = Color.FromHex("#2A2F66");
    private static readonly Color Glow = Color.FromHex("#7FD8FF");

    /// <summary>320 × 320, coloured: a face 260 across in a soft cyan glow; no hand.</summary>
    public static Sprite Face()
    {
        var canvas = UiCanvas.New(Size, Size);
        var rim = Shape.Circle(Vector2.Zero, Radius);
        rim.OuterGlow(canvas, 26f, Glow.WithAlpha(0.55f));
        rim.Grow(4f).Fill(canvas, UiPalette.Outline);
        rim.Fill(canvas, Paint.Vertical(Radius, Palette.GoldLight, -Radius, Palette.GoldDark));
        var face = rim.Grow(-16f);
        face.Grow(3f).Fill(canvas, UiPalette.Outline);
        face.Fill(canvas, Paint.RadialGradient(new Vector2(0f, 30f), Radius, FaceCentre, FaceEdge));
        for (int k = 0; k < 12; k++)
        {
            float a = 90f - k * 30f;
            bool quarter = k % 3 == 0;
            float inner = quarter ? Radius - 52f : Radius - 40f;
            Shape.Line(Glyph.On(Vector2.Zero, inner, a), Glyph.On(Vector2.Zero, Radius - 26f, a), quarter ? 10f : 6f).Fill(canvas, Tick);
        }

        rim.Edge(2f).Intersect(Shape.Above(Radius * 0.35f)).Fill(canvas, Color.White.WithAlpha(0.7f));
        return canvas.ToSprite("ui.clock.face");
    }

    /// <summary>320 × 320, coloured: the hand pointing up from the centre of the picture, so it turns about the face's centre.</summary>
    public static Sprite Hand()
    {
        var canvas = UiCanvas.New(Size, Size);
        var needle = Shape.Polyline([new Vector2(0f, -18f), new Vector2(0f, Radius - 34f)], 12f, 4f);
        var hub = Shape.Circle(Vector2.Zero, 13f);
        var hand = needle.Union(hub);
        hand.Grow(3f).Fill(canvas, UiPalette.Outline);
        hand.Fill(canvas, Palette.Danger);
        Shape.Circle(Vector2.Zero, 5f).Fill(canvas, Palette.GoldLight);
        return canvas.ToSprite("ui.clock.hand");
    }
}
