using System.Numerics;
using Raylib_cs;
using Salvo.Platform.Core;
using Salvo.Platform.Logging;
using Salvo.Platform.UI;
using Image = Salvo.Platform.UI.Image;

namespace Salvo.Desktop;

/// <summary>
/// Draws the UI canvases over the world: every graphic's mesh exactly as the engine built it (the
/// glyph quads of texts included), carried through the element's canvas transform to framebuffer
/// pixels, tinted by its control and faded by its canvas groups, clipped by masks with the scissor
/// box. A text that is neither turned nor scaled starts on a whole pixel, so its glyphs, made at
/// the size they are shown, are not smeared. Call after <see cref="WorldDrawer.Draw"/>, inside
/// the framebuffer-pixel projection it sets.
/// </summary>
public sealed class UiDrawer : IUiVisitor
{
    private readonly TextureCache textures;
    private readonly GlyphAtlases glyphs;
    private readonly PictureSprites pictures;
    private Viewport viewport;
    private int renderHeight;
    private float scale;
    private UiRect scissor;

    public UiDrawer(TextureCache textures, GlyphAtlases glyphs, Logger log)
    {
        this.textures = textures;
        this.glyphs = glyphs;
        pictures = new PictureSprites(log);
    }

    public void Draw(Engine engine, Viewport viewport, int renderHeight)
    {
        scale = engine.UI.CanvasScale;
        if (viewport.IsEmpty || engine.UI.Canvases.Count == 0 || !(scale > 0f)) return;
        this.viewport = viewport;
        this.renderHeight = renderHeight;
        // Fans of radial fills wind either way; nothing in the UI is meant to be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        scissor = new UiRect(float.NaN, float.NaN, 0f, 0f);
        UiTraversal.Walk(engine.UI, this);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    public bool Visit(in UiNode node)
    {
        if (!(node.Alpha > 0f)) return false;
        if (node.Graphic is not { } graphic || node.Clip.Intersect(node.Rect.Bounds(node.ToCanvas)).IsEmpty) return true;
        var mesh = graphic.MeshFor(node);
        if (mesh.Count < 4 || TextureOf(graphic) is not { } texture) return true;
        UseClip(node.Clip);
        var toWindow = node.ToCanvas * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(viewport.X, viewport.Y + viewport.Height);
        if (graphic is Text && IsUpright(node.ToCanvas))
        {
            var corner = Vector2.Transform(new Vector2(node.Rect.X, node.Rect.YMax), toWindow);
            toWindow.Translation += Vector2.Round(corner) - corner;
        }
        Quads(mesh, texture, toWindow, graphic.Tint, node.Alpha);
        return true;
    }

    private uint? TextureOf(Graphic graphic) => graphic switch
    {
        Image { Sprite: { } sprite } => textures.Get(sprite).Id,
        Image => Rlgl.GetTextureIdDefault(),
        RawImage { Picture: { } picture } => pictures.For(picture) is { } sprite ? textures.Get(sprite).Id : null,
        Text text => glyphs.Texture(text.PixelSize, text.Bold).Id,
        _ => null,
    };

    private static bool IsUpright(in Matrix3x2 m) => m.M11 == 1f && m.M22 == 1f && m.M12 == 0f && m.M21 == 0f;

    private static void Quads(IReadOnlyList<UiVertex> mesh, uint texture, in Matrix3x2 toWindow, Salvo.Platform.Rendering.Color tint, float alpha)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        int count = mesh.Count - mesh.Count % 4;
        for (int k = 0; k < count; k++)
        {
            var v = mesh[k];
            var at = Vector2.Transform(v.Position, toWindow);
            Rlgl.Color4ub(Channel(v.Color.R, tint.R), Channel(v.Color.G, tint.G), Channel(v.Color.B, tint.B), Channel(v.Color.A, tint.A * alpha));
            Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
            Rlgl.Vertex2f(at.X, at.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte Channel(byte value, float factor) => (byte)Math.Clamp(MathF.Round(value * factor), 0f, 255f);

    /// <summary>Sets the scissor box to the canvas rectangle <paramref name="clip"/> within the viewport, flushing what was drawn under the old one.</summary>
    private void UseClip(in UiRect clip)
    {
        if (clip == scissor) return;
        scissor = clip;
        Rlgl.DrawRenderBatchActive();
        float left = Math.Max(viewport.X, viewport.X + clip.X * scale);
        float right = Math.Min(viewport.X + viewport.Width, viewport.X + clip.XMax * scale);
        float top = Math.Max(viewport.Y, viewport.Y + viewport.Height - clip.YMax * scale);
        float bottom = Math.Min(viewport.Y + viewport.Height, viewport.Y + viewport.Height - clip.Y * scale);
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        int width = Math.Max(0, (int)MathF.Ceiling(right) - x), height = Math.Max(0, (int)MathF.Ceiling(bottom) - y);
        // GL's scissor box counts from the bottom of the framebuffer.
        Rlgl.Scissor(x, renderHeight - (y + height), width, height);
    }
}
