using System.Collections.Concurrent;
using System.Net.Http;
using System.Security.Cryptography;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Net;

/// <summary>
/// Streams a reply's body into a temporary file, hashing it as it is written, and moves it into
/// place only once it is complete, within its cap and of the digest asked for.
/// </summary>
internal static class HttpDownload
{
    /// <param name="partials">Holds the temporary file while it exists, so whoever stops the transfers can remove it at once.</param>
    public static async Task<HttpReply> ToFileAsync(HttpClient client, Uri uri, string path, string expectedMd5, long maxBytes, ConcurrentDictionary<string, byte> partials, CancellationToken token)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return HttpReply.Answered(response, []);
        ReplyBody.CheckDeclared(response, maxBytes);
        string target = Path.GetFullPath(path);
        // Beside the target, so the final move stays on one volume.
        // Named so that the start-up sweep removes it should the game stop half way.
        string temporary = TempFileSweep.PartialDownloadNameFor(target);
        partials[temporary] = 0;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true))
            {
                await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                await ReplyBody.CopyAsync(body, maxBytes, (chunk, cancel) =>
                {
                    md5.AppendData(chunk.Span);
                    return file.WriteAsync(chunk, cancel);
                }, token).ConfigureAwait(false);
                await file.FlushAsync(token).ConfigureAwait(false);
            }
            // Checked before the move, so a wrong file never lands, even if the game stops right after.
            if (expectedMd5.Length > 0 && Convert.ToHexStringLower(md5.GetHashAndReset()) != expectedMd5)
            {
                TryDelete(temporary);
                return HttpReply.Failed(HttpFailure.WrongDigest, $"the file does not have the MD5 {expectedMd5}; it is removed");
            }
            File.Move(temporary, target, overwrite: true);
            return HttpReply.Answered(response, []);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        finally
        {
            partials.TryRemove(temporary, out _);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is left to the folder's owner; it never replaces the target.
        }
    }
}
