namespace Salvo.Platform.Video;

/// <summary>
/// How a clip reaches ffmpeg and ffprobe so that they read that one file and nothing else. Left to
/// itself the decoder picks a format by content, and a playlist or a concat list named ".mp4"
/// would have it open the files it lists; so the file must begin like an MP4 before a decoder
/// starts, the MP4 reader is forced, only the file protocol is allowed, and the path is handed
/// over whole behind "file:", never as something that could read as an option or another protocol.
/// </summary>
internal static class ClipInput
{
    /// <summary>How many of its first bytes tell an MP4 file: a box's size, then its type.</summary>
    public const int HeaderBytes = 8;

    private static ReadOnlySpan<byte> FileTypeBox => "ftyp"u8;

    /// <summary>The file starts with the file-type box every MP4 opens with.</summary>
    public static bool BeginsAsMp4(ReadOnlySpan<byte> head) => head.Length >= HeaderBytes && head[4..HeaderBytes].SequenceEqual(FileTypeBox);

    /// <summary>Reads the first bytes of <paramref name="clip"/> and tells whether they open an MP4 file.</summary>
    public static bool BeginsAsMp4(Stream clip)
    {
        Span<byte> head = stackalloc byte[HeaderBytes];
        return BeginsAsMp4(head[..clip.ReadAtLeast(head, HeaderBytes, throwOnEndOfStream: false)]);
    }

    /// <summary>The options that go before the input, each its own argument.</summary>
    public static string[] Options => ["-protocol_whitelist", "file", "-f", "mp4"];

    /// <summary>The input: the full path behind the file protocol's name.</summary>
    public static string Url(string path) => "file:" + Path.GetFullPath(path);
}
