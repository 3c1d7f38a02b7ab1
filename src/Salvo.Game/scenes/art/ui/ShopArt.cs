using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The shop's pictures: the card behind each skin (plain, and ringed in gold for the skin in use),
/// the free-shells button lit and greyed, the burst behind a prize and the skin
/// pictures. All carry their own colours.
/// </summary>
internal static class ShopArt
{
    /// <summary>Skin pictures are this many units across; the ball fills four fifths of them, its glow the rest.</summary>
    public const int SkinPictureSize = 200;

    private const int CardSize = 256;
    private const float CardRadius = 36f;
    /// <summary>Height of the sheen along the card's top.</summary>
    private const float Lit = 56f;

    private static readonly Color CardTop = Color.FromHex("#3A46A8");
    private static readonly Color CardBody = Color.FromHex("#252C78");
    private static readonly Color FreeGreen = Color.FromHex("#39D46A");
    private static readonly Color FreeGrey = Color.FromHex("#7C8499");

    /// <summary>256 × 256: an indigo card, 208 across inside the shadow margin with 36-unit corners; nine-slice both ways.</summary>
    public static Sprite ItemCard() => Card(selected: false, "ui.shop.item");

    /// <summary>256 × 256: the same card ringed in gold and glowing, for the skin in use.</summary>
    public static Sprite ItemCardSelected() => Card(selected: true, "ui.shop.item.selected");

    /// <summary>192 × 176: the raised pill in green, for a free video that is ready; nine-slice in width only.</summary>
    public static Sprite FreeButton() => Coloured(ButtonArt.Primary(), FreeGreen, "ui.shop.free");

    /// <summary>192 × 176: the same pill in slate grey, for a video that cannot be watched now.</summary>
    public static Sprite FreeButtonOff() => Coloured(ButtonArt.Primary(), FreeGrey, "ui.shop.free.off");

    /// <summary>480 × 480: golden rays fading out from the middle, laid behind a prize.</summary>
    public static Sprite PrizeBurst()
    {
        var canvas = UiCanvas.New(480, 480);
        const float reach = 220f;
        var fade = Paint.RadialGradient(Vector2.Zero, reach, Palette.GoldLight.WithAlpha(0.55f), Palette.Gold.WithAlpha(0f));
        Glyph.Rays(canvas, 12, reach, 7f, fade);

        Shape.Circle(Vector2.Zero, 80f).OuterGlow(canvas, 110f, Palette.GoldLight.WithAlpha(0.35f));
        // A bright core, hidden under the prize, that its edge glows out of.
        Shape.Circle(Vector2.Zero, 60f).Fill(canvas, Paint.Soft(Palette.GoldLight, 40f));
        return canvas.ToSprite("ui.shop.burst");
    }

    /// <summary><see cref="SkinPictureSize"/> square: ball skin <paramref name="skin"/> as the balls wear it, for the shop and the skin list.</summary>
    public static Sprite SkinPicture(int skin)
    {
        var painted = BallArt.Canvas(skin, SkinPictureSize).ToSprite($"ui.skin{skin}");
        return new Sprite(painted.Name, painted.Width, painted.Height, painted.Rgba, UiCanvas.PixelsPerUnit);
    }

    private static Sprite Card(bool selected, string name)
    {
        var canvas = UiCanvas.New(CardSize, CardSize);
        var half = canvas.HalfSize - new Vector2(UiCanvas.ShadowMargin);
        var card = Shape.RoundedRect(Vector2.Zero, half, CardRadius);
        float top = half.Y;
        if (selected) card.OuterGlow(canvas, 20f, Palette.Gold.WithAlpha(0.7f));
        else card.Shadow(canvas, new Vector2(0f, -6f), 16f, Color.Black.WithAlpha(0.45f));
        card.Fill(canvas, selected ? Palette.GoldDark : UiPalette.Outline);
        var face = card.Grow(selected ? -6f : -2f);
        face.Fill(canvas, Paint.Vertical(top, CardTop, top - Lit, CardBody));
        if (selected) card.Edge(5f).Grow(-0.5f).Fill(canvas, Paint.Vertical(top, Palette.GoldLight, top - Lit, Palette.Gold));
        else face.Edge(3f).Fill(canvas, Paint.Vertical(top, UiPalette.CardRim.WithAlpha(0.9f), top - Lit, UiPalette.CardRim.WithAlpha(0.25f)));
        face.Grow(-6f).Intersect(Shape.Above(top - Lit * 0.7f)).Fill(canvas, Paint.Vertical(top, Color.White.WithAlpha(0.14f), top - Lit * 0.7f, Color.White.WithAlpha(0f)));
        int side = UiCanvas.ShadowMargin + (int)CardRadius + 8;
        return canvas.ToSprite(name, new SpriteBorder(side, side, side, UiCanvas.ShadowMargin + (int)Lit + 8));
    }

    /// <summary>A grey picture in <paramref name="colour"/>: each pixel's grey scales the colour, so light and shade keep their places.</summary>
    private static Sprite Coloured(Sprite grey, Color colour, string name)
    {
        var rgba = (byte[])grey.Rgba.Clone();
        for (int n = 0; n < rgba.Length; n += 4)
        {
            rgba[n] = (byte)(rgba[n] * colour.R + 0.5f);
            rgba[n + 1] = (byte)(rgba[n + 1] * colour.G + 0.5f);
            rgba[n + 2] = (byte)(rgba[n + 2] * colour.B + 0.5f);
        }

        return new Sprite(name, grey.Width, grey.Height, rgba, grey.PixelsPerUnit) { Border = grey.Border, Pivot = grey.Pivot };
    }
}
