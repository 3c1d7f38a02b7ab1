/*
 * Checks the game's install post by what arrives at a running server, what the client logs and
 * what it remembers between runs. InitializeAsync starts two servers: one with the path prefixes
 * /moved, /stall, /broken and /slow, which answer each in its own way, and a second that the
 * redirect points to. A test picks a behaviour by adding a prefix to the client's base address.
 * Tests of the first-run rule call Boot, which leads to the post by itself; the others call
 * Analysis directly and so know how many posts to expect.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Salvo.Game.Analytics;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Net;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>What the game's install post really sends, and how it copes when the server does not take it.</summary>
public sealed class InstallPostTests : IAsyncLifetime
{
    // Base64 of "games.salvo.desktop", the application identifier.
    private const string PackageInBase64 = "Z2FtZXMuc2Fsdm8uZGVza3RvcA==";

    private readonly Scratch cloud = new();
    /// <summary>
    /// The handlers add their prefix as soon as a request comes in, from server threads, so a test
    /// can count requests even where no usable reply follows.
    /// </summary>
    private readonly ConcurrentQueue<string> arrivals = new();
    private int inFlight;
    /// <summary>
    /// The highest number of /slow requests being answered at the same moment; 1 means that the
    /// posts did not overlap.
    /// </summary>
    private int mostAtOnce;
    private RunningServer server = null!;
    private RunningServer elsewhere = null!;

    public async Task InitializeAsync()
    {
        // Another server, which takes whatever reaches it: a post sent on there would count as delivered.
        elsewhere = await RunningServer.StartAsync(cloud.Path, app => app.MapMethods("/taken", ["GET", "POST"], () =>
        {
            arrivals.Enqueue("/taken");
            return "taken";
        }));
        server = await RunningServer.StartAsync(cloud.Path, app =>
        {
            app.MapPost("/moved/analysis.php", () =>
            {
                arrivals.Enqueue("/moved");
                return Results.Redirect(elsewhere.BaseUrl + "/taken");
            });
            app.MapPost("/stall/analysis.php", async (HttpContext context) =>
            {
                arrivals.Enqueue("/stall");
                // No reply is sent: the wait ends when the request is aborted, so it is the
                // client's own timeout that has to end the post.
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
            });
            app.MapPost("/broken/analysis.php", () =>
            {
                arrivals.Enqueue("/broken");
                return Results.StatusCode(StatusCodes.Status500InternalServerError);
            });
            // Long enough in the answering that a second post sent at once would overlap it.
            app.MapPost("/slow/analysis.php", async () =>
            {
                arrivals.Enqueue("/slow");
                // Counted in before the 200 ms wait and out after it. A second request arriving
                // within that time would raise the count to 2, and mostAtOnce with it.
                int now = Interlocked.Increment(ref inFlight);
                InterlockedMax(ref mostAtOnce, now);
                await Task.Delay(200);
                Interlocked.Decrement(ref inFlight);
                return "slow ok";
            });
        });
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        await elsewhere.DisposeAsync();
        cloud.Dispose();
    }

    private int Arrivals(string prefix) => arrivals.Count(p => p == prefix);

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        // Retries until the target is at least the value or the exchange succeeds. For target 1
        // and value 2, the exchange returns 1, equal to seen, and the loop ends; had another
        // thread stored 3 in between, it would return 3, and the next read would find 3 < 2 false.
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    [Fact]
    public void The_first_run_posts_the_device_and_the_package_in_Base64_as_a_form_in_that_order()
    {
        // The client is built with a dead address, so a post that arrives shows that the
        // --publisher argument replaced it.
        using var game = new GameClient(NetTesting.ClosedUrl(""));

        game.Boot("--publisher", server.BaseUrl);

        // Arrival alone is not enough: the client must also have handled the reply before its log
        // is read.
        Assert.True(game.RunUntil(() => server.Posts.Count == 1 && !game.IsPending), "no install post arrived");
        var post = Assert.Single(server.Posts);
        Assert.StartsWith("application/x-www-form-urlencoded", post.ContentType);
        Assert.Equal(
            [("analysis", "analysis"), ("account", game.Engine.Device.DeviceUniqueIdentifier), ("package", PackageInBase64)],
            post.Fields.Select(f => (f.Key, f.Value)));
        Assert.Contains("ok", game.Engine.Logger.RecentLines);
    }

    [Fact]
    public void A_later_run_of_the_same_installation_posts_nothing()
    {
        // Both runs share this folder, which is what makes them one installation. It is declared
        // first so that it is disposed after the clients that use it.
        using var data = new Scratch();
        using (var first = new GameClient(server.BaseUrl, dataFolder: data))
        {
            first.Boot();
            Assert.True(first.RunUntil(() => server.Posts.Count == 1 && !first.IsPending), "no install post arrived");
        }

        using var later = new GameClient(server.BaseUrl, dataFolder: data);
        later.Boot();
        later.Host.Step(10);

        // The object that carries the posts was not created at all, which rules out a post that is
        // merely late.
        Assert.Null(later.Engine.FindObject(VNAnalysis.ObjectName));
        Assert.Single(server.Posts);
    }

    [Theory]
    [InlineData("/moved")]
    [InlineData("/broken")]
    public void A_post_that_did_not_reach_the_server_is_not_counted_as_sent_and_the_next_run_sends_it(string prefix)
    {
        using var data = new Scratch();
        using (var first = new GameClient(server.BaseUrl + prefix, dataFolder: data))
        {
            first.Boot();
            Assert.True(first.RunUntil(() => Arrivals(prefix) == 1 && !first.IsPending), "the install post never ended");
            // The value 1 means sent, as the later run below confirms. A failed post must leave
            // the key different, or the next run would stay silent.
            Assert.NotEqual(1, first.Engine.Preferences.GetInt(InstallReport.SentKey));
        }
        // This matters for /moved; the /broken handler sends no redirect.
        Assert.Equal(0, Arrivals("/taken"));

        // No prefix this time, so the post reaches the normal handler and shows up in
        // server.Posts.
        using var later = new GameClient(server.BaseUrl, dataFolder: data);
        later.Boot();
        Assert.True(later.RunUntil(() => server.Posts.Count == 1 && !later.IsPending), "the next run sent no install post");
        Assert.Equal(1, later.Engine.Preferences.GetInt(InstallReport.SentKey));
    }

    [Fact]
    public void A_post_redirected_to_another_server_goes_no_further_and_is_one_line_naming_both_addresses()
    {
        using var game = new GameClient(server.BaseUrl + "/moved");

        game.Analysis();
        Assert.True(game.RunUntil(() => !game.IsPending), "the post never ended");

        Assert.Equal(0, Arrivals("/taken"));
        // The line is cut from the word Redirect on, so whatever the logger puts before it does
        // not matter.
        Assert.Equal([$"Redirect from {server.BaseUrl}/moved/analysis.php to {elsewhere.BaseUrl}/taken refused: it leads to another server"],
            game.LogLines("analysis.php").Select(line => line[line.IndexOf("Redirect", StringComparison.Ordinal)..]));
    }

    [Theory]
    [InlineData("/stall", "no complete reply within 0.5 s")]
    [InlineData("/broken", "HTTP 500 Internal Server Error")]
    public void A_failed_post_logs_its_address_and_error_and_the_next_post_still_goes_out(string prefix, string error)
    {
        using var game = new GameClient(server.BaseUrl + prefix, timeoutSeconds: 0.5f);
        string url = server.BaseUrl + prefix + "/analysis.php";

        game.Analysis();
        // The post is pending as soon as Analysis returns, before a frame has run. The waits in
        // these tests rely on that, or they would end at once.
        Assert.True(game.IsPending);
        Assert.True(game.RunUntil(() => !game.IsPending), "the post never ended");
        Assert.Equal([$"{url}: {error}"], game.LogLines(url));

        game.Analysis();
        Assert.True(game.RunUntil(() => !game.IsPending), "the second post never ended");
        Assert.Equal(2, Arrivals(prefix));
        // Each failure gets a line of its own, unlike posts to an address where nothing listens,
        // which share one.
        Assert.Equal(2, game.LogLines(url).Length);
    }

    [Fact]
    public void With_nothing_listening_the_game_is_offline_with_one_log_line_for_all_its_posts()
    {
        string closed = NetTesting.ClosedUrl("");
        using var game = new GameClient(closed);

        game.Analysis();
        // A second post is needed to show that the single line below covers both.
        game.Analysis();
        Assert.True(game.RunUntil(() => !game.IsPending), "the posts never ended");

        string line = Assert.Single(game.LogLines(closed));
        Assert.StartsWith("No server answers at " + closed, line);
        Assert.DoesNotContain(game.Engine.Logger.RecentLines, l => l.Contains("analysis.php", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_posts_asked_for_in_one_frame_go_out_one_after_the_other()
    {
        using var game = new GameClient(server.BaseUrl + "/slow");

        game.Analysis();
        game.Analysis();

        Assert.True(game.RunUntil(() => Arrivals("/slow") == 2 && !game.IsPending), "the posts never ended");
        // The handler holds a request for 200 ms, so posts sent in parallel would have met there
        // and given 2.
        Assert.Equal(1, mostAtOnce);
        Assert.Equal(2, game.LogLines("slow ok").Length);
    }

    [Fact]
    public void Every_post_runs_on_the_one_carrier_object_which_outlives_a_scene_load()
    {
        using var game = new GameClient(server.BaseUrl);
        var engine = game.Engine;
        engine.RegisterScene(1, _ => new GameObject("SceneObject"));
        engine.LoadScene(1);

        game.Analysis();
        var carrier = engine.FindObject(VNAnalysis.ObjectName);
        var poster = carrier?.GetComponent<VNAnalysis>();
        // This load comes between the two posts, so a carrier tied to the scene would be gone and
        // the next post would need a new one.
        engine.LoadScene(1);
        game.Analysis();

        Assert.True(game.RunUntil(() => server.Posts.Count == 2 && !game.IsPending), "the posts never arrived");
        Assert.NotNull(poster);
        Assert.Same(carrier, Assert.Single(engine.RootObjects(), o => o.Name == VNAnalysis.ObjectName));
        // The search covers the carrier and what lies below it, so a second poster added for the
        // second post would be found too.
        var posters = new List<VNAnalysis>();
        carrier!.GetComponentsInChildren(posters);
        Assert.Same(poster, Assert.Single(posters));
    }
}
