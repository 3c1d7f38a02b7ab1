using System.Collections.Immutable;
using System.Text.Json;
using GameCenter;
using Salvo.Game.App;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Net;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// The desktop's promotion-card service: at <c>init</c> it asks the publisher server for the
/// video list in the background and keeps the answer; until then it is off and has no list. Like
/// the real service it tells its listener from a thread of its own. A reply that is not the
/// expected object (bad JSON, wrong types, too many videos) is ignored with one line.
/// </summary>
public sealed class SimulatedTilvexCloud
{
    public const string ListPath = "/videos/list";
    public const int MaxVideos = VideoManager.MaxVideos;
    public const int MaxInterval = 100;
    /// <summary>A list of <see cref="MaxVideos"/> entries with long addresses stays well inside this.</summary>
    public const int MaxListBytes = 256 * 1024;
    public static readonly ImmutableArray<string> VideoFields = ["video_url", "pkg_url", "text_title", "package_name"];

    private readonly Engine engine;
    private readonly SerialWorker serviceThread;
    private JavaProxy? listener;
    private HttpRequest? fetch;
    private int enable;
    private int interval;
    private string? info;

    private SimulatedTilvexCloud(Engine engine)
    {
        this.engine = engine;
        serviceThread = engine.Background.Worker(e => engine.Logger.Error($"video list service: its thread failed: {e.Message}"));
    }

    public static JavaClassDefinition Definition(Engine engine) => new SimulatedTilvexCloud(engine).Build();

    private JavaClassDefinition Build() => new JavaClassDefinition(VideoManager.AndroidObjectName)
        .Static("init", _ =>
        {
            Fetch();
            return null;
        })
        .Static("setTilvexCloudInterListener", args =>
        {
            listener = args is [JavaProxy proxy] ? proxy : null;
            if (info is not null) Notify(true);
            return null;
        })
        .Static("getPlayerIntervalTimes", _ => interval)
        .Static("getTilvexEnable", _ => enable)
        .Static("getTilvexInfo", _ => info);

    private void Fetch()
    {
        if (fetch is not null) return;
        string url = ServerSettings.Of(engine).PublisherUrl.TrimEnd('/') + ListPath;
        fetch = engine.Http.GetBytes(url, MaxListBytes);
        fetch.Completed += Received;
    }

    private void Received(HttpRequest request)
    {
        if (!request.Succeeded)
        {
            if (!request.FailureIsLogged) engine.Logger.Warning($"The video list from {request.Url} did not arrive: {request.Error}");
            return;
        }
        if (Read(request.Text, out string problem) is not { } list)
        {
            engine.Logger.Warning($"The video list from {request.Url} is ignored: {problem}.");
            return;
        }
        (enable, interval, info) = list;
        Notify(true);
    }

    /// <summary>The reply's switch, interval and list as array text; null with the reason when it is not that.</summary>
    internal static (int Enable, int Interval, string Info)? Read(string text, out string problem)
    {
        problem = "";
        try
        {
            using var reply = JsonDocument.Parse(text);
            var root = reply.RootElement;
            if (root.ValueKind != JsonValueKind.Object) problem = "it is not an object";
            else if (!WholeNumber(root, "enable", out int enable)) problem = "\"enable\" is not a whole number";
            else if (!WholeNumber(root, "interval", out int interval) || interval < 0 || interval > MaxInterval) problem = $"\"interval\" is not a whole number from 0 to {MaxInterval}";
            else if (!root.TryGetProperty("videos", out var videos) || videos.ValueKind != JsonValueKind.Array) problem = "\"videos\" is not a list";
            else if (videos.GetArrayLength() > MaxVideos) problem = $"it lists more than {MaxVideos} videos";
            else if (!videos.EnumerateArray().All(IsVideo)) problem = "a video is not an object of texts " + string.Join(", ", VideoFields);
            else return (enable, interval, videos.GetRawText());
        }
        catch (JsonException e)
        {
            problem = "it is not JSON (" + e.Message + ")";
        }
        return null;
    }

    // A text or other kind where a number belongs is a refusal, not an exception.
    private static bool WholeNumber(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var found) && found.ValueKind == JsonValueKind.Number && found.TryGetInt32(out value);
    }

    private static bool IsVideo(JsonElement video) =>
        video.ValueKind == JsonValueKind.Object
        && VideoFields.All(field => video.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String);

    // A real service calls back from its own thread; the listener only queues work for the main loop.
    private void Notify(bool hasData)
    {
        if (listener is { } told) serviceThread.Post(() => told.Invoke("getTilvexinfoState", hasData));
    }
}
