using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The won bonus shown beside the preview's buttons: a gold-rimmed coin of the extra-ball green
/// with "+" and the number of balls won, 1 to 6, in white.
/// </summary>
internal static class PrizeBadgeArt
{
    public const int Size = 176;

    private const float Radius = Size * 0.5f - UiCanvas.ShadowMargin;
    private const float FigureHeight = 54f;
    private const float Stroke = 13f;

    private static readonly Color CoinCentre = Color.FromHex("#4CF5A8");
    private static readonly Color CoinEdge = Color.FromHex("#0B8A5A");
    private static readonly Color Ink = Color.FromHex("#053A26");

    /// <summary>The badge for <paramref name="balls"/> extra balls, <see cref="Size"/> square, coloured, the coin 128 across.</summary>
    public static Sprite Badge(int balls)
    {
        var canvas = UiCanvas.New(Size, Size);
        var coin = Shape.Circle(Vector2.Zero, Radius);
        UiCanvas.CastShadow(canvas, coin);
        coin.OuterGlow(canvas, 16f, Palette.ExtraBall.WithAlpha(0.45f));
        coin.Grow(2f).Fill(canvas, UiPalette.Outline);
        coin.Fill(canvas, Paint.Vertical(Radius, Palette.GoldLight, -Radius, Palette.GoldDark));
        var inner = coin.Grow(-9f);
        inner.Grow(2f).Fill(canvas, Ink);
        inner.Fill(canvas, Paint.RadialGradient(new Vector2(-14f, 22f), Radius * 1.3f, CoinCentre, CoinEdge));
        inner.Grow(-4f).Intersect(Shape.Above(8f)).Fill(canvas, Paint.Vertical(Radius, Color.White.WithAlpha(0.45f), 8f, Color.White.WithAlpha(0f)) with { Feather = 2f });
        coin.Edge(2f).Intersect(Shape.Above(Radius * 0.4f)).Fill(canvas, Color.White.WithAlpha(0.7f));

        var figure = StrokeNumerals.Plus(new Vector2(-21f, 0f), FigureHeight, Stroke)
            .Union(StrokeNumerals.Digit(balls, new Vector2(19f, 0f), FigureHeight, Stroke));
        figure.Shadow(canvas, new Vector2(0f, -3f), 4f, Ink.WithAlpha(0.8f));
        figure.Grow(3.5f).Fill(canvas, Ink);
        figure.Fill(canvas, Color.White);
        return canvas.ToSprite("ui.prize." + balls);
    }
}
