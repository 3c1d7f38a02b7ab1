/*
 * Builds plain, filled and sliced meshes from one image and measures them with MeshGeometry, so
 * most checks concern the covered shape and not the vertex layout. The constructor makes a fresh
 * image for each test, and Fill switches it to filled mode with a complete set of parameters.
 * Image.Mesh is read straight after a property changes, with no stage step between, so the getter
 * must notice the change itself.
 */
using System.Numerics;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>Meshes of a 400 x 200 image centred on its pivot (local rectangle -200..200 by -100..100).</summary>
public sealed class ImageMeshTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly Image image;

    public ImageMeshTests() => image = stage.Image("Picture", Vector2.Zero, new(400, 200));

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Sets each fill property on every call, so a case inside a loop inherits nothing from the one
    /// before.
    /// </summary>
    private void Fill(FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
    }

    /// <summary>
    /// The amount is a share of the side being filled: 0.25 of 400 is 100 units, giving -200..-100
    /// from the left and 100..200 from the right. In the third row Bottom is no end of a horizontal
    /// fill, but at amount 1 the whole rectangle is covered.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -200f, -100f, -100f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 100f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Bottom, 1f, -200f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -200f, -100f, 200f, 0f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, -200f, 50f, 200f, 100f)]
    public void Linear_fills_cover_the_amount_from_their_origin_and_cut_the_picture_alike(
        FillMethod method, FillOrigin origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        Fill(method, origin, amount);

        var mesh = image.Mesh;

        Assert.Equal(UiRect.FromMinMax(new(xMin, yMin), new(xMax, yMax)), MeshGeometry.Bounds(mesh));
        // Texture coordinates follow the cut: v runs down from the top edge.
        foreach (var v in mesh)
        {
            // The picture is cut, not squeezed: a vertex at x = -100 has u = 0.25 whatever the
            // fill amount.
            Assert.Equal((v.Position.X + 200f) / 400f, v.Uv.X, 5);
            Assert.Equal((100f - v.Position.Y) / 200f, v.Uv.Y, 5);
        }
    }

    [Fact]
    public void An_empty_fill_has_no_mesh_and_the_amount_stays_in_range()
    {
        Fill(FillMethod.Radial360, FillOrigin.Top, 0f);
        Assert.Empty(image.Mesh);
        image.FillAmount = 2f;
        Assert.Equal(1f, image.FillAmount);
        // A negative amount behaves like 0 and leaves no vertices.
        image.FillAmount = -1f;
        Assert.Empty(image.Mesh);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_its_share_of_the_picture_at_every_eighth(float amount)
    {
        foreach (var origin in Enum.GetValues<FillOrigin>())
            foreach (bool clockwise in new[] { true, false })
            {
                Fill(FillMethod.Radial360, origin, amount, clockwise);
                // An eighth of the 80000 square units is 10000, the triangle from the centre
                // through a mid-edge to a corner. The sweep therefore reaches a corner at each odd
                // eighth, though on a 2:1 picture a true 45-degree ray would miss it.
                Assert.Equal(amount * 400f * 200f, MeshGeometry.Area(image.Mesh), 0);
            }
    }

    [Theory]
    [InlineData(FillOrigin.Top, true, 1, 1)]
    [InlineData(FillOrigin.Top, false, -1, 1)]
    [InlineData(FillOrigin.Right, true, 1, -1)]
    [InlineData(FillOrigin.Bottom, true, -1, -1)]
    [InlineData(FillOrigin.Left, true, -1, 1)]
    [InlineData(FillOrigin.Left, false, -1, -1)]
    public void A_quarter_radial_fill_sweeps_from_its_origin_in_its_direction(FillOrigin origin, bool clockwise, int sideX, int sideY)
    {
        Fill(FillMethod.Radial360, origin, 0.25f, clockwise);

        // A quarter fills one quadrant, so the signs of the centroid name it: clockwise from the
        // top gives the upper right, (1, 1).
        var centre = MeshGeometry.Centroid(image.Mesh);

        Assert.Equal(sideX, Math.Sign(centre.X));
        Assert.Equal(sideY, Math.Sign(centre.Y));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_stretches_the_middle()
    {
        // 30 x 30 pixels with 10-pixel edges; at 100 pixels per unit a pixel is one canvas unit.
        image.Sprite = new Sprite("frame", 30, 30, new byte[30 * 30 * 4], Canvas.ReferencePixelsPerUnit) { Border = new SpriteBorder(10, 10, 10, 10) };
        image.Type = ImageType.Sliced;

        var mesh = image.Mesh;

        // Three columns by three rows, with four vertices for each patch.
        Assert.Equal(9 * 4, mesh.Count);
        var bottomLeft = mesh.Take(4).ToArray();
        Assert.Equal(UiRect.FromMinMax(new(-200, -100), new(-190, -90)), MeshGeometry.Bounds(bottomLeft));
        // Vertex 0 is the patch's top-left corner and vertex 2 its bottom-right. As v counts from
        // the top, the bottom 10 of 30 pixels run from 2/3 to 1.
        Assert.Equal(new Vector2(0f, 2f / 3f), bottomLeft[0].Uv, new Vector2Comparer(5));
        Assert.Equal(new Vector2(1f / 3f, 1f), bottomLeft[2].Uv, new Vector2Comparer(5));
        // Four patches come before the centre one, hence 16 vertices to skip.
        var middle = mesh.Skip(16).Take(4).ToArray();
        Assert.Equal(UiRect.FromMinMax(new(-190, -90), new(190, 90)), MeshGeometry.Bounds(middle));

        // Narrower than both edges together: they shrink and meet.
        image.GetComponent<RectTransform>()!.SizeDelta = new Vector2(15, 200);
        // The two 10-unit edges do not fit in 15, so each becomes 7.5 wide. The height still has
        // room, and the bottom edge stays 10.
        Assert.Equal(UiRect.FromMinMax(new(-7.5f, -100), new(0, -90)), MeshGeometry.Bounds(image.Mesh.Take(4).ToArray()));
    }

    [Fact]
    public void The_mesh_is_rebuilt_when_the_rectangle_or_a_property_changes()
    {
        var first = MeshGeometry.Bounds(image.Mesh);
        image.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 100);
        var resized = MeshGeometry.Bounds(image.Mesh);
        image.Color = new Color(1f, 0f, 0f, 0.5f);

        Assert.Equal(new UiRect(-200, -100, 400, 200), first);
        Assert.Equal(new UiRect(-50, -50, 100, 100), resized);
        // Alpha 0.5 is 127.5 of 255 and is rounded up to 128, not truncated.
        Assert.All(image.Mesh, v => Assert.Equal(new Color32(255, 0, 0, 128), v.Color));
    }
}
