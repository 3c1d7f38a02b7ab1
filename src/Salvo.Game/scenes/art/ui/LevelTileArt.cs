using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The level grid: a gem-cut tile per level state, the padlock laid on locked tiles and the
/// divider drawn between rows of tiles. All carry their own colours; face tones stay dark enough
/// for a white level number on top.
/// </summary>
internal static class LevelTileArt
{
    private const int Size = 192;
    private const float Radius = 38f;

    /// <summary>The colours of one state of the tile.</summary>
    private readonly record struct Gem(Color RimTop, Color RimBottom, Color FaceTop, Color FaceBottom, Color? Glow);

    private static readonly Gem Open = new(Hex("#A6F6FF"), Hex("#0A4F86"), Hex("#35C9EE"), Hex("#1557B0"), null);
    private static readonly Gem Current = new(Hex("#FFF3B0"), Hex("#B4470A"), Hex("#FFC23A"), Hex("#F0601C"), Palette.Gold);
    private static readonly Gem Shut = new(Hex("#59628F"), Hex("#151935"), Hex("#2E3566"), Hex("#191D42"), null);

    private static readonly Color SteelInk = Hex("#10131F");

    /// <summary>192 × 192: a blue gem tile 144 across for a level already open.</summary>
    public static Sprite Unlocked() => Tile(Open, "ui.level.unlocked");

    /// <summary>192 × 192: the glowing gold tile of the level to play next.</summary>
    public static Sprite Highlighted() => Tile(Current, "ui.level.current");

    /// <summary>192 × 192: a dim slate tile for a level not yet open.</summary>
    public static Sprite Locked() => Tile(Shut, "ui.level.locked");

    /// <summary>96 × 96: a steel padlock about 76 tall with a dark outline, laid over the middle of a locked tile.</summary>
    public static Sprite Padlock()
    {
        var canvas = UiCanvas.New(96, 96);
        var padlock = ItemIcons.Padlock(1f);
        padlock.Shadow(canvas, new Vector2(0f, -4f), 8f, Color.Black.WithAlpha(0.5f));
        padlock.Grow(4f).Fill(canvas, SteelInk);
        padlock.Fill(canvas, Paint.Vertical(38f, Palette.SteelLight, -38f, Palette.SteelDark));
        padlock.Grow(-3f).Intersect(Shape.Above(-6f)).Intersect(Shape.Below(6f)).Fill(canvas, Paint.Vertical(6f, Color.White.WithAlpha(0.55f), -6f, Color.White.WithAlpha(0.1f)));
        return canvas.ToSprite("ui.level.padlock");
    }

    /// <summary>128 × 40: a fine gold line between two diamonds, dividing rows of tiles; nine-slice in width only.</summary>
    public static Sprite RowDivider()
    {
        const int width = 128, height = 40;
        const float diamond = 8f;
        float end = width * 0.5f - 24f;
        var canvas = UiCanvas.New(width, height);
        var line = Shape.Line(new Vector2(-end + diamond, 0f), new Vector2(end - diamond, 0f), 3f);
        var diamonds = Shape.Convex([new(end - diamond, 0f), new(end, diamond), new(end + diamond, 0f), new(end, -diamond)], 1.5f);
        diamonds = diamonds.Union(diamonds.MirrorX());
        line.Union(diamonds).OuterGlow(canvas, 12f, Palette.Gold.WithAlpha(0.4f));
        line.Fill(canvas, Palette.Gold.WithAlpha(0.8f));
        diamonds.Fill(canvas, Paint.Vertical(diamond, Palette.GoldLight, -diamond, Palette.Gold));
        int side = (int)(width * 0.5f - end + diamond * 2f);
        return canvas.ToSprite("ui.level.row-divider", new SpriteBorder(side, height / 2, side, height / 2));
    }

    private static Sprite Tile(Gem gem, string name)
    {
        var canvas = UiCanvas.New(Size, Size);
        var half = new Vector2(Size * 0.5f - UiCanvas.ShadowMargin);
        var tile = Shape.RoundedRect(Vector2.Zero, half, Radius);
        if (gem.Glow is { } glow) tile.OuterGlow(canvas, 26f, glow.WithAlpha(0.75f));
        UiCanvas.CastShadow(canvas, tile);
        tile.Grow(3f).Fill(canvas, UiPalette.Outline);
        tile.Fill(canvas, Paint.Vertical(half.Y, gem.RimTop, -half.Y, gem.RimBottom));
        var face = tile.Grow(-12f);
        face.Fill(canvas, Paint.Vertical(half.Y - 12f, gem.FaceTop, -half.Y + 12f, gem.FaceBottom));
        // A facet of light across the upper left of the face, as on a cut stone.
        var facet = face.Grow(-5f).Intersect(Shape.Above(10f).Rotate(0.5f, Vector2.Zero));
        facet.Fill(canvas, Paint.Vertical(half.Y, Color.White.WithAlpha(0.5f), 0f, Color.White.WithAlpha(0.08f)) with { Feather = 1.5f });
        face.Edge(2f).Intersect(Shape.Below(-half.Y * 0.4f)).Fill(canvas, Color.White.WithAlpha(0.35f));
        face.Edge(2f).Intersect(Shape.Above(half.Y * 0.4f)).Fill(canvas, Color.Black.WithAlpha(0.25f));
        tile.Grow(-2f).Edge(2f).Intersect(Shape.Above(half.Y * 0.5f)).Fill(canvas, Color.White.WithAlpha(0.6f));
        Shape.Star(new Vector2(-half.X + 30f, half.Y - 30f), 4, 11f, 2.5f).Fill(canvas, Color.White.WithAlpha(0.9f));
        return canvas.ToSprite(name);
    }

    private static Color Hex(string hex) => Color.FromHex(hex);
}
