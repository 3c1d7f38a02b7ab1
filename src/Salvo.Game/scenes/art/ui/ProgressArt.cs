using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The star progress bar: a sunken track, the gold fill that runs along it and the notch that
/// marks a star's threshold. Track and fill are pills, so they stretch in width only.
/// </summary>
internal static class ProgressArt
{
    private static readonly Color GoldTop = Color.FromHex("#FFE86E");
    private static readonly Color GoldBottom = Color.FromHex("#F08A0A");
    private static readonly Color GoldEdge = Color.FromHex("#A44E00");

    /// <summary>96 × 52, coloured: a dark pill 44 tall in a fine outline, shaded inside along its top and lit along its bottom.</summary>
    public static Sprite Track()
    {
        const int width = 96, height = 52;
        var canvas = UiCanvas.New(width, height);
        var half = new Vector2(width * 0.5f - 4f, 22f);
        var pill = Shape.RoundedRect(Vector2.Zero, half, half.Y);
        pill.Grow(1.5f).Fill(canvas, UiPalette.Outline);
        var sunken = UiCanvas.New(width, height);
        pill.Fill(sunken, UiPalette.Slot);
        pill.Cut(pill.Move(new Vector2(0f, -6f))).Fill(sunken, Paint.Soft(Color.Black.WithAlpha(0.55f), 5f).Atop());
        canvas.Stamp(sunken);
        pill.Grow(-1f).Edge(2f).Fill(canvas, Paint.Vertical(half.Y, UiPalette.SlotRim.WithAlpha(0.25f), -half.Y, UiPalette.SlotRim));
        return canvas.ToSprite("ui.progress.track", PillBorder(width, height, half));
    }

    /// <summary>80 × 40, coloured: the gold fill, a pill 36 tall that sits inside the track with 4 units to spare all round.</summary>
    public static Sprite Fill()
    {
        const int width = 80, height = 40;
        var canvas = UiCanvas.New(width, height);
        var half = new Vector2(width * 0.5f - 2f, height * 0.5f - 2f);
        var pill = Shape.RoundedRect(Vector2.Zero, half, half.Y);
        pill.Fill(canvas, Paint.Vertical(half.Y, GoldTop, -half.Y, GoldBottom));
        pill.Grow(-1.25f).Edge(2.5f).Intersect(Shape.Below(-6f)).Fill(canvas, GoldEdge.WithAlpha(0.7f));
        pill.Grow(-4f).Intersect(Shape.Above(1f)).Fill(canvas, Paint.Vertical(half.Y, Color.White.WithAlpha(0.75f), 1f, Color.White.WithAlpha(0.2f)) with { Feather = 1f });
        return canvas.ToSprite("ui.progress.fill", PillBorder(width, height, half));
    }

    /// <summary>Tintable. 16 × 64: an upright rounded notch 52 tall with a soft dark edge, laid across the bar at a threshold.</summary>
    public static Sprite Notch()
    {
        var canvas = UiCanvas.New(16, 64);
        var notch = Shape.RoundedRect(Vector2.Zero, new Vector2(3.5f, 26f), 3.5f);
        notch.Grow(1.5f).Fill(canvas, Paint.Soft(Color.Black.WithAlpha(0.5f), 4f));
        notch.Fill(canvas, Color.White);
        return canvas.ToSprite("ui.progress.notch");
    }

    /// <summary>A pill keeps its rounded ends and stretches only between them.</summary>
    private static SpriteBorder PillBorder(int width, int height, Vector2 half)
    {
        int side = (int)MathF.Ceiling(width * 0.5f - (half.X - half.Y));
        return new SpriteBorder(side, height / 2, side, height / 2);
    }
}
