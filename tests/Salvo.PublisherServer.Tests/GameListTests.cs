/*
 * Opens the game list in a running client and checks the panel, the log and the picture folder
 * after good, bad, late and missing replies. The server starts afresh for a test, with two extra
 * icon routes that count their requests; a test sets a configuration key to change the reply, then
 * Started boots a client and OpenList waits for the outcome. Two tests instead use an address
 * where nothing listens and hand the reply text to the panel themselves, which lets them choose
 * the picture addresses. Panel goes through a static instance, so one client is in use at a time.
 */
using GameCenter;
using Microsoft.AspNetCore.Builder;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Tests.Net;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>
/// The game list against the real server: its games with their pictures, what a tap reports and
/// opens, and, when the server is gone, slow or answers something else, an empty list, nothing
/// left in the data folder and a game that plays on.
/// </summary>
public sealed class GameListTests : IAsyncLifetime
{
    private readonly Scratch cloud = new();
    /// <summary>
    /// Kept so that a test can change the reply through the configuration while the server is
    /// running.
    /// </summary>
    private WebApplication app = null!;
    private RunningServer server = null!;

    private static readonly byte[] RedIcon = Salvo.Platform.Rendering.PngEncoder.Encode(1, 1, [255, 0, 0, 255]);
    private static readonly byte[] BlueIcon = Salvo.Platform.Rendering.PngEncoder.Encode(1, 1, [0, 0, 255, 255]);
    /// <summary>
    /// Counts the downloads per game folder. The route handlers run on the server's threads, hence
    /// the concurrent dictionary.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> requests = new();

