namespace Salvo.Platform.Rendering;

/// <summary>Turns a PNG or JPEG into pixels. Called off the main thread, so it keeps no state between calls.</summary>
public interface IPictureDecoder
{
    /// <summary>The picture's pixels, or null with the reason in a few words when the bytes do not decode.</summary>
    Sprite? Decode(string name, byte[] encoded, out string? problem);
}
