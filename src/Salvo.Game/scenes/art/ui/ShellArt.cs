using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The shell currency in one look wherever it shows: a golden scallop in a dark outline, small
/// beside a price or a balance, large as a prize, piled up as a day's reward.
/// </summary>
internal static class ShellArt
{
    /// <summary>The shell's outline, dark brown.</summary>
    public static readonly Color Ink = Color.FromHex("#6B3A00");
    private static readonly Color Glow = Color.FromHex("#FFB36B");

    /// <summary>96 × 96, coloured: one golden shell about 80 wide, for prices and balances.</summary>
    public static Sprite Icon()
    {
        var canvas = UiCanvas.New(Glyph.Size, Glyph.Size);
        Gold(canvas, new Vector2(0f, -26f), 0.9f, 0f);
        return canvas.ToSprite("ui.icon.shell");
    }

    /// <summary>320 × 320, coloured: the same shell about 250 wide in a warm glow, the prize of a video.</summary>
    public static Sprite Prize()
    {
        var canvas = UiCanvas.New(320, 320);
        var hinge = new Vector2(0f, -74f);
        ItemIcons.Scallop(hinge, 2.6f).Grow(6f).OuterGlow(canvas, 16f, Glow.WithAlpha(0.6f));
        Gold(canvas, hinge, 2.6f, 0f);
        foreach (var (at, size) in new[] { (new Vector2(-112f, 92f), 16f), (new Vector2(118f, 110f), 12f), (new Vector2(100f, -70f), 10f) })
            Shape.Star(at, 4, size, size * 0.22f).Fill(canvas, Color.White);
        return canvas.ToSprite("ui.shop.shell");
    }

    /// <summary>A golden scallop hinged at <paramref name="hinge"/>, tilted by <paramref name="tilt"/> radians.</summary>
    public static void Gold(PixelCanvas canvas, Vector2 hinge, float scale, float tilt)
    {
        var shell = ItemIcons.Scallop(hinge, scale).Rotate(tilt, hinge);
        shell.Shadow(canvas, new Vector2(0f, -4f), 10f, Color.Black.WithAlpha(0.45f));
        shell.Grow(4f).Fill(canvas, Ink);
        shell.Fill(canvas, Paint.Vertical(hinge.Y + 50f * scale, Palette.GoldLight, hinge.Y, Palette.Gold));
        shell.Grow(-2f).Intersect(Shape.Above(hinge.Y + 30f * scale)).Fill(canvas, Color.White.WithAlpha(0.35f));
    }
}
