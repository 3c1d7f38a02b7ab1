/*
 * Checks AlphaBleed and MipChain on tiny RGBA images whose results can be worked out by hand.
 * Pixels builds an image from a few listed texels and leaves the rest transparent black; At reads
 * a texel back, from a later mip level when given that level's byte offset. The levels lie one
 * after another in a single array, largest first.
 */
namespace Salvo.Desktop.Tests;

/// <summary>The CPU work done on a sprite's pixels before it becomes a texture.</summary>
public class PixelPreparationTests
{
    private static byte[] Pixels(int width, int height, params (int X, int Y, byte R, byte G, byte B, byte A)[] set)
    {
        var rgba = new byte[width * height * 4];
        foreach (var (x, y, r, g, b, a) in set)
        {
            int p = (y * width + x) * 4;
            rgba[p] = r; rgba[p + 1] = g; rgba[p + 2] = b; rgba[p + 3] = a;
        }
        return rgba;
    }

    private static (int R, int G, int B, int A) At(byte[] rgba, int width, int x, int y, int offset = 0)
    {
        int p = offset + (y * width + x) * 4;
        return (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]);
    }

    [Fact]
    public void Bleeding_colours_empty_pixels_beside_art_and_changes_nothing_else()
    {
        const int w = 5, h = 3;
        // The texel at (4,1) is invisible but coloured, to show that invisible neighbours lend no
        // colour and that their own stays when no visible texel touches them.
        var rgba = Pixels(w, h, (1, 1, 200, 40, 10, 255), (2, 1, 100, 80, 60, 128), (4, 1, 9, 9, 9, 0));
        var alphaBefore = rgba.Where((_, i) => i % 4 == 3).ToArray();

        AlphaBleed.Apply(rgba, w, h);

        Assert.Equal((200, 40, 10, 255), At(rgba, w, 1, 1));
        Assert.Equal((100, 80, 60, 128), At(rgba, w, 2, 1));
        Assert.Equal((200, 40, 10, 0), At(rgba, w, 0, 0));
        // This texel touches both visible ones and takes their plain mean, not weighted by alpha:
        // (200+100)/2 = 150, (40+80)/2 = 60, (10+60)/2 = 35.
        Assert.Equal((150, 60, 35, 0), At(rgba, w, 1, 0));
        Assert.Equal((100, 80, 60, 0), At(rgba, w, 3, 1));
        Assert.Equal((9, 9, 9, 0), At(rgba, w, 4, 1));   // touches no visible pixel
        Assert.Equal(alphaBefore, rgba.Where((_, i) => i % 4 == 3).ToArray());
    }

    /// <summary>
    /// Sizes are width and height pairs. Each side halves rounding down but stops at 1, so 5x3
    /// gives 2x1 and then 1x1: 60 + 8 + 4 = 72 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1, 1 })]
    [InlineData(64, 64, new[] { 64, 64, 32, 32, 16, 16, 8, 8, 4, 4, 2, 2, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(1, 6, new[] { 1, 6, 1, 3, 1, 1 })]
    public void Each_level_halves_the_last_down_to_one_pixel(int width, int height, int[] sizes)
    {
        var data = MipChain.Build(new byte[width * height * 4], width, height, out int levels);

        Assert.Equal(sizes.Length / 2, levels);
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        int bytes = 0;
        for (int k = 0; k < sizes.Length; k += 2) bytes += sizes[k] * sizes[k + 1] * 4;
        Assert.Equal(bytes, data.Length);
    }

    [Fact]
    public void Smaller_levels_average_colour_by_coverage()
    {
        // Colour is weighted by alpha: 255*255 / (255+85) = 191, while alpha itself is the plain
        // mean, (255+85)/2 = 170.
        var level0 = Pixels(2, 1, (0, 0, 255, 255, 255, 255), (1, 0, 0, 0, 0, 85));

        var data = MipChain.Build(level0, 2, 1, out _);

        // A plain average would give grey 128; the faint black texel only tints by its coverage.
        Assert.Equal((191, 191, 191, 170), At(data, 1, 0, 0, 2 * 4));
    }

    [Fact]
    public void No_level_fades_a_visible_texel_towards_black()
    {
        var level0 = Pixels(4, 4, (0, 0, 255, 0, 0, 255));
        var original = (byte[])level0.Clone();

        var data = MipChain.Build(level0, 4, 4, out _);

        // The caller's array must stay untouched, although the copy of level 0 inside the result
        // has its empty texels coloured.
        Assert.Equal(original, level0);
        int level1 = 4 * 4 * 4, level2 = level1 + 2 * 2 * 4;
        Assert.Equal((255, 0, 0, 0), At(data, 4, 1, 1));
        Assert.Equal((0, 0, 0, 0), At(data, 4, 3, 3));
        Assert.Equal((255, 0, 0, 64), At(data, 2, 0, 0, level1));
        // These texels cover level 0 blocks with no visible texel, and the block at (1,1) includes
        // black ones, so their red shows that level 1 is bled again after being averaged.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) })
            Assert.Equal((255, 0, 0, 0), At(data, 2, x, y, level1));
        // Alpha is averaged over four texels at each step: 255/4 rounds to 64, then 64/4 = 16,
        // with the red kept whole.
        Assert.Equal((255, 0, 0, 16), At(data, 1, 0, 0, level2));
    }
}
