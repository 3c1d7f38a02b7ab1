using System.Numerics;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// Numbers drawn as strokes with round ends, so pictures can carry a figure without a font.
/// Each figure is laid out in a box one unit tall and 0.6 wide about its centre, then scaled.
/// </summary>
internal static class StrokeNumerals
{
    private const int CurveSteps = 24;

    /// <summary>The digit 1 to 6, <paramref name="height"/> tall, its centre at <paramref name="center"/>.</summary>
    public static Shape Digit(int digit, Vector2 center, float height, float width) =>
        Polyline(Path(digit), center, height, width);

    /// <summary>A plus sign as tall as a digit of <paramref name="height"/>, a little narrower.</summary>
    public static Shape Plus(Vector2 center, float height, float width)
    {
        float arm = height * 0.3f;
        return Shape.Line(center - new Vector2(arm, 0f), center + new Vector2(arm, 0f), width)
            .Union(Shape.Line(center - new Vector2(0f, arm), center + new Vector2(0f, arm), width));
    }

    private static Shape Polyline(Vector2[] unitPath, Vector2 center, float height, float width)
    {
        var points = new Vector2[unitPath.Length];
        for (int k = 0; k < points.Length; k++) points[k] = center + unitPath[k] * height;
        return Shape.Polyline(points, width);
    }

    private static Vector2[] Path(int digit) => digit switch
    {
        1 => [new(-0.16f, 0.3f), new(0.04f, 0.5f), new(0.04f, -0.5f)],
        2 => [.. Arc(new(0f, 0.24f), 0.26f, 160f, -205f), new(-0.28f, -0.5f), new(0.3f, -0.5f)],
        3 => [.. Arc(new(0f, 0.26f), 0.24f, 155f, -245f), .. Arc(new(0f, -0.23f), 0.27f, 90f, -250f)],
        4 => [new(0.14f, -0.5f), new(0.14f, 0.5f), new(-0.3f, -0.18f), new(0.32f, -0.18f)],
        5 => [new(0.26f, 0.5f), new(-0.2f, 0.5f), new(-0.25f, 0.06f), .. Arc(new(0f, -0.2f), 0.3f, 130f, -285f)],
        6 => [.. Curve(new(0.22f, 0.5f), new(-0.3f, 0.36f), new(-0.28f, -0.2f)), .. Arc(new(0f, -0.2f), 0.28f, 180f, 360f)],
        _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "only 1 to 6 are drawn"),
    };

    /// <summary>Points along a circle from <paramref name="startDegrees"/>, counter-clockwise for a positive sweep.</summary>
    private static Vector2[] Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        var points = new Vector2[CurveSteps + 1];
        for (int k = 0; k <= CurveSteps; k++)
            points[k] = Glyph.On(center, radius, startDegrees + sweepDegrees * k / CurveSteps);
        return points;
    }

    /// <summary>Points along the quadratic curve from <paramref name="from"/> to <paramref name="to"/> pulled towards <paramref name="control"/>.</summary>
    private static Vector2[] Curve(Vector2 from, Vector2 control, Vector2 to)
    {
        var points = new Vector2[CurveSteps + 1];
        for (int k = 0; k <= CurveSteps; k++)
        {
            float t = (float)k / CurveSteps;
            points[k] = (1f - t) * (1f - t) * from + 2f * (1f - t) * t * control + t * t * to;
        }

        return points;
    }
}
