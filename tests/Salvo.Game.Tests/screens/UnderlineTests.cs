/*
 * Checks the quad that Underline adds behind a text's characters in the mesh. Underlined builds a
 * label on a canvas of its own in a running game, steps it so that the mesh is rebuilt, and hands
 * back the vertices with the component. The tests then read the last four vertices as the line and
 * the ones before as characters.
 */
using System.Numerics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The underline laid under a text's characters at every rebuild of its mesh.</summary>
public sealed class UnderlineTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly GameWorld world;

    public UnderlineTests() => world = GameWorld.Start(scratch.File("save"));

    public void Dispose()
    {
        world.Dispose();
        scratch.Dispose();
    }

    private (IReadOnlyList<UiVertex> Mesh, Underline Line) Underlined(string value)
    {
        // The label is 300 units wide with wrapping on, so the longest sample breaks onto a second
        // line.
        var canvas = new GameObject("TestCanvas").AddComponent<Canvas>();
        var rt = new GameObject("Label", canvas.Transform).AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(300f, 300f);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40f;
        text.Wrap = true;
        text.Color = new Color(1f, 0.5f, 0f);
        var line = rt.GameObject.AddComponent<Underline>();
        world.Host.Step(2);
        return (text.Mesh, line);
    }

    [Theory]
    [InlineData("W")]
    [InlineData("Level")]
    [InlineData("a text long enough to wrap onto a second line")]
    public void The_line_runs_from_the_first_characters_left_to_the_last_ones_right_under_their_mean_bottom(string value)
    {
        var (mesh, line) = Underlined(value);
        // Characters and line take four vertices each, running top left, top right, bottom right,
        // bottom left. Index 3 is thus the first character's bottom left, and glyphs - 2 the last
        // one's bottom right.
        int glyphs = mesh.Count - 4;
        Assert.True(glyphs >= 4 && glyphs % 4 == 0);
        var firstBottomLeft = mesh[3].Position;
        var lastBottomRight = mesh[glyphs - 2].Position;
        // When the text wraps, the two bottoms lie on different lines, and the underline is still
        // one quad at their mean height.
        float top = (firstBottomLeft.Y + lastBottomRight.Y) / 2f - line.LineOffset;
        var quad = mesh.Skip(glyphs).Select(v => v.Position).ToArray();

        Assert.Equal(
            [new(firstBottomLeft.X, top), new(lastBottomRight.X, top), new(lastBottomRight.X, top - line.LineThickness), new(firstBottomLeft.X, top - line.LineThickness)],
            quad);
        Assert.All(mesh.Skip(glyphs), v => Assert.Equal(Color32.From(new Color(1f, 0.5f, 0f)), v.Color));
    }

    [Fact]
    public void A_font_without_the_solid_glyph_textures_the_line_at_the_origin()
    {
        // Replaced before the label is built, since its mesh takes the glyphs in use at that
        // moment.
        world.Engine.UI.Glyphs = new WithoutStar();
        var (mesh, _) = Underlined("Go");
        Assert.All(mesh.Skip(mesh.Count - 4), v => Assert.Equal(Vector2.Zero, v.Uv));
        Assert.True(world.Logged("GetCharacterInfo failed"));
    }

    private sealed class WithoutStar : IGlyphMetrics
    {
        private readonly ApproximateGlyphs glyphs = new();

        public float LineHeight(int pixelSize, bool bold) => glyphs.LineHeight(pixelSize, bold);

        public bool TryGetGlyph(char c, int pixelSize, bool bold, out Glyph glyph)
        {
            // Needed because the && below skips the inner call for the solid glyph, which would
            // leave the out parameter unset.
            glyph = default;
            return c != Underline.SolidGlyph && glyphs.TryGetGlyph(c, pixelSize, bold, out glyph);
        }
    }
}
