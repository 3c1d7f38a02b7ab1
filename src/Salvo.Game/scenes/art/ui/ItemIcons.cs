using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Icons of things: the shop, the daily calendar, endless mode, the lock and the power-ups, and the shape of the shell currency.</summary>
internal static class ItemIcons
{
    public static Sprite Shop()
    {
        var bag = Shape.Convex([new(-30f, 14f), new(30f, 14f), new(35f, -36f), new(-35f, -36f)], 8f);
        var handle = Shape.Arc(new Vector2(0f, 14f), 15f, 0f, MathF.PI, 7f);
        var lip = Shape.Line(new Vector2(-20f, 2f), new Vector2(20f, 2f), 5f);
        return Glyph.Paint("shop", bag.Cut(lip).Union(handle.Move(new Vector2(0f, 2f))));
    }

    public static Sprite Calendar()
    {
        var page = Shape.RoundedRect(new Vector2(0f, -6f), new Vector2(37f, 32f), 8f);
        var header = Shape.Line(new Vector2(-40f, 10f), new Vector2(40f, 10f), 4f);
        var rings = Shape.RoundedRect(new Vector2(-16f, 28f), new Vector2(4.5f, 11f), 4.5f).Union(Shape.RoundedRect(new Vector2(16f, 28f), new Vector2(4.5f, 11f), 4.5f));
        var sheet = page.Cut(header).Cut(rings.Grow(3.5f));
        foreach (float x in new[] { -18f, 0f, 18f })
            foreach (float y in new[] { -6f, -24f })
                sheet = sheet.Cut(Shape.RoundedRect(new Vector2(x, y), new Vector2(5.5f), 2f));
        return Glyph.Paint("calendar", sheet.Union(rings));
    }

    public static Sprite Endless() => Glyph.Paint("endless", Infinity(Vector2.Zero, 40f, 11f));

    /// <summary>A figure-of-eight lying on its side, <paramref name="halfWidth"/> from its centre to either end.</summary>
    public static Shape Infinity(Vector2 center, float halfWidth, float width)
    {
        const int steps = 72;
        var points = new Vector2[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float t = k * MathF.Tau / steps;
            float s = MathF.Sin(t);
            float c = MathF.Cos(t);
            // The lemniscate of Bernoulli, stretched a little in height so its loops read at small sizes.
            points[k] = center + halfWidth * new Vector2(c, s * c * 1.35f) / (1f + s * s);
        }

        return Shape.Polyline(points, width);
    }

    public static Sprite Lock() => Glyph.Paint("lock", Padlock(1f));

    /// <summary>A padlock about 76 tall at scale 1: a shackle over a body with a keyhole cut through.</summary>
    public static Shape Padlock(float scale)
    {
        float u = scale;
        var shackle = Shape.Arc(new Vector2(0f, 10f * u), 17f * u, 0f, MathF.PI, 9f * u)
            .Union(Shape.Line(new Vector2(-17f * u, 10f * u), new Vector2(-17f * u, -4f * u), 9f * u))
            .Union(Shape.Line(new Vector2(17f * u, 10f * u), new Vector2(17f * u, -4f * u), 9f * u));
        var body = Shape.RoundedRect(new Vector2(0f, -16f * u), new Vector2(28f * u, 22f * u), 7f * u);
        var keyhole = Shape.Circle(new Vector2(0f, -11f * u), 6.5f * u)
            .Union(Shape.Convex([new(-3.5f * u, -12f * u), new(3.5f * u, -12f * u), new(5f * u, -27f * u), new(-5f * u, -27f * u)], 1.5f * u));
        return shackle.Union(body.Cut(keyhole));
    }

    /// <summary>Golden aim: a crosshair.</summary>
    public static Sprite Aim() => Glyph.Paint("aim", Crosshair());

    public static Shape Crosshair()
    {
        var sight = Shape.Ring(Vector2.Zero, 26f, 7f).Union(Shape.Circle(Vector2.Zero, 6f));
        foreach (float a in new[] { 0f, 90f, 180f, 270f })
            sight = sight.Union(Shape.Line(Glyph.On(Vector2.Zero, 15f, a), Glyph.On(Vector2.Zero, 41f, a), 7f));
        return sight;
    }

