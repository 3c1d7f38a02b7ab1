using Raylib_cs;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// The system font rasterised at a few pixel sizes. Each label uses the smallest size at least
/// as tall as it is drawn and scales down, which keeps glyphs sharp at any window size. None is
/// rasterised before the first frame, which needs few of them if any: a size is made when first
/// drawn, and the rest one a frame after the first (<see cref="PrepareNextSize"/>), so a label
/// that shows up in play does not wait for its size.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] PixelSizes = { 24, 48, 96, 160 };

    /// <summary>The characters every loaded font carries.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font?[] loaded = new Font?[PixelSizes.Length];
    private readonly Logger log;
    private FontFile? file;

    public FontSet(FontFiles files, Logger log)
    {
        file = files.Bold ?? files.Regular;
        this.log = log;
        if (file is null) log.Warning("No system font found; text uses the built-in bitmap font.");
    }

    /// <summary>No TrueType font could be loaded; raylib's small bitmap font stands in.</summary>
    public bool IsBuiltIn => file is null;

    /// <summary>The font to draw text <paramref name="pixelHeight"/> tall, and the spacing between its letters.</summary>
    public Font For(float pixelHeight, out float spacing)
    {
        var font = file is { } source ? Rasterised(source, PickIndex(PixelSizes, pixelHeight)) : null;
        // The bitmap font has no kerning of its own; a tenth of the height is what it is designed for.
        spacing = font is null ? pixelHeight / 10f : 0f;
        return font ?? Raylib.GetFontDefault();
    }

    /// <summary>Rasterises the smallest size not made yet, if any.</summary>
    public void PrepareNextSize()
    {
        if (file is not { } source) return;
        for (int k = 0; k < loaded.Length; k++)
        {
            if (loaded[k] is not null) continue;
            Rasterised(source, k);
            return;
        }
    }

    /// <summary>The size at <paramref name="index"/>, rasterised now if it is the first time; null once the file proved unusable.</summary>
    private Font? Rasterised(FontFile source, int index)
    {
        if (loaded[index] is { } ready) return ready;
        var font = Raylib.LoadFontFromMemory(source.Type, source.Data, PixelSizes[index], Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            // All sizes or none: labels in two different fonts would look broken.
            Unload();
            file = null;
            log.Warning($"Font '{source.Path}' could not be loaded; text uses the built-in bitmap font.");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        log.Debug($"Font '{source.Path}' loaded at {PixelSizes[index]} px.");
        loaded[index] = font;
        return font;
    }

    /// <summary>Index of the smallest size not below <paramref name="pixelHeight"/>, or of the largest when all are below.</summary>
    public static int PickIndex(ReadOnlySpan<int> ascendingSizes, float pixelHeight)
    {
        for (int k = 0; k < ascendingSizes.Length; k++)
            if (ascendingSizes[k] >= pixelHeight) return k;
        return ascendingSizes.Length - 1;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        foreach (var c in "–—‘’“”•…×÷←↑→↓★☆♥✓€")
            list.Add(c);
        return list.ToArray();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        for (int k = 0; k < loaded.Length; k++)
        {
            if (loaded[k] is { } font) Raylib.UnloadFont(font);
            loaded[k] = null;
        }
    }
}
