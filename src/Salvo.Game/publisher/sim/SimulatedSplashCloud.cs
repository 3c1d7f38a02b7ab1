using Salvo.Game.App;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Net;
using Salvo.Platform.Storage;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// The desktop's splash settings class: answers at once from the rules it has, which are the ones
/// cached in <see cref="CacheFileName"/> by an earlier launch, or the "off" rules. <see cref="FetchRules"/>
/// asks the publisher's server for fresh ones in the background; good ones replace the answers and
/// the cache, anything else is one log line and changes nothing.
/// </summary>
public sealed class SimulatedSplashCloud
{
    public const string CacheFileName = "splash-rules.json";
    public const string RulesPath = "/promo/splash.json";

    private readonly Engine engine;
    private HttpRequest? fetch;

    private SimulatedSplashCloud(Engine engine, SplashRules rules)
    {
        this.engine = engine;
        Rules = rules;
    }

    public SplashRules Rules { get; private set; }

    /// <summary>Registers the class on the engine's bridge with the cached rules.</summary>
    public static SimulatedSplashCloud Register(Engine engine)
    {
        var cloud = new SimulatedSplashCloud(engine, ReadCache(engine) ?? new SplashRules());
        engine.Java.Register(cloud.Definition());
        engine.SetService(cloud);
        return cloud;
    }

    /// <summary>Starts one fetch of the rules, unless one is under way.</summary>
    public void FetchRules()
    {
        if (fetch is { IsDone: false }) return;
        fetch = engine.Http.GetBytes(ServerSettings.Of(engine).PublisherUrl.TrimEnd('/') + RulesPath, SplashRules.LongestText);
        fetch.Completed += Fetched;
    }

    private void Fetched(HttpRequest request)
    {
        if (!request.Succeeded)
        {
            if (!request.FailureIsLogged) engine.Logger.Warning($"The splash rules from {request.Url} could not be fetched ({request.Error}); the known ones stay");
            return;
        }
        if (Parse(engine, request.Bytes.Length, () => request.Text, "from the server") is not { } rules) return;
        Rules = rules;
        if (engine.Folders.IsWritable && !AtomicFile.TryWriteAllText(engine.Folders.WritablePath(CacheFileName), request.Text, out string? error))
            engine.Logger.Warning($"{CacheFileName} could not be written: {error}");
    }

    private static SplashRules? ReadCache(Engine engine)
    {
        FileRead file = RegularFile.Read(engine.Folders.WritablePath(CacheFileName), SplashRules.LongestText);
        if (file.Fault == FileReadFault.Missing) return null;
        if (file.Succeeded) return Parse(engine, file.Bytes!.Length, file.Text, "in " + CacheFileName);
        engine.Logger.Warning($"The splash rules in {CacheFileName} could not be read ({file.Problem}); the splash is off");
        return null;
    }

    // The text is read only once its length is known to be sensible.
    private static SplashRules? Parse(Engine engine, long length, Func<string> text, string source)
    {
        SplashRules? rules = null;
        string? error;
        if (length > SplashRules.LongestText) error = $"{length} bytes, more than {SplashRules.LongestText}";
        else
        {
            rules = JsonRecords.Parse<SplashRules>(text(), out error);
            error ??= rules!.Fault();
        }
        if (error is null) return rules;
        engine.Logger.Error($"The splash rules {source} are not usable ({error}); they are ignored");
        return null;
    }

    private JavaClassDefinition Definition() => new JavaClassDefinition(GameCenter.SplashManager.SplashCloudControlName)
        .Static("splashImageUrl", args => Rules.SplashImageFor(args is [int width] ? width : 0).Joined)
        .Static("buttonImageUrl", _ => Rules.buttonImage.Joined)
        .Static("getSplashLoadEnable", _ => Rules.splashLoadEnable)
        .Static("getSplashShowEnable", _ => Rules.splashShowEnable)
        .Static("getStayTime", _ => Rules.stayTime)
        .Static("getShowInterval", _ => Rules.showInterval)
        .Static("getMaxShowTimes", _ => Rules.maxShowTimes)
        .Static("getButtonMarginBottom", _ => Rules.buttonMarginBottom)
        .Static("getClickLink", _ => Rules.clickLink)
        .Static("getPackageName", _ => Rules.packageName);
}
