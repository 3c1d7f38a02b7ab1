/*
 * Places rectangles on a UiStage canvas and compares them with results worked out by hand. Canvas
 * coordinates start at the bottom-left corner with y pointing up, on 1080 x 1920 units for the
 * default stage. The tests never step the stage themselves between setting a property and reading
 * a rectangle, so positions and sizes must be up to date as soon as a setter returns.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Bounds gives the upright box around the transformed rectangle, so a quarter turn swaps width
    /// and height.
    /// </summary>
    private static UiRect OnCanvas(RectTransform rt) => rt.Rect.Bounds(rt.LocalToCanvas);

    /// <summary>
    /// The size is the anchors' span of the parent plus sizeDelta, and the pivot is offset by
    /// anchoredPosition from its matching point in that span. In the last row the anchors span 540
    /// x 960 from (270, 0); adding (10, 0) gives 550 x 960, and the offset (5, 5) puts the
    /// lower-left pivot at (275, 5).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements() => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rectangle on the 1080 x 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(440, 910, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new(970, 1850, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new(50, 100, 980, 1720) },
        { new(0, 1), Vector2.One, new(0.5f, 1), new(0, -30), new(0, 120), new(0, 1770, 1080, 120) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0, 0), new(5, 5), new(10, 0), new(275, 5, 550, 960) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_the_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        var rt = stage.Element("E", Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = sizeDelta;

        Assert.Equal(expected, OnCanvas(rt));
        // Size is the resolved size: the fourth row reports 980 x 1720 although its sizeDelta is
        // negative.
        Assert.Equal(expected.Size, rt.Size);
    }

    [Fact]
    public void A_child_follows_its_parents_rectangle_rotation_and_scale_as_soon_as_they_change()
    {
        var parent = stage.Element("Parent", new(100, 0), new(400, 200));
        var child = stage.Element("Child", Vector2.Zero, new(40, 20), parent);
        child.SetAnchor(Vector2.One);
        child.Pivot = Vector2.One;

        // The parent's centre is at (640, 960), so its top-right corner is (840, 1060). The child
        // hangs from there by its own top-right corner.
        Assert.Equal(new UiRect(800, 1040, 40, 20), OnCanvas(child));

        // Only the parent is touched from here on; the child has to pick up the changes through
        // it.
        parent.AnchoredPosition = new(0, 100);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The top-right corner of the parent, 200 x 100 from its centre scaled by 2, turned a quarter counter-clockwise.
        var corner = Vector2.Transform(child.Rect.Max, child.LocalToCanvas);
        Assert.Equal(540f - 200f, corner.X, 3);
        Assert.Equal(1060f + 400f, corner.Y, 3);
        // Twice the size, standing on its side.
        Assert.Equal(new Vector2(40, 80), OnCanvas(child).Size, new Vector2Comparer(3));
    }

    [Fact]
    public void An_object_without_a_rectangle_fills_its_parent()
    {
        var parent = stage.Element("Parent", new(100, 0), new(400, 200));
        var holder = new GameObject("Holder", parent.Transform);
        // Element takes a component as parent, and the group supplies one without giving the
        // holder a rectangle.
        var child = stage.Element("Child", Vector2.Zero, new(40, 20), holder.Transform.GameObject.AddComponent<CanvasGroup>());
        child.SetAnchor(Vector2.Zero);
        child.Pivot = Vector2.Zero;

        // (440, 860) is the parent's lower-left corner, so the child's anchors looked straight
        // through the holder.
        Assert.Equal(new UiRect(440, 860, 40, 20), OnCanvas(child));
    }

    [Fact]
    public void Setting_the_size_keeps_the_anchors()
    {
        var rt = stage.Element("Bar", Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = new(0, 0.5f);
        rt.AnchorMax = new(1, 0.5f);

        rt.Size = new Vector2(300, 50);

        // Across, the anchors already span the canvas's 1080 units, so sizeDelta must be -780 to
        // leave 300. Vertically they coincide, and sizeDelta is the height itself.
        Assert.Equal(new Vector2(300 - 1080, 50), rt.SizeDelta);
        Assert.Equal(new Vector2(300, 50), rt.Size);
    }

    /// <summary>
    /// The scale is the viewport's height over 1920 and the canvas width is the viewport's width
    /// over that scale: 1440 / (4/3) = 1080. A wider shape such as 1200 x 1920 gains canvas width
    /// instead of changing scale.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f)]
    [InlineData(540, 960, 0.5f, 1080f)]
    [InlineData(1440, 2560, 4f / 3f, 1080f)]
    [InlineData(180, 320, 1f / 6f, 1080f)]
    [InlineData(1200, 1920, 1f, 1200f)]
    public void The_canvas_is_1920_units_tall_at_any_viewport_and_scales_uniformly(int width, int height, float scale, float canvasWidth)
    {
        using var sized = new UiStage(width, height);
        var corner = sized.Element("Corner", Vector2.Zero, new(100, 100));
        corner.SetAnchor(Vector2.One);
        corner.Pivot = Vector2.One;

        Assert.Equal(scale, sized.Canvas.Scale, 5);
        Assert.Equal(new Vector2(canvasWidth, 1920f), sized.Canvas.Size, new Vector2Comparer(3));
        // The element keeps the screen's top-right corner, at the same share of the height.
        var centre = sized.UI.ScreenCenter(corner.GameObject);
        // The element's centre lies 50 canvas units in from the corner: on 540 x 960 that is 25
        // pixels, giving (515, 935).
        Assert.Equal(width - 50f * scale, centre.X, 2);
        Assert.Equal(height - 50f * scale, centre.Y, 2);
    }
}
