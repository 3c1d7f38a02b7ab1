/*
 * Builds every control icon round the origin from simple shapes, then hands the result and a name
 * to Glyph.Paint, which gives back the sprite. Union joins the parts and Cut opens holes before
 * painting, so an icon reaches the painter as a single silhouette. Cross returns the bare shape
 * because the day reward tokens draw it too, and Speaker gives both sound icons the same body.
 * Nothing is shared between calls but constants.
 */
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Icons of the controls every screen uses: pause, play, home, retry, settings, help, close, back and sound.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// Line width of the retry, help and back icons; close and the sound icons pass their own.
    /// </summary>
    private const float Stroke = 12f;

    public static Sprite Pause() => Glyph.Paint("pause",
        Shape.RoundedRect(new Vector2(-14f, 0f), new Vector2(9f, 30f), 5f).Union(Shape.RoundedRect(new Vector2(14f, 0f), new Vector2(9f, 30f), 5f)));

    /// <summary>
    /// The corners average to x = -1.3, so the triangle's weight sits near the origin although it
    /// reaches 36 right and only 20 left.
    /// </summary>
    public static Sprite Play() => Glyph.Paint("play", Shape.Convex([new(-20f, 34f), new(-20f, -34f), new(36f, 0f)], 8f));

    public static Sprite Home()
    {
        var roof = Shape.Convex([new(0f, 38f), new(-42f, 2f), new(42f, 2f)], 6f);
        var chimney = Shape.RoundedRect(new Vector2(24f, 21f), new Vector2(6f, 10f), 2f);
        var walls = Shape.RoundedRect(new Vector2(0f, -14f), new Vector2(28f, 24f), 5f);
        // Spans y from -44 to -12 while the walls end at -38, so the cut runs out through the
        // bottom and the door's lower rounded corners fall outside the house.
        var door = Shape.RoundedRect(new Vector2(0f, -28f), new Vector2(9f, 16f), 5f);
        return Glyph.Paint("home", roof.Union(chimney).Union(walls).Cut(door));
    }

    /// <summary>A circular arrow turning clockwise.</summary>
    public static Sprite Retry()
    {
        var center = new Vector2(0f, -2f);
        const float radius = 27f;
        const float end = 30f;
        // Starts at 312 degrees and sweeps 282 clockwise to finish at 30, where the head sits; the
        // remaining 78 degrees are the gap.
        var arc = Shape.Arc(center, radius, Glyph.Radians(end + 282f), -282f * MathF.PI / 180f, Stroke);
        var tip = Glyph.On(center, radius, end);
        // Unit vector of clockwise travel at the arc's end, (0.5, -0.87) for 30 degrees; the next
        // one points outwards from the centre, so the head follows if the end angle changes.
        var along = new Vector2(MathF.Sin(Glyph.Radians(end)), -MathF.Cos(Glyph.Radians(end)));
        var across = new Vector2(MathF.Cos(Glyph.Radians(end)), MathF.Sin(Glyph.Radians(end)));
        var head = Shape.Convex([tip + along * 14f, tip + across * 17f - along * 6f, tip - across * 17f - along * 6f], 3f);
        return Glyph.Paint("retry", arc.Union(head));
    }

    /// <summary>A gear of eight teeth round a hole.</summary>
    public static Sprite Settings()
    {
        const int teeth = 8;
        const float step = MathF.Tau / teeth;
        var tooth = new Vector2(33f, 0f);
        float Gear(Vector2 p)
        {
            // Each point only needs the tooth of its own sector: by symmetry it is the nearest one.
            float snapped = MathF.Round(MathF.Atan2(p.Y, p.X) / step) * step;
            // A point at 50 degrees snaps to 45 and is turned back to 5, where the one tooth on
            // the +X axis can measure it.
            var local = Vector2.Transform(p, Matrix3x2.CreateRotation(-snapped));
            return MathF.Min(Sdf.Circle(p, Vector2.Zero, 28f), Sdf.RoundedRect(local, tooth, new Vector2(9f, 8f), 3f));
        }

        // The bounds must hold the teeth, which reach 33 + 9 = 42 from the centre.
        var gear = new Shape(Gear, new Vector2(-42f), new Vector2(42f));
        return Glyph.Paint("settings", gear.Cut(Shape.Circle(Vector2.Zero, 12f)));
    }

    public static Sprite Help()
    {
        var center = new Vector2(0f, 15f);
        const float radius = 17f;
        // Runs clockwise from 165 degrees over the top to -60, the same angle at which the stem
        // starts; change both together.
        var hook = Shape.Arc(center, radius, Glyph.Radians(165f), Glyph.Radians(-225f), Stroke);
        var turn = Glyph.On(center, radius, -60f);
        var stem = Shape.Polyline([turn, new Vector2(0f, -6f), new Vector2(0f, -10f)], Stroke);
        return Glyph.Paint("help", hook.Union(stem).Union(Shape.Circle(new Vector2(0f, -31f), 7.5f)));
    }

    public static Sprite Close() => Glyph.Paint("close", Cross());

    /// <summary>The close icon's X, also the mark of power-up 1.</summary>
    public static Shape Cross() =>
        Shape.Line(new Vector2(-25f, 25f), new Vector2(25f, -25f), 14f).Union(Shape.Line(new Vector2(-25f, -25f), new Vector2(25f, 25f), 14f));

    public static Sprite Back()
    {
        var point = new Vector2(-28f, 0f);
        var arrow = Shape.Line(point, new Vector2(30f, 0f), Stroke)
            .Union(Shape.Polyline([new Vector2(-4f, 24f), point, new Vector2(-4f, -24f)], Stroke));
        return Glyph.Paint("back", arrow);
    }

    public static Sprite SoundOn()
    {
        var waves = Shape.Arc(new Vector2(-6f, 0f), 18f, Glyph.Radians(-45f), Glyph.Radians(90f), 7f)
            .Union(Shape.Arc(new Vector2(-6f, 0f), 32f, Glyph.Radians(-45f), Glyph.Radians(90f), 7f));
        // Before the move the icon spans about -39 to 29.5, so shifting it 5 right centres it.
        return Glyph.Paint("sound-on", Speaker(-10f).Union(waves).Move(new Vector2(5f, 0f)));
    }

    public static Sprite SoundOff()
    {
        var cross = Shape.Line(new Vector2(10f, 13f), new Vector2(36f, -13f), 9f).Union(Shape.Line(new Vector2(10f, -13f), new Vector2(36f, 13f), 9f));
        return Glyph.Paint("sound-off", Speaker(-10f).Union(cross).Move(new Vector2(2f, 0f)));
    }

    /// <summary>A speaker whose cone opens to the right, its mouth at <paramref name="mouth"/>.</summary>
    private static Shape Speaker(float mouth)
    {
        // With the mouth at -10 the box covers x from -39 to -21 and the cone starts at -26, an
        // overlap that keeps the union free of a gap.
        var box = Shape.RoundedRect(new Vector2(mouth - 20f, 0f), new Vector2(9f, 12f), 3f);
        var cone = Shape.Convex([new(mouth - 16f, 12f), new(mouth + 2f, 30f), new(mouth + 2f, -30f), new(mouth - 16f, -12f)], 4f);
        return box.Union(cone);
    }
}
