using System.Numerics;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Rendering;

namespace Salvo.PublisherServer;

/// <summary>Paints the frames of a promotional clip: a ball bouncing over a row of blocks that light up as it passes.</summary>
public static class PromoClipArt
{
    public const int Width = 320;
    public const int Height = 180;
    public const int FrameRate = 24;
    public const int FrameCount = 48;
    private const float PixelsPerUnit = 40f;
    private const int Blocks = 6;

    /// <summary>Frame <paramref name="index"/> as straight RGBA, top row first.</summary>
    public static byte[] Frame(PromoGame game, int index)
    {
        var canvas = new PixelCanvas(Width, Height, PixelsPerUnit);
        var half = canvas.HalfSize;
        canvas.FillRoundedRect(Vector2.Zero, half, 0f, Paint.Vertical(half.Y, game.Sky, -half.Y, Dim(game.Sky, 0.45f)));
        float t = index / (float)FrameCount;
        float ballX = -half.X + 0.5f + t * (2f * half.X - 1f);
        float ballY = -0.9f + 2.2f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f));
        float blockWidth = 2f * half.X / Blocks;
        for (int k = 0; k < Blocks; k++)
        {
            float x = -half.X + blockWidth * (k + 0.5f);
            bool lit = MathF.Abs(x - ballX) < blockWidth * 0.5f;
            canvas.FillRoundedRect(new Vector2(x, -1.6f), new Vector2(blockWidth * 0.42f, 0.4f), 0.12f, lit ? Color.White : game.Ground);
        }
        canvas.FillCircle(new Vector2(ballX, ballY), 0.36f, Paint.RadialGradient(new Vector2(ballX - 0.1f, ballY + 0.1f), 0.4f, Color.White, game.Ball));
        return canvas.ToSprite(game.Title).Rgba;
    }

    private static Color Dim(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);
}
