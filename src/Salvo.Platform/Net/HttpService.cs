using System.Collections.Concurrent;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Salvo.Platform.Core;

namespace Salvo.Platform.Net;

/// <summary>
/// The engine's HTTP client: a form post with a text reply, a download to a file and a download of
/// bytes. Transfers run on the thread pool and never touch the game; each outcome is queued and handed
/// to its <see cref="HttpRequest"/> on the main loop at the start of the next frame. Every transfer has
/// a connect and a total timeout. A server that cannot be reached is logged once, not once per request,
/// until it answers again; a redirect that is not followed (see <see cref="SameOriginRedirects"/>) is
/// logged once per request.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The largest cap a reply read into memory may have; each request names its own, smaller one.</summary>
    public const int MaxBufferedBytes = 32 * 1024 * 1024;

    private readonly Engine engine;
    private readonly HttpClient client;
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<(HttpRequest Request, HttpReply Reply)> finished = new();
    // The temporary files of downloads under way, removed at once when the service stops.
    private readonly ConcurrentDictionary<string, byte> partials = new();
    // Each unreachable server, and whether its silence was already worth a warning.
    private readonly Dictionary<string, bool> unreachable = new();
    private readonly HashSet<string> expected = new();
    // Reports started and not yet delivered, by server; touched only on the main loop.
    private readonly Dictionary<string, int> reportsUnderWay = new();
    private HttpTimeouts timeouts = HttpTimeouts.Default;

    internal HttpService(Engine engine)
    {
        this.engine = engine;
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = ConnectAsync,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = false,
        };
        client = new HttpClient(new SameOriginRedirects(handler))
        {
            // Each request carries its own total timeout, so a change of settings applies at once.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBufferedBytes,
        };
        engine.FrameStarting += DeliverFinished;
    }

    /// <summary>The timeouts of requests started from now on (a connect already under way keeps its own).</summary>
    public HttpTimeouts Timeouts
    {
        get => Volatile.Read(ref timeouts);
        set => Volatile.Write(ref timeouts, value);
    }

    /// <summary>
    /// Marks a server the player asked for by name: its silence is a warning. Any other server that
    /// does not answer is an information line, unless a report to it is under way (it then waits to be sent).
    /// </summary>
    public void Expect(string url) => expected.Add(AuthorityOf(url));

    /// <summary>
    /// Posts <paramref name="fields"/> form-encoded, in their order; the reply's body, at most
    /// <paramref name="maxBytes"/>, is the request's <see cref="HttpRequest.Text"/>.
    /// </summary>
    /// <param name="isReport">A report the game keeps until it is delivered: a server that does not answer it is worth a warning.</param>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, long maxBytes, bool isReport = false)
    {
        CheckBufferedCap(maxBytes);
        var form = fields.ToArray();
        return Start(url, isReport, async (uri, token) =>
        {
            using var content = new FormUrlEncodedContent(form);
            using var post = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
            using var response = await client.SendAsync(post, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            return HttpReply.Answered(response, await ReplyBody.ReadAsync(response, maxBytes, token).ConfigureAwait(false));
        });
    }

    /// <summary>Downloads <paramref name="url"/> into memory, for a list or a small file of at most <paramref name="maxBytes"/>.</summary>
    public HttpRequest GetBytes(string url, long maxBytes)
    {
        CheckBufferedCap(maxBytes);
        return Start(url, isReport: false, async (uri, token) =>
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            return HttpReply.Answered(response, await ReplyBody.ReadAsync(response, maxBytes, token).ConfigureAwait(false));
        });
    }

    /// <summary>
    /// Downloads <paramref name="url"/> to <paramref name="path"/>. The body goes to a temporary file
    /// beside it that replaces the file only once complete, at most <paramref name="maxBytes"/> long
    /// and, when <paramref name="expectedMd5"/> is given, of that digest (hashed as it is written);
    /// a failure, a body over the cap, a wrong digest or a cancel removes it and leaves whatever was
    /// at <paramref name="path"/> before.
    /// </summary>
    public HttpRequest GetFile(string url, string path, long maxBytes, string expectedMd5 = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        return Start(url, isReport: false, (uri, token) => HttpDownload.ToFileAsync(client, uri, path, expectedMd5, maxBytes, partials, token));
    }

    private static void CheckBufferedCap(long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, MaxBufferedBytes);
    }

    private HttpRequest Start(string url, bool isReport, Func<Uri, CancellationToken, Task<HttpReply>> transfer)
    {
        var request = new HttpRequest(url, isReport, closing.Token);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            finished.Enqueue((request, HttpReply.Failed(HttpFailure.BadUrl, $"'{url}' is not an http or https address")));
            return request;
        }
        if (isReport) CollectionsMarshal.GetValueRefOrAddDefault(reportsUnderWay, AuthorityOf(url), out _)++;
        var limits = Timeouts;
        _ = Task.Run(async () =>
        {
            HttpReply reply;
            using (var total = CancellationTokenSource.CreateLinkedTokenSource(request.Token))
            {
                total.CancelAfter(limits.Total);
                try
                {
                    reply = await transfer(uri, total.Token).ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    // Whatever a transfer throws ends on the main loop as this request's failure.
                    reply = HttpReply.From(e, request.Token.IsCancellationRequested, limits);
                }
            }
            finished.Enqueue((request, reply));
        });
        return request;
    }

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var limit = Timeouts.Connect;
        using var connect = CancellationTokenSource.CreateLinkedTokenSource(token);
        connect.CancelAfter(limit);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, connect.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            socket.Dispose();
            throw new TimeoutException($"no connection within {HttpReply.Seconds(limit)} s");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    // Runs on the main loop; allocates nothing while no transfer has ended.
    private void DeliverFinished()
    {
        while (finished.TryDequeue(out var done))
        {
            NoteReachability(done.Request, done.Reply);
            if (done.Reply.Failure == HttpFailure.Redirect) engine.Logger.Warning(done.Reply.Error);
            try
            {
                done.Request.Complete(done.Reply);
            }
            catch (Exception e)
            {
                engine.ReportFailure("HTTP completion", done.Request.Url, e);
            }
        }
    }

    private void NoteReachability(HttpRequest request, HttpReply reply)
    {
        if (reply.Failure == HttpFailure.BadUrl) return;
        string server = AuthorityOf(request.Url);
        if (request.IsReport && --CollectionsMarshal.GetValueRefOrNullRef(reportsUnderWay, server) == 0) reportsUnderWay.Remove(server);
        if (reply.Failure == HttpFailure.Cancelled) return;
        if (reply.Failure != HttpFailure.Offline)
        {
            unreachable.Remove(server);
            return;
        }
        bool worthWarning = request.IsReport || reportsUnderWay.ContainsKey(server) || expected.Contains(server);
        if (unreachable.TryGetValue(server, out bool warned) && (warned || !worthWarning)) return;
        unreachable[server] = worthWarning;
        string line = $"No server answers at {server} ({reply.Error}); working offline until it does";
        if (worthWarning) engine.Logger.Warning(line);
        else engine.Logger.Info(line);
    }

    private static string AuthorityOf(string url) => new Uri(url).GetLeftPart(UriPartial.Authority);

    /// <summary>Cancels every transfer still running and removes their partial files.</summary>
    public void Dispose()
    {
        engine.FrameStarting -= DeliverFinished;
        closing.Cancel();
        client.Dispose();
        // A cancelled transfer removes its file as it stops, which may come after the game has gone.
        foreach (string partial in partials.Keys) HttpDownload.TryDelete(partial);
    }
}