    /// <summary>Precision aim: a sight held over the knob of a slider whose ends point both ways.</summary>
    public static Sprite PrecisionAim()
    {
        var track = Shape.Line(new Vector2(-30f, -28f), new Vector2(30f, -28f), 8f);
        var ends = Shape.Convex([new(-42f, -28f), new(-28f, -17f), new(-28f, -39f)], 2f);
        ends = ends.Union(ends.MirrorX());
        var knob = Shape.Circle(new Vector2(0f, -28f), 13f);
        var stem = Shape.Line(new Vector2(0f, -16f), new Vector2(0f, -4f), 7f);
        var sightAt = new Vector2(0f, 16f);
        var sight = Shape.Ring(sightAt, 16f, 7f).Union(Shape.Circle(sightAt, 4.5f));
        foreach (float a in new[] { 0f, 90f, 180f })
            sight = sight.Union(Shape.Line(Glyph.On(sightAt, 10f, a), Glyph.On(sightAt, 25f, a), 7f));
        return Glyph.Paint("precision-aim", track.Union(ends).Union(knob).Union(stem).Union(sight));
    }

    public static Sprite ExtraBall() => Glyph.Paint("extra-ball", BallAndPlus());

    /// <summary>A ball with a plus at its upper right.</summary>
    public static Shape BallAndPlus()
    {
        var plusAt = new Vector2(22f, 22f);
        var ball = Shape.Circle(new Vector2(-6f, -6f), 29f);
        var plus = Shape.Line(plusAt - new Vector2(12f, 0f), plusAt + new Vector2(12f, 0f), 9f)
            .Union(Shape.Line(plusAt - new Vector2(0f, 12f), plusAt + new Vector2(0f, 12f), 9f));
        return ball.Cut(Shape.Circle(plusAt, 20f)).Union(plus);
    }

    /// <summary>Speed-up: a lightning bolt.</summary>
    public static Sprite Lightning() => Glyph.Paint("lightning", Bolt());

    public static Shape Bolt() =>
        Shape.Outline([new(10f, 40f), new(-22f, -2f), new(-3f, -2f), new(-10f, -40f), new(22f, 6f), new(3f, 6f)]).Grow(2f);

    /// <summary>Rewind: an hourglass with sand running down.</summary>
    public static Sprite Hourglass()
    {
        var caps = Shape.RoundedRect(new Vector2(0f, 35f), new Vector2(27f, 5f), 3f).Union(Shape.RoundedRect(new Vector2(0f, -35f), new Vector2(27f, 5f), 3f));
        var glass = Shape.Polyline([new(-20f, 30f), new(20f, 30f), new(5f, 0f), new(20f, -30f), new(-20f, -30f), new(-5f, 0f), new(-20f, 30f)], 5f);
        var sand = Shape.Convex([new(-10f, 16f), new(10f, 16f), new(0f, 4f)], 2f)
            .Union(Shape.Convex([new(-16f, -28f), new(16f, -28f), new(0f, -10f)], 3f))
            .Union(Shape.Line(new Vector2(0f, 3f), new Vector2(0f, -12f), 3f));
        return Glyph.Paint("hourglass", caps.Union(glass).Union(sand));
    }

    /// <summary>A scallop shell about 84 wide at scale 1, hinged at <paramref name="hinge"/>; the gaps between its ribs are its ridges.</summary>
    public static Shape Scallop(Vector2 hinge, float scale)
    {
        const int ribs = 7;
        const float spread = 19f;
        float reach = 48f * scale;
        var fan = Shape.RoundedRect(hinge, new Vector2(15f, 6f) * scale, 3f * scale);
        for (int k = 0; k < ribs; k++)
        {
            float a = 90f + (k - (ribs - 1) * 0.5f) * spread;
            float length = reach * (1f - 0.05f * MathF.Abs(k - 3));
            fan = fan.Union(Shape.Polyline([hinge, Glyph.On(hinge, length, a)], 5f * scale, 15f * scale));
        }

        return fan;
    }
}
