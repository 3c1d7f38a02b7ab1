/*
 * Decodes a PNG file into packed pixels so that tests can check a screenshot's size and content.
 * Read walks the chunks, takes the size and format from IHDR, joins the IDAT bodies and inflates
 * them as one stream. Unfilter then undoes the per-row prediction, with Paeth as one of its
 * predictors, and packs each pixel into a uint.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Salvo.Desktop.Tests;

/// <summary>Reads the PNGs the game writes: 8-bit RGB or RGBA, not interlaced. Enough to judge a screenshot.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>0xRRGGBBAA per pixel, top row first.</summary>
    public uint[] Pixels { get; }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, Signature.Length).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a big-endian length, a four-letter type, the body and a checksum; the loop
        // goes on only while a length and type still fit.
        for (int at = Signature.Length; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte depth = body[8], colourType = body[9], interlace = body[12];
                // Colour type 2 is RGB and 6 is RGBA; zero marks anything else, and after the loop
                // it also means that no IHDR was met.
                channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new NotSupportedException($"PNG with depth {depth}, colour type {colourType}, interlace {interlace}.");
            }
            else if (type == "IDAT")
            {
                // The zlib stream may be split across IDAT chunks at any byte, so the pieces are
                // joined before inflating.
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Twelve is the length, type and checksum, four bytes each; the checksum is skipped
            // without being verified.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("PNG without a header.");

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] data, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row is preceded by one filter byte, so an RGBA row two pixels wide takes 9 bytes.
        if (data.Length < (stride + 1) * height) throw new InvalidDataException("PNG image data is short.");
        // Starts as zeros, which is what the format prescribes for the row above the first.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            byte filter = data[start];
            for (int i = 0; i < stride; i++)
            {
                int raw = data[start + 1 + i];
                // Left means the same channel one pixel back, already decoded in this row; before
                // the first pixel it counts as zero.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // Sums are made as ints and cut to a byte, since PNG filters work modulo 256: raw
                // 200 with left 100 gives 300, stored as 44.
                row[i] = (byte)(filter switch
                {
                    0 => raw,
                    1 => raw + left,
                    2 => raw + up,
                    3 => raw + (left + up) / 2,
                    4 => raw + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                // RGB images have no alpha, so they read as opaque.
                uint alpha = channels == 4 ? row[p + 3] : 255u;
                pixels[y * width + x] = (uint)row[p] << 24 | (uint)row[p + 1] << 16 | (uint)row[p + 2] << 8 | alpha;
            }
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        int estimate = left + up - upLeft;
        // Picks the neighbour nearest the estimate. With left 10, up 20 and upLeft 12 the estimate
        // is 18, the distances are 8, 2 and 6, and up wins. Ties go to left, then up; another
        // order would decode wrongly.
        int toLeft = Math.Abs(estimate - left), toUp = Math.Abs(estimate - up), toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft) return left;
        return toUp <= toUpLeft ? up : upLeft;
    }
}
