using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// Backdrops the screens lay out and stretch: the modal card and the two HUD bars, all carrying
/// their own colours. Light and shading stay inside the nine-slice edges, so stretching only
/// widens plain colour.
/// </summary>
internal static class PanelArt
{
    /// <summary>256 × 256: a navy card with a 44-unit corner, a light rim and a sheen along its top, inside the shadow margin.</summary>
    public static Sprite ModalCard()
    {
        const int size = 256;
        const float radius = 44f;
        const float lit = 64f;
        var canvas = UiCanvas.New(size, size);
        var half = canvas.HalfSize - new Vector2(UiCanvas.ShadowMargin);
        var card = Shape.RoundedRect(Vector2.Zero, half, radius);
        float top = half.Y;
        card.Shadow(canvas, new Vector2(0f, -10f), 28f, Color.Black.WithAlpha(0.55f));
        card.Fill(canvas, UiPalette.Outline);
        var face = card.Grow(-2f);
        face.Fill(canvas, Paint.Vertical(top, UiPalette.CardTop, top - lit, UiPalette.CardBody));
        face.Intersect(Shape.Below(-top + radius)).Fill(canvas, Paint.Vertical(-top + radius, UiPalette.CardBody.WithAlpha(0f), -top, UiPalette.CardBottom));
        face.Edge(3f).Fill(canvas, Paint.Vertical(top, UiPalette.CardRim.WithAlpha(0.95f), top - lit, UiPalette.CardRim.WithAlpha(0.3f)));
        face.Grow(-6f).Intersect(Shape.Above(top - lit * 0.75f)).Fill(canvas, Paint.Vertical(top, Color.White.WithAlpha(0.16f), top - lit * 0.75f, Color.White.WithAlpha(0f)));
        int side = UiCanvas.ShadowMargin + (int)radius + 8;
        return canvas.ToSprite("ui.card", new SpriteBorder(side, side, side, UiCanvas.ShadowMargin + (int)lit + 8));
    }

    /// <summary>
    /// 256 × 200: the dark backdrop behind the top HUD, hanging from the screen's top edge with
    /// rounded lower corners, a lit lower edge and a shadow below. Stretch it to the screen's width.
    /// </summary>
    public static Sprite TopBar() => HudBar(top: true);

    /// <summary>256 × 200: the top bar's mirror image, standing on the screen's bottom edge.</summary>
    public static Sprite BottomBar() => HudBar(top: false);

    /// <summary>
    /// Painted for the top of the screen; for the bottom every y is mirrored, gradients included
    /// (a gradient whose top lies below its bottom simply runs upwards).
    /// </summary>
    private static Sprite HudBar(bool top)
    {
        const int width = 256, height = 200;
        const float radius = 40f;
        const float shaded = 96f;
        float s = top ? 1f : -1f;
        var canvas = UiCanvas.New(width, height);
        float edge = -height * 0.5f + 48f;
        float far = height * 0.5f + radius;
        var half = new Vector2(width * 0.5f - 16f, (far - edge) * 0.5f);
        var bar = Shape.RoundedRect(new Vector2(0f, s * (far + edge) * 0.5f), half, radius);
        bar.Shadow(canvas, new Vector2(0f, -s * 10f), 30f, Color.Black.WithAlpha(0.6f));
        bar.Grow(6f).Fill(canvas, Paint.Vertical(s * (edge + radius), UiPalette.BarLight.WithAlpha(0f), s * edge, UiPalette.BarLight.WithAlpha(0.3f)) with { Feather = 14f });
        bar.Fill(canvas, Paint.Vertical(s * (edge + shaded), UiPalette.BarDeep.WithAlpha(0.97f), s * edge, UiPalette.BarEdge.WithAlpha(0.97f)));
        bar.Edge(3f).Fill(canvas, Paint.Vertical(s * (edge + radius), UiPalette.BarLight.WithAlpha(0f), s * edge, UiPalette.BarLight));
        int side = 16 + (int)radius + 8;
        int plainEdge = 16;
        int shadedEdge = (int)(height * 0.5f + edge + shaded) + 8;
        return canvas.ToSprite(top ? "ui.bar.top" : "ui.bar.bottom",
            top ? new SpriteBorder(side, shadedEdge, side, plainEdge) : new SpriteBorder(side, plainEdge, side, shadedEdge));
    }
}
