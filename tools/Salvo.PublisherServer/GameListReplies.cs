/*
 * Builds the JSON or deliberately bad text that the game list endpoint returns, chosen by a mode
 * string. Normal and huge lists pass through Entry for each game and List for the outer envelope.
 * A game's position in Games also determines its ids and picture names, so the table and the
 * pictures must stay in step.
 */
using System.Text.Json;

namespace Salvo.PublisherServer;

/// <summary>
/// The bodies the recommendation endpoint answers with: the list of made-up games, or on request
/// (the setting gamelist:reply) something a client must refuse: "garbage", "wrongtypes",
/// "missing", "error", or a "huge" list.
/// </summary>
public static class GameListReplies
{
    public const string ReplyKey = "gamelist:reply";
    public const string DelayKey = "gamelist:delay";
    public const int HugeCount = 5000;
    public const string PicturePrefix = "/gamelist/pictures/";

    /// <summary>This desktop game's own package: the list carries it too, and the game leaves it out.</summary>
    public const string OwnPackage = "games.salvo.desktop";

    /// <summary>
    /// The array length is also passed to the picture lookup as the number of games.
    /// </summary>
    public static readonly PromotedGame[] Games =
    [
        new("Bramblecube", "org.salvo.sample.bramblecube", "Stack thorny cubes before the vines climb over."),
        new("Fizzlight Orbit", "org.salvo.sample.fizzlight", "Swing a spark round tiny moons and light them all."),
        new("Pebblequest Drift", "org.salvo.sample.pebblequest", "Skip a pebble across twenty lakes of puzzles."),
        new("Quillmoss Tiles", "org.salvo.sample.quillmoss", "Match soft tiles in a garden that grows as you play."),
        new("Lanternwhirl", "org.salvo.sample.lanternwhirl", "Guide paper lanterns through a windy night sky."),
        new("Zephyr Knots", "org.salvo.sample.zephyrknots", "Untie ropes of wind one knot at a time."),
    ];

    /// <summary>
    /// Matching is case-sensitive, and a null or unknown mode gives the normal list. "wrongtypes"
    /// sends a string code and an object where a list belongs; "missing" has an entry without its
    /// game details.
    /// </summary>
    public static string For(string? mode, string baseUrl, PromotedGamePictures pictures) => mode switch
    {
        "garbage" => "<html><body>Service temporarily unavailable</body></html>",
        "wrongtypes" => """{"error_code":"none","data":{"game":7}}""",
        "missing" => """{"error_code":0,"data":[{"_id":"a1","type":"game"}]}""",
        "error" => """{"traceId":"t-1","error_code":1001,"error_message":"no such game","data":[]}""",
        "huge" => List(Enumerable.Range(0, HugeCount).Select(k => Entry(Games[k % Games.Length], k % Games.Length, baseUrl, pictures))),
        _ => List(GoodEntries(baseUrl, pictures)),
    };

    /// <summary>
    /// Yields seven entries, with this game's own package third. That entry borrows index 0, so it
    /// shares "rec-0", its order and its pictures with the first game.
    /// </summary>
    private static IEnumerable<object> GoodEntries(string baseUrl, PromotedGamePictures pictures)
    {
        for (int k = 0; k < Games.Length; k++)
        {
            if (k == 2) yield return Entry(new PromotedGame("Salvo", OwnPackage, "This game."), 0, baseUrl, pictures);
            yield return Entry(Games[k], k, baseUrl, pictures);
        }
    }

    /// <summary>
    /// The entries are produced lazily while being serialized, and a new traceId makes each reply
    /// differ.
    /// </summary>
    private static string List(IEnumerable<object> entries) =>
        JsonSerializer.Serialize(new { traceId = Guid.NewGuid().ToString("N"), error_code = 0, error_message = "", data = entries });

    /// <summary>
    /// In a huge list the index wraps, so entry 7 repeats "rec-1"; ids are not unique there. The
    /// baseUrl must not end in a slash, because PicturePrefix starts with one. Each MD5 is
    /// requested by the same picture name that its URL uses, so change both together.
    /// </summary>
    private static object Entry(PromotedGame game, int index, string baseUrl, PromotedGamePictures pictures)
    {
        string icon = PromotedGamePictures.IconName(index);
        string banner = PromotedGamePictures.BannerName(index);
        return new
        {
            _id = "rec-" + index,
            type = "game",
            module = 1,
            order = index,
            state = 1,
            link = "",
            channel = "local",
            game = new
            {
                name = game.Name,
                package = game.Package,
                link = "market://details?id=" + game.Package,
                appid = game.Package,
                state = 1,
                _id = "game-" + index,
                icon = baseUrl + PicturePrefix + icon,
                desc = game.Description,
                image = baseUrl + PicturePrefix + banner,
                icon_md5 = pictures.Md5(icon, Games.Length),
                image_md5 = pictures.Md5(banner, Games.Length),
            },
        };
    }
}
