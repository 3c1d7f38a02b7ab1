using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The title ribbon ("LEVEL 12", "PAUSED"): a glossy band in front, notched tails behind its ends
/// and dark folds where it turns back. Tintable: the band is near white, the tails and folds
/// are darker greys, so one tint gives the ribbon its lit, shaded and turned-away sides.
/// </summary>
internal static class RibbonArt
{
    private const int Width = 424;
    private const int Height = 160;
    private static readonly Vector2 BandCenter = new(0f, 14f);
    private static readonly Vector2 BandHalf = new(140f, 40f);
    private const float TailTop = 18f;
    private const float TailBottom = -50f;
    private const float TailEnd = 204f;
    private const float Notch = 22f;
    private const float FoldStart = 104f;

    /// <summary>424 × 160; nine-slice in width only, so the band lengthens and the tails keep their shape.</summary>
    public static Sprite Title()
    {
        var canvas = UiCanvas.New(Width, Height);
        float bandBottom = BandCenter.Y - BandHalf.Y;
        float bandTop = BandCenter.Y + BandHalf.Y;
        var band = Shape.RoundedRect(BandCenter, BandHalf, 10f);
        var tail = Shape.Outline([
            new(BandHalf.X - 4f, TailTop), new(TailEnd, TailTop), new(TailEnd - Notch, (TailTop + TailBottom) * 0.5f),
            new(TailEnd, TailBottom), new(BandHalf.X - 4f, TailBottom)]);
        var fold = Shape.Convex([new(FoldStart, bandBottom + 1f), new(BandHalf.X, bandBottom + 1f), new(BandHalf.X, TailBottom)]);
        var tails = tail.Union(tail.MirrorX());
        var folds = fold.Union(fold.MirrorX());
        UiCanvas.CastShadow(canvas, band.Union(tails).Union(folds));
        tails.Fill(canvas, Paint.Vertical(TailTop, UiCanvas.Grey(0.62f), TailBottom, UiCanvas.Grey(0.48f)));
        tails.Edge(2f).Fill(canvas, UiCanvas.Grey(0.2f, 0.5f));
        // The band's own shadow across the tails makes them sit behind it.
        band.Shadow(canvas, new Vector2(0f, -4f), 16f, Color.Black.WithAlpha(0.35f));
        folds.Fill(canvas, UiCanvas.Grey(0.32f));
        band.Fill(canvas, Paint.Vertical(bandTop, UiCanvas.Grey(0.88f), bandBottom, UiCanvas.Grey(0.7f)));
        band.Grow(-4f).Intersect(Shape.Above(BandCenter.Y + 2f)).Fill(canvas, Paint.Vertical(bandTop, Color.White.WithAlpha(0.9f), BandCenter.Y, Color.White.WithAlpha(0.3f)) with { Feather = 1.5f });
        foreach (float y in new[] { bandTop - 9f, bandBottom + 9f })
            Shape.Line(new Vector2(-BandHalf.X + 12f, y), new Vector2(BandHalf.X - 12f, y), 2f).Fill(canvas, UiCanvas.Grey(0.55f, 0.35f));
        band.Edge(2f).Fill(canvas, UiCanvas.Grey(0.2f, 0.5f));
        int side = (int)(Width * 0.5f - FoldStart) + 4;
        return canvas.ToSprite("ui.ribbon", new SpriteBorder(side, Height / 2, side, Height / 2));
    }
}
