/*
 * Keeps a box's size and turns it into four corner points for the base class, calling
 * OutlineChanged only when the size really changes.
 */
using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>A box, axis-aligned unless its object is rotated: blocks, walls, the floor.</summary>
public sealed class BoxCollider : ShapeCollider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // The test is negated so that NaN, which fails every comparison, is refused along with
            // zero and negative sizes.
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size.");
            if (size == value) return;
            size = value;
            OutlineChanged();
        }
    }

    private protected override int Outline(Span<Vector2> points)
    {
        // Corners run counter-clockwise about the origin from the lower left: size (2, 1) gives
        // (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
        float hx = size.X / 2, hy = size.Y / 2;
        points[0] = new Vector2(-hx, -hy);
        points[1] = new Vector2(hx, -hy);
        points[2] = new Vector2(hx, hy);
        points[3] = new Vector2(-hx, hy);
        return 4;
    }
}
