using Raylib_cs;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// The system font rasterised at a few pixel sizes. Each label uses the smallest size at least
/// as tall as it is drawn and scales down, which keeps glyphs sharp at any window size.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] PixelSizes = { 24, 48, 96, 160 };

    /// <summary>The characters every loaded font carries.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font[] fonts;
    private readonly int[] sizes;

    private FontSet(Font[] fonts, int[] sizes, bool isBuiltIn)
    {
        this.fonts = fonts;
        this.sizes = sizes;
        IsBuiltIn = isBuiltIn;
    }

    /// <summary>No TrueType font could be loaded; raylib's small bitmap font stands in.</summary>
    public bool IsBuiltIn { get; }

    public static FontSet Load(Logger log)
    {
        var path = FontLocator.Find(log);
        if (path is null)
        {
            log.Warning("No system font found; text uses the built-in bitmap font.");
            return BuiltIn();
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read font '{path}' ({e.Message}); text uses the built-in bitmap font.");
            return BuiltIn();
        }

        var fileType = Path.GetExtension(path).ToLowerInvariant();
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        var loaded = new Font[PixelSizes.Length];
        for (int k = 0; k < PixelSizes.Length; k++)
        {
            var font = Raylib.LoadFontFromMemory(fileType, data, PixelSizes[k], Codepoints, Codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == defaultTexture)
            {
                for (int j = 0; j < k; j++) Raylib.UnloadFont(loaded[j]);
                log.Warning($"Font '{path}' could not be loaded; text uses the built-in bitmap font.");
                return BuiltIn();
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded[k] = font;
        }
        log.Debug($"Font '{path}' loaded at {string.Join(", ", PixelSizes)} px.");
        return new FontSet(loaded, (int[])PixelSizes.Clone(), isBuiltIn: false);
    }

    private static FontSet BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new FontSet(new[] { font }, new[] { font.BaseSize }, isBuiltIn: true);
    }

    /// <summary>The font to draw text <paramref name="pixelHeight"/> tall, and the spacing between its letters.</summary>
    public Font For(float pixelHeight, out float spacing)
    {
        // The bitmap font has no kerning of its own; a tenth of the height is what it is designed for.
        spacing = IsBuiltIn ? pixelHeight / 10f : 0f;
        return fonts[PickIndex(sizes, pixelHeight)];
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

    public void Dispose()
    {
        if (IsBuiltIn) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
