namespace Salvo.Platform.Storage;

/// <summary>
/// Reads a stream to its end, counting the bytes as they come: the length a file reports sizes the
/// first buffer and nothing else, since a growing file, a /proc file or a device says too little.
/// </summary>
internal static class CappedRead
{
    private const int SmallestGrowth = 4096;

    /// <summary>Every byte of <paramref name="stream"/>, or a refusal once there are more than <paramref name="maxBytes"/>.</summary>
    public static FileRead All(FileStream stream, long maxBytes)
    {
        var buffer = new byte[(int)Math.Clamp(stream.Length, 0, maxBytes)];
        int filled = 0;
        Span<byte> probe = stackalloc byte[1];
        while (true)
        {
            if (filled < buffer.Length)
            {
                int read = stream.Read(buffer, filled, buffer.Length - filled);
                if (read == 0) return Done(buffer[..filled]);
                filled += read;
                continue;
            }
            // A full buffer: one more byte tells whether the file ends at its reported length.
            if (stream.Read(probe) == 0) return Done(buffer);
            if (filled >= maxBytes) return new FileRead(null, FileReadFault.Refused, $"it is larger than {maxBytes} bytes");
            Array.Resize(ref buffer, (int)Math.Min(Math.Max(2L * filled, SmallestGrowth), maxBytes));
            buffer[filled++] = probe[0];
        }
    }

    private static FileRead Done(byte[] bytes) => new(bytes, FileReadFault.None, null);
}
