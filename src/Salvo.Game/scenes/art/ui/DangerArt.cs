using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The danger warning: a glowing red strip and the warning sign shown on it, both in their own colours.</summary>
internal static class DangerArt
{
    private static readonly Color Deep = Color.FromHex("#9C0B22");
    private static readonly Color Hot = Color.FromHex("#FF3B55");
    private static readonly Color Edge = Color.FromHex("#FF8C98");
    private static readonly Color SignTop = Color.FromHex("#FFE77A");
    private static readonly Color SignBottom = Color.FromHex("#FFA51C");
    private static readonly Color SignInk = Color.FromHex("#3A070D");

    /// <summary>256 × 176: a red strip 72 tall with bright edges in a wide glow; nine-slice in width only.</summary>
    public static Sprite Banner()
    {
        const int width = 256, height = 176;
        const float radius = 36f;
        var canvas = UiCanvas.New(width, height);
        var half = new Vector2(width * 0.5f - 44f, radius);
        var strip = Shape.RoundedRect(Vector2.Zero, half, radius);
        strip.OuterGlow(canvas, 44f, Palette.Danger.WithAlpha(0.55f));
        strip.Fill(canvas, Deep.WithAlpha(0.92f));
        Shape.RoundedRect(Vector2.Zero, new Vector2(half.X - 8f, 12f), 12f).Fill(canvas, Paint.Soft(Hot.WithAlpha(0.75f), 30f));
        strip.Grow(-2f).Edge(3f).Fill(canvas, Edge);
        int side = (int)(width * 0.5f - (half.X - radius)) + 4;
        return canvas.ToSprite("ui.danger.banner", new SpriteBorder(side, height / 2, side, height / 2));
    }

    /// <summary>128 × 128: an amber warning triangle 100 wide with a dark exclamation mark, in a red glow.</summary>
    public static Sprite Sign()
    {
        var canvas = UiCanvas.New(128, 128);
        var triangle = Shape.Convex([new(0f, 44f), new(-50f, -38f), new(50f, -38f)], 11f);
        triangle.OuterGlow(canvas, 14f, Palette.Danger.WithAlpha(0.6f));
        triangle.Grow(4f).Fill(canvas, SignInk);
        triangle.Fill(canvas, Paint.Vertical(44f, SignTop, -38f, SignBottom));
        triangle.Grow(-4f).Edge(2.5f).Intersect(Shape.Above(-16f)).Fill(canvas, Paint.Vertical(36f, Color.White.WithAlpha(0.75f), -16f, Color.White.WithAlpha(0f)));
        Shape.Line(new Vector2(0f, 18f), new Vector2(0f, -6f), 12f).Union(Shape.Circle(new Vector2(0f, -22f), 7f)).Fill(canvas, SignInk);
        return canvas.ToSprite("ui.danger.sign");
    }
}
