using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// Pictures of the made-up games the local publisher server recommends: a square icon and a wide
/// banner per game, each in the game's own colours with its own emblem (by <c>index</c>).
/// </summary>
public static class PromotedGameArt
{
    public const int IconSize = 192;
    public const int BannerWidth = 880;
    public const int BannerHeight = 360;

    public static Sprite Icon(int index)
    {
        var canvas = UiCanvas.New(IconSize, IconSize);
        var tile = Shape.RoundedRect(Vector2.Zero, new Vector2(IconSize / 2f - 6f), 36f);
        Color hue = Hue(index);
        tile.Fill(canvas, Paint.Vertical(IconSize / 2f, hue, -IconSize / 2f, hue.Shade(0.45f)));
        Emblem(index, Vector2.Zero, 54f).Fill(canvas, Color.White);
        return canvas.ToSprite("promo.icon." + index);
    }

    public static Sprite Banner(int index)
    {
        var canvas = UiCanvas.New(BannerWidth, BannerHeight);
        Color hue = Hue(index);
        var back = Shape.RoundedRect(Vector2.Zero, new Vector2(BannerWidth / 2f, BannerHeight / 2f), 28f);
        back.Fill(canvas, Paint.Vertical(BannerHeight / 2f, hue.Shade(0.5f), -BannerHeight / 2f, hue));
        for (int k = 0; k < 7; k++)
        {
            if (k == 3) continue;
            var spot = new Vector2(-360f + k * 120f, (k % 2 == 0 ? 1f : -1f) * 90f);
            Emblem(index + k, spot, 34f).Fill(canvas, Color.White.WithAlpha(0.25f));
        }
        Emblem(index, Vector2.Zero, 120f).Fill(canvas, Color.White);
        return canvas.ToSprite("promo.banner." + index);
    }

    private static Color Hue(int index) => (Math.Abs(index) % 6) switch
    {
        0 => Color.FromHex("#FF7A3D"),
        1 => Color.FromHex("#3DA5FF"),
        2 => Color.FromHex("#58D66B"),
        3 => Color.FromHex("#C46BFF"),
        4 => Color.FromHex("#FFC53D"),
        _ => Color.FromHex("#FF5C8A"),
    };

    // A ball, a star, a block or a triangle, about `size` from the centre.
    private static Shape Emblem(int index, Vector2 at, float size) => (Math.Abs(index) % 4) switch
    {
        0 => Shape.Circle(at, size),
        1 => Shape.Star(at, 5, size, size * 0.45f),
        2 => Shape.RoundedRect(at, new Vector2(size * 0.85f), size * 0.2f),
        _ => Shape.Convex([at + new Vector2(0f, size), at + new Vector2(size * 0.95f, -size * 0.7f), at + new Vector2(-size * 0.95f, -size * 0.7f)], size * 0.12f),
    };
}
