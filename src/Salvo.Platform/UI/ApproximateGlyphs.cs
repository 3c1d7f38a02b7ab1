using System.Numerics;

namespace Salvo.Platform.UI;

/// <summary>
/// Deterministic glyphs for runs without a window: advances from a few width classes, every glyph
/// box one pixel size tall under a line 1.2 sizes high, and texture cells of a 16 x 16 grid by
/// character code. Control characters have no glyph.
/// </summary>
public sealed class ApproximateGlyphs : IGlyphMetrics
{
    public const float LineHeightFactor = 1.2f;
    private const int GridCells = 16;

    public float LineHeight(int pixelSize, bool bold) => pixelSize * LineHeightFactor;

    public bool TryGetGlyph(char c, int pixelSize, bool bold, out Glyph glyph)
    {
        if (char.IsControl(c))
        {
            glyph = default;
            return false;
        }
        float width = WidthFactor(c) * pixelSize * (bold ? 1.05f : 1f);
        int cell = c % (GridCells * GridCells);
        var uvMin = new Vector2(cell % GridCells, cell / GridCells) / GridCells;
        glyph = new Glyph(width, 0f, pixelSize * 0.1f, width, pixelSize, uvMin, uvMin + new Vector2(1f / GridCells));
        return true;
    }

    /// <summary>Advance as a fraction of the pixel size.</summary>
    public static float WidthFactor(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '1' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.3f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
        _ when char.IsUpper(c) || char.IsDigit(c) => 0.65f,
        _ => 0.55f,
    };
}
