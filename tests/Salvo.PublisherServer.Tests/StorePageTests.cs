/*
 * Checks the store pages from both ends: the link the game opens and the address its packaged
 * settings name. For each promoted game, a client pointed at the test's own server opens a store
 * link, and the address the engine recorded is then fetched over HTTP. Other app ids must get a
 * 404.
 */
using System.Net;
using GameCenter;
using Salvo.Game.App;
using Salvo.Platform.Json;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The store's web pages: one for every game the server promotes, where the game's store links lead.</summary>
public sealed class StorePageTests : ServerTest
{
    public static TheoryData<string, string> Promoted
    {
        get
        {
            var games = new TheoryData<string, string>();
            foreach (var game in StoreListings.All) games.Add(game.Package, game.Name);
            return games;
        }
    }

    [Theory]
    [MemberData(nameof(Promoted))]
    public async Task A_store_link_of_each_promoted_game_opens_a_page_the_server_answers(string package, string name)
    {
        using var game = new GameClient(Server.BaseUrl);

        GameCenterAndroidUtil.OpenUrl(GameCenterAndroidUtil.StoreLinkPrefix + package);
        // Client has no base address, so what the engine recorded must already be an absolute
        // address.
        string opened = Assert.Single(game.Engine.Links.Opened);
        using var reply = await Client.GetAsync(opened);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        // The name is encoded as the page must show it: an ampersand in it is looked for as &amp;.
        Assert.Contains($"<h1>{WebUtility.HtmlEncode(name)}</h1>", await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// An unknown id, an empty one and no query at all must end alike.
    /// </summary>
    [Theory]
    [InlineData("?id=org.example.unknown")]
    [InlineData("?id=")]
    [InlineData("")]
    public async Task Any_other_app_has_no_page(string query)
    {
        using var reply = await Client.GetAsync(Server.BaseUrl + StoreEndpoints.DetailsPath + query);

        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public void The_packaged_settings_send_store_links_to_the_local_server()
    {
        string packaged = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", ServerSettings.FileName));

        var settings = JsonRecords.Parse<ServerSettings>(packaged, out _);

        // Settings that parse to null give a null address here, which fails the comparison instead
        // of throwing.
        Assert.Equal(PublisherServer.DefaultUrl, settings?.StoreUrl);
    }
}
