/*
 * Paints small canvases, turns them into sprites and checks the RGBA bytes. The tests cover blend
 * arithmetic, where an edge lands on the pixel grid, and the colour left in fully clear pixels.
 * Bytes come four to a pixel with straight, not premultiplied, colour, so half-transparent red
 * reads 255, 0, 0, 128.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Art;

public sealed class PixelCanvasTests
{
    /// <summary>
    /// Alpha may be off by one, but colour must match exactly. The -1 entries are never compared,
    /// because their expected alpha is 0.
    /// </summary>
    [Theory]
    [InlineData("over nothing", false, 1f, 0f, 0f, 0.5f, Blend.Over, 255, 0, 0, 128)]
    [InlineData("over black", true, 1f, 1f, 1f, 0.5f, Blend.Over, 128, 128, 128, 255)]
    [InlineData("atop black", true, 1f, 1f, 1f, 0.5f, Blend.Atop, 128, 128, 128, 255)]
    [InlineData("atop nothing", false, 1f, 1f, 1f, 1f, Blend.Atop, -1, -1, -1, 0)]
    [InlineData("erase black", true, 1f, 1f, 1f, 1f, Blend.Erase, -1, -1, -1, 0)]
    [InlineData("half erase black", true, 1f, 1f, 1f, 0.5f, Blend.Erase, 0, 0, 0, 128)]
    public void Blends_combine_colour_and_coverage(string what, bool onBlack, float r, float g, float b, float a, Blend blend, int er, int eg, int eb, int ea)
    {
        var canvas = new PixelCanvas(2, 2, 2f);
        if (onBlack) canvas.FillRoundedRect(Vector2.Zero, canvas.HalfSize, 0f, Color.Black);

        canvas.FillRoundedRect(Vector2.Zero, canvas.HalfSize, 0f, Paint.Solid(new Color(r, g, b, a)) with { Blend = blend });

        var px = canvas.ToSprite(what).Rgba;
        Assert.InRange(px[3], ea - 1, ea + 1);
        // A transparent pixel's colour is only filler.
        if (ea > 0) Assert.Equal((er, eg, eb), (px[0], px[1], px[2]));
    }

    [Theory]
    [InlineData("left half", false, new[] { 255, 255, 255, 255, 0, 0, 0, 0 })]
    [InlineData("left half and half a pixel", false, new[] { 255, 255, 255, 255, 128, 0, 0, 0 })]
    [InlineData("upper half", true, new[] { 255, 255, 255, 255, 0, 0, 0, 0 })]
    public void Edges_fall_on_the_pixels_they_cross_with_y_up_and_the_top_row_first(string edge, bool down, int[] alphas)
    {
        // At 8 pixels to the unit a pixel is 1/8 wide, and negative distance is inside. Shifting
        // the edge by 1/16 puts it through the centre of column 4, hence alpha 128 there.
        var canvas = new PixelCanvas(8, 8, 8f);
        Func<Vector2, float> distance = edge switch
        {
            "left half" => p => p.X,
            "left half and half a pixel" => p => p.X - 1f / 16f,
            _ => p => -p.Y,
        };

        canvas.Fill(distance, -canvas.HalfSize, canvas.HalfSize, Color.White);

        var px = canvas.ToSprite(edge).Rgba;
        for (int k = 0; k < 8; k++)
        {
            // Walks down column 3 for a horizontal edge, or along row 3 for a vertical one.
            int at = down ? k * 8 + 3 : 3 * 8 + k;
            Assert.InRange(px[at * 4 + 3], alphas[k] - 1, alphas[k] + 1);
        }
    }

    [Fact]
    public void Clear_pixels_carry_a_painted_colour_so_filtering_draws_no_dark_fringe()
    {
        // The circles span x from -1 to -0.2 and from 0.3 to 0.9, so they never mix and only pure
        // red or blue can be carried outwards.
        var canvas = new PixelCanvas(24, 16, 8f);
        canvas.FillCircle(new Vector2(-0.6f, 0f), 0.4f, new Color(1f, 0f, 0f));
        canvas.FillCircle(new Vector2(0.6f, 0.2f), 0.3f, new Color(0f, 0f, 1f));

        var px = canvas.ToSprite("fringe").Rgba;

        for (int n = 0; n < px.Length; n += 4)
        {
            if (px[n + 3] != 0) continue;
            var rgb = (px[n], px[n + 1], px[n + 2]);
            Assert.True(rgb is (255, 0, 0) or (0, 0, 255), $"clear pixel {n / 4} is {rgb}");
        }
    }
}
