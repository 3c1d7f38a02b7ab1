using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop.Tests;

public class SpritePlacementTests
{
    private const float PixelsPerUnit = 60f;
    private static readonly Vector2 PivotInWindow = new(300f, 400f);

    public static TheoryData<float, float, float, float, float> Poses()
    {
        var data = new TheoryData<float, float, float, float, float>();
        foreach (var pivot in new[] { new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(1f, 0.25f) })
            foreach (var scale in new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -2), new Vector2(-0.5f, -0.5f) })
                foreach (var rotation in new[] { 0f, 90f, 30f, -135f })
                    data.Add(pivot.X, pivot.Y, scale.X, scale.Y, rotation);
        return data;
    }

    /// <summary>
    /// Each corner of the picture must land where the world puts it: the pivot at the object's
    /// position, the picture scaled (mirrored when negative) and turned counter-clockwise, with the
    /// window's y running down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void Picture_corners_land_where_the_transform_puts_them(float pivotX, float pivotY, float scaleX, float scaleY, float rotation)
    {
        var sprite = new Sprite("test", 40, 20, new byte[40 * 20 * 4], 20f) { Pivot = new Vector2(pivotX, pivotY) };
        var scale = new Vector2(scaleX, scaleY);

        Assert.True(SpritePlacement.TryPlace(sprite, PivotInWindow, scale, rotation, PixelsPerUnit, out var placement));

        foreach (var (u, v) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            var expected = ExpectedInWindow(sprite, scale, rotation, u, v);
            var actual = DrawnAt(placement, u, v);
            Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Picture corner ({u},{v}) drawn at {actual}, expected {expected}.");
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.0001f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Vanishing_scales_draw_nothing(float scaleX, float scaleY)
    {
        var sprite = new Sprite("test", 4, 4, new byte[64], 100f);

        Assert.False(SpritePlacement.TryPlace(sprite, PivotInWindow, new Vector2(scaleX, scaleY), 0f, PixelsPerUnit, out _));
    }

    /// <summary>A line thinner than a pixel, such as a wall's edge in a small window, still covers one pixel, about its own middle.</summary>
    [Theory]
    [InlineData(0.02f, 1f)]
    [InlineData(1f, 0.3f)]
    [InlineData(-0.5f, 0.9f)]
    public void A_picture_thinner_than_a_pixel_is_drawn_one_pixel_thick(float widthPixels, float heightPixels)
    {
        var sprite = new Sprite("line", 1, 1, new byte[4], PixelsPerUnit);

        Assert.True(SpritePlacement.TryPlace(sprite, PivotInWindow, new Vector2(widthPixels, heightPixels), 0f, PixelsPerUnit, out var placement));

        Assert.Equal(MathF.Max(1f, MathF.Abs(widthPixels)), placement.Dest.Width, 4);
        Assert.Equal(MathF.Max(1f, MathF.Abs(heightPixels)), placement.Dest.Height, 4);
        Assert.Equal(PivotInWindow, DrawnAt(placement, 0, 0) + (DrawnAt(placement, 1, 1) - DrawnAt(placement, 0, 0)) / 2f);
    }

    /// <summary>Image corner (u right, v down, from the top-left texel) by world geometry, in window pixels.</summary>
    private static Vector2 ExpectedInWindow(Sprite sprite, Vector2 scale, float rotation, int u, int v)
    {
        var local = new Vector2((u - sprite.Pivot.X) * sprite.WorldSize.X, (1 - v - sprite.Pivot.Y) * sprite.WorldSize.Y) * scale;
        float radians = rotation * MathF.PI / 180f;
        var world = new Vector2(local.X * MathF.Cos(radians) - local.Y * MathF.Sin(radians), local.X * MathF.Sin(radians) + local.Y * MathF.Cos(radians));
        return PivotInWindow + new Vector2(world.X, -world.Y) * PixelsPerUnit;
    }

    /// <summary>
    /// Where raylib's textured quad shows that image corner: the quad's corners sit around the origin
    /// and turn clockwise by the rotation; a negative source size swaps which quad corner shows it.
    /// </summary>
    private static Vector2 DrawnAt(SpritePlacement placement, int u, int v)
    {
        int quadX = placement.Source.Width < 0 ? 1 - u : u;
        int quadY = placement.Source.Height < 0 ? 1 - v : v;
        var offset = new Vector2(quadX * placement.Dest.Width - placement.Origin.X, quadY * placement.Dest.Height - placement.Origin.Y);
        float radians = placement.Rotation * MathF.PI / 180f;
        var turned = new Vector2(offset.X * MathF.Cos(radians) - offset.Y * MathF.Sin(radians), offset.X * MathF.Sin(radians) + offset.Y * MathF.Cos(radians));
        return new Vector2(placement.Dest.X, placement.Dest.Y) + turned;
    }
}
