using System.Collections;
using Orvel.Library;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;

namespace Salvo.Game.Ads;

/// <summary>
/// Owns the connection to the native ad layer: keeps the callbacks of the ad on screen and turns
/// the layer's listener events into them. Lives on its own object, kept across scene loads.
/// Unit ids are accepted for the facade's bookkeeping and not passed on. A kind whose load failed
/// is asked for again by itself, ever less often (<see cref="AdLoadRetry"/>), so an offer that
/// missed one ad does not stay without one until the game next asks.
/// </summary>
public sealed class KORADHelper : Component
{
    public const string ObjectName = "KORAsyncHelper";
    public const float CloseDelaySeconds = 0.2f;
    public const string CloudRuleFile = "Quillfen.g";
    public const float CloudRulePollSeconds = 30f;
    public static readonly string ShowSeparator = new string('+', 56) + new string('=', 17);

    private Action? fstarted;
    private Action? fclose;
    private Action? frewarded;
    private Action? istarted;
    private Action? iclick;
    private Action? iclose;
    private readonly AdLoadRetry rewardRetry = new();
    private readonly AdLoadRetry interstitialRetry = new();

    /// <summary>Receives the cloud rule's text from <see cref="UpdateCloudControl"/>; the game sets none.</summary>
    public Action<string>? onCloudControlUpdated;

    /// <summary>The engine's helper, if it has been made.</summary>
    private static KORADHelper? instance => Engine.CurrentOrNull?.FindSingleton<KORADHelper>();

    /// <summary>Whether the ad SDK has been started for this engine; every ad operation checks it.</summary>
    public static bool inited => Engine.CurrentOrNull?.FindService<AdSdkStarted>() is not null;

    /// <summary>The helper, made (and the SDK started) on first use.</summary>
    public static KORADHelper Instance()
    {
        if (instance is { } existing) return existing;
        var helper = new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<KORADHelper>();
        if (!inited)
        {
            VontaroSDK.Init();
            Engine.Current.SetService(new AdSdkStarted());
        }
        var device = Engine.Current.Device;
        Log.Debug("KORADHelper App Package:" + device.ApplicationId);
        Log.Debug("KORADHelper App Version:" + device.Version);
        Log.Warning("KORADHelper Ad SDK Init Finished!");
        return helper;
    }

    public void PreloadReward(string unit_id)
    {
        if (!Inited(nameof(PreloadReward))) return;
        OrvelADManager.LoadRewardAd();
    }

    public void PreloadIntersitial(string unit_id)
    {
        if (!Inited(nameof(PreloadIntersitial))) return;
        OrvelADManager.LoadInterstitialAd();
    }

    /// <summary>Shows a rewarded ad; the click callback is not kept.</summary>
    public void PlayReward(string unitId, Action? clickedCallback, Action? showedCallback, Action? closedCallback, Action? rewardedCallback)
    {
        if (!Inited(nameof(PlayReward))) return;
        fstarted = showedCallback;
        fclose = closedCallback;
        frewarded = rewardedCallback;
        OrvelADManager.ShowRewardAd();
    }

    public void PlayIntersitial(string unitId, Action? clickedCallback, Action? showedCallback, Action? closedCallback)
    {
        if (!Inited(nameof(PlayIntersitial))) return;
        istarted = showedCallback;
        iclick = clickedCallback;
        iclose = closedCallback;
        Log.Debug(ShowSeparator);
        OrvelADManager.ShowInterstitialAd();
    }

    private static bool Inited(string operation)
    {
        if (!inited) Log.Error(operation + " When not inited");
        return inited;
    }

    public bool IsRewardCached(string unitID) => inited && OrvelADManager.IsRewardAdReady();

    public bool IsRewardCached() => IsRewardCached("");

    public bool IsInterstitialCached(string unitID) => inited && OrvelADManager.IsInterstitialAdReady();

    public bool IsInterstitialCached() => IsInterstitialCached("");

    /// <summary>Runs <paramref name="closeCallback"/> after a short stretch of game time, so a reward reported just after the close still counts.</summary>
    public IEnumerator DelayClose(Action closeCallback)
    {
        yield return Wait.Seconds(CloseDelaySeconds);
        closeCallback();
    }

    /// <summary>Polls the cloud rule for its receiver, every <see cref="CloudRulePollSeconds"/>, without end; the game does not start it.</summary>
    public IEnumerator UpdateCloudControl()
    {
        while (true)
        {
            if (onCloudControlUpdated is { } receiver)
            {
                string? rule = VontaroSDK.GetCloudFileContent(CloudRuleFile);
                if (string.IsNullOrEmpty(rule))
                {
                    Log.Warning("Cloud Rule Not Found?");
                }
                else
                {
                    receiver(rule);
                    Log.Debug("Cloud Rule Updated");
                }
            }
            yield return Wait.Seconds(CloudRulePollSeconds);
        }
    }

    public void OnRewardShowed()
    {
        Log.Debug("SetShowRewardAdListener:Started");
        fstarted?.Invoke();
    }

    public void OnRewardClicked()
    {
        // A rewarded ad's click is only noted: no placement asks to hear of it.
        Log.Debug("SetShowRewardAdListener:Clicked");
    }

    public void OnRewardClosed()
    {
        Log.Debug("SetShowRewardAdListener:Closed");
        if (fclose is { } close) StartRoutine(DelayClose(close));
    }

    public void OnRewarded()
    {
        Log.Debug("SetShowRewardAdListener:Rewarded");
        frewarded?.Invoke();
    }

    public void OnInterstitialShowed()
    {
        Log.Debug("SetShowInterstitialAdListener: Started");
        istarted?.Invoke();
    }

    public void OnInterstitialClicked()
    {
        Log.Debug("SetShowInterstitialAdListener: Clicked");
        iclick?.Invoke();
    }

    public void OnInterstitialClosed()
    {
        Log.Debug("SetShowInterstitialAdListener: Close");
        iclose?.Invoke();
    }

    protected override void Start()
    {
        Log.Debug("Assign Callbacks");
        OrvelADManager.SetLoadRewardAdListener(
            () => Loaded(rewardRetry, "SetLoadRewardAdListener: Successful"),
            _ => Failed(rewardRetry, "SetLoadRewardAdListener: Failed"));
        OrvelADManager.SetShowRewardAdListener(OnRewardShowed, OnRewardClicked, OnRewardClosed, OnRewarded);
        OrvelADManager.SetLoadInterstitialAdListener(
            () => Loaded(interstitialRetry, "SetLoadInterstitialAdListener: Successful"),
            _ => Failed(interstitialRetry, "SetLoadInterstitialAdListener: Failed"));
        OrvelADManager.SetShowInterstitialAdListener(OnInterstitialShowed, OnInterstitialClicked, OnInterstitialClosed);
    }

    protected override void Update()
    {
        float now = Engine.Time.UnscaledTime;
        if (rewardRetry.TakeDue(now)) PreloadReward(KORConst.reward_collection_unit_id);
        if (interstitialRetry.TakeDue(now)) PreloadIntersitial(KORConst.interstitial_lose_unit_id);
    }

    private static void Loaded(AdLoadRetry retry, string notice)
    {
        Log.Debug(notice);
        retry.Loaded();
    }

    private void Failed(AdLoadRetry retry, string notice)
    {
        Log.Debug(notice);
        retry.Failed(Engine.Time.UnscaledTime);
    }
}
