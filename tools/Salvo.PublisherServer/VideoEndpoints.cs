namespace Salvo.PublisherServer;

/// <summary>
/// The promotion-card service: GET /videos/list gives the switch, the play interval and the list
/// of promotional videos (each address followed by "&amp;" and the clip's MD5); GET /videos/NAME
/// serves a listed clip.
/// </summary>
public static class VideoEndpoints
{
    public const string ListPath = "/videos/list";
    public const string Prefix = "/videos/";
    /// <summary>Plays skipped after each play; none, so every results screen shows a clip.</summary>
    public const int PlayInterval = 0;

    public static void Map(WebApplication app)
    {
        int swept = PromoClipFolder.SweepLeftovers(PromoClipFolder.DefaultRoot);
        if (swept > 0) app.Logger.LogInformation("Removed {Count} clip folders that killed runs left in {Root}", swept, PromoClipFolder.DefaultRoot);
        // Made by the container, which disposes it with the server; a stop also ends any encoding at once.
        var clips = app.Services.GetRequiredService<PromoClips>();
        app.Lifetime.ApplicationStopping.Register(clips.Dispose);
        app.MapGet(ListPath, async (HttpRequest request) =>
        {
            var all = await clips.AllAsync();
            string origin = $"{request.Scheme}://{request.Host}";
            return Results.Json(new
            {
                enable = all.Count > 0 ? 1 : 0,
                interval = PlayInterval,
                videos = all.Select(clip => new
                {
                    video_url = origin + Prefix + clip.FileName + "&" + clip.Md5,
                    pkg_url = "market://details?id=" + clip.Game.PackageName,
                    text_title = clip.Game.Title,
                    package_name = clip.Game.PackageName,
                }),
            });
        });
        app.MapGet(Prefix + "{name}", async (string name) =>
            (await clips.AllAsync()).FirstOrDefault(clip => clip.FileName == name) is { } clip
                ? Results.File(clip.Path, "video/mp4", enableRangeProcessing: true)
                : Results.NotFound());
    }
}
