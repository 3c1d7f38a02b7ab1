using Salvo.Platform.Core;

namespace Orvel.Library;

/// <summary>
/// The game's entry to the native ad SDK: every operation forwards to the engine's bridge once
/// <see cref="Init"/> has set it, and does nothing before (queries answer false).
/// Load and show listeners are registered once; their callbacks run on the main thread.
/// </summary>
public static class OrvelADManager
{
    // Per engine: set by Init, so parallel games never share a bridge.
    private static IBridge? _bridge => Engine.CurrentOrNull?.FindService<IBridge>();

    public static void Init()
    {
        Engine.Current.SetService(AndroidBridge.Instance);
        Loom.Init();
    }

    public static bool IsInterstitialAdReady() => _bridge?.IsInterstitialAdReady() ?? false;

    public static bool IsRewardAdReady() => _bridge?.IsRewardAdReady() ?? false;

    public static void SetLoadInterstitialAdListener(Action? onSuccess, Action<string>? onFail) => _bridge?.SetLoadInterstitialAdListener(onSuccess, onFail);

    public static void SetShowInterstitialAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed) =>
        _bridge?.SetShowInterstitialAdListener(onAdShowed, onAdClicked, onAdClosed);

    public static void SetLoadRewardAdListener(Action? onSuccess, Action<string>? onFail) => _bridge?.SetLoadRewardAdListener(onSuccess, onFail);

    public static void SetShowRewardAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed, Action? onAdReward) =>
        _bridge?.SetShowRewardAdListener(onAdShowed, onAdClicked, onAdClosed, onAdReward);

    public static void LoadInterstitialAd() => _bridge?.LoadInterstitialAd();

    public static void ShowInterstitialAd() => _bridge?.ShowInterstitialAd();

    public static void LoadRewardAd() => _bridge?.LoadRewardAd();

    public static void ShowRewardAd() => _bridge?.ShowRewardAd();

    public static void Destroy() => _bridge?.Destroy();
}
