namespace Salvo.Desktop;

/// <summary>
/// Every mip level of an RGBA8 picture, made on the CPU and laid out one after another as
/// raylib uploads them (each level half the last, rounded down, at least 1). Colour is averaged
/// by alpha and every level is bled (<see cref="AlphaBleed"/>), so transparent texels darken no
/// edge at any size. Building the chain here also spares the driver's mipmap pass, which software
/// GL runs very slowly.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The chain for <paramref name="level0"/>, which is left untouched.</summary>
    public static byte[] Build(byte[] level0, int width, int height, out int levels)
    {
        levels = LevelCount(width, height);
        long total = 0;
        for (int w = width, h = height, k = 0; k < levels; k++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;

        var data = new byte[total];
        Array.Copy(level0, data, width * height * 4);
        AlphaBleed.Apply(data.AsSpan(0, width * height * 4), width, height);
        int source = 0, sourceWidth = width, sourceHeight = height;
        int target = width * height * 4;
        for (int k = 1; k < levels; k++)
        {
            int targetWidth = Math.Max(1, sourceWidth / 2), targetHeight = Math.Max(1, sourceHeight / 2);
            for (int y = 0; y < targetHeight; y++)
                for (int x = 0; x < targetWidth; x++)
                    Reduce(data, source, sourceWidth, sourceHeight, x, y, data, target + (y * targetWidth + x) * 4);
            AlphaBleed.Apply(data.AsSpan(target, targetWidth * targetHeight * 4), targetWidth, targetHeight);
            source = target;
            target += targetWidth * targetHeight * 4;
            sourceWidth = targetWidth;
            sourceHeight = targetHeight;
        }
        return data;
    }

    /// <summary>One texel of the next level from the 2x2 block under it (edge texels repeat on odd sizes).</summary>
    private static void Reduce(byte[] data, int source, int sourceWidth, int sourceHeight, int x, int y, byte[] into, int at)
    {
        int x0 = Math.Min(2 * x, sourceWidth - 1), x1 = Math.Min(2 * x + 1, sourceWidth - 1);
        int y0 = Math.Min(2 * y, sourceHeight - 1), y1 = Math.Min(2 * y + 1, sourceHeight - 1);
        int alpha = 0, weightedR = 0, weightedG = 0, weightedB = 0, plainR = 0, plainG = 0, plainB = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            int sx = (corner & 1) == 0 ? x0 : x1, sy = corner < 2 ? y0 : y1;
            int p = source + (sy * sourceWidth + sx) * 4;
            int a = data[p + 3];
            alpha += a;
            weightedR += data[p] * a; weightedG += data[p + 1] * a; weightedB += data[p + 2] * a;
            plainR += data[p]; plainG += data[p + 1]; plainB += data[p + 2];
        }
        if (alpha > 0)
        {
            into[at] = (byte)((weightedR + alpha / 2) / alpha);
            into[at + 1] = (byte)((weightedG + alpha / 2) / alpha);
            into[at + 2] = (byte)((weightedB + alpha / 2) / alpha);
        }
        else
        {
            into[at] = (byte)((plainR + 2) / 4);
            into[at + 1] = (byte)((plainG + 2) / 4);
            into[at + 2] = (byte)((plainB + 2) / 4);
        }
        into[at + 3] = (byte)((alpha + 2) / 4);
    }
}
