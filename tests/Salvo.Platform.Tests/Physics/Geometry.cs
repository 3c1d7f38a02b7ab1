using Salvo.Platform.Physics;

namespace Salvo.Platform.Tests.Physics;

/// <summary>Plain geometry the tests judge the world by, written apart from the world's own code.</summary>
internal static class Geometry
{
    public const double Radius = 0.064;

    public static Vector2D Unit(double x, double y) => new Vector2D(x, y).Normalized();

    public static Vector2D Reflect(Vector2D v, Vector2D n) => v - 2 * Vector2D.Dot(v, n) * n;

    /// <summary>Distance from a point to a shape: 0 inside a polygon.</summary>
    public static double Distance(PhysicsShape shape, Vector2D p)
    {
        int count = shape.VertexCount;
        bool inside = count >= 3;
        double best = double.PositiveInfinity;
        for (int k = 0; k < count; k++)
        {
            var a = shape.Vertex(k);
            var b = shape.Vertex((k + 1) % count);
            if (Vector2D.Cross(b - a, p - a) < 0) inside = false;
            var ab = b - a;
            double t = Math.Clamp(Vector2D.Dot(p - a, ab) / ab.LengthSquared, 0, 1);
            best = Math.Min(best, (p - (a + ab * t)).Length);
        }
        return inside ? 0 : best;
    }

    /// <summary>Vertices of a right triangle in a cell of <paramref name="size"/> around the origin, right angle at the given corner.</summary>
    public static Vector2D[] Triangle(TriangleCorner corner, double size)
    {
        var points = PolygonCollider.RightTriangle(corner, new System.Numerics.Vector2((float)size, (float)size));
        return points.Select(p => (Vector2D)p).ToArray();
    }

    public static void Near(Vector2D expected, Vector2D actual, double tolerance = 1e-9)
    {
        Assert.True((expected - actual).Length <= tolerance, $"expected {expected}, got {actual}");
    }
}
