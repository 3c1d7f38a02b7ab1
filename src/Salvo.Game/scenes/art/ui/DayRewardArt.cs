using System.Collections.Immutable;
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The rewards of the sign-in's seven days, 256 × 256 and coloured: power-up tokens (a glossy disc
/// in the power-up's colour carrying the mark its bar button shows), piles of golden shells, and a
/// gift for the seventh day, which holds one of everything.
/// </summary>
internal static class DayRewardArt
{
    public const int Size = 256;

    /// <summary>Light and dark tone of power-ups 1 to 5.</summary>
    private static readonly ImmutableArray<(Color Light, Color Dark)> TokenTones =
    [
        (Hex("#FF86AE"), Hex("#A3123F")),
        (Hex("#86F7BC"), Hex("#0C8750")),
        (Hex("#FFC869"), Hex("#C04E0A")),
        (Hex("#92E4FF"), Hex("#0D6AB4")),
        (Hex("#C8ABFF"), Hex("#5230B5")),
    ];

    private static readonly Color GiftLight = Hex("#B48CFF");
    private static readonly Color GiftDark = Hex("#4A22A6");

    /// <summary>Two power-ups of one kind: a token in front of its twin.</summary>
    public static Sprite Pair(int powerUp, string name)
    {
        var canvas = UiCanvas.New(Size, Size);
        Token(canvas, new Vector2(24f, 22f), 58f, powerUp);
        Token(canvas, new Vector2(-16f, -14f), 66f, powerUp);
        return canvas.ToSprite(name);
    }

    /// <summary>Power-ups 1, 3 and 4: two tokens behind and one in front.</summary>
    public static Sprite Trio()
    {
        var canvas = UiCanvas.New(Size, Size);
        Token(canvas, new Vector2(-48f, 22f), 52f, 1);
        Token(canvas, new Vector2(48f, 22f), 52f, 4);
        Token(canvas, new Vector2(0f, -26f), 58f, 3);
        return canvas.ToSprite("ui.sign.day6");
    }

    /// <summary>A small pile of three shells.</summary>
    public static Sprite FewShells()
    {
        var canvas = UiCanvas.New(Size, Size);
        ShellArt.Gold(canvas, new Vector2(-42f, -10f), 1.35f, 0.35f);
        ShellArt.Gold(canvas, new Vector2(42f, -10f), 1.35f, -0.35f);
        ShellArt.Gold(canvas, new Vector2(0f, -50f), 1.65f, 0f);
        return canvas.ToSprite("ui.sign.day2");
    }

    /// <summary>A bigger pile of five shells with a glint.</summary>
    public static Sprite ManyShells()
    {
        var canvas = UiCanvas.New(Size, Size);
        ShellArt.Gold(canvas, new Vector2(-28f, 14f), 1.15f, 0.25f);
        ShellArt.Gold(canvas, new Vector2(28f, 14f), 1.15f, -0.25f);
        ShellArt.Gold(canvas, new Vector2(-56f, -36f), 1.2f, 0.45f);
        ShellArt.Gold(canvas, new Vector2(56f, -36f), 1.2f, -0.45f);
        ShellArt.Gold(canvas, new Vector2(0f, -58f), 1.5f, 0f);
        StarArt.Glint(canvas, new Vector2(76f, 78f), 16f);
        StarArt.Glint(canvas, new Vector2(-84f, 56f), 10f);
        return canvas.ToSprite("ui.sign.day5");
    }

