using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Aiming and feedback marks. Most are white so the scene can tint them; the golden arrow and
/// the danger band carry their own colour.
/// </summary>
internal static class MarkerArt
{
    private const float Fine = 500f;

    /// <summary>A faint ring about 0.2 units across where the next volley starts.</summary>
    public static Sprite LaunchMarker()
    {
        var canvas = new PixelCanvas(110, 110, Fine);
        canvas.FillRing(Vector2.Zero, 0.088f, 0.012f, Paint.Soft(Color.White.WithAlpha(0.3f), 0.03f));
        canvas.FillRing(Vector2.Zero, 0.088f, 0.008f, Color.White.WithAlpha(0.6f));
        return canvas.ToSprite("marker.launch");
    }

    /// <summary>A hollow ball-sized circle where the aimed ball first touches something.</summary>
    public static Sprite ContactMarker()
    {
        var canvas = new PixelCanvas(64, 64, Fine);
        canvas.FillCircle(Vector2.Zero, 0.058f, Color.White.WithAlpha(0.1f));
        canvas.FillRing(Vector2.Zero, 0.0575f, 0.009f, Color.White.WithAlpha(0.75f));
        return canvas.ToSprite("marker.contact");
    }

    private const int AimDotPixels = 30;

    /// <summary>How far an aim dot is drawn from its centre: half its picture.</summary>
    public const float AimDotReach = AimDotPixels / 2f / Fine;

    public static Sprite AimDot()
    {
        var canvas = new PixelCanvas(AimDotPixels, AimDotPixels, Fine);
        canvas.FillCircle(Vector2.Zero, 0.024f, Paint.Soft(Color.White, 0.008f));
        return canvas.ToSprite("marker.aim");
    }

    /// <summary>An upward golden arrow half a unit long, outlined so it stands out on any block.</summary>
    public static Sprite GoldenArrow()
    {
        var canvas = new PixelCanvas(64, 125, 250f);
        var head = new Polygon([new(0f, 0.222f), new(-0.1f, 0.055f), new(0.1f, 0.055f)]);
        float Arrow(Vector2 p) => MathF.Min(head.Distance(p) - 0.008f, Sdf.RoundedRect(p, new Vector2(0f, -0.085f), new Vector2(0.04f, 0.148f), 0.02f));
        var box = new Vector2(0.13f, 0.25f);
        canvas.Fill(p => Arrow(p) - 0.01f, -box, box, Palette.GoldDark);
        canvas.Fill(Arrow, -box, box, Paint.Vertical(0.23f, Palette.GoldLight, -0.23f, Palette.Gold.Shade(0.85f)));
        canvas.Fill(p => MathF.Max(Arrow(p) + 0.012f, p.X), -box, box, Color.White.WithAlpha(0.3f));
        return canvas.ToSprite("marker.golden-arrow");
    }

    /// <summary>A soft glowing outline of one block, where a new row's block is about to enter.</summary>
    public static Sprite NewRowMarker()
    {
        var canvas = new PixelCanvas(125, 125, BlockArt.PixelsPerUnit);
        var half = new Vector2(Silhouette.Half - 0.004f);
        canvas.FillRoundedRect(Vector2.Zero, half, 0.05f, Color.White.WithAlpha(0.07f));
        canvas.StrokeRoundedRect(Vector2.Zero, half, 0.05f, 0.016f, Paint.Soft(Color.White.WithAlpha(0.45f), 0.04f));
        canvas.StrokeRoundedRect(Vector2.Zero, half, 0.05f, 0.008f, Color.White.WithAlpha(0.9f));
        return canvas.ToSprite("marker.new-row");
    }

    /// <summary>A small star-burst flash where a ball strikes.</summary>
    public static Sprite HitSpark()
    {
        var canvas = new PixelCanvas(100, 100, 400f);
        canvas.FillCircle(Vector2.Zero, 0.02f, Paint.Soft(Color.White.WithAlpha(0.8f), 0.06f));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            canvas.DrawPolyline([dir * 0.022f, dir * (k % 2 == 0 ? 0.11f : 0.075f)], 0.016f, Color.White, 0.003f);
        }

        canvas.FillCircle(Vector2.Zero, 0.022f, Color.White);
        return canvas.ToSprite("marker.hit-spark");
    }

    /// <summary>The red band over the danger row, 5.5 × 0.5 units: strongest through the row, fading out at every edge.</summary>
    public static Sprite WarningGlow()
    {
        var canvas = new PixelCanvas(352, 32, 64f);
        var red = Palette.Danger;
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(2.55f, 0.12f), 0.12f, Paint.Soft(red.WithAlpha(0.55f), 0.24f));
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(2.5f, 0.01f), 0.01f, Paint.Soft(Palette.Lighten(red, 0.4f).WithAlpha(0.35f), 0.06f));
        return canvas.ToSprite("marker.warning");
    }
}
