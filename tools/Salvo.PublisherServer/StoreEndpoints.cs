namespace Salvo.PublisherServer;

/// <summary>
/// The store's web pages, where a store link leads on a machine without the store app: GET
/// /store/apps/details?id=PACKAGE answers a short page for each game the server promotes (see
/// <see cref="StoreListings"/>); any other id is not found.
/// </summary>
public static class StoreEndpoints
{
    public const string DetailsPath = "/store/apps/details";

    public static void Map(WebApplication app) => app.MapGet(DetailsPath, (HttpRequest request) =>
        StoreListings.Find(request.Query["id"].ToString()) is { } game
            ? Results.Content(Page(game), "text/html; charset=utf-8")
            : Results.NotFound());

    private static string Page(PromotedGame game) => HtmlPage.Render(game.Name, game.Package,
        $"<p>{System.Net.WebUtility.HtmlEncode(game.Description)}</p><p>A made-up game: this local store page has nothing to install.</p>");
}
