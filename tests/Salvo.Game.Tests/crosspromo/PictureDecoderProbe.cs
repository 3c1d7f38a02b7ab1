using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>A picture decoder that decodes into a blank sprite of the header's size, or refuses, and notes what it decoded.</summary>
public sealed class PictureDecoderProbe(bool decodes) : IPictureDecoder
{
    private readonly List<string> calls = [];

    public string[] Calls
    {
        get
        {
            lock (calls) return [.. calls];
        }
    }

    public int Decoded(string name) => Calls.Count(call => call == name);

    public Sprite? Decode(string name, byte[] encoded, out string? problem)
    {
        lock (calls) calls.Add(name);
        problem = decodes ? null : "its pixel data is damaged";
        return decodes && PngHeader.TryReadSize(encoded, out int width, out int height) ? new Sprite(name, width, height, new byte[width * height * 4], 100f) : null;
    }
}
