/*
 * Exercises form posts, in-memory fetches and file downloads, including how each fails: broken,
 * stalled or oversized replies, wrong digests, unwritable targets, cancelling and servers that are
 * not running. InitializeAsync maps one endpoint per kind of reply. A test starts a request
 * through the engine's Http and runs frames until IsDone, because results are handed over on a
 * frame while the transfer runs elsewhere. Download tests put an old file in place first or look
 * at the folder afterwards, since a failed download may neither damage the old file nor leave a
 * partial one.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Salvo.Platform.Net;
using Salvo.Platform.Tests.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Net;

/// <summary>The engine's HTTP client against a real server on loopback.</summary>
public sealed class HttpServiceTests : IAsyncLifetime
{
    private const int PartBytes = 100;
    /// <summary>
    /// One mebibyte. The /full and /long endpoints send exactly this much and one byte more, so
    /// they test both sides of the limit.
    /// </summary>
    private const long Cap = 1 << 20;
    private readonly TestEngine test = new();
    private readonly TempFolder downloads = new();
    private LoopbackServer server = null!;

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync(app =>
    {
        app.MapPost("/echo", async (HttpContext context) => await context.Response.WriteAsync(await new StreamReader(context.Request.Body).ReadToEndAsync()));
        app.MapGet("/bytes", () => Results.Bytes(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), "image/png"));
        app.MapGet("/file", () => "complete body");
        app.MapGet("/missing", () => Results.NotFound("no such file"));
        // Promises 1000 bytes, sends 100 and drops the connection. The flush comes before the
        // abort so that the client has begun receiving when the body breaks off.
        app.MapGet("/cut", async (HttpContext context) =>
        {
            context.Response.ContentLength = 10 * PartBytes;
            await context.Response.Body.WriteAsync(new byte[PartBytes]);
            await context.Response.Body.FlushAsync();
            context.Abort();
        });
        // A part of the body, then nothing until the client gives up.
        app.MapGet("/stall", async (HttpContext context) =>
        {
            context.Response.ContentLength = 10 * PartBytes;
            await context.Response.Body.WriteAsync(new byte[PartBytes]);
            await context.Response.Body.FlushAsync();
            // The wait is tied to RequestAborted, so the handler ends when the client disconnects
            // and does not hold up the server's shutdown.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        string[] anyMethod = ["GET", "POST"];
        // A few kilobytes on the wire that unpack to many times the cap.
        app.MapMethods("/bomb", anyMethod, async (HttpContext context) =>
        {
            context.Response.Headers.ContentEncoding = "gzip";
            await context.Response.Body.WriteAsync(Bomb.Value);
        });
        // Declares far more than the cap, then sends nothing: only a client that reads the declaration ends at once.
        app.MapMethods("/declared", anyMethod, async (HttpContext context) =>
        {
            // One gibibyte, 1024 times the cap. The flush sends the headers on their own, so the
            // client can read the length although no body follows.
            context.Response.ContentLength = 1L << 30;
            await context.Response.Body.FlushAsync();
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        // No length declared, one byte past the cap.
        app.MapMethods("/long", anyMethod, (HttpContext context) => context.Response.Body.WriteAsync(new byte[Cap + 1]).AsTask());
        app.MapMethods("/full", anyMethod, (HttpContext context) => context.Response.Body.WriteAsync(new byte[Cap]).AsTask());
    });

    /// <summary>
    /// Sixteen blocks of zeros, 16 MiB unpacked, shrink to very little. It is built once, on first
    /// use, and shared by the cases.
    /// </summary>
    private static readonly Lazy<byte[]> Bomb = new(() =>
    {
        using var packed = new MemoryStream();
        // The gzip stream must be disposed before ToArray, because closing it writes the last
        // block and the trailer.
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize))
            for (int k = 0; k < 16; k++) gzip.Write(new byte[Cap]);
        return packed.ToArray();
    });

    public async Task DisposeAsync()
    {
        // Stopping the engine first ends its transfers before the server and the folder go away.
        test.Dispose();
        await server.DisposeAsync();
        downloads.Dispose();
    }

    private HttpService Http => test.Engine.Http;

    /// <summary>Runs frames until the request is done; the transfer itself runs on another thread.</summary>
    private void Settle(Salvo.Platform.Net.HttpRequest request) => Assert.True(RunUntil(() => request.IsDone), $"{request.Url} did not finish");

    private bool RunUntil(Func<bool> condition) => NetTesting.RunUntil(test.Host, condition);

    [Fact]
    public void A_form_post_sends_its_fields_in_order_and_hands_the_reply_over_on_a_later_frame()
    {
        // The names are out of alphabetical order, so sorting would show. The values cover the
        // encoding: a space becomes +, a literal + becomes %2B, and é becomes its two UTF-8 bytes,
        // %C3%A9.
        var request = Http.PostForm(server.Url("/echo"), [new("b", "two words"), new("a", "x+y=z&w"), new("c", "é")], Cap);
        int completions = 0;
        // A call made before the request is done adds 100, so the final count of 1 proves both a
        // single call and the right moment.
        request.Completed += done => completions += done.IsDone ? 1 : 100;

        // No frame has run yet, so the request cannot be done even if the server has already
        // answered. That is what makes it possible to attach Completed after starting the request.
        Assert.False(request.IsDone);
        Settle(request);

        Assert.Equal((HttpFailure.None, 200, ""), (request.Failure, request.StatusCode, request.Error));
        Assert.Equal("b=two+words&a=x%2By%3Dz%26w&c=%C3%A9", request.Text);
        // Three extra frames give a repeated completion the chance to show up.
        test.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Bytes_arrive_whole()
    {
        var request = Http.GetBytes(server.Url("/bytes"), Cap);
        Settle(request);

        Assert.True(request.Succeeded, request.Error);
        // The body holds each byte value from 0 to 255 once, so any treatment as text would change
        // it.
        Assert.Equal(Enumerable.Range(0, 256).Select(b => (byte)b), request.Bytes);
    }

    [Fact]
    public void A_complete_download_replaces_the_file_and_leaves_no_temporary_file()
    {
        File.WriteAllText(downloads.File("cloud.txt"), "old");

        var request = Http.GetFile(server.Url("/file"), downloads.File("cloud.txt"), Cap);
        Settle(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("complete body", File.ReadAllText(downloads.File("cloud.txt")));
        Assert.Empty(downloads.EntriesExcept("cloud.txt"));
    }

    /// <summary>
    /// The three cases fail at different points: /cut in the middle of the body, /missing at the
    /// 404 status, and /stall after 100 bytes, where only a timeout can end the wait.
    /// </summary>
    [Theory]
    [InlineData("/cut", HttpFailure.Network)]
    [InlineData("/missing", HttpFailure.Status)]
    [InlineData("/stall", HttpFailure.TimedOut)]
    public void A_failed_download_removes_its_partial_file_and_keeps_the_old_one(string path, HttpFailure failure)
    {
        File.WriteAllText(downloads.File("cloud.txt"), "old");
        Http.Timeouts = new HttpTimeouts(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(0.5));

        var request = Http.GetFile(server.Url(path), downloads.File("cloud.txt"), Cap);
        Settle(request);

        // Written with True instead of Equal so that a failing case prints the request's own error
        // text.
        Assert.True(failure == request.Failure, request.Error);
        Assert.NotEqual("", request.Error);
        Assert.Equal("old", File.ReadAllText(downloads.File("cloud.txt")));
        Assert.Empty(downloads.EntriesExcept("cloud.txt"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_asked_for_a_digest_lands_only_when_the_body_has_it(bool matching)
    {
        File.WriteAllText(downloads.File("cloud.txt"), "old");
        // In the second case the transfer itself succeeds and only the digest differs, so the
        // finished body must be thrown away and the old file kept.
        string md5 = Salvo.Platform.Device.Hashing.Md5Hex(matching ? "complete body" : "another body");

        var request = Http.GetFile(server.Url("/file"), downloads.File("cloud.txt"), Cap, md5);
        Settle(request);

        Assert.Equal(matching ? HttpFailure.None : HttpFailure.WrongDigest, request.Failure);
        Assert.Equal(matching ? "complete body" : "old", File.ReadAllText(downloads.File("cloud.txt")));
        Assert.Empty(downloads.EntriesExcept("cloud.txt"));
    }

    /// <summary>
    /// Three ways over the cap, each for all three kinds of request. /bomb is small on the wire, so
    /// unpacked bytes must be counted; /declared must be refused from its header; /long gives no
    /// warning and has to be counted as it arrives.
    /// </summary>
    public static TheoryData<string, string> OverTheCap => new()
    {
        { "/bomb", "file" }, { "/bomb", "bytes" }, { "/bomb", "form" },
        { "/declared", "file" }, { "/declared", "bytes" }, { "/declared", "form" },
        { "/long", "file" }, { "/long", "bytes" }, { "/long", "form" },
    };

    private Salvo.Platform.Net.HttpRequest Fetch(string kind, string url) => kind switch
    {
        "file" => Http.GetFile(url, downloads.File("cloud.txt"), Cap),
        "bytes" => Http.GetBytes(url, Cap),
        _ => Http.PostForm(url, [new("a", "1")], Cap),
    };

    [Theory]
    [MemberData(nameof(OverTheCap))]
    public void A_reply_over_its_cap_unpacked_or_declared_is_refused_naming_the_cap_and_leaves_no_file(string path, string kind)
    {
        File.WriteAllText(downloads.File("cloud.txt"), "old");
        // The declared length must end the request, not the timeout.
        Http.Timeouts = new HttpTimeouts(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(15));

        var request = Fetch(kind, server.Url(path));
        Settle(request);

        Assert.True(request.Failure == HttpFailure.TooLarge, request.Error);
        Assert.Contains($"cap of {Cap} bytes", request.Error);
        // What was received before the cap is not handed over as a shortened reply.
        Assert.Empty(request.Bytes);
        Assert.Equal("old", File.ReadAllText(downloads.File("cloud.txt")));
        Assert.Empty(downloads.EntriesExcept("cloud.txt"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("bytes")]
    [InlineData("form")]
    public void A_reply_of_exactly_its_cap_arrives_whole(string kind)
    {
        var request = Fetch(kind, server.Url("/full"));
        Settle(request);

        Assert.True(request.Succeeded, request.Error);
        // A download's body is on disk, so its size is read from the file; the other kinds hold it
        // in Bytes.
        Assert.Equal(Cap, kind == "file" ? new FileInfo(downloads.File("cloud.txt")).Length : request.Bytes.Length);
    }

    [Fact]
    public void A_cancelled_download_removes_the_file_it_had_begun()
    {
        var request = Http.GetFile(server.Url("/stall"), downloads.File("video.mp4"), Cap);
        // Cancelling before the file exists would prove nothing, so wait until something appears
        // in the folder.
        Assert.True(RunUntil(() => downloads.EntriesExcept().Length > 0), "the download never began its file");

        request.Cancel();
        // Cancel does not replace the normal ending: the request still has to reach IsDone through
        // frames before its failure is read.
        Settle(request);

        Assert.Equal(HttpFailure.Cancelled, request.Failure);
        Assert.Empty(downloads.EntriesExcept());
    }

    [Fact]
    public void Stopping_the_engine_leaves_no_file_of_a_download_under_way()
    {
        // A separate engine, because this one is stopped in mid-download while the server stays
        // up. The using covers a failed check; on success Dispose runs twice.
        using var stopping = new TestEngine();
        stopping.Engine.Http.GetFile(server.Url("/stall"), downloads.File("video.mp4"), Cap);
        Assert.True(NetTesting.RunUntil(stopping.Host, () => downloads.EntriesExcept().Length > 0), "the download never began its file");

        stopping.Dispose();

        // Checked straight after Dispose with no frames or waiting, so stopping must not return
        // before the partial file is removed.
        Assert.Empty(downloads.EntriesExcept());
    }

    [Fact]
    public void A_download_that_cannot_be_written_fails_as_storage()
    {
        // A file named blocker makes the folder blocker impossible, so the reply has nowhere to
        // go. The failure must be Storage, not a network kind.
        File.WriteAllText(downloads.File("blocker"), "a file where a folder should be");

        var request = Http.GetFile(server.Url("/file"), downloads.File("blocker/cloud.txt"), Cap);
        Settle(request);

        Assert.Equal(HttpFailure.Storage, request.Failure);
    }

    public static TheoryData<string, bool, string> OfflineNotes => new()
    {
        { "get", false, "I" },
        { "get,file,post,get", false, "I" },
        { "report,get,file", false, "W" },
        { "get,report,report,get", false, "IW" },
        { "get+report,get", false, "W" },
        { "get,file", true, "W" },
    };

    // A server the player did not name is quiet until a report to it waits; each is one line, however many requests fail.
    [Theory]
    [MemberData(nameof(OfflineNotes))]
    public void A_server_nobody_runs_is_offline_with_one_line_per_level_it_deserves(string requestsInTurn, bool named, string levels)
    {
        // Logs to a file because the level letter exists only there; RecentLines holds bare
        // messages.
        using var logged = new TestEngine(logToFile: true);
        var http = logged.Engine.Http;
        string url = NetTesting.ClosedUrl("/analysis.php");
        if (named) http.Expect(url);
        // "a+b" starts both before either ends.
        foreach (string together in requestsInTurn.Split(','))
        {
            // ToArray starts the requests at once and only once. Left lazy, each pass over the
            // sequence would send them again.
            var requests = together.Split('+').Select(kind => kind switch
            {
                "post" => http.PostForm(url, [new("a", "1")], Cap),
                "report" => http.PostForm(url, [new("a", "1")], Cap, isReport: true),
                "file" => http.GetFile(url, downloads.File("x"), Cap),
                _ => http.GetBytes(url, Cap),
            }).ToArray();
            Assert.True(NetTesting.RunUntil(logged.Host, () => requests.All(r => r.IsDone)), $"{together} did not finish");
            Assert.All(requests, r => Assert.Equal(HttpFailure.Offline, r.Failure));
        }

        var notes = File.ReadAllLines(logged.LogFile).Where(line => line.Contains("] No server answers at ", StringComparison.Ordinal));
        // In "07:08:09.045 [W] ..." the time fills positions 0 to 11, a space and the bracket
        // follow, and position 14 is the level letter.
        Assert.Equal(levels, string.Concat(notes.Select(line => line[14])));
        Assert.Empty(downloads.EntriesExcept());
    }

    [Fact]
    public async Task A_server_that_comes_back_and_goes_away_again_is_logged_again()
    {
        string url = NetTesting.ClosedUrl("");
        int OfflineLines() => test.Engine.Logger.RecentLines.Count(line => line.StartsWith("No server answers at " + url, StringComparison.Ordinal));
        var first = Http.GetBytes(url + "/file", Cap);
        Settle(first);

        // The server comes up at the very address that was offline, and the block disposes it
        // before the third request. The successful answer in between is what allows a second
        // offline line; without it the later failure would stay silent.
        await using (var back = await LoopbackServer.StartAsync(app => app.MapGet("/file", () => "back"), url))
        {
            var answered = Http.GetBytes(url + "/file", Cap);
            Settle(answered);
            Assert.True(answered.Succeeded, answered.Error);
        }
        var again = Http.GetBytes(url + "/file", Cap);
        Settle(again);

        Assert.Equal((HttpFailure.Offline, HttpFailure.Offline), (first.Failure, again.Failure));
        Assert.Equal(2, OfflineLines());
    }

    /// <summary>
    /// An ftp address, one without a scheme and an empty one. None can be sent, so a single frame
    /// is enough to finish the request.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("127.0.0.1:5787/analysis.php")]
    [InlineData("")]
    public void An_address_that_is_not_http_fails_without_a_transfer(string url)
    {
        var request = Http.GetBytes(url, Cap);
        // Even a bad address is not reported inside the call, so callers can attach Completed in
        // the same way as for a real transfer.
        Assert.False(request.IsDone);

        test.Step();

        Assert.Equal(HttpFailure.BadUrl, request.Failure);
    }

    [Fact]
    public void A_completion_handler_that_throws_is_logged_and_the_next_request_is_still_delivered()
    {
        var first = Http.GetBytes(server.Url("/bytes"), Cap);
        // The exception is thrown while the engine delivers the first result. It must end up in
        // the log and not escape the frame, or the second request would not be delivered.
        first.Completed += _ => throw new InvalidOperationException("handler broke");
        var second = Http.GetBytes(server.Url("/bytes"), Cap);

        Settle(first);
        Settle(second);

        Assert.True(second.Succeeded, second.Error);
        Assert.Contains(test.Engine.Logger.RecentLines, line => line.Contains("handler broke", StringComparison.Ordinal));
    }
}
