using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// The desktop's publisher SDK, registered on the Java bridge behind the SDK's class name. Every
/// report (a method that answers nothing) becomes a line of <see cref="LogFileName"/> in the
/// writable folder, written off the main thread; privacy answers and cloud files come from
/// <see cref="PublisherSdkSettings"/>; the player's ad consent and the client id are kept in the
/// preferences. The lines still queued are written when the game ends.
/// </summary>
public sealed class SimulatedPublisherSdk : Component
{
    public const string ObjectName = "PublisherSdk";
    public const string LogFileName = "analytics.jsonl";
    public const string ClientIdKey = "PublisherClientId";
    public const string PersonalizedAdKey = "PublisherPersonalizedAd";

    private JsonLinesFile? log;

    public PublisherSdkSettings Settings { get; private set; } = new();

    /// <summary>Puts the SDK on the engine's bridge, once; it survives scene loads.</summary>
    public static SimulatedPublisherSdk Install(Engine engine)
    {
        if (engine.FindSingleton<SimulatedPublisherSdk>() is { } existing) return existing;
        var sdk = new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<SimulatedPublisherSdk>();
        sdk.Settings = PublisherSdkSettings.Load(engine);
        // Without a writable folder nothing is saved, reports included; the folder's error line says so.
        var folders = engine.Folders;
        if (folders.IsWritable) sdk.log = new JsonLinesFile(folders.WritablePath(LogFileName), engine.Background, engine.Logger, () => folders.IsWritable);
        engine.Java.Register(sdk.Definition());
        engine.Java.Register(sdk.PromotionLogDefinition());
        engine.Java.Register(SimulatedGameCenterActivity.Definition(engine));
        engine.Java.Register(SimulatedTilvexCloud.Definition(engine));
        SimulatedSplashCloud.Register(engine);
        return sdk;
    }

    /// <summary>Whether personalised ads are allowed: the player's last answer, else the settings'.</summary>
    public bool PersonalizedAdEnabled => Engine.Preferences.GetInt(PersonalizedAdKey, Settings.PersonalizedAdEnabled ? 1 : 0) == 1;

    /// <summary>The client id: made once, then the same on every run over this data folder.</summary>
    public string ClientId()
    {
        var preferences = Engine.Preferences;
        string id = preferences.GetString(ClientIdKey);
        if (id.Length > 0) return id;
        // An id, not a game draw, so it does not come from the seeded random numbers.
        id = Guid.NewGuid().ToString("N");
        preferences.SetString(ClientIdKey, id);
        return id;
    }

    protected override void OnDestroy() => log?.Flush();

    private JavaClassDefinition Definition()
    {
        var definition = new JavaClassDefinition(VontaroHostSDKCore.SdkClassName)
            .Static("isEurope", _ => Settings.IsEurope)
            .Static("isPersonalizedAdEnable", _ => PersonalizedAdEnabled)
            .Static("getCloudFileContent", args => args is [string name] ? Settings.CloudFile(name) : null)
            .Static("getCID", _ => ClientId());
        foreach (var (method, names) in Reports()) definition.Static(method, args => Report(method, names, args));
        string[] consent = ["agree"];
        return definition.Static("setPersonalizedAdAgree", args =>
        {
            if (args is [bool agree]) Engine.Preferences.SetInt(PersonalizedAdKey, agree ? 1 : 0);
            return Report("setPersonalizedAdAgree", consent, args);
        });
    }

    // The promotion log of the cross-promotion pieces writes to the same file as the analytics.
    private JavaClassDefinition PromotionLogDefinition()
    {
        string[] eventNames = ["values"];
        string[] clickNames = ["package", "type"];
        return new JavaClassDefinition(GameCenter.ClickHelper.KorLogUtilName)
            .Static("LogEvent", args => Report("LogEvent", eventNames, args))
            .Static("RecordClickTime", args => Report("RecordClickTime", clickNames, args));
    }

    private object? Report(string method, string[] names, IReadOnlyList<object?> args)
    {
        log?.Append(AnalyticsLine.Format(Engine.Clock.Now.ToUniversalTime(), method, names, args));
        return null;
    }

    // The reports the SDK takes, with the names their arguments are written under (the longest form's).
    private static (string Method, string[] Names)[] Reports() =>
    [
        ("logClick", ["event", "values"]),
        ("logEvent", ["event", "values"]),
        ("logCustomEvent", ["event", "json"]),
        ("logByBranch", ["event", "values"]),
        ("logByFlurry", ["event", "values"]),
        ("logMainPageShow", []),
        ("logBuy", ["item", "count", "price"]),
        ("logSell", ["item", "count", "price"]),
        ("logAdvReady", ["trigger", "type", "ready"]),
        ("logAdvOpen", ["trigger", "type"]),
        ("logAdvClose", ["trigger", "type"]),
        ("logAdvContentShow", ["trigger", "type"]),
        ("logAdvContentClick", ["trigger", "type"]),
        ("logAdvRewarded", ["trigger"]),
        ("logRegister", ["account", "accountType", "age", "gender"]),
        ("logLogin", ["account", "level"]),
        ("logQuestBegin", ["index", "type", "id", "name", "progress", "times"]),
        ("logQuestCompleted", ["index", "type", "id", "name", "progress", "times"]),
        ("logQuestFailed", ["index", "type", "id", "name", "progress", "times"]),
        ("shareText", ["dialogTitle", "title", "content"]),
    ];
}
