using System.Globalization;

namespace Salvo.PublisherServer;

/// <summary>
/// The policy pages the game links to: GET /policy/uri answers type=7 with the privacy policy and
/// type=9 with the user agreement, as plain HTML pages; any other type is not found.
/// </summary>
public static class PolicyEndpoints
{
    public const string Path = "/policy/uri";
    public const int PrivacyPolicy = 7;
    public const int UserAgreement = 9;

    public static void Map(WebApplication app) => app.MapGet(Path, (HttpRequest request) =>
    {
        string type = request.Query["type"].ToString();
        string application = request.Query["packageName"].ToString();
        return int.TryParse(type, NumberStyles.None, CultureInfo.InvariantCulture, out int kind) && Page(kind, application) is { } page
            ? Results.Content(page, "text/html; charset=utf-8")
            : Results.NotFound();
    });

    /// <summary>The page of <paramref name="type"/> for <paramref name="application"/>, or null when there is none.</summary>
    private static string? Page(int type, string application) => type switch
    {
        PrivacyPolicy => Document("Privacy policy", application,
            "<p>The game keeps your progress, your settings and your in-game purchases on your device.</p>"
            + "<p>To measure how the game is played and to show ads, it sends usage events (which screens you open, which levels you play and how they end) "
            + "together with an identifier made for this installation. It does not send your name, your contacts or your location.</p>"
            + "<p>Personalised ads use these events to pick ads that suit you. You can turn them off at any time in the game's settings; "
            + "you then still see ads, but they are not chosen from how you play.</p>"
            + "<p>Clearing the data in the settings erases everything the game keeps on your device.</p>"),
        UserAgreement => Document("User agreement", application,
            "<p>The game is offered as it is, for your personal entertainment. You may play it free of charge; some items cost shells, "
            + "the in-game currency, which has no value outside the game and cannot be exchanged for money.</p>"
            + "<p>Please do not alter the game, cheat in it or use it to harm others. The game may show ads, and some rewards are given "
            + "for watching them.</p>"
            + "<p>By playing you accept this agreement and the privacy policy. If you do not accept them, please stop playing and uninstall the game.</p>"),
        _ => null,
    };

    private static string Document(string title, string application, string body) =>
        HtmlPage.Render(title, application.Length == 0 ? "" : "For " + application, body);
}
