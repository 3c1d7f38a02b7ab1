using System.Buffers.Binary;
using Salvo.Platform.Rendering;

namespace GameCenter;

/// <summary>
/// The width and height a PNG or JPEG says it has, read from its header without decoding it, so a
/// downloaded picture too large to show is refused before anything decodes it. Every downloaded
/// picture passes <see cref="Refusal"/> first.
/// </summary>
public static class PictureSize
{
    /// <summary>No picture the module shows is larger a side; decoding one far larger would take gigabytes.</summary>
    public const int MaxSide = 2048;

    /// <summary>Why the picture may not be decoded (its header is no PNG or JPEG one, or too large), or null when it may.</summary>
    public static string? Refusal(ReadOnlySpan<byte> bytes)
    {
        if (!TryRead(bytes, out int width, out int height)) return "it is not a PNG or JPEG picture";
        if (width > MaxSide || height > MaxSide) return $"it is {width} × {height}, larger than {MaxSide} a side";
        return null;
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        if (PngHeader.TryReadSize(bytes, out width, out height)) return true;
        return bytes is [0xFF, 0xD8, ..] && TryReadJpeg(bytes, out width, out height);
    }

    // Walks the segments up to the first start-of-frame, which holds the size.
    private static bool TryReadJpeg(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        int at = 2;
        while (at + 9 <= bytes.Length && bytes[at] == 0xFF)
        {
            byte marker = bytes[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 2, 2));
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 7, 2));
                return width > 0 && height > 0;
            }
            if (length < 2) return false;
            at += 2 + length;
        }
        return false;
    }
}
