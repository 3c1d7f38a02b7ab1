using Raylib_cs;
using Salvo.Platform.Logging;
using Salvo.Platform.UI;

namespace Salvo.Desktop;

/// <summary>
/// The UI's glyph source on the desktop: the system font (a regular and a bold face) rasterised
/// on first use at each pixel size a text is shown at, so text stays crisp at any window size.
/// Rasterising is deterministic, so an atlas released for room and made again has the same
/// texture coordinates. Without a font file the built-in bitmap font is scaled.
/// </summary>
public sealed class GlyphAtlases : IGlyphMetrics, IDisposable
{
    /// <summary>Atlases kept at once; resizing the window walks through sizes, and the least used go.</summary>
    public const int Capacity = 48;
    /// <summary>Larger text is drawn from this size, scaled.</summary>
    public const int MaxPixelSize = 200;

    private readonly Dictionary<(int Size, bool Bold), GlyphAtlas> atlases = new();
    private readonly FontFile? regular;
    private readonly FontFile? bold;
    private readonly Logger log;
    private long uses;

    public GlyphAtlases(FontFiles files, Logger log)
    {
        regular = files.Regular ?? files.Bold;
        bold = files.Bold ?? files.Regular;
        this.log = log;
    }

    public float LineHeight(int pixelSize, bool isBold) => pixelSize * GlyphAtlas.LineHeightFactor;

    public bool TryGetGlyph(char c, int pixelSize, bool isBold, out Glyph glyph)
    {
        var atlas = Atlas(pixelSize, isBold);
        if (atlas.PixelSize == pixelSize) return atlas.TryGetGlyph(c, out glyph);
        // Drawn from a smaller atlas: every measure grows with the size.
        bool found = atlas.TryGetGlyph(c, out var small);
        float k = (float)pixelSize / atlas.PixelSize;
        glyph = small with { Advance = small.Advance * k, OffsetX = small.OffsetX * k, OffsetY = small.OffsetY * k, Width = small.Width * k, Height = small.Height * k };
        return found;
    }

    /// <summary>The texture of the glyphs of texts at <paramref name="pixelSize"/>.</summary>
    public Texture2D Texture(int pixelSize, bool isBold) => Atlas(pixelSize, isBold).Font.Texture;

    private GlyphAtlas Atlas(int pixelSize, bool isBold)
    {
        int size = Math.Clamp(pixelSize, 1, MaxPixelSize);
        if (!atlases.TryGetValue((size, isBold), out var atlas))
        {
            if (atlases.Count >= Capacity) ReleaseLeastUsed();
            atlas = Make(size, isBold);
            atlases[(size, isBold)] = atlas;
        }
        atlas.LastUsed = ++uses;
        return atlas;
    }

    private GlyphAtlas Make(int size, bool isBold)
    {
        if ((isBold ? bold : regular) is { } file)
        {
            var font = Raylib.LoadFontFromMemory(file.Type, file.Data, size, FontSet.Codepoints, FontSet.Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new GlyphAtlas(font, size, 1f, owned: true);
            }
            log.Warning($"The UI font could not be rasterised at {size} px; that size uses the built-in bitmap font.");
        }
        var builtIn = Raylib.GetFontDefault();
        return new GlyphAtlas(builtIn, size, (float)size / builtIn.BaseSize, owned: false);
    }

    private void ReleaseLeastUsed()
    {
        var oldest = atlases.MinBy(entry => entry.Value.LastUsed);
        if (oldest.Value.IsOwned) Raylib.UnloadFont(oldest.Value.Font);
        atlases.Remove(oldest.Key);
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            if (atlas.IsOwned) Raylib.UnloadFont(atlas.Font);
        atlases.Clear();
    }
}