    public async Task InitializeAsync() => server = await RunningServer.StartAsync(cloud.Path, started =>
    {
        app = started;
        // Two games' icons under one name, each in its game's folder.
        foreach (var (folder, png) in new[] { ("red", RedIcon), ("blue", BlueIcon) })
        {
            app.MapGet($"/{folder}/icon.png", () =>
            {
                requests.AddOrUpdate(folder, 1, (_, count) => count + 1);
                return Microsoft.AspNetCore.Http.Results.Bytes(png, "image/png");
            });
        }
    });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        cloud.Dispose();
    }

    /// <summary>
    /// Looked up afresh at each use, because the static instance behind it changes with the client.
    /// It needs a booted client: with no instance, the lookup ends in a NullReferenceException.
    /// </summary>
    private static HostGameCenter Panel => GameCenterManager.Instance!._gameCenterCanvas!.GetComponent<HostGameCenter>()!;

    /// <summary>
    /// The caller owns the client and must dispose it. The timeout bounds the wait for a reply; the
    /// slow-server test shortens it to 0.5 seconds.
    /// </summary>
    private static GameClient Started(string publisherUrl, float timeoutSeconds = 5f)
    {
        var game = new GameClient(publisherUrl, timeoutSeconds);
        game.Boot();
        game.Host.Step();
        return game;
    }

    // Opens the list and waits for the request to end one way or the other.
    private static void OpenList(GameClient game)
    {
        Assert.True(GameCenterManager.Instance!.ShowGameCenter());
        // The request is over when the status text is hidden, as with a list that arrived, or
        // shows something other than the loading text, as with an error. If neither happens,
        // RunUntil returns false and the test fails here.
        Assert.True(game.RunUntil(() => !Panel.StatusText!.GameObject.ActiveSelf || Panel.StatusText.Value != HostGameCenter.LoadingText));
    }

    private static string PictureFolder(GameClient game) => Path.Combine(game.Engine.Folders.WritableRoot, GameListPictures.FolderName);

    /// <summary>
    /// A picture folder that was never made counts as empty, so a check for nothing kept passes
    /// with or without the folder. The names are sorted because the file system promises no order.
    /// </summary>
    private static string[] KeptPictures(GameClient game) =>
        Directory.Exists(PictureFolder(game)) ? Directory.GetFiles(PictureFolder(game)).Select(path => Path.GetFileName(path)).Order().ToArray() : [];


    [Fact]
    public void The_list_shows_the_servers_games_but_this_one_with_their_pictures_kept_by_digest()
    {
        using var game = Started(server.BaseUrl);
        OpenList(game);
        // The highlighted entry goes first and the rows follow, which is the order of the server's
        // games; the title check below compares them position by position.
        var entries = new[] { Panel.HotRecommend! }.Concat(Panel._recommendList).ToArray();
        Assert.True(game.RunUntil(() => entries.All(entry => entry.Icon!.GameObject.ActiveSelf)));

        Assert.Equal(GameListReplies.Games.Select(g => g.Name), entries.Select(entry => entry.Title!.Value));
        // The highlighted entry is checked by the digest of its image, the rows by that of their
        // icon.
        string Md5(HostGameCenterListItem entry) => entry == Panel.HotRecommend ? entry.gameData!.image_md5! : entry.gameData!.icon_md5!;
        Assert.Equal(entries.Select(entry => Md5(entry) + ".png").Order(), KeptPictures(game));
        foreach (var entry in entries) Assert.Equal(Md5(entry), Hashing.Md5Hex(entry.Icon!.Picture!.Encoded!));

        // Entry 0 is the highlighted one, so item2 is expected to be the game at index 2 of the
        // server's list. The tap must report two events, compared as the last two so that earlier
        // ones do not matter, and open that game's store page.
        game.Host.Tap("GameCenter/Card/GameCenterObject/ListView/ListContent/item2/Backdrop");
        Assert.Equal(
        [
            $"{{name_s=gc_10002, type_s=GameCenter, title_s={GameListReplies.Games[2].Name}, target_pkg_name_s={GameListReplies.Games[2].Package}}}",
            "{name_s=gc_10012, type_s=GameCenter}",
        ], SentEvents.Promotions(game.Engine)[^2..]);
        Assert.Equal([StoreWebPages.Current.DetailsPrefix + GameListReplies.Games[2].Package], game.Engine.Links.Opened);
    }

    [Fact]
    public void Opening_again_shows_the_kept_pictures_without_downloading_them_again()
    {
        using var game = Started(server.BaseUrl);
        OpenList(game);
        Assert.True(game.RunUntil(() => Panel.HotRecommend!.Icon!.GameObject.ActiveSelf));
        string banner = Path.Combine(PictureFolder(game), Panel.HotRecommend!.gameData!.image_md5 + ".png");
        // A kept file is named by its digest, so a second download would write to the same path;
        // the write time tells the two cases apart.
        var written = File.GetLastWriteTimeUtc(banner);
        GameCenterManager.Instance!.HindGameCenter();
        game.Host.Step();

        OpenList(game);

        Assert.True(game.RunUntil(() => Panel.HotRecommend!.Icon!.GameObject.ActiveSelf));
        Assert.Equal(written, File.GetLastWriteTimeUtc(banner));
    }

    [Theory]
    [InlineData("garbage", "not the expected JSON")]
    [InlineData("wrongtypes", "not the expected JSON")]
    [InlineData("missing", "has no game")]
    [InlineData("error", "error 1001")]
    public void A_reply_that_is_not_a_list_leaves_the_list_empty_with_one_line_and_the_game_plays_on(string reply, string reason)
    {
        // The running server chooses its reply by this key, so it is set before the list is
        // requested.
        app.Configuration[GameListReplies.ReplyKey] = reply;
        using var game = Started(server.BaseUrl);

        OpenList(game);

        Assert.Equal(HostGameCenter.SomeErrorText, Panel.StatusText!.Value);
        Assert.False(Panel.GameCenterObject!.ActiveSelf);
        Assert.Single(game.LogLines("game list: "), line => line.Contains(reason, StringComparison.Ordinal));
        Assert.Empty(KeptPictures(game));
        PlaysOn(game);
    }

    [Fact]
    public void A_reply_longer_than_any_list_is_refused_at_its_cap_with_one_line_and_the_game_plays_on()
    {
        app.Configuration[GameListReplies.ReplyKey] = "huge";
        using var game = Started(server.BaseUrl);

        OpenList(game);

        Assert.Equal(HostGameCenter.NetworkErrorText, Panel.StatusText!.Value);
        Assert.Single(game.LogLines("game list from"), line => line.Contains($"cap of {GameListReply.MaxReplyBytes} bytes", StringComparison.Ordinal));
        Assert.Empty(KeptPictures(game));
        PlaysOn(game);
    }

    [Fact]
    public void A_server_that_is_gone_or_too_slow_gives_the_network_error_and_leaves_nothing()
    {
        // The client gives up after 0.5 seconds, before the delayed reply comes, and must treat
        // that like a server that is gone.
        app.Configuration[GameListReplies.DelayKey] = "5";
        // The block disposes this client before the next one starts, as both are reached through
        // the same static instance.
        using (var slow = Started(server.BaseUrl, timeoutSeconds: 0.5f))
        {
            OpenList(slow);
            Assert.Equal(HostGameCenter.NetworkErrorText, Panel.StatusText!.Value);
            Assert.Single(slow.LogLines("game list from"));
            Assert.Empty(KeptPictures(slow));
            PlaysOn(slow);
        }

        using var gone = Started(NetTesting.ClosedUrl(""));
        OpenList(gone);
        Assert.Equal(HostGameCenter.NetworkErrorText, Panel.StatusText!.Value);
        Assert.Single(gone.LogLines("No server answers"));
        Assert.Empty(KeptPictures(gone));
        PlaysOn(gone);
    }

    /// <summary>
    /// Picture name, digest given in the list, and text expected in the log. The fine.png row is a
    /// real picture listed under the digest of other bytes; in the last row %2F is an escaped
    /// slash, so the name decodes to ../../escaped.png.
    /// </summary>
    public static TheoryData<string, string, string> RefusedPictures => new()
    {
        { "big.png", "", "larger than 2048 a side" },
        { "page.png", "", "not a PNG or JPEG picture" },
        { "fine.png", Hashing.Md5Hex([1, 2, 3]), "does not have the MD5" },
        { "missing.png", "", "HTTP 404" },
        { "..%2F..%2Fescaped.png", "", "HTTP 404" },
    };

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void A_picture_too_large_not_a_picture_of_another_digest_or_named_outside_its_folder_is_not_kept(string name, string md5, string reason)
    {
        // A PNG whose header claims 5000 × 1: its signature and chunk head, then the size.
        File.WriteAllBytes(Path.Combine(cloud.Path, "big.png"), Salvo.Platform.Rendering.PngEncoder.Encode(1, 1, new byte[4])[..16].Concat(new byte[] { 0, 0, 0x13, 0x88, 0, 0, 0, 1, 8, 6, 0, 0, 0 }).ToArray());
        File.WriteAllText(Path.Combine(cloud.Path, "page.png"), "<html>not a picture</html>");
        File.WriteAllBytes(Path.Combine(cloud.Path, "fine.png"), Salvo.Platform.Rendering.PngEncoder.Encode(1, 1, new byte[4]));
        // With nothing listening here, the client's own request ends in an error first and cannot
        // replace the list handed in below.
        using var game = Started(NetTesting.ClosedUrl(""));
        OpenList(game);
        string url = server.BaseUrl + "/files/" + name;

        Assert.True(Panel.AnalysisJsonGameData($$$"""{"error_code":0,"data":[{"game":{"name":"One","link":"market://details?id=org.sample.one","image":"{{{url}}}","image_md5":"{{{md5}}}"}}]}"""));
        Assert.True(game.RunUntil(() => game.LogLines(reason).Length > 0));
        // A few more steps give a picture kept by mistake time to appear before the checks.
        game.Host.Step(3);

        Assert.False(Panel.HotRecommend!.Icon!.GameObject.ActiveSelf);
        Assert.Empty(KeptPictures(game));
        Assert.False(File.Exists(Path.Combine(game.Engine.Folders.WritableRoot, "escaped.png")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_games_pictures_of_one_name_are_kept_apart_and_those_with_a_digest_are_downloaded_once(bool listGivesDigests)
    {
        using var game = Started(NetTesting.ClosedUrl(""));
        Directory.CreateDirectory(PictureFolder(game));
        // If this file stayed beside the two new pictures, the count at the end would be 3 instead
        // of 2.
        File.WriteAllText(Path.Combine(PictureFolder(game), "icon.png"), "kept by an older version under the address's last part");
        string Entry(string name, string folder, byte[] png) =>
            $$$"""{"game":{"name":"{{{name}}}","link":"market://details?id=org.sample.{{{name}}}","icon":"{{{server.BaseUrl}}}/{{{folder}}}/icon.png","icon_md5":"{{{(listGivesDigests ? Hashing.Md5Hex(png) : "")}}}"}}""";
        // The first game becomes the highlighted entry and has no picture, so the rows hold
        // exactly Red and Blue, in that order.
        string reply = $$$"""{"error_code":0,"data":[{"game":{"name":"Hot","link":"market://details?id=org.sample.hot"}},{{{Entry("Red", "red", RedIcon)}}},{{{Entry("Blue", "blue", BlueIcon)}}}]}""";

        for (int opening = 1; opening <= 2; opening++)
        {
            OpenList(game);
            Assert.True(Panel.AnalysisJsonGameData(reply));
            Assert.True(game.RunUntil(() => Panel._recommendList.All(row => row.Icon!.GameObject.ActiveSelf)));
            // Both addresses end in icon.png; comparing the bytes row by row shows that neither
            // picture took the other's place.
            Assert.Equal([RedIcon, BlueIcon], Panel._recommendList.Select(row => row.Icon!.Picture!.Encoded!));
            GameCenterManager.Instance!.HindGameCenter();
            game.Host.Step();
        }

        Assert.Equal(2, KeptPictures(game).Length);
        // With a digest, the second opening uses the kept file, which makes 1 request per game.
        // Without one, the picture is fetched at both openings, which makes 2.
        int downloads = listGivesDigests ? 1 : 2;
        Assert.Equal((downloads, downloads), (requests["red"], requests["blue"]));
    }

    // The list closes and a level opens and starts as from its preview.
    private static void PlaysOn(GameClient game)
    {
        // The list is closed first, then the level goes through its steps in order: clear, block
        // data, interface, start. Blocks under the group after five frames show that the level was
        // really built.
        GameCenterManager.Instance!.HindGameCenter();
        var session = GameManager.Instance;
        session.ClearLevel();
        session.LoadLevelBlockData(1);
        UIManager.Instance.LoadLevelUI(1);
        session.LoadLevel(1);
        game.Host.Step(5);
        Assert.True(session.levelIndex == 1 && session.BlockGroup!.Transform.ChildCount > 0);
    }
}
