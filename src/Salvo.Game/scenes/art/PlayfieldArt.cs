using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>The playfield's background panel and the plain pieces the scene tints and stretches.</summary>
internal static class PlayfieldArt
{
    private const float Left = -2.75f;
    private const float Right = 2.75f;
    private const float Top = 3.15f;
    private const float Bottom = -3.265f;
    private const float Cell = 0.5f;

    /// <summary>
    /// 440 × 513 pixels at 80 per unit: 5.5 × 6.4125 units, within a pixel of the field. The
    /// panel is smooth, so it needs far fewer pixels than the blocks. Faint one-pixel cell lines
    /// run every half unit from the left and top edges, nudged onto pixel centres to stay crisp.
    /// </summary>
    public static Sprite Panel()
    {
        const float ppu = 80f;
        var canvas = new PixelCanvas(440, 513, ppu);
        var half = canvas.HalfSize;
        float mid = (Top + Bottom) * 0.5f;
        canvas.FillRoundedRect(Vector2.Zero, half, 0f, Paint.Vertical(half.Y, Palette.PanelTop, -half.Y, Palette.PanelBottom));
        var line = Color.White.WithAlpha(0.045f);
        float px = 1f / ppu;
        var across = new Vector2(px * 0.5f, half.Y);
        for (float x = Left + Cell; x < Right - 0.01f; x += Cell)
            canvas.FillRoundedRect(new Vector2(x + px * 0.5f, 0f), across, 0f, line);
        var along = new Vector2(half.X, px * 0.5f);
        for (float y = Top - Cell; y > Bottom + 0.01f; y -= Cell)
            canvas.FillRoundedRect(new Vector2(0f, y - mid + px * 0.5f), along, 0f, line);
        return canvas.ToSprite("playfield.panel");
    }

    /// <summary>
    /// One unit square whose columns fade from an opaque middle to clear sides, uniform along y:
    /// scaled to (thickness, length) it is a vertical glowing edge; rotated 90° a horizontal one.
    /// </summary>
    public static Sprite WallEdge()
    {
        var canvas = new PixelCanvas(8, 8, 8f);
        canvas.Fill(p => MathF.Abs(p.X) - 0.25f, new Vector2(-0.5f), new Vector2(0.5f), Paint.Soft(Color.White, 0.25f));
        return canvas.ToSprite("playfield.wall-edge");
    }

    /// <summary>An opaque white unit square for tinted rectangles.</summary>
    public static Sprite Pixel()
    {
        var canvas = new PixelCanvas(4, 4, 4f);
        canvas.FillRoundedRect(Vector2.Zero, canvas.HalfSize, 0f, Color.White);
        return canvas.ToSprite("pixel");
    }
}
