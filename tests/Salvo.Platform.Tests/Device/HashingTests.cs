/*
 * Checks the MD5 and Base64 helpers of Hashing, for text as well as for files. Text is treated as
 * UTF-8 throughout, and bad input is answered with false or empty text, not with an exception.
 */
using Salvo.Platform.Device;
using Salvo.Platform.Tests.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Device;

public sealed class HashingTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_of_known_vectors(string text, string expected)
    {
        Assert.Equal(expected, Hashing.Md5Hex(text));
    }

    [Fact]
    public void Md5_of_text_hashes_its_utf8_bytes()
    {
        // "é" is the two bytes C3 A9 in UTF-8; hashing them directly must give the same digest as
        // the string overload.
        Assert.Equal(Hashing.Md5Hex([0xC3, 0xA9]), Hashing.Md5Hex("é"));
    }

    [Fact]
    public void Md5_of_file_matches_and_missing_file_fails()
    {
        using var temp = new TempFolder();
        string path = temp.File("level.bin");
        File.WriteAllText(path, "abc");

        Assert.True(Hashing.TryMd5HexOfFile(path, out string hex));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", hex);
        // On failure the out value is empty text and not null, so callers can use it without a
        // null check.
        Assert.False(Hashing.TryMd5HexOfFile(temp.File("missing.bin"), out string none));
        Assert.Equal("", none);
        // A directory exists at this path but has no content to hash, so it fails like a missing
        // file.
        Assert.False(Hashing.TryMd5HexOfFile(temp.Path, out _));
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    public async Task Only_a_regular_file_is_hashed_so_a_pipe_or_a_device_never_holds_it_up(string entry)
    {
        // Elsewhere the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        string path = temp.File("clip.mp4");
        // Opening a pipe for reading normally waits for a writer, and /dev/zero never reaches an
        // end, so simply reading either one could go on forever.
        if (entry == "named pipe") NamedPipe.Make(path);
        else File.CreateSymbolicLink(path, "/dev/zero");

        Assert.False(await NoHang.Run(() => Hashing.TryMd5HexOfFile(path, out _)));
    }

    /// <summary>
    /// The lengths exercise different padding: "a" encodes with two equals signs, "ab" with one.
    /// The last row adds characters outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("ab")]
    [InlineData("Zoë's score: 12 ✓")]
    public void Base64_round_trips_text(string text)
    {
        Assert.Equal(text, Hashing.FromBase64(Hashing.ToBase64(text)));
    }

    [Fact]
    public void Base64_encodes_utf8()
    {
        // C3 A9 splits into the six-bit groups 48, 58 and 36, which are "w", "6" and "k", plus one
        // padding sign.
        Assert.Equal("w6k=", Hashing.ToBase64("é"));
    }

    /// <summary>
    /// The rows hold illegal characters, surplus padding and missing padding. The last is valid
    /// Base64, but its single byte FF is not valid UTF-8, so decoding to text fails too.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("YWJj=")]
    [InlineData("YW")]
    [InlineData("/w==")]
    public void Malformed_base64_gives_empty_text(string b64)
    {
        Assert.Equal("", Hashing.FromBase64(b64));
    }
}
