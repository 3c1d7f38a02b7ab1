using System.Collections.Concurrent;
using Salvo.Game.Publisher.Sim;
using Salvo.Platform.Json;

namespace Salvo.PublisherServer;

/// <summary>
/// With --hostile the server answers every endpoint as a hostile one would: the splash rules, the
/// video list and the game list are well formed but every file they name is one of the
/// <see cref="HostileFile"/> faults; the install report is redirected (POST to GET) to the other
/// port's bomb, and so is every other address. <see cref="Requests"/> counts what was asked for, by path.
/// </summary>
public sealed class HostileEndpoints
{
    public const string Key = "hostile";

    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public static void Map(WebApplication app)
    {
        var hostile = app.Services.GetRequiredService<HostileEndpoints>();
        var urls = app.Urls;
        app.Use(async (context, next) =>
        {
            hostile.Requests.AddOrUpdate(context.Request.Path.Value ?? "", 1, (_, count) => count + 1);
            await next(context);
        });
        app.MapGet(SimulatedSplashCloud.RulesPath, (HttpRequest request) => Results.Text(JsonRecords.Serialize(SplashRules(Origin(request))), "application/json"));
        app.MapGet(VideoEndpoints.ListPath, (HttpRequest request) => Results.Json(VideoList(Origin(request))));
        app.MapPost(GameListEndpoints.ListPath, (HttpRequest request) => Results.Json(GameList(Origin(request))));
        app.MapGet(HostileFile.Prefix + "{kind}/{name}", (string kind, HttpContext context) => HostileFile.Serve(context, kind, urls));
        app.MapGet(HostileFile.RedirectedPrefix + "{kind}", (string kind, HttpContext context) => HostileFile.Serve(context, kind, urls));
        // Everything else, the install report's POST included, is sent on to the other port's bomb as a GET.
        app.MapFallback("{*path}", (HttpContext context) =>
        {
            context.Response.StatusCode = StatusCodes.Status303SeeOther;
            context.Response.Headers.Location = HostileFile.OtherOrigin(context, urls) + HostileFile.RedirectedPrefix + "bomb";
            return Task.CompletedTask;
        });
    }

    private static string Origin(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    private static SplashRules SplashRules(string origin) => new()
    {
        splashLoadEnable = true,
        splashShowEnable = true,
        stayTime = 3,
        clickLink = "market://details?id=" + SplashServing.AdvertisedPackage,
        packageName = SplashServing.AdvertisedPackage,
        splashImages = SplashPictures.Widths
            .Select(width => new SplashPicture { width = width, url = HostileFile.Url(origin, "bomb", $"splash-{width}.png"), md5 = HostileFile.Md5("bomb", $"splash-{width}.png") })
            .ToArray(),
        buttonImage = new SplashPicture { url = HostileFile.Url(origin, "declared", "button.png"), md5 = HostileFile.Md5("declared", "button.png") },
    };

    private static object VideoList(string origin) => new
    {
        enable = 1,
        interval = 0,
        videos = HostileFile.ClipKinds.Select(kind => new
        {
            video_url = HostileFile.Url(origin, kind, "clip.mp4") + "&" + HostileFile.Md5(kind, "clip.mp4"),
            pkg_url = "market://details?id=org.hostile." + kind,
            text_title = "Hostile " + kind,
            package_name = "org.hostile." + kind,
        }),
    };

    // The first game's banner and each game's icon are one fault each.
    private static object GameList(string origin) => new
    {
        error_code = 0,
        error_message = "",
        data = HostileFile.Kinds.Select((kind, index) => new
        {
            game = new
            {
                name = "Hostile " + kind,
                package = "org.hostile." + kind,
                link = "market://details?id=org.hostile." + kind,
                icon = HostileFile.Url(origin, kind, "icon.png"),
                icon_md5 = HostileFile.Md5(kind, "icon.png"),
                image = index == 0 ? HostileFile.Url(origin, kind, "banner.png") : null,
                image_md5 = index == 0 ? HostileFile.Md5(kind, "banner.png") : null,
            },
        }),
    };
}
