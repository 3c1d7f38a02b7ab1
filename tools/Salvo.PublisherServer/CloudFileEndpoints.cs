/*
 * Maps the download route, turning a null from CloudFolder.Find into a 404.
 */
namespace Salvo.PublisherServer;

/// <summary>Cloud files: GET /files/NAME serves NAME from the cloud folder (byte ranges too, for videos).</summary>
public static class CloudFileEndpoints
{
    public const string Prefix = "/files/";

    public static void Map(WebApplication app)
    {
        // CloudFolder must be registered as a service before Map runs, or this throws.
        var folder = app.Services.GetRequiredService<CloudFolder>();
        // Only chooses the log message; the route is mapped either way, and files are looked up at
        // each request.
        if (Directory.Exists(folder.Root)) app.Logger.LogInformation("Cloud files from {Folder} at {Prefix}<name>", folder.Root, Prefix);
        else app.Logger.LogWarning("The cloud folder {Folder} does not exist; {Prefix}<name> finds nothing", folder.Root, Prefix);
        app.MapGet(Prefix + "{name}", (string name, CloudFolder cloud) =>
            cloud.Find(name) is { } file ? Results.File(file.Path, file.ContentType, enableRangeProcessing: true) : Results.NotFound());
    }
}
