using System.Runtime.CompilerServices;
using Raylib_cs;
using Salvo.Platform.Logging;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// Raw images' pictures as sprites for the texture cache: a painted one as it is, encoded bytes
/// (PNG, JPEG) decoded once. A picture that does not decode is logged once and shows nothing.
/// Entries go with their pictures.
/// </summary>
public sealed class PictureSprites
{
    private readonly ConditionalWeakTable<Picture, Sprite?> decoded = new();
    private readonly Logger log;

    public PictureSprites(Logger log) => this.log = log;

    public Sprite? For(Picture picture)
    {
        if (picture.Sprite is { } painted) return painted;
        if (picture.Encoded is not { } bytes) return null;
        if (!decoded.TryGetValue(picture, out var sprite))
        {
            sprite = Decode(picture.Name, bytes);
            decoded.Add(picture, sprite);
        }
        return sprite;
    }

    private unsafe Sprite? Decode(string name, byte[] bytes)
    {
        string? type = bytes switch
        {
            [0x89, 0x50, 0x4E, 0x47, ..] => ".png",
            [0xFF, 0xD8, ..] => ".jpg",
            _ => null,
        };
        if (type is null)
        {
            log.Warning($"Picture '{name}' is neither PNG nor JPEG; it is not shown.");
            return null;
        }
        var image = Raylib.LoadImageFromMemory(type, bytes);
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            {
                log.Warning($"Picture '{name}' could not be decoded; it is not shown.");
                return null;
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Sprite(name, image.Width, image.Height, rgba, Salvo.Platform.UI.Canvas.ReferencePixelsPerUnit);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
