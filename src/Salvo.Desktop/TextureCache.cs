/*
 * Maps each sprite to a texture uploaded through raylib, stamped with the frame it was last asked
 * for and the revision it holds. Get uploads on a miss and re-uploads the pixels when the revision
 * differs; EndFrame advances the frame counter that ages entries and periodically unloads the old
 * ones. Dispose unloads the rest, and must run while the window's graphics context still exists.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// One GPU texture per sprite, made on first use. Textures of sprites not drawn for a while are
/// released, so sprites the game makes and drops at run time do not pile up in video memory. A
/// live sprite (video frames) has no mipmaps and is refreshed in place when its revision moves on.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    /// <summary>
    /// With these two values a texture goes 601 to 720 frames after its last use: last drawn at
    /// frame 0, it survives the sweep at 600 (600 is not above 600) and goes at 720.
    /// </summary>
    private const int SweepEveryFrames = 120;

    /// <summary>
    /// Keyed by reference, so two sprites with equal contents still get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D Texture, long LastUsed, int Revision)> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private long frame;

    public int Count => entries.Count;

    public Texture2D Get(Sprite sprite)
    {
        // A reference into the dictionary's own storage, so the stamp and revision are written in
        // place without a second lookup; entries must not be added or removed while it is in use.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, sprite);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = frame;
            if (entry.Revision != sprite.Revision) Refresh(entry.Texture, sprite, ref entry.Revision);
            return entry.Texture;
        }
        var texture = sprite.IsLive ? UploadLive(sprite) : Upload(sprite);
        entries[sprite] = (texture, frame, sprite.Revision);
        return texture;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (sprite, entry) in entries)
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease) stale.Add(sprite);
        foreach (var sprite in stale)
        {
            Raylib.UnloadTexture(entries[sprite].Texture);
            entries.Remove(sprite);
        }
        stale.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var levels = MipChain.Build(sprite.Rgba, sprite.Width, sprite.Height, out int levelCount);
        Texture2D texture;
        fixed (byte* data = levels)
        {
            // The image only borrows the pinned array, so it is not passed to UnloadImage, which
            // would free managed memory.
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = levelCount,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D UploadLive(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* data = sprite.Rgba)
        {
            // A single level means a refresh has no smaller levels to rebuild.
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe void Refresh(Texture2D texture, Sprite sprite, ref int revision)
    {
        // Overwrites the whole texture at its existing size, so a sprite's pixel buffer must keep
        // the dimensions it was first uploaded with.
        fixed (byte* data = sprite.Rgba) Raylib.UpdateTexture(texture, data);
        revision = sprite.Revision;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
