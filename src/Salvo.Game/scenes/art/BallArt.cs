using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Ball skins: a base colour, an optional pattern clipped to the ball, then the same shading
/// and highlight on every skin so they all read as the same round object.
/// </summary>
internal static class BallArt
{
    public const int SkinCount = 12;
    /// <summary>64 pixels across the 0.128-unit ball.</summary>
    private const float PixelsPerUnit = 500f;
    private const int Pixels = 64;
    /// <summary>The ball's radius less half a pixel, so its edge is anti-aliased inside the sprite.</summary>
    private const float R = 0.063f;

    public static Sprite Build(int skin)
    {
        var canvas = new PixelCanvas(Pixels, Pixels, PixelsPerUnit);
        var o = Vector2.Zero;
        switch (skin)
        {
            case 0:
                canvas.FillCircle(o, R, Color.FromHex("#F5F7FB"));
                break;
            case 1:
                canvas.FillCircle(o, R, Paint.Vertical(R, Color.FromHex("#8FDBFF"), -R, Color.FromHex("#1F8FE0")));
                break;
            case 2:
                canvas.FillCircle(o, R, Color.FromHex("#FFD23D"));
                canvas.FillPolygon([new(-R, -R), new(R, R), new(R, -R)], Paint.Solid(Color.FromHex("#FF5A3D")).Atop());
                break;
            case 3:
                canvas.FillCircle(o, R, Color.FromHex("#F5F7FB"));
                canvas.FillRoundedRect(o, new Vector2(R, 0.021f), 0f, Paint.Solid(Color.FromHex("#3D7BFF")).Atop());
                break;
            case 4:
                canvas.FillCircle(o, R, Color.FromHex("#8A5CFF"));
                canvas.FillRing(o, 0.036f, 0.013f, Color.White);
                break;
            case 5:
                canvas.FillCircle(o, R, Color.FromHex("#FFB52E"));
                Shape.Star(Vector2.Zero, 5, 0.042f, 0.018f).Fill(canvas, Color.White);
                break;
            case 6:
                canvas.FillCircle(o, R, Paint.RadialGradient(new Vector2(-0.02f, 0.025f), 0.09f, Color.FromHex("#FF8AE0"), Color.FromHex("#6A2CFF")));
                break;
            case 7:
                canvas.FillCircle(o, R, Color.FromHex("#2ED397"));
                foreach (var d in new Vector2[] { new(0f, 0f), new(0.036f, 0.02f), new(-0.036f, 0.02f), new(0f, -0.041f), new(0.03f, -0.03f), new(-0.03f, -0.03f), new(0f, 0.045f) })
                    canvas.FillCircle(d, 0.011f, Paint.Solid(Color.White).Atop());
                break;
            case 8:
                canvas.FillCircle(o, R, Color.FromHex("#FF3D5A"));
                canvas.FillRing(o, 0.041f, 0.013f, Color.White);
                canvas.FillCircle(o, 0.015f, Color.White);
                break;
            case 9:
                canvas.FillCircle(o, R, Color.FromHex("#222840"));
                canvas.FillRing(o, R - 0.006f, 0.01f, Paint.Soft(Color.FromHex("#4FE3FF"), 0.01f).Atop());
                break;
            case 10:
                canvas.FillCircle(o, R, Color.FromHex("#FF4D4D"));
                canvas.FillPolygon([o, new(0f, R), new(R, R), new(R, 0f)], Paint.Solid(Color.FromHex("#FFD93D")).Atop());
                canvas.FillPolygon([o, new(R, 0f), new(R, -R), new(0f, -R)], Paint.Solid(Color.FromHex("#3DA5FF")).Atop());
                canvas.FillPolygon([o, new(0f, -R), new(-R, -R), new(-R, 0f)], Paint.Solid(Color.FromHex("#F5F7FB")).Atop());
                break;
            case 11:
                canvas.FillCircle(o, R, Paint.RadialGradient(new Vector2(-0.008f, 0.01f), 0.075f, Color.FromHex("#FFF08A"), Color.FromHex("#FF4A1C")));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(skin), skin, $"Ball skins run from 0 to {SkinCount - 1}.");
        }

        Shade(canvas, skin switch { 0 => 0.2f, 9 => 0.25f, _ => 0.4f });
        return canvas.ToSprite($"ball{skin}");
    }

    /// <summary>Light from the upper left: darker towards the lower right, and a soft specular spot.</summary>
    private static void Shade(PixelCanvas canvas, float depth)
    {
        canvas.FillCircle(Vector2.Zero, R, Paint.RadialGradient(new Vector2(-0.022f, 0.026f), 0.11f, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(depth)).Atop());
        canvas.FillCircle(new Vector2(-0.022f, 0.026f), 0.011f, Paint.Soft(Color.White.WithAlpha(0.85f), 0.014f));
    }
}
