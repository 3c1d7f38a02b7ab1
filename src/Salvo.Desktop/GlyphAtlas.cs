using System.Numerics;
using Raylib_cs;
using Salvo.Platform.UI;

namespace Salvo.Desktop;

/// <summary>
/// A font rasterised at one pixel size: the texture the UI drawer draws that size's glyph quads
/// from, and each character's metrics for the headless layout.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>The line is 1.2 sizes high; the font's own box (one size) sits in its middle.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly Dictionary<int, int> indexOf = new();
    private readonly float scale;

    /// <param name="scale">Pixels drawn per pixel of the font's texture: 1 except for the built-in bitmap font.</param>
    public unsafe GlyphAtlas(Font font, int pixelSize, float scale, bool owned)
    {
        Font = font;
        PixelSize = pixelSize;
        IsOwned = owned;
        this.scale = scale;
        for (int k = 0; k < font.GlyphCount; k++) indexOf.TryAdd(font.Glyphs[k].Value, k);
    }

    public Font Font { get; }
    public int PixelSize { get; }
    /// <summary>Made for this size (and to be unloaded), rather than the shared built-in font.</summary>
    public bool IsOwned { get; }
    public long LastUsed { get; set; }

    public float LineHeight => PixelSize * LineHeightFactor;

    public unsafe bool TryGetGlyph(char c, out Glyph glyph)
    {
        if (!indexOf.TryGetValue(c, out int k))
        {
            glyph = default;
            return false;
        }
        var info = Font.Glyphs[k];
        var rec = Font.Recs[k];
        float pad = Font.GlyphPadding;
        var texture = new Vector2(Font.Texture.Width, Font.Texture.Height);
        var uvMin = new Vector2(rec.X - pad, rec.Y - pad) / texture;
        var uvMax = new Vector2(rec.X + rec.Width + pad, rec.Y + rec.Height + pad) / texture;
        float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
        float top = (LineHeightFactor - 1f) / 2f * PixelSize;
        glyph = new Glyph(advance * scale, (info.OffsetX - pad) * scale, top + (info.OffsetY - pad) * scale,
            (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale, uvMin, uvMax);
        return true;
    }
}
