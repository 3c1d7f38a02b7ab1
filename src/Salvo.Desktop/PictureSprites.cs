using System.Runtime.CompilerServices;
using Salvo.Platform.Logging;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// Raw images' pictures as sprites for the texture cache: a painted or already decoded one as it
/// is, encoded bytes (PNG, JPEG; a video's poster) decoded once. A picture that does not decode is logged once and shows nothing.
/// Entries go with their pictures.
/// </summary>
public sealed class PictureSprites
{
    private readonly ConditionalWeakTable<Picture, Sprite?> decoded = new();
    private readonly RaylibPictureDecoder decoder = new();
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

    private Sprite? Decode(string name, byte[] bytes)
    {
        var sprite = decoder.Decode(name, bytes, out string? problem);
        if (sprite is null) log.Warning($"Picture '{name}': {problem}; it is not shown.");
        return sprite;
    }
}
