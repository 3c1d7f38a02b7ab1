namespace Salvo.PublisherServer;

/// <summary>Every made-up game the server promotes, wherever it does: the game list, the promotional clips and the splash.</summary>
public static class StoreListings
{
    public const string SplashGameName = "Pebble Orbit";

    public static IEnumerable<PromotedGame> All =>
        GameListReplies.Games
            .Concat(PromoGame.All.Select(game => new PromotedGame(game.Title, game.PackageName, "Its clip plays on the results screens.")))
            .Append(new PromotedGame(SplashGameName, SplashServing.AdvertisedPackage, "Keep a ring of pebbles in orbit round a tiny planet."));

    /// <summary>The game of <paramref name="package"/>, or null when the server promotes none by that name.</summary>
    public static PromotedGame? Find(string package) => All.FirstOrDefault(game => game.Package == package);
}
