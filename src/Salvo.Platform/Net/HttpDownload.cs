using System.Net.Http;
using Salvo.Platform.Device;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Net;

/// <summary>Streams a reply's body into a temporary file and moves it into place only once it is complete (and of the digest asked for).</summary>
internal static class HttpDownload
{
    public static async Task<HttpReply> ToFileAsync(HttpClient client, Uri uri, string path, string expectedMd5, CancellationToken token)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return HttpReply.Answered(response, []);
        string target = Path.GetFullPath(path);
        // Beside the target, so the final move stays on one volume.
        // Named so that the start-up sweep removes it should the game stop half way.
        string temporary = TempFileSweep.PartialDownloadNameFor(target);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true))
            {
                await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                await CopyAsync(body, file, token).ConfigureAwait(false);
            }
            // Checked before the move, so a wrong file never lands, even if the game stops right after.
            if (expectedMd5.Length > 0 && !(Hashing.TryMd5HexOfFile(temporary, out string md5) && md5 == expectedMd5))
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
    }

    // A broken connection surfaces as a plain IOException, like a full disk would; it is named as
    // the network's fault here, where the two can still be told apart.
    private static async Task CopyAsync(Stream body, FileStream file, CancellationToken token)
    {
        var buffer = new byte[1 << 16];
        while (true)
        {
            int read;
            try
            {
                read = await body.ReadAsync(buffer, token).ConfigureAwait(false);
            }
            catch (IOException e) when (e is not HttpIOException)
            {
                throw new HttpIOException(HttpRequestError.ResponseEnded, e.Message, e);
            }
            if (read == 0) break;
            await file.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
        await file.FlushAsync(token).ConfigureAwait(false);
    }

    private static void TryDelete(string path)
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
