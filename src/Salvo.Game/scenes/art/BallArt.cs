using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Ball skins: a base colour, a bold pattern clipped to the ball, the same shading and highlight
/// on every skin so they all read as the same round object, and for some a coloured glow round
/// the ball. A ball is only some twenty pixels across on screen, so each skin differs from the
/// others by its colours and a pattern large enough to survive that size.
/// </summary>
internal static class BallArt
{
    public const int SkinCount = 12;
    /// <summary>The picture is this many units across: the 0.128-unit ball and room round it for a glow.</summary>
    public const float PictureUnits = 0.16f;
    /// <summary>80 pixels across the picture, 64 across the ball.</summary>
    private const int Pixels = 80;
    /// <summary>The ball's radius less half a pixel, so its edge is anti-aliased inside the ball's 0.128 units.</summary>
    private const float R = 0.063f;
    private const float GlowWidth = 0.016f;

    private static readonly Color Pearl = Color.FromHex("#F5F7FB");

    public static Sprite Build(int skin) => Canvas(skin, Pixels).ToSprite($"ball{skin}");

    /// <summary>The skin painted <paramref name="pixels"/> across, in ball units (the ball's centre at the origin).</summary>
    public static PixelCanvas Canvas(int skin, int pixels)
    {
        if (skin < 0 || skin >= SkinCount)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"Ball skins run from 0 to {SkinCount - 1}.");
        float pixelsPerUnit = pixels / PictureUnits;
        var ball = new PixelCanvas(pixels, pixels, pixelsPerUnit);
        PaintBody(ball, skin);
        Shade(ball, skin switch { 0 => 0.2f, 9 => 0.25f, _ => 0.4f });
        if (GlowOf(skin) is not { } glow) return ball;

        // The glow goes under the ball, so it shows only round it.
        var canvas = new PixelCanvas(pixels, pixels, pixelsPerUnit);
        canvas.FillCircle(Vector2.Zero, R + GlowWidth * 0.35f, Paint.Soft(glow, GlowWidth));
        canvas.Stamp(ball);
        return canvas;
    }

    private static Color? GlowOf(int skin) => skin switch
    {
        6 => Color.FromHex("#FF6AD5").WithAlpha(0.85f),
        9 => Color.FromHex("#4FE3FF"),
        11 => Color.FromHex("#FF8A1C").WithAlpha(0.9f),
        _ => null,
    };

    private static void PaintBody(PixelCanvas canvas, int skin)
    {
        var o = Vector2.Zero;
        switch (skin)
        {
            case 0:
                canvas.FillCircle(o, R, Pearl);
                break;
            case 1:
                canvas.FillCircle(o, R, Paint.Vertical(R, Color.FromHex("#8FDBFF"), -R, Color.FromHex("#1F6FE0")));
                break;
            case 2:
                canvas.FillCircle(o, R, Color.FromHex("#FFD23D"));
                canvas.FillPolygon([new(-R, -R), new(R, R), new(R, -R)], Paint.Solid(Color.FromHex("#FF4A3D")).Atop());
                break;
            case 3:
                // A pool ball: a broad band round its middle.
                canvas.FillCircle(o, R, Pearl);
                canvas.FillRoundedRect(o, new Vector2(R, 0.024f), 0f, Paint.Solid(Color.FromHex("#2F6BFF")).Atop());
                break;
            case 4:
                canvas.FillCircle(o, R, Color.FromHex("#7A4CFF"));
                canvas.FillRing(o, 0.035f, 0.016f, Color.White);
                break;
            case 5:
                canvas.FillCircle(o, R, Color.FromHex("#FF9F1C"));
                Shape.Star(Vector2.Zero, 5, 0.05f, 0.022f).Fill(canvas, Color.White);
                break;
            case 6:
                canvas.FillCircle(o, R, Paint.RadialGradient(new Vector2(-0.02f, 0.025f), 0.09f, Color.FromHex("#FFB0EC"), Color.FromHex("#D2288F")));
                break;
            case 7:
                // A tennis ball: two white seams curving across a lime felt.
                canvas.FillCircle(o, R, Color.FromHex("#CDEB2F"));
                canvas.FillRing(new Vector2(-0.088f, 0f), 0.062f, 0.011f, Paint.Solid(Color.White).Atop());
                canvas.FillRing(new Vector2(0.088f, 0f), 0.062f, 0.011f, Paint.Solid(Color.White).Atop());
                break;
            case 8:
                canvas.FillCircle(o, R, Color.FromHex("#FF2D4A"));
                canvas.FillRing(o, 0.04f, 0.015f, Color.White);
                canvas.FillCircle(o, 0.016f, Color.White);
                break;
            case 9:
                canvas.FillCircle(o, R, Color.FromHex("#161B36"));
                canvas.FillRing(o, R - 0.008f, 0.012f, Paint.Soft(Color.FromHex("#4FE3FF"), 0.008f).Atop());
                canvas.FillCircle(o, 0.018f, Paint.Soft(Color.FromHex("#4FE3FF").WithAlpha(0.8f), 0.012f));
                break;
            case 10:
                // A beach ball in four bright quarters.
                canvas.FillCircle(o, R, Color.FromHex("#FF4D4D"));
                canvas.FillPolygon([o, new(0f, R), new(R, R), new(R, 0f)], Paint.Solid(Color.FromHex("#FFD93D")).Atop());
                canvas.FillPolygon([o, new(R, 0f), new(R, -R), new(0f, -R)], Paint.Solid(Color.FromHex("#2F9BFF")).Atop());
                canvas.FillPolygon([o, new(0f, -R), new(-R, -R), new(-R, 0f)], Paint.Solid(Pearl).Atop());
                break;
            default:
                canvas.FillCircle(o, R, Paint.RadialGradient(new Vector2(-0.008f, 0.01f), 0.075f, Color.FromHex("#FFF08A"), Color.FromHex("#FF4A1C")));
                break;
        }
    }

    /// <summary>Light from the upper left: darker towards the lower right, and a soft specular spot.</summary>
    private static void Shade(PixelCanvas canvas, float depth)
    {
        canvas.FillCircle(Vector2.Zero, R, Paint.RadialGradient(new Vector2(-0.022f, 0.026f), 0.11f, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(depth)).Atop());
        canvas.FillCircle(new Vector2(-0.022f, 0.026f), 0.011f, Paint.Soft(Color.White.WithAlpha(0.85f), 0.014f));
    }
}
