/*
 * Encoded pictures are taken apart again without the encoder's help: Chunks walks the file, checks
 * the signature and every checksum, and hands the chunks to the picture test, which inflates the
 * pixel data. The checksum routine that Chunks relies on is itself tested against known values.
 * The remaining tests cover reading the size back and refusing a wrong pixel count.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.Tests.Rendering;

/// <summary>The PNG writer's output, read back chunk by chunk as any decoder would.</summary>
public sealed class PngEncoderTests
{
    // 3 x 2: red, green, blue over half-transparent white, black, clear.
    private static readonly byte[] Pixels =
    [
        255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
        255, 255, 255, 128, 0, 0, 0, 255, 0, 0, 0, 0,
    ];

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        Assert.Equal(PngEncoder.Signature.ToArray(), png[..8]);
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The checksum covers the type and the data but not the length in front of them, so
            // both are taken as one span.
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(Crc32.Compute(typeAndData), crc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            // Length, type and checksum take four bytes each on top of the data. A wrong length
            // throws in the slicing or fails the checksum.
            at += 12 + length;
        }
        return chunks;
    }

    [Theory]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    [InlineData("", 0u)]
    public void The_checksum_is_the_standard_crc32(string text, uint expected) =>
        Assert.Equal(expected, Crc32.Compute(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void A_picture_comes_back_as_header_unfiltered_rows_and_end()
    {
        var chunks = Chunks(PngEncoder.Encode(3, 2, Pixels));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        // The size comes first, as two big-endian numbers of four bytes: 3, then 2.
        Assert.Equal(new byte[] { 0, 0, 0, 3, 0, 0, 0, 2, 8, 6, 0, 0, 0 }, chunks[0].Data);
        Assert.Empty(chunks[2].Data);
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        // Each row of 3 pixels is 12 bytes with a filter byte of 0 in front, so the two rows make
        // 26 bytes.
        byte[] expected = [0, .. Pixels[..12], 0, .. Pixels[12..]];
        Assert.Equal(expected, inflated.ToArray());
    }

    [Fact]
    public void The_header_gives_the_size_back_and_other_bytes_give_none()
    {
        Assert.True(PngHeader.TryReadSize(PngEncoder.Encode(3, 2, Pixels), out int width, out int height));
        Assert.Equal((3, 2), (width, height));

        Assert.False(PngHeader.TryReadSize("GIF89a not a png at all, long enough"u8, out _, out _));
        // The signature alone is a correct beginning, but no header follows to read a size from.
        Assert.False(PngHeader.TryReadSize(PngEncoder.Signature, out _, out _));
    }

    /// <summary>
    /// The pixels are 24 bytes for 3 x 2, while 2 x 2 needs 16.
    /// </summary>
    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, Pixels));
}
