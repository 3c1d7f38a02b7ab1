using System.Buffers.Binary;

namespace Salvo.Platform.Rendering;

/// <summary>Reads a PNG's pixel size from its header, without decoding it.</summary>
public static class PngHeader
{
    // Signature, then the IHDR chunk's length and type, then width and height.
    private const int SizeOffset = 16;

    /// <summary>The width and height a PNG declares; false for bytes that are no PNG or declare no size.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < SizeOffset + 8 || !bytes[..8].SequenceEqual(PngEncoder.Signature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(bytes[SizeOffset..]);
        height = BinaryPrimitives.ReadInt32BigEndian(bytes[(SizeOffset + 4)..]);
        return width > 0 && height > 0;
    }
}
