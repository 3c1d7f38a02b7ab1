using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>
/// A 2D vector in double precision. The world keeps positions and directions in doubles so that
/// thousands of bounces neither drift nor disagree with a cast; the scene's float vectors widen
/// into it without loss.
/// </summary>
public readonly record struct Vector2D(double X, double Y)
{
    public static Vector2D Zero => default;

    public double Length => Math.Sqrt(X * X + Y * Y);

    public double LengthSquared => X * X + Y * Y;

    /// <summary>The unit vector along this one, or zero for the zero vector.</summary>
    public Vector2D Normalized()
    {
        double length = Length;
        return length > 0 ? new Vector2D(X / length, Y / length) : Zero;
    }

    public static double Dot(Vector2D a, Vector2D b) => a.X * b.X + a.Y * b.Y;

    /// <summary>z of the 3D cross product: positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/>.</summary>
    public static double Cross(Vector2D a, Vector2D b) => a.X * b.Y - a.Y * b.X;

    public static Vector2D operator +(Vector2D a, Vector2D b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2D operator -(Vector2D a, Vector2D b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2D operator -(Vector2D a) => new(-a.X, -a.Y);

    public static Vector2D operator *(Vector2D a, double k) => new(a.X * k, a.Y * k);

    public static Vector2D operator *(double k, Vector2D a) => new(a.X * k, a.Y * k);

    public static implicit operator Vector2D(Vector2 v) => new(v.X, v.Y);

    public Vector2 ToVector2() => new((float)X, (float)Y);

    public override string ToString() => $"({X:R}, {Y:R})";
}
