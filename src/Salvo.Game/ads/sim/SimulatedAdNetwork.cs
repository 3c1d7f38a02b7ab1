using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Orvel.Library;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Input;

namespace Salvo.Game.Ads.Sim;

/// <summary>
/// The desktop's ad SDK, registered on the Java bridge behind the SDK's class names. Loads finish
/// after the settings' delay, filled at the settings' rate; a shown ad covers the game until it has
/// run its length or the player closes it. Timing runs on the main loop's unscaled clock (so tests
/// move it by hand), while every listener event is raised from the SDK's own background thread, as a
/// real SDK does, in the order it happened (the engine's background work: a frame's fixed place in a headless run).
/// </summary>
public sealed class SimulatedAdNetwork : Component
{
    public const string ObjectName = "AdNetwork";
    public const string NoFillMessage = "no fill";
    private const ulong FillStreamSalt = 0xAD_F111;

    private readonly AdPause pause = new();
    private AdOverlay? overlay;
    private SerialWorker? sdkThread;
    private AdUnit? showing;
    private float remaining;
    private AdUnit? loading;
    private float loadDue;
    private readonly Queue<AdUnit> loadQueue = new();
    // Fills draw from a stream of their own: a load starts when the SDK's thread gets to it, and a
    // draw from the play's stream at that moment would change where diffused balls fly.
    private GameRandom? fillDraws;
    // Filled by the activity's UI thread, emptied by the main loop.
    private readonly ConcurrentQueue<(AdUnit Unit, AdRequest Request)> requests = new();

    public AdSettings Settings { get; private set; } = new();

    public bool IsShowing => showing is not null;

    /// <summary>Puts the network on the engine's bridge, once; it survives scene loads.</summary>
    public static SimulatedAdNetwork Install(Engine engine, UiArt art)
    {
        if (engine.FindSingleton<SimulatedAdNetwork>() is { } existing) return existing;
        var network = new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<SimulatedAdNetwork>();
        network.Settings = AdSettings.Load(engine);
        network.sdkThread = engine.Background.Worker(e => engine.Logger.Error($"ad network: SDK thread failed: {e.Message}"));
        foreach (var (name, rewarded) in new[] { (AndroidBridge.InterstitialClassName, false), (AndroidBridge.RewardClassName, true) })
            engine.Java.Register(new AdUnit(name, rewarded, (unit, request) => network.requests.Enqueue((unit, request))).Definition());
        engine.Java.Register(SdkEntry());
        network.overlay = AdOverlay.Build(art, network.GameObject, network.ClickAd, () => network.Close(watched: false));
        return network;
    }

    /// <summary>Replaces the fill rate and the ad length for this run (the command line's choice).</summary>
    public void Override(float? fillRate, float? adSeconds) => Settings = new AdSettings
    {
        FillRate = fillRate ?? Settings.FillRate,
        LoadDelaySeconds = Settings.LoadDelaySeconds,
        AdSeconds = adSeconds ?? Settings.AdSeconds,
    }.Checked();

    /// <summary>Closes the showing ad before its end, without a reward; false when none shows.</summary>
    public bool CloseEarly()
    {
        if (showing is null) return false;
        Close(watched: false);
        return true;
    }

    protected override void Update()
    {
        float now = Engine.Time.UnscaledTime;
        while (requests.TryDequeue(out var next))
        {
            if (next.Request == AdRequest.Show) Show(next.Unit);
            else if (next.Unit != loading && !loadQueue.Contains(next.Unit)) loadQueue.Enqueue(next.Unit);
        }
        if (loading is null && loadQueue.Count > 0)
        {
            loading = loadQueue.Dequeue();
            loadDue = now + Settings.LoadDelaySeconds;
        }
        if (loading is { } done && now >= loadDue)
        {
            loading = null;
            FinishLoad(done);
        }
        if (showing is { } ad)
        {
            remaining -= Engine.Time.UnscaledDeltaTime;
            if (Engine.Input.WasKeyPressed(Key.Escape)) Close(watched: false);
            else if (remaining <= 0f) Close(watched: true);
            else overlay!.ShowRemaining(remaining, ad.Rewarded);
        }
    }

    private void FinishLoad(AdUnit unit)
    {
        fillDraws ??= new GameRandom(Engine.Options.Seed ^ FillStreamSalt);
        bool filled = fillDraws.Value < Settings.FillRate || Settings.FillRate >= 1f;
        unit.SetReady(filled);
        if (filled) Raise(unit.LoadListener, "onAdLoadSuccess");
        else Raise(unit.LoadListener, "onAdFail", NoFillMessage);
    }

    private void Show(AdUnit unit)
    {
        if (showing is not null || !unit.TakeReady())
        {
            Engine.Logger.Warning($"ad network: {unit.ClassName} showAd with no ad loaded; nothing is shown");
            return;
        }
        showing = unit;
        remaining = Settings.AdSeconds;
        pause.Begin(Engine);
        overlay!.Open(unit.Rewarded);
        Raise(unit.ShowListener, "onAdImpressed");
        if (remaining <= 0f) Close(watched: true);
        else overlay.ShowRemaining(remaining, unit.Rewarded);
    }

    private void ClickAd()
    {
        if (showing is { } unit) Raise(unit.ShowListener, "onAdClicked");
    }

    private void Close(bool watched)
    {
        if (showing is not { } unit) return;
        showing = null;
        overlay!.Close();
        pause.End(Engine);
        if (watched && unit.Rewarded) Raise(unit.ShowListener, "onRewarded");
        Raise(unit.ShowListener, "onAdClosed");
    }

    private void Raise(JavaProxy? listener, string method, params object?[] args)
    {
        if (listener is not null) sdkThread!.Post(() => listener.Invoke(method, args));
    }

    // The entry class: nothing to set up on the desktop, and consent kept as it was given.
    private static JavaClassDefinition SdkEntry()
    {
        var consent = new StrongBox<bool>();
        return new JavaClassDefinition(AndroidBridge.OrvelGameAdSdkClassName)
            .Static("initADSDK", () => { })
            .Static("setOrvelConsentEnable", args => consent.Value = args is [_, bool on] && on)
            .Static("isOrvelConsentEnable", _ => consent.Value)
            .Static("onDestory", () => { });
    }
}
