using System.IO.Compression;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;

namespace Salvo.PublisherServer;

/// <summary>
/// The ways a hostile server answers for a file, each by its name in the address
/// (/hostile/KIND/NAME): a gzip bomb, a length far over any cap, bytes trickling, a stalled reply, a
/// redirect to the server's other address, a picture header of 16000 × 16000, a body that is no
/// picture, and a body of another digest than listed.
/// </summary>
public static class HostileFile
{
    public const string Prefix = "/hostile/";
    /// <summary>Where a redirect leads: the same server's other port, serving a bomb.</summary>
    public const string RedirectedPrefix = "/redirected/";
    public const int BombUnpackedMegabytes = 256;
    public static readonly string[] Kinds = ["bomb", "declared", "trickle", "stall", "redirect", "huge", "malformed", "wrongmd5"];
    /// <summary>The faults that only a picture can have: a clip's bytes are not looked into beyond their digest.</summary>
    public static readonly string[] PictureFaults = ["huge", "malformed"];
    public static readonly string[] ClipKinds = Kinds.Except(PictureFaults).ToArray();

    private static readonly Lazy<byte[]> Bomb = new(() =>
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var megabyte = new byte[1 << 20];
            for (int k = 0; k < BombUnpackedMegabytes; k++) gzip.Write(megabyte);
        }
        return packed.ToArray();
    });

    // A real PNG of 1 × 1 with its header's size rewritten: 16000 × 16000 would decode to a gigabyte.
    private static readonly Lazy<byte[]> Huge = new(() =>
    {
        byte[] png = PngEncoder.Encode(1, 1, new byte[4]);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16000);
        return png;
    });

    private static readonly byte[] Malformed = [.. "<html><body>Service temporarily unavailable</body></html>"u8];

    /// <summary>The address of a file of <paramref name="kind"/> named <paramref name="name"/> on the server at <paramref name="origin"/>.</summary>
    public static string Url(string origin, string kind, string name) => $"{origin}{Prefix}{kind}/{name}";

    /// <summary>The digest a list gives for a file of <paramref name="kind"/>: its own where the body is a fixed one, else one it cannot have.</summary>
    public static string Md5(string kind, string name) => kind switch
    {
        "huge" => Hashing.Md5Hex(Huge.Value),
        "malformed" => Hashing.Md5Hex(Malformed),
        _ => Hashing.Md5Hex(kind + "/" + name),
    };

    public static async Task Serve(HttpContext context, string kind, IEnumerable<string> serverUrls)
    {
        var response = context.Response;
        var aborted = context.RequestAborted;
        switch (kind)
        {
            case "bomb":
                response.Headers.ContentEncoding = "gzip";
                await response.Body.WriteAsync(Bomb.Value, aborted);
                break;
            case "declared":
                response.ContentLength = 2L << 30;
                await response.Body.FlushAsync(aborted);
                await Task.Delay(Timeout.Infinite, aborted);
                break;
            case "trickle":
                while (!aborted.IsCancellationRequested)
                {
                    await response.Body.WriteAsync(new byte[] { 0 }, aborted);
                    await response.Body.FlushAsync(aborted);
                    await Task.Delay(100, aborted);
                }
                break;
            case "stall":
                response.ContentLength = 1000;
                await response.Body.FlushAsync(aborted);
                await Task.Delay(Timeout.Infinite, aborted);
                break;
            case "redirect":
                response.StatusCode = StatusCodes.Status302Found;
                response.Headers.Location = OtherOrigin(context, serverUrls) + RedirectedPrefix + "bomb";
                break;
            case "huge":
                await response.Body.WriteAsync(Huge.Value, aborted);
                break;
            case "malformed":
                await response.Body.WriteAsync(Malformed, aborted);
                break;
            default:
                await response.WriteAsync("a body of another digest than listed", aborted);
                break;
        }
    }

    /// <summary>The server's address on another port than the request came to (the same one when it has only one).</summary>
    public static string OtherOrigin(HttpContext context, IEnumerable<string> serverUrls)
    {
        var urls = serverUrls.Select(url => url.TrimEnd('/')).ToArray();
        return urls.FirstOrDefault(url => new Uri(url).Port != context.Request.Host.Port) ?? urls[0];
    }
}
