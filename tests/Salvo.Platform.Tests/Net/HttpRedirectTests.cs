/*
 * Tells a followed redirect from a refused one by recording which addresses the client really
 * contacts. A case asks for /go/STATUS/WHERE, the home server answers with that status and a
 * Location built by Target, and a followed redirect ends at /echo. Send starts the request and
 * Settle runs engine frames until it is done; only then are the result, the log, the hit queues
 * and the download folder checked. The queues are concurrent because the servers fill them from
 * their own threads.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Salvo.Platform.Net;
using Salvo.Platform.Tests.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Net;

/// <summary>
/// Which redirects the engine's HTTP client follows: a home server that redirects as each case asks
/// (GET or POST /go/STATUS/WHERE), and a second server, another origin, that must never be reached.
/// </summary>
public sealed class HttpRedirectTests : IAsyncLifetime
{
    /// <summary>
    /// Placed in the query of both the asked address and the redirect target, so a log line that
    /// quotes either query is caught.
    /// </summary>
    private const string Secret = "s3cret";
    private readonly TestEngine test = new();
    private readonly TempFolder downloads = new();
    private readonly ConcurrentQueue<string> homeHits = new();
    private readonly ConcurrentQueue<string> elsewhereHits = new();
    private LoopbackServer home = null!;
    private LoopbackServer elsewhere = null!;

    public async Task InitializeAsync()
    {
        elsewhere = await LoopbackServer.StartAsync(app => MapEcho(app, elsewhereHits));
        home = await LoopbackServer.StartAsync(app =>
        {
            MapEcho(app, homeHits);
            // Target reads the home field, which is still being assigned here. That works because
            // the handler runs per request, after InitializeAsync has finished.
            app.MapMethods("/go/{status:int}/{where}", ["GET", "POST"], (int status, string where, HttpContext context) =>
            {
                homeHits.Enqueue("/go");
                context.Response.StatusCode = status;
                context.Response.Headers.Location = Target(where, status);
            });
        });
    }

    public async Task DisposeAsync()
    {
        // The engine goes first, so its transfers end before the servers and the download folder
        // disappear.
        test.Dispose();
        await home.DisposeAsync();
        await elsewhere.DisposeAsync();
        downloads.Dispose();
    }

    // Answers with the method and the body it received, so a case sees whether a post stayed a post.
    private static void MapEcho(WebApplication app, ConcurrentQueue<string> hits) =>
        app.MapMethods("/echo", ["GET", "POST"], async (HttpContext context) =>
        {
            hits.Enqueue("/echo");
            string body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            // TrimEnd drops the space left by an empty body, so a GET answers "GET".
            await context.Response.WriteAsync($"{context.Request.Method} {body}".TrimEnd());
        });

    /// <summary>
    /// The other server differs from home only by its port, which is enough to make another origin.
    /// The default case leads back to the same /go address, so following it would never end.
    /// "relative" gives no host, so the client must resolve it against the address it asked.
    /// </summary>
    private string Target(string where, int status) => where switch
    {
        "same" => home.Url($"/echo?token={Secret}"),
        "relative" => "/echo",
        "elsewhere" => elsewhere.Url($"/echo?token={Secret}"),
        // The same host and port, another scheme: another origin all the same.
        "https" => home.Url("/echo").Replace("http://", "https://", StringComparison.Ordinal),
        _ => $"/go/{status}/loop",
    };

    private const long ReplyCap = 64 * 1024;

    /// <summary>
    /// The type name is written in full because ASP.NET Core has an HttpRequest too. Any method
    /// other than POST and GET means a download to a file.
    /// </summary>
    private Salvo.Platform.Net.HttpRequest Send(string method, string url) => method switch
    {
        "POST" => test.Engine.Http.PostForm(url, [new("analysis", "analysis")], ReplyCap),
        "GET" => test.Engine.Http.GetBytes(url, ReplyCap),
        _ => test.Engine.Http.GetFile(url, downloads.File("clip.mp4"), ReplyCap),
    };

    private void Settle(Salvo.Platform.Net.HttpRequest request) =>
        Assert.True(NetTesting.RunUntil(test.Host, () => request.IsDone), $"{request.Url} did not finish");

    /// <summary>
    /// A POST may be followed only by 307 and 308, which keep method and body, so the echo must
    /// show the form again. For a GET the listed statuses all lead to another GET.
    /// </summary>
    [Theory]
    [InlineData("POST", 307, "same", "POST analysis=analysis")]
    [InlineData("POST", 308, "relative", "POST analysis=analysis")]
    [InlineData("GET", 301, "same", "GET")]
    [InlineData("GET", 302, "relative", "GET")]
    [InlineData("GET", 303, "same", "GET")]
    [InlineData("GET", 307, "relative", "GET")]
    public void A_redirect_to_the_same_origin_that_keeps_the_method_is_followed(string method, int status, string where, string echoed)
    {
        var request = Send(method, home.Url($"/go/{status}/{where}"));
        Settle(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(echoed, request.Text);
    }

    /// <summary>
    /// The POST row with 301 to the other server expects the origin as its reason, though the
    /// status alone would also rule it out: the origin reason comes before the method reason.
    /// </summary>
    [Theory]
    [InlineData("POST", 302, "same", "a POST is only redirected by 307 or 308")]
    [InlineData("POST", 303, "relative", "a POST is only redirected by 307 or 308")]
    [InlineData("POST", 301, "elsewhere", "it leads to another server")]
    [InlineData("POST", 307, "elsewhere", "it leads to another server")]
    [InlineData("GET", 302, "elsewhere", "it leads to another server")]
    [InlineData("GET", 308, "https", "it leads to another server")]
    [InlineData("GET", 302, "loop", "more than 5 redirects in a row")]
    [InlineData("FILE", 302, "elsewhere", "it leads to another server")]
    [InlineData("FILE", 307, "loop", "more than 5 redirects in a row")]
    public void Any_other_redirect_fails_the_request_with_one_line_naming_both_addresses_without_their_queries(string method, int status, string where, string reason)
    {
        string from = home.Url($"/go/{status}/{where}");

        // The key is added to the request but not to "from", so the expected log text matches only
        // if the client cut the query off.
        var request = Send(method, from + $"?key={Secret}");
        Settle(request);

        Assert.Equal(HttpFailure.Redirect, request.Failure);
        Assert.True(request.FailureIsLogged);
        string line = Assert.Single(test.Engine.Logger.RecentLines, l => l.Contains("Redirect from", StringComparison.Ordinal));
        Assert.Contains($"Redirect from {from} to ", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain(Secret, line);
        Assert.DoesNotContain("?", line);
        Assert.Empty(elsewhereHits);
        Assert.DoesNotContain("/echo", homeHits);
        // A loop costs six hits, the first request and the five redirects allowed after it. In the
        // other cases the first answer is already refused, so only /go itself is hit.
        Assert.Equal(where == "loop" ? 6 : 1, homeHits.Count);
        // A refused download must leave nothing behind, not even a temporary file.
        Assert.Empty(downloads.EntriesExcept());
    }
}