    /// <summary>The seventh day: a violet gift tied with a golden ribbon, glowing.</summary>
    public static Sprite Gift()
    {
        var canvas = UiCanvas.New(Size, Size);
        var box = Shape.RoundedRect(new Vector2(0f, -36f), new Vector2(72f, 56f), 10f);
        var lid = Shape.RoundedRect(new Vector2(0f, 30f), new Vector2(84f, 20f), 8f);
        var loops = Shape.Ring(new Vector2(-27f, 66f), 20f, 12f).Union(Shape.Ring(new Vector2(27f, 66f), 20f, 12f));
        var knot = Shape.Circle(new Vector2(0f, 56f), 13f);
        var whole = box.Union(lid).Union(loops).Union(knot);
        box.Union(lid).OuterGlow(canvas, 26f, Palette.Gold.WithAlpha(0.55f));
        UiCanvas.CastShadow(canvas, whole);
        whole.Grow(4f).Fill(canvas, UiPalette.Outline);
        box.Fill(canvas, Paint.Vertical(20f, GiftLight, -92f, GiftDark));
        lid.Fill(canvas, Paint.Vertical(50f, Palette.Lighten(GiftLight, 0.25f), 10f, GiftLight));
        // The lid's shadow falls on the top of the box.
        box.Intersect(Shape.Above(2f)).Fill(canvas, Color.Black.WithAlpha(0.3f));
        var ribbon = Shape.RoundedRect(new Vector2(0f, -36f), new Vector2(15f, 56f), 2f).Union(Shape.RoundedRect(new Vector2(0f, 30f), new Vector2(15f, 20f), 2f));
        var gold = Paint.Vertical(90f, Palette.GoldLight, -92f, Palette.GoldDark);
        ribbon.Fill(canvas, gold);
        loops.Union(knot).Fill(canvas, gold);
        ribbon.Edge(2f).Fill(canvas, ShellArt.Ink.WithAlpha(0.35f));
        lid.Grow(-3f).Edge(2f).Intersect(Shape.Above(38f)).Fill(canvas, Color.White.WithAlpha(0.6f));
        box.Grow(-6f).Intersect(Shape.Below(-6f)).Intersect(Shape.Above(-30f)).Cut(ribbon.Grow(4f)).Fill(canvas, Color.White.WithAlpha(0.12f));
        StarArt.Glint(canvas, new Vector2(-80f, 70f), 15f);
        StarArt.Glint(canvas, new Vector2(84f, -6f), 11f);
        StarArt.Glint(canvas, new Vector2(62f, 96f), 9f);
        return canvas.ToSprite("ui.sign.day7");
    }

    /// <summary>Power-up <paramref name="powerUp"/>'s token: a glossy disc of its colour with its mark in white.</summary>
    private static void Token(PixelCanvas canvas, Vector2 center, float radius, int powerUp)
    {
        var (light, dark) = TokenTones[powerUp - 1];
        var disc = Shape.Circle(center, radius);
        UiCanvas.CastShadow(canvas, disc);
        disc.Grow(4f).Fill(canvas, UiPalette.Outline);
        disc.Fill(canvas, Paint.Vertical(center.Y + radius, Palette.Lighten(light, 0.3f), center.Y - radius, dark));
        var face = disc.Grow(-9f);
        face.Fill(canvas, Paint.Vertical(center.Y + radius, light, center.Y - radius, Color.Lerp(light, dark, 0.7f)));
        face.Grow(-4f).Intersect(Shape.Above(center.Y + radius * 0.12f))
            .Fill(canvas, Paint.Vertical(center.Y + radius, Color.White.WithAlpha(0.5f), center.Y, Color.White.WithAlpha(0.06f)) with { Feather = 1.5f });
        var mark = Mark(powerUp).Scale(radius / 64f).Move(center);
        mark.Grow(3f).Move(new Vector2(0f, -3f)).Fill(canvas, Color.Black.WithAlpha(0.35f));
        mark.Fill(canvas, Color.White);
    }

    /// <summary>The mark each power-up's bar button shows.</summary>
    private static Shape Mark(int powerUp) => powerUp switch
    {
        1 => ControlIcons.Cross(),
        2 => ItemIcons.BallAndPlus(),
        3 => ItemIcons.Bolt(),
        4 => ItemIcons.Crosshair(),
        _ => ItemIcons.Padlock(1f),
    };

    private static Color Hex(string hex) => Color.FromHex(hex);
}
