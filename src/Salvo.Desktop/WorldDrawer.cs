using System.Numerics;
using Raylib_cs;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// Draws the game's renderers through its main camera into the viewport. Everything is placed in
/// framebuffer pixels (top-left origin, y down), so HiDPI screens get their full resolution; with
/// y flipped, the world's counter-clockwise rotations become raylib's clockwise ones by a sign change.
/// </summary>
public sealed class WorldDrawer
{
    /// <summary>The bars around the portrait viewport: near black, so they read as the screen's edge.</summary>
    public static readonly Raylib_cs.Color BarColor = new(10, 10, 12, 255);

    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly DrawOrder order = new();
    private readonly TextBytes text = new();
    // Sprites of one picture come in a row (see DrawOrder), so the texture is looked up once per run.
    private Sprite? lastSprite;
    private Texture2D lastTexture;

    public WorldDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine, Viewport viewport, int renderWidth, int renderHeight)
    {
        Raylib.ClearBackground(BarColor);
        UseFramebufferPixels(renderWidth, renderHeight);
        var camera = engine.MainCamera;
        if (camera is null || viewport.IsEmpty || !(camera.OrthographicSize > 0f)) return;

        Rlgl.EnableScissorTest();
        // GL's scissor box counts from the bottom of the framebuffer.
        Rlgl.Scissor(viewport.X, renderHeight - (viewport.Y + viewport.Height), viewport.Width, viewport.Height);
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, camera.BackgroundColor.ToRaylib());

        float pixelsPerUnit = viewport.Height / (2f * camera.OrthographicSize);
        order.Rebuild(engine.Renderers);
        var sorted = order.Sorted;
        for (int k = 0; k < sorted.Count; k++)
        {
            switch (sorted[k])
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, camera, viewport, pixelsPerUnit);
                    break;
                case TextLabel label:
                    DrawLabel(label, camera, viewport, pixelsPerUnit);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        // The cache may release textures at the end of a frame.
        lastSprite = null;
        textures.EndFrame();
    }

    /// <summary>
    /// raylib scales 2D drawing from window coordinates to the framebuffer on some platforms and
    /// not on others; a projection in framebuffer pixels makes every platform draw the same.
    /// </summary>
    private static void UseFramebufferPixels(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void DrawSprite(SpriteRenderer renderer, Camera camera, Viewport viewport, float pixelsPerUnit)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Color.A <= 0f) return;
        var transform = renderer.Transform;
        var pivot = viewport.GameToWindow(camera.WorldToScreenPoint(transform.Position));
        if (!SpritePlacement.TryPlace(sprite, pivot, transform.LossyScale, transform.RotationZ, pixelsPerUnit, out var place)) return;
        if (!ReferenceEquals(sprite, lastSprite))
        {
            lastTexture = textures.Get(sprite);
            lastSprite = sprite;
        }
        Raylib.DrawTexturePro(lastTexture, place.Source, place.Dest, place.Origin, place.Rotation, renderer.Color.ToRaylib());
    }

    private unsafe void DrawLabel(TextLabel label, Camera camera, Viewport viewport, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f) return;
        var transform = label.Transform;
        float pixelHeight = label.Size * MathF.Abs(transform.LossyScale.Y) * pixelsPerUnit;
        if (pixelHeight < 1f) return;

        var font = fonts.For(pixelHeight, out float spacing);
        var bytes = text.Encode(label.Text);
        float rotation = -transform.RotationZ;
        var at = viewport.GameToWindow(camera.WorldToScreenPoint(transform.Position));
        fixed (byte* utf8 = bytes)
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, pixelHeight, spacing);
            float anchorX = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => measured.X,
                _ => measured.X / 2f,
            };
            var origin = new Vector2(anchorX, pixelHeight / 2f);
            // Unrotated text starts on a whole pixel so its glyphs are not smeared across two.
            if (rotation == 0f) at = Vector2.Round(at - origin) + origin;

            if (label.Shadow is { } shadow)
            {
                float offset = pixelHeight >= 40f ? 2f : 1f;
                var shade = shadow.WithAlpha(shadow.A * label.Color.A).ToRaylib();
                Raylib.DrawTextPro(font, (sbyte*)utf8, at + new Vector2(offset, offset), origin, rotation, pixelHeight, spacing, shade);
            }
            Raylib.DrawTextPro(font, (sbyte*)utf8, at, origin, rotation, pixelHeight, spacing, label.Color.ToRaylib());
        }
    }
}
