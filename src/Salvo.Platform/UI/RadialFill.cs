using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>
/// A 360-degree sweep around the rectangle's centre as a fan of triangles reaching its edges.
/// Angles are measured as if the rectangle were a square, so each corner sits at a multiple of
/// 45 degrees and every eighth of the amount ends on a corner or an edge's middle.
/// </summary>
internal static class RadialFill
{
    public static void Build(List<UiVertex> into, in UiRect rect, FillOrigin origin, bool clockwise, float amount, Color32 color)
    {
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float direction = clockwise ? -1f : 1f;
        float remaining = amount * 360f;
        var centre = Vertex(rect, Vector2.Zero, color);
        float at = start;
        var previous = Vertex(rect, OnSquare(at), color);
        while (remaining > 1e-4f)
        {
            float step = Math.Min(remaining, DistanceToCorner(at, direction));
            at += direction * step;
            remaining -= step;
            var next = Vertex(rect, OnSquare(at), color);
            UiQuads.AddTriangle(into, centre, previous, next);
            previous = next;
        }
    }

    /// <summary>Degrees from <paramref name="angle"/> to the next corner (45 + 90k) in <paramref name="direction"/>.</summary>
    private static float DistanceToCorner(float angle, float direction)
    {
        float fromCorner = ((angle - 45f) % 90f + 90f) % 90f;
        float distance = direction > 0f ? 90f - fromCorner : fromCorner;
        return distance < 1e-3f ? 90f : distance;
    }

    /// <summary>Where the ray at <paramref name="degrees"/> leaves the square from -1 to 1.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var ray = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return ray / Math.Max(Math.Abs(ray.X), Math.Abs(ray.Y));
    }

    /// <param name="square">A point of the square from -1 to 1 around the rectangle's centre.</param>
    private static UiVertex Vertex(in UiRect rect, Vector2 square, Color32 color)
    {
        var position = rect.Center + square * rect.Size / 2f;
        var uv = new Vector2((square.X + 1f) / 2f, (1f - square.Y) / 2f);
        return new UiVertex(position, color, uv);
    }
}
