using System.Text;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Net;

namespace Salvo.Game.App;

/// <summary>
/// Where the game's servers are and how long it waits for them; read from <see cref="FileName"/> in
/// the writable folder, a copy of the packaged defaults (which point at the local publisher server).
/// </summary>
public sealed class ServerSettings
{
    public const string FileName = "servers.json";
    public const float ShortestTimeout = 0.1f;
    public const float LongestTimeout = 600f;

    /// <summary>Base address of the publisher's web endpoints (the analytics post goes below it).</summary>
    public string PublisherUrl = "http://127.0.0.1:5787";
    /// <summary>Base address of the privacy policy and user agreement pages.</summary>
    public string PolicyUrl = "http://127.0.0.1:5787";
    /// <summary>Base address of the store's web pages.</summary>
    public string StoreUrl = "http://127.0.0.1:5787";
    public float ConnectTimeoutSeconds = 5f;
    /// <summary>Seconds a request may take in all, until its whole reply has arrived.</summary>
    public float TimeoutSeconds = 30f;

    /// <summary>The engine's settings, read on first use.</summary>
    public static ServerSettings Of(Engine engine) => engine.FindService<ServerSettings>() ?? Use(engine, Load(engine));

    /// <summary>Makes <paramref name="settings"/> the engine's, timeouts included.</summary>
    public static ServerSettings Use(Engine engine, ServerSettings settings)
    {
        engine.SetService(settings);
        engine.Http.Timeouts = new HttpTimeouts(TimeSpan.FromSeconds(settings.ConnectTimeoutSeconds), TimeSpan.FromSeconds(settings.TimeoutSeconds));
        return settings;
    }

    /// <summary>An absolute http or https address, as every server address must be.</summary>
    public static bool IsServerAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The settings file, copied from the package when missing; a damaged one is one log line and the
    /// packaged defaults, a value out of range one line and its default.
    /// </summary>
    public static ServerSettings Load(Engine engine)
    {
        var defaults = Packaged(engine);
        if (!File.Exists(engine.Folders.WritablePath(FileName)))
        {
            if (engine.Folders.IsWritable) FileHelper.CopyFileFromPackage(FileName);
            return defaults;
        }
        return SettingsFile.Read<ServerSettings>(engine, FileName, "the game uses the packaged server settings")?.Checked(defaults, engine) ?? defaults;
    }

    /// <summary>These settings with the publisher's base address replaced (the command line's choice).</summary>
    public ServerSettings WithPublisher(string url)
    {
        var copy = (ServerSettings)MemberwiseClone();
        copy.PublisherUrl = url;
        return copy;
    }

    // The packaged file is part of the build; should it be unreadable, the defaults above stand in.
    private static ServerSettings Packaged(Engine engine)
    {
        var built = new ServerSettings();
        var asset = engine.Assets.ReadAll(FileName);
        if (asset.Succeeded && JsonRecords.Parse<ServerSettings>(Encoding.UTF8.GetString(asset.Bytes!), out _) is { } packaged)
            return packaged.Checked(built, engine);
        engine.Logger.Error($"The packaged {FileName} cannot be read ({asset.Error ?? "it is damaged"}); the game uses its built-in server settings");
        return built;
    }

    private ServerSettings Checked(ServerSettings defaults, Engine engine) => new()
    {
        PublisherUrl = Address(nameof(PublisherUrl), PublisherUrl, defaults.PublisherUrl, engine),
        PolicyUrl = Address(nameof(PolicyUrl), PolicyUrl, defaults.PolicyUrl, engine),
        StoreUrl = Address(nameof(StoreUrl), StoreUrl, defaults.StoreUrl, engine),
        ConnectTimeoutSeconds = Seconds(ConnectTimeoutSeconds, defaults.ConnectTimeoutSeconds),
        TimeoutSeconds = Seconds(TimeoutSeconds, defaults.TimeoutSeconds),
    };

    private static string Address(string name, string? value, string fallback, Engine engine)
    {
        if (IsServerAddress(value)) return value!;
        engine.Logger.Error($"{FileName}: {name} '{value}' is not an http or https address; using {fallback}");
        return fallback;
    }

    private static float Seconds(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, ShortestTimeout, LongestTimeout);
}
