using System.Numerics;
using Raylib_cs;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// Where a sprite goes on screen, in the terms raylib's textured-quad call takes: the part of the
/// texture (negative sizes mirror it), the quad at the pivot, the pivot inside the quad, and the
/// clockwise on-screen rotation.
/// </summary>
public readonly record struct SpritePlacement(Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation)
{
    /// <param name="pivotInWindow">The object's position in window pixels (top-left origin, y down).</param>
    /// <param name="rotationZ">World rotation in degrees, counter-clockwise with y up.</param>
    public static bool TryPlace(Sprite sprite, Vector2 pivotInWindow, Vector2 lossyScale, float rotationZ, float pixelsPerUnit,
        out SpritePlacement placement)
    {
        var size = sprite.WorldSize * lossyScale * pixelsPerUnit;
        float width = MathF.Abs(size.X), height = MathF.Abs(size.Y);
        if (!(width >= 0.01f && height >= 0.01f))
        {
            placement = default;
            return false;
        }

        // Thinner than a pixel, a quad may cover no pixel's centre and vanish: a wall's edge in a
        // small window would. It keeps one pixel, as a hairline does.
        width = MathF.Max(width, 1f);
        height = MathF.Max(height, 1f);
        bool flipX = size.X < 0f, flipY = size.Y < 0f;
        // A negative scale mirrors the picture about the pivot, so the pivot's offset swaps ends too.
        var source = new Rectangle(0, 0, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
        var origin = new Vector2(
            (flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X) * width,
            (flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y) * height);
        placement = new SpritePlacement(source, new Rectangle(pivotInWindow.X, pivotInWindow.Y, width, height), origin, -rotationZ);
        return true;
    }
}
