/*
 * Builds small PNG and JPEG headers by hand and checks that PictureSize.TryRead finds the width
 * and height in them, or reports failure. The arrays hold no pixel data, so a size can only come
 * from the header.
 */
using GameCenter;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>The size a downloaded picture claims, read before anything decodes it.</summary>
public sealed class PictureSizeTests
{
    private static byte[] Png(uint width, uint height) =>
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        (byte)(width >> 24), (byte)(width >> 16), (byte)(width >> 8), (byte)width,
        (byte)(height >> 24), (byte)(height >> 16), (byte)(height >> 8), (byte)height, 8, 6, 0, 0, 0,
    ];

    // Start of image, an application segment to walk over, then a baseline frame header.
    private static byte[] Jpeg(byte frameMarker, int width, int height) =>
    [
        0xFF, 0xD8, 0xFF, 0xE0, 0, 6, (byte)'J', (byte)'F', 0, 0,
        0xFF, frameMarker, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x22, 0,
    ];

    /// <summary>
    /// A width of 70000 does not fit in two bytes, so it shows that all four bytes of a PNG size
    /// are read. The two JPEG rows cover a baseline and a progressive frame marker.
    /// </summary>
    public static TheoryData<byte[], int, int> Readable => new()
    {
        { Png(880, 360), 880, 360 },
        { Png(70000, 3), 70000, 3 },
        { Jpeg(0xC0, 192, 160), 192, 160 },
        { Jpeg(0xC2, 4000, 3000), 4000, 3000 },
    };

    /// <summary>
    /// Cutting the PNG at 20 bytes keeps the width but loses the height, and cutting the JPEG at 12
    /// ends it right after the frame marker. Marker 0xC4 lies close to the frame markers but does
    /// not start a frame, and a zero width is refused although the header is complete.
    /// </summary>
    public static TheoryData<byte[]> Unreadable => new()
    {
        { Png(0, 10) },
        { Png(880, 360)[..20] },
        { Jpeg(0xC4, 192, 160) },
        { Jpeg(0xC0, 192, 160)[..12] },
        { "<html>not a picture</html>"u8.ToArray() },
        { [] },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_png_or_jpeg_header_gives_the_size_it_claims(byte[] bytes, int width, int height)
    {
        Assert.True(PictureSize.TryRead(bytes, out int w, out int h));
        Assert.Equal((width, height), (w, h));
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Anything_else_gives_no_size(byte[] bytes) => Assert.False(PictureSize.TryRead(bytes, out _, out _));
}
