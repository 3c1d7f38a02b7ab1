using System.Net.Http;

namespace Salvo.Platform.Net;

/// <summary>
/// Reads a reply's body under a cap: a declared length over it is refused before the body is read,
/// and the bytes are counted as they arrive, after any decompression, so a small compressed body
/// cannot unpack past it.
/// </summary>
internal static class ReplyBody
{
    private const int ChunkBytes = 1 << 16;

    /// <summary>Throws when the reply's declared length is over <paramref name="cap"/>.</summary>
    public static void CheckDeclared(HttpResponseMessage response, long cap)
    {
        if (response.Content.Headers.ContentLength is { } declared && declared > cap) throw ReplyTooLargeException.Declared(declared, cap);
    }

    /// <summary>The whole body, or <see cref="ReplyTooLargeException"/> once it passes <paramref name="cap"/>.</summary>
    public static async Task<byte[]> ReadAsync(HttpResponseMessage response, long cap, CancellationToken token)
    {
        CheckDeclared(response, cap);
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        await CopyAsync(body, cap, (chunk, _) =>
        {
            kept.Write(chunk.Span);
            return ValueTask.CompletedTask;
        }, token).ConfigureAwait(false);
        return kept.ToArray();
    }

    /// <summary>
    /// Hands the body to <paramref name="write"/> chunk by chunk, stopping with
    /// <see cref="ReplyTooLargeException"/> before a chunk would pass <paramref name="cap"/>.
    /// </summary>
    public static async Task CopyAsync(Stream body, long cap, Func<ReadOnlyMemory<byte>, CancellationToken, ValueTask> write, CancellationToken token)
    {
        var buffer = new byte[ChunkBytes];
        long total = 0;
        while (true)
        {
            int read;
            try
            {
                read = await body.ReadAsync(buffer, token).ConfigureAwait(false);
            }
            // A broken connection surfaces as a plain IOException, like a full disk would; it is named
            // as the network's fault here, where the two can still be told apart.
            catch (IOException e) when (e is not HttpIOException)
            {
                throw new HttpIOException(HttpRequestError.ResponseEnded, e.Message, e);
            }
            if (read == 0) return;
            total += read;
            if (total > cap) throw ReplyTooLargeException.Reached(cap);
            await write(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
    }
}
