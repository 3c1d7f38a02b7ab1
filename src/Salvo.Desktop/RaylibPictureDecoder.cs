/*
 * Picks the image format from the leading bytes, has Raylib decode to native memory, then copies
 * the pixels into a managed sprite as RGBA8. Failure comes back as null with a phrase in problem
 * that PictureSprites puts in its warning.
 */
using Raylib_cs;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>Decodes PNG and JPEG bytes with Raylib's image loader, which needs no window and may run on any thread.</summary>
public sealed class RaylibPictureDecoder : IPictureDecoder
{
    public unsafe Sprite? Decode(string name, byte[] encoded, out string? problem)
    {
        string? type = encoded switch
        {
            [0x89, 0x50, 0x4E, 0x47, ..] => ".png",
            [0xFF, 0xD8, ..] => ".jpg",
            _ => null,
        };
        if (type is null)
        {
            problem = "it is neither PNG nor JPEG";
            return null;
        }
        var image = Raylib.LoadImageFromMemory(type, encoded);
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            {
                problem = "it could not be decoded";
                return null;
            }
            // Gives every pixel four bytes, the size the copy below counts on; a three-byte RGB
            // JPEG would otherwise be read past its end.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            problem = null;
            return new Sprite(name, image.Width, image.Height, rgba, Salvo.Platform.UI.Canvas.ReferencePixelsPerUnit);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
