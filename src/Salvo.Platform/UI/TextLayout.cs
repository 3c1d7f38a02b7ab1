using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>
/// Lays out texts into glyph quads, one quad per character (a line break or a character the font
/// lacks gets an empty one), so a mesh modifier can find character k at vertices 4k to 4k + 3.
/// Work happens in pixels at the size the text is shown, with pen positions on whole pixels, then
/// turns into the element's units. One per engine; its line list is reused, so a rebuild allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const float FitSlack = 0.5f;

    private readonly List<TextLine> lines = new();

    /// <summary>Appends the quads of <paramref name="text"/> for its rectangle; returns the font size used (best fit may shrink it).</summary>
    public float Build(Text text, IGlyphMetrics glyphs, in UiRect rect, float scale, List<UiVertex> into, out int pixelSize)
    {
        float size = text.BestFit ? BestFitSize(text, glyphs, rect, scale) : text.FontSize;
        pixelSize = PixelSize(size, scale);
        if (scale <= 0f) return size;
        BreakLines(text, glyphs, pixelSize, rect.Width * scale);
        Emit(text, glyphs, pixelSize, rect, scale, into);
        return size;
    }

    public static int PixelSize(float fontSize, float scale) => Math.Max(1, (int)MathF.Round(fontSize * scale));

    private float BestFitSize(Text text, IGlyphMetrics glyphs, in UiRect rect, float scale)
    {
        int low = Math.Max(1, text.MinSize), high = Math.Max(low, text.MaxSize);
        if (scale <= 0f || Fits(text, glyphs, high, rect, scale)) return high;
        // The largest size that fits, assuming a smaller size never needs more room.
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (Fits(text, glyphs, middle, rect, scale)) low = middle;
            else high = middle - 1;
        }
        return low;
    }

    private bool Fits(Text text, IGlyphMetrics glyphs, int size, in UiRect rect, float scale)
    {
        int px = PixelSize(size, scale);
        BreakLines(text, glyphs, px, rect.Width * scale);
        float height = lines.Count * glyphs.LineHeight(px, text.Bold) * text.LineSpacing;
        if (height > rect.Height * scale + FitSlack) return false;
        if (text.Wrap) return true;
        for (int k = 0; k < lines.Count; k++)
            if (lines[k].Width > rect.Width * scale + FitSlack) return false;
        return true;
    }

    /// <summary>Splits at line breaks and, when wrapping, at the last space before the width runs out (mid-word for a word longer than a line).</summary>
    private void BreakLines(Text text, IGlyphMetrics glyphs, int px, float widthLimit)
    {
        lines.Clear();
        string s = text.Value;
        float limit = text.Wrap ? widthLimit + FitSlack : float.PositiveInfinity;
        int start = 0, lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                AddLine(s, glyphs, px, text.Bold, start, i, i + 1);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = Advance(glyphs, c, px, text.Bold);
            // A space may hang past the edge; the next visible character breaks the line.
            if (c != ' ' && i > start && width + advance > limit)
            {
                if (lastSpace >= start)
                {
                    AddLine(s, glyphs, px, text.Bold, start, lastSpace, lastSpace + 1);
                    start = lastSpace + 1;
                    width = Measure(s, glyphs, px, text.Bold, start, i);
                }
                else
                {
                    AddLine(s, glyphs, px, text.Bold, start, i, i);
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            width += advance;
        }
        AddLine(s, glyphs, px, text.Bold, start, s.Length, s.Length);
    }

    private void AddLine(string s, IGlyphMetrics glyphs, int px, bool bold, int start, int end, int next)
    {
        int visibleEnd = end;
        while (visibleEnd > start && s[visibleEnd - 1] == ' ') visibleEnd--;
        lines.Add(new TextLine(start, end, next, Measure(s, glyphs, px, bold, start, visibleEnd)));
    }

    private static float Measure(string s, IGlyphMetrics glyphs, int px, bool bold, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += Advance(glyphs, s[i], px, bold);
        return width;
    }

    private static float Advance(IGlyphMetrics glyphs, char c, int px, bool bold) =>
        glyphs.TryGetGlyph(c, px, bold, out var glyph) ? glyph.Advance : 0f;

    private void Emit(Text text, IGlyphMetrics glyphs, int px, in UiRect rect, float scale, List<UiVertex> into)
    {
        string s = text.Value;
        var color = Color32.From(text.Color);
        float lineHeight = glyphs.LineHeight(px, text.Bold) * text.LineSpacing;
        float boxWidth = rect.Width * scale, boxHeight = rect.Height * scale;
        int vertical = (int)text.Alignment / 3, horizontal = (int)text.Alignment % 3;
        float blockTop = Place(vertical, boxHeight, lines.Count * lineHeight);
        for (int k = 0; k < lines.Count; k++)
        {
            var line = lines[k];
            float top = MathF.Round(blockTop + k * lineHeight);
            float pen = MathF.Round(Place(horizontal, boxWidth, line.Width));
            for (int i = line.Start; i < line.Next; i++)
            {
                if (i < line.End && glyphs.TryGetGlyph(s[i], px, text.Bold, out var glyph))
                {
                    float x = MathF.Round(pen + glyph.OffsetX), y = top + glyph.OffsetY;
                    var area = UiRect.FromMinMax(
                        new(rect.X + x / scale, rect.YMax - (y + glyph.Height) / scale),
                        new(rect.X + (x + glyph.Width) / scale, rect.YMax - y / scale));
                    UiQuads.Add(into, area, UiRect.FromMinMax(glyph.UvMin, glyph.UvMax), color);
                    pen += glyph.Advance;
                }
                else
                {
                    var at = new UiRect(rect.X + pen / scale, rect.YMax - top / scale, 0f, 0f);
                    UiQuads.Add(into, at, default, color);
                }
            }
        }
    }

    /// <summary>Offset of a span of <paramref name="length"/> in a box: at its start (0), centred (1) or at its end (2).</summary>
    private static float Place(int where, float box, float length) => where switch
    {
        0 => 0f,
        1 => (box - length) / 2f,
        _ => box - length,
    };
}
