using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Icons of the settings and the privacy question: ads, erasing, the privacy policy and the user agreement.</summary>
internal static class SettingsIcons
{
    /// <summary>A megaphone calling to the right.</summary>
    public static Sprite Ads()
    {
        var horn = Shape.Convex([new(-18f, 10f), new(26f, 32f), new(26f, -32f), new(-18f, -10f)], 4f);
        var back = Shape.RoundedRect(new Vector2(-26f, 0f), new Vector2(9f, 12f), 3f);
        var rim = Shape.RoundedRect(new Vector2(30f, 0f), new Vector2(5f, 34f), 4f);
        var handle = Shape.Polyline([new(-14f, -10f), new(-8f, -30f), new(2f, -30f), new(0f, -18f)], 7f);
        return Glyph.Paint("ads", horn.Union(back).Union(rim).Union(handle).Move(new Vector2(-4f, 2f)));
    }

    /// <summary>A bin with a lid: erasing the player's data.</summary>
    public static Sprite Erase()
    {
        var body = Shape.Convex([new(-26f, 16f), new(26f, 16f), new(21f, -38f), new(-21f, -38f)], 6f);
        foreach (float x in new[] { -10f, 0f, 10f })
            body = body.Cut(Shape.RoundedRect(new Vector2(x, -11f), new Vector2(2.5f, 17f), 2.5f));
        var lid = Shape.RoundedRect(new Vector2(0f, 25f), new Vector2(34f, 5f), 4f);
        var knob = Shape.RoundedRect(new Vector2(0f, 33f), new Vector2(10f, 6f), 3f).Cut(Shape.RoundedRect(new Vector2(0f, 32f), new Vector2(5f, 3f), 1.5f));
        return Glyph.Paint("erase", body.Union(lid).Union(knob));
    }

    /// <summary>A shield with a tick through it: the privacy policy.</summary>
    public static Sprite Privacy()
    {
        var shield = Shape.Outline([new(0f, 40f), new(32f, 28f), new(30f, -2f), new(18f, -26f), new(0f, -40f), new(-18f, -26f), new(-30f, -2f), new(-32f, 28f)]);
        var tick = Shape.Polyline([new(-15f, 0f), new(-4f, -12f), new(16f, 12f)], 8f);
        return Glyph.Paint("privacy", shield.Cut(tick));
    }

    /// <summary>A page with a turned-down corner and lines of text: the user agreement.</summary>
    public static Sprite Agreement()
    {
        var page = Shape.Outline([new(-28f, 38f), new(10f, 38f), new(28f, 20f), new(28f, -38f), new(-28f, -38f)]);
        var fold = Shape.Convex([new(10f, 38f), new(10f, 20f), new(28f, 20f)], 1f);
        page = page.Cut(fold.Grow(3.5f)).Union(fold);
        foreach (var (y, length) in new[] { (4f, 36f), (-10f, 36f), (-24f, 24f) })
            page = page.Cut(Shape.RoundedRect(new Vector2(-18f + length * 0.5f, y), new Vector2(length * 0.5f, 3f), 3f));
        return Glyph.Paint("agreement", page);
    }
}
