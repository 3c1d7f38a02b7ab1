/*
 * Forwards interstitial and rewarded ad requests to static Java methods; outcomes come back
 * through listener objects, as the load and show calls return nothing. The constructor resolves
 * the classes and the activity once, and later calls only read those fields. Commands other than
 * Destroy pass through RunOnUiThread, while Destroy and the queries call Java directly on the
 * calling thread. Set a listener before the load or show it should report on.
 */
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace Orvel.Library;

/// <summary>
/// Reaches the native ad SDK through its classes by name. Calls that the SDK wants on the UI thread
/// go through the activity and return before they have run; a missing class makes its operations
/// do nothing and its queries answer false.
/// </summary>
public sealed class AndroidBridge : IBridge
{
    /// <summary>
    /// Ends in a dot because the class names are appended to it directly.
    /// </summary>
    public const string PackageName = "org.quorim.orvel.game.openapi.";
    public const string OrvelGameAdSdkClassName = PackageName + "OrvelGameAdSDK";
    public const string InterstitialClassName = PackageName + "InterstitialAd";
    public const string RewardClassName = PackageName + "RewardVideoAd";

    private readonly JavaClass? _interstitialJavaClass;
    private readonly JavaClass? _rewardJavaClass;
    private readonly JavaClass? _orvelGameAdSdkClass;
    /// <summary>
    /// When null, commands that need the UI thread are dropped even if the SDK classes were found;
    /// the queries still work.
    /// </summary>
    private readonly JavaObject? _currentActivity;

    public AndroidBridge(JavaBridge java)
    {
        _interstitialJavaClass = java.Class(InterstitialClassName);
        _rewardJavaClass = java.Class(RewardClassName);
        _orvelGameAdSdkClass = java.Class(OrvelGameAdSdkClassName);
        _currentActivity = java.Class(JavaBridge.PlayerClassName)?.GetStatic<JavaObject>(JavaBridge.CurrentActivityField);
    }

    /// <summary>The engine's one bridge, made on first use.</summary>
    public static IBridge Instance => Engine.Current.Service(() => new AndroidBridge(Engine.Current.Java));

    public void Init()
    {
        // The activity supplies the application object right here on the calling thread; only
        // initADSDK itself is posted.
        if (_orvelGameAdSdkClass is not { } sdk || _currentActivity is null) return;
        var application = _currentActivity.Call("getApplication");
        RunOnUiThread(() => sdk.CallStatic("initADSDK", application));
    }

    public void SetOrvelConsentEnable(bool enable) =>
        OnUiThread(_orvelGameAdSdkClass, "setOrvelConsentEnable", _currentActivity, enable);

    /// <summary>
    /// Not posted, so a call right after SetOrvelConsentEnable may still read the earlier value.
    /// </summary>
    public bool GetOrvelConsentEnable() => _orvelGameAdSdkClass?.CallStatic<bool>("isOrvelConsentEnable") ?? false;

    public void SetLoadInterstitialAdListener(Action? onSuccess, Action<string>? onFail) =>
        OnUiThread(_interstitialJavaClass, "setAdLoadStatusListener", new LoadListener(onSuccess, onFail));

    public void LoadInterstitialAd() => OnUiThread(_interstitialJavaClass, "loadAd");

    public bool IsInterstitialAdReady() => _interstitialJavaClass?.CallStatic<bool>("isAdReady") ?? false;

    /// <summary>
    /// InterstitialListener takes closed, clicked, showed, the reverse of this method's order; all
    /// three share one type, so the compiler would not catch a swap.
    /// </summary>
    public void SetShowInterstitialAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed) =>
        OnUiThread(_interstitialJavaClass, "setAdListener", new InterstitialListener(onAdClosed, onAdClicked, onAdShowed));

    public void ShowInterstitialAd() => OnUiThread(_interstitialJavaClass, "showAd");

    public void SetLoadRewardAdListener(Action? onSuccess, Action<string>? onFail) =>
        OnUiThread(_rewardJavaClass, "setAdLoadStatusListener", new LoadListener(onSuccess, onFail));

    public void LoadRewardAd() => OnUiThread(_rewardJavaClass, "loadAd");

    public bool IsRewardAdReady() => _rewardJavaClass?.CallStatic<bool>("isAdReady") ?? false;

    public void SetShowRewardAdListener(Action? onAdShowed, Action? onAdClicked, Action? onAdClosed, Action? onAdReward) =>
        OnUiThread(_rewardJavaClass, "setAdListener", new RewardListener(onAdShowed, onAdClicked, onAdClosed, onAdReward));

    public void ShowRewardAd() => OnUiThread(_rewardJavaClass, "showAd");

    public void Destroy() => _orvelGameAdSdkClass?.CallStatic("onDestory");

    /// <summary>
    /// The arguments are evaluated on the calling thread; only the Java call is deferred.
    /// </summary>
    private void OnUiThread(JavaClass? javaClass, string method, params object?[] args)
    {
        if (javaClass is null) return;
        RunOnUiThread(() => javaClass.CallStatic(method, args));
    }

    /// <summary>
    /// Without an activity the action is discarded, not run in place.
    /// </summary>
    private void RunOnUiThread(Action action) => _currentActivity?.Call("runOnUiThread", new JavaRunnable(action));
}
