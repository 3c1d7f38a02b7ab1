namespace Salvo.Platform.UI;

/// <summary>
/// Where texts get their glyphs. The desktop injects the real font's (each pixel size is its own
/// texture, so text is rasterised at the size it is shown); headless runs use
/// <see cref="ApproximateGlyphs"/>. Sizes are in pixels.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>Distance from one line's top to the next's at <paramref name="pixelSize"/>.</summary>
    float LineHeight(int pixelSize, bool bold);

    /// <summary>False when the font cannot show <paramref name="c"/>.</summary>
    bool TryGetGlyph(char c, int pixelSize, bool bold, out Glyph glyph);
}
