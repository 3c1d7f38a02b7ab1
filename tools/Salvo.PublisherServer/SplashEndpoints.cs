using Salvo.Game.Publisher.Sim;
using Salvo.Platform.Device;
using Salvo.Platform.Json;

namespace Salvo.PublisherServer;

/// <summary>
/// The splash advertisement: GET /promo/splash.json gives the rules, with the address and MD5 of
/// each picture; GET /promo/splash/WIDTH.png the advertisement in one of the offered widths; GET
/// /promo/button.png its button. <see cref="SplashServing"/> says what they advertise and how they fail.
/// </summary>
public static class SplashEndpoints
{
    public const string PicturePrefix = "/promo/splash/";
    public const string ButtonPath = "/promo/button.png";
    private const string PngType = "image/png";
    private const int GarbageLength = 4096;

    public static void Map(WebApplication app)
    {
        var pictures = new SplashPictures();
        app.MapGet(SimulatedSplashCloud.RulesPath, (HttpContext context, SplashServing serving) =>
            Serve(context, serving, System.Text.Encoding.UTF8.GetBytes(JsonRecords.Serialize(Rules(context, serving, pictures))), "application/json", cutsOff: false));
        app.MapGet(PicturePrefix + "{width:int}.png", (int width, HttpContext context, SplashServing serving) =>
            SplashPictures.Widths.Contains(width) ? Serve(context, serving, pictures.Splash(width), PngType, cutsOff: true) : Task.FromResult(Results.NotFound()));
        app.MapGet(ButtonPath, (HttpContext context, SplashServing serving) => Serve(context, serving, pictures.Button, PngType, cutsOff: true));
    }

    private static SplashRules Rules(HttpContext context, SplashServing serving, SplashPictures pictures)
    {
        string origin = $"{context.Request.Scheme}://{context.Request.Host}";
        string Digest(byte[] body) => Hashing.Md5Hex(serving.Fault == SplashFault.WrongMd5 ? [.. body, 0] : body);
        return new SplashRules
        {
            splashLoadEnable = true,
            splashShowEnable = true,
            stayTime = serving.StayTime,
            showInterval = serving.ShowInterval,
            maxShowTimes = serving.MaxShowTimes,
            buttonMarginBottom = serving.ButtonMarginBottom,
            clickLink = serving.ClickLink,
            packageName = SplashServing.AdvertisedPackage,
            splashImages = SplashPictures.Widths
                .Select(width => new SplashPicture { width = width, url = $"{origin}{PicturePrefix}{width}.png", md5 = Digest(pictures.Splash(width)) })
                .ToArray(),
            buttonImage = new SplashPicture { url = origin + ButtonPath, md5 = Digest(pictures.Button) },
        };
    }

    private static async Task<IResult> Serve(HttpContext context, SplashServing serving, byte[] body, string contentType, bool cutsOff)
    {
        switch (serving.Fault)
        {
            case SplashFault.Slow:
                await Task.Delay(serving.SlowDelay, context.RequestAborted);
                break;
            case SplashFault.Garbage:
                return Results.Bytes(Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), GarbageLength), contentType);
            case SplashFault.CutOff when cutsOff:
                context.Response.ContentType = contentType;
                context.Response.ContentLength = body.Length;
                await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                context.Abort();
                return Results.Empty;
        }
        return Results.Bytes(body, contentType);
    }
}
