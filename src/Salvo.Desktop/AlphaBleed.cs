namespace Salvo.Desktop;

/// <summary>
/// Gives each fully transparent pixel that touches visible ones their average colour. Filtering
/// blends colour across a sprite's edge; without this, straight-alpha art fades through the black
/// of its empty pixels and shows dark fringes. One ring is enough because bilinear filtering only
/// reaches the next texel; the mip chain bleeds each of its levels the same way.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Bleeds in place; alpha and visible pixels stay as they were.</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                if (rgba[at + 3] == 0) Fill(rgba, width, height, x, y, at);
            }
    }

    // Reads only visible neighbours, whose colour this pass never writes, so the order of the pass does not matter.
    private static void Fill(Span<byte> rgba, int width, int height, int x, int y, int at)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int q = (ny * width + nx) * 4;
                if (rgba[q + 3] == 0) continue;
                r += rgba[q]; g += rgba[q + 1]; b += rgba[q + 2]; n++;
            }
        if (n == 0) return;
        rgba[at] = (byte)(r / n);
        rgba[at + 1] = (byte)(g / n);
        rgba[at + 2] = (byte)(b / n);
    }
}
