/*
 * Reduces a list of UI vertices to an area, a centroid or a bounding rectangle, so that tests can
 * compare shapes without knowing how they were cut up. Area and Centroid step through whole quads
 * and ignore an incomplete group at the end, while Bounds looks at single vertices.
 */
using System.Numerics;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>Measures UI meshes: each quad is the triangles (0, 1, 2) and (0, 2, 3).</summary>
public static class MeshGeometry
{
    /// <summary>
    /// Triangle areas are unsigned, so overlapping quads count twice.
    /// </summary>
    public static float Area(IReadOnlyList<UiVertex> mesh)
    {
        float area = 0f;
        for (int q = 0; q + 3 < mesh.Count; q += 4)
            area += Triangle(mesh[q].Position, mesh[q + 1].Position, mesh[q + 2].Position)
                + Triangle(mesh[q].Position, mesh[q + 2].Position, mesh[q + 3].Position);
        return area;
    }

    /// <summary>The area-weighted centre of the mesh.</summary>
    public static Vector2 Centroid(IReadOnlyList<UiVertex> mesh)
    {
        var sum = Vector2.Zero;
        float total = 0f;
        for (int q = 0; q + 3 < mesh.Count; q += 4)
        {
            Add(mesh[q].Position, mesh[q + 1].Position, mesh[q + 2].Position);
            Add(mesh[q].Position, mesh[q + 2].Position, mesh[q + 3].Position);
        }
        // A mesh without area leaves total at 0, and the result is then NaN, not an exception.
        return sum / total;

        void Add(Vector2 a, Vector2 b, Vector2 c)
        {
            float area = Triangle(a, b, c);
            sum += (a + b + c) / 3f * area;
            total += area;
        }
    }

    public static UiRect Bounds(IReadOnlyList<UiVertex> mesh)
    {
        // The first vertex replaces both extremes; an empty mesh leaves them inverted, so pass at
        // least one vertex.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>The top-left corner of the quad of character <paramref name="index"/>.</summary>
    public static Vector2 TopLeft(IReadOnlyList<UiVertex> mesh, int index) => mesh[4 * index].Position;

    /// <summary>
    /// Half the cross product of two sides; the absolute value makes the winding irrelevant.
    /// </summary>
    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
