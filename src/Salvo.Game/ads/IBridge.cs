namespace Orvel.Library;

/// <summary>What the game asks of the native ad SDK. Callbacks arrive on the main thread through <see cref="Loom"/>.</summary>
public interface IBridge
{
    void Init();
    void SetOrvelConsentEnable(bool enable);
    bool GetOrvelConsentEnable();
    void SetLoadInterstitialAdListener(Action? onSuccess, Action<string>? onFail);
    void LoadInterstitialAd();
    bool IsInterstitialAdReady();
    void SetShowInterstitialAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed);
    void ShowInterstitialAd();
    void SetLoadRewardAdListener(Action? onSuccess, Action<string>? onFail);
    void LoadRewardAd();
    bool IsRewardAdReady();
    void SetShowRewardAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed, Action? onAdReward);
    void ShowRewardAd();
    void Destroy();
}
