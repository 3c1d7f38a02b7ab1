/*
 * Checks where a Text puts its glyph quads, which font size it settles on, and when it rebuilds
 * its mesh. Each test sets properties on one label and then reads Mesh, which brings the layout up
 * to date on demand, so no frame has to be stepped. Expected positions are worked out by hand from
 * the built-in glyph measures. Two nested helpers plug into the text: a mesh modifier that appends
 * an underline, and a glyph source that lacks one character.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>
/// Texts in a 400 x 200 box (local -200..200 by -100..100) with the built-in glyphs: at size 40
/// an "a" is 22 wide, a space 12, a line 48 high, and each glyph box starts 4 below the line's top.
/// </summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly Text text;

    public TextLayoutTests()
    {
        text = stage.Element("Label", Vector2.Zero, new(400, 200)).GameObject.AddComponent<Text>();
        text.FontSize = 40;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Takes an index into the string, not a count of visible glyphs: spaces, line breaks and
    /// missing characters hold a quad too, so character i starts at vertex 4 * i.
    /// </summary>
    private Vector2 TopLeftOf(int character) => MeshGeometry.TopLeft(text.Mesh, character);

    /// <summary>
    /// "ab" is 44 wide and 48 high. Right alignment starts it at 200 - 44 = 156 and centring at
    /// -22. The line's top is at 100, 24 or -52 for upper, middle and lower, and the glyph box 4
    /// below that gives 96, 20 and -56.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -200f, 96f)]
    [InlineData(TextAnchor.UpperCenter, -22f, 96f)]
    [InlineData(TextAnchor.UpperRight, 156f, 96f)]
    [InlineData(TextAnchor.MiddleLeft, -200f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, -22f, 20f)]
    [InlineData(TextAnchor.MiddleRight, 156f, 20f)]
    [InlineData(TextAnchor.LowerLeft, -200f, -56f)]
    [InlineData(TextAnchor.LowerCenter, -22f, -56f)]
    [InlineData(TextAnchor.LowerRight, 156f, -56f)]
    public void The_block_of_text_sits_where_its_alignment_puts_it(TextAnchor alignment, float x, float y)
    {
        text.Value = "ab";
        text.Alignment = alignment;

        Assert.Equal(8, text.Mesh.Count);
        Assert.Equal(new Vector2(x, y), TopLeftOf(0));
        Assert.Equal(new Vector2(x + 22f, y), TopLeftOf(1));
    }

    /// <summary>
    /// Each row names the character whose place proves the break. Character 8 starts the third
    /// word, which wraps to the second line at 96 - 48 = 48. In the unbroken word nine letters take
    /// 198 of the 200, so character 9 is the first to move down. After the line break, character 3
    /// is the "c". Without wrapping, character 8 stays on the first line behind six letters and two
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("aaa aaa aaa", true, 8, -100f, 48f)]
    [InlineData("aaaaaaaaaaaa", true, 9, -100f, 48f)]
    [InlineData("ab\ncd", true, 3, -100f, 48f)]
    [InlineData("aaa aaa aaa", false, 8, -100f + 6 * 22 + 2 * 12, 96f)]
    public void Lines_break_at_line_breaks_and_when_wrapping_at_the_last_space_or_mid_word(string value, bool wrap, int character, float x, float y)
    {
        // 200 wide: "aaa aaa" (144) fits, "aaa aaa aaa" (222) does not.
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 200);
        text.Alignment = TextAnchor.UpperLeft;
        text.Wrap = wrap;
        text.Value = value;

        // The line break and the spaces have quads as well, which keeps character indices and
        // quads in step.
        Assert.Equal(4 * value.Length, text.Mesh.Count);
        Assert.Equal(new Vector2(x, y), TopLeftOf(character));
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_without_its_trailing_space()
    {
        text.Alignment = TextAnchor.UpperRight;
        text.Value = "aaa aaa aaa aaaaaaaa";

        // "aaa aaa aaa " fills the first line; the long word starts the second.
        Assert.Equal(new Vector2(200f - 9 * 22 - 2 * 12, 96f), TopLeftOf(0));
        // The first line with its trailing space is 234 wide and the long word 176, together 410
        // against a box of 400, so the word wraps. The trailing space is left out when aligning:
        // the first line starts at 200 - 222 = -22, not at -34. The twelve characters before the
        // word make its index 12.
        Assert.Equal(new Vector2(200f - 8 * 22, 48f), TopLeftOf(12));
    }

    /// <summary>
    /// Scaled from the measures at size 40, the long text at 42 is about 407 wide and needs two
    /// lines of 50.4, too high for 100, so 41 is the largest that fits. "ab" would fit at more than
    /// 60 and stops at MaxSize. In a box 5 high no size fits, and MinSize is used.
    /// </summary>
    [Theory]
    [InlineData("aaaa aaaa aaaa aaaa", 100f, 41f)]
    [InlineData("ab", 100f, 60f)]
    [InlineData("aaaa aaaa aaaa aaaa", 5f, 10f)]
    public void Best_fit_picks_the_largest_size_whose_lines_fit(string value, float boxHeight, float expected)
    {
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, boxHeight);
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 60;
        text.Value = value;

        // Reading the mesh runs the layout that settles the font size, so it comes before the
        // check.
        _ = text.Mesh;

        Assert.Equal(expected, text.ResolvedFontSize);
    }

    /// <summary>
    /// The canvas is 1920 units tall on each of these screens, so a screen 960 high shows it at
    /// half scale and size 40 needs glyphs of 20 pixels. The layout stays in canvas units: "b"
    /// starts at -200 + 22 = -178 whatever the pixel size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 40)]
    [InlineData(540, 960, 20)]
    [InlineData(2160, 3840, 80)]
    public void Glyphs_come_at_the_pixel_size_the_text_is_shown_and_keep_their_place_on_the_canvas(int width, int height, int pixels)
    {
        using var sized = new UiStage(width, height);
        var label = sized.Element("Label", Vector2.Zero, new(400, 200)).GameObject.AddComponent<Text>();
        label.FontSize = 40;
        label.Alignment = TextAnchor.UpperLeft;
        label.Value = "ab";

        Assert.Equal(new Vector2(-178f, 96f), MeshGeometry.TopLeft(label.Mesh, 1));
        Assert.Equal(pixels, label.PixelSize);
    }

    /// <summary>
    /// Appends one quad, 2 units high, starting 1 below the glyph boxes, and counts its calls so
    /// the test can tell a rebuild from a cached mesh.
    /// </summary>
    private sealed class Underline : Component, IMeshModifier
    {
        public int Calls { get; private set; }

        public void ModifyMesh(List<UiVertex> vertices)
        {
            Calls++;
            // A quad's corners run top left, top right, bottom right, bottom left. Index 3 is
            // therefore the first glyph's bottom left and Count - 2 the last glyph's bottom right;
            // the list must hold at least one quad, and the text one line, for the two to span it.
            var left = vertices[3];
            var right = vertices[vertices.Count - 2];
            float y = (left.Position.Y + right.Position.Y) / 2f - 1f;
            var color = left.Color;
            vertices.Add(UiVertex.Default with { Position = new(left.Position.X, y), Color = color });
            vertices.Add(UiVertex.Default with { Position = new(right.Position.X, y), Color = color });
            vertices.Add(UiVertex.Default with { Position = new(right.Position.X, y - 2f), Color = color });
            vertices.Add(UiVertex.Default with { Position = new(left.Position.X, y - 2f), Color = color });
        }
    }

    [Fact]
    public void A_mesh_modifier_on_the_object_runs_at_every_rebuild_and_may_append_quads()
    {
        var underline = text.GameObject.AddComponent<Underline>();
        text.Value = "ab";
        text.Color = new Color(0f, 0f, 1f);

        var mesh = text.Mesh;
        _ = text.Mesh;

        // Three changes and two reads make one rebuild: changes only mark the mesh as stale, and
        // the second read reuses it.
        Assert.Equal(1, underline.Calls);
        Assert.Equal(12, mesh.Count);
        Assert.Equal(new Vector2(-22f, 20f - 40f - 1f), mesh[8].Position);
        Assert.Equal(new Vector2(22f, 20f - 40f - 3f), mesh[10].Position);
        Assert.Equal(new Color32(0, 0, 255, 255), mesh[11].Color);

        text.Value = "abc";
        _ = text.Mesh;
        text.SetVerticesDirty();
        _ = text.Mesh;
        underline.Enabled = false;
        text.SetVerticesDirty();
        // Twelve vertices again, but now from three glyphs and no underline: a disabled modifier
        // is skipped, so the call count stays at the three rebuilds before it.
        Assert.Equal(12, text.Mesh.Count);
        Assert.Equal(3, underline.Calls);
    }

    /// <summary>The built-in glyphs without a "*".</summary>
    private sealed class NoStar : IGlyphMetrics
    {
        private readonly ApproximateGlyphs glyphs = new();

        public float LineHeight(int pixelSize, bool bold) => glyphs.LineHeight(pixelSize, bold);

        public bool TryGetGlyph(char c, int pixelSize, bool bold, out Glyph glyph)
        {
            glyph = default;
            // The star is refused before the inner glyphs are asked, which leaves the default
            // glyph set above as the result.
            return c != '*' && glyphs.TryGetGlyph(c, pixelSize, bold, out glyph);
        }
    }

    [Fact]
    public void A_character_missing_from_the_font_reports_failure_and_takes_no_room_and_a_new_font_is_announced()
    {
        text.Alignment = TextAnchor.UpperLeft;
        text.Value = "a*b";
        Assert.True(text.TryGetCharacterUV('*', out var uv));
        // "*" is code 42: cell (10, 2) of the 16 x 16 grid.
        Assert.Equal(new Vector2(10.5f, 2.5f) / 16f, uv);
        // The star still takes 22 here, so "b" starts after two glyph widths; once the font lacks
        // it, "b" moves left to -178.
        Assert.Equal(new Vector2(-200f + 22f + 22f, 96f), TopLeftOf(2));

        int replaced = 0;
        text.GlyphsChanged += () => replaced++;
        stage.UI.Glyphs = new NoStar();

        Assert.False(text.TryGetCharacterUV('*', out uv));
        Assert.Equal(Vector2.Zero, uv);
        Assert.Equal(new Vector2(-200f + 22f, 96f), TopLeftOf(2));
        // Vertices 4 to 7 are the star's quad, kept with no area so that "b" is still character 2.
        Assert.Equal(0f, MeshGeometry.Area(text.Mesh.Skip(4).Take(4).ToArray()));
        Assert.Equal(1, replaced);
    }
}
