using System.Numerics;

namespace Salvo.Platform.UI;

/// <summary>
/// One character of a font at a pixel size, in pixels: how far the pen moves, where the glyph's
/// quad sits (from the pen's x and from the top of the line, y down) and its texture corners.
/// </summary>
public readonly record struct Glyph(float Advance, float OffsetX, float OffsetY, float Width, float Height, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>The mean of the four texture corners.</summary>
    public Vector2 UvCenter => (UvMin + UvMax) / 2f;
}
