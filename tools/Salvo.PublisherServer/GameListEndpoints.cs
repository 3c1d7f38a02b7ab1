namespace Salvo.PublisherServer;

/// <summary>
/// The game list: POST /v1/GAMEID/recommendation/list (form field "clientId") answers the
/// recommendations; GET /gamelist/pictures/NAME serves their icons and banners. The settings
/// gamelist:reply (see <see cref="GameListReplies"/>) and gamelist:delay (seconds before answering)
/// are read at every request, so a test can change them while the server runs.
/// </summary>
public static class GameListEndpoints
{
    public const string ListPath = "/v1/{gameId}/recommendation/list";

    public static void Map(WebApplication app)
    {
        var pictures = new PromotedGamePictures();
        var settings = app.Configuration;
        app.MapPost(ListPath, async (string gameId, HttpRequest request, CancellationToken aborted) =>
        {
            string clientId = request.HasFormContentType ? (await request.ReadFormAsync(aborted))["clientId"].ToString() : "";
            app.Logger.LogInformation("Game list for {GameId}, client {ClientId}", gameId, clientId);
            if (double.TryParse(settings[GameListReplies.DelayKey], System.Globalization.CultureInfo.InvariantCulture, out double delay) && delay > 0)
                await Task.Delay(TimeSpan.FromSeconds(delay), aborted);
            string baseUrl = $"{request.Scheme}://{request.Host}";
            return Results.Text(GameListReplies.For(settings[GameListReplies.ReplyKey], baseUrl, pictures), "application/json");
        });
        app.MapGet(GameListReplies.PicturePrefix + "{name}", (string name) =>
            pictures.Find(name, GameListReplies.Games.Length) is { } png ? Results.File(png, "image/png") : Results.NotFound());
    }
}
