using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The module's plain platform calls, beside <see cref="GameCenterAndroidUtil"/>: the same activity
/// and UI thread, links opened without the store fallback, and the device's language.
/// </summary>
public static class PlatformUtil
{
    public const string UPluginUtilClassName = "uplugin.vontaro.com.uplugin.UPluginUtil";

    public delegate void runCallback();

    public static JavaObject? currentActivity() => GameCenterAndroidUtil.CurrentActivity();

    public static void runOnUIThread(runCallback cb) => GameCenterAndroidUtil.Post(new AndroidRunable(cb));

    public static void BackToHome() => GameCenterAndroidUtil.BackToHome();

    public static void OpenUrl(string lnk)
    {
        Log.Debug("going to open lnk:" + lnk);
        currentActivity()?.Call("startActivity", GameCenterAndroidUtil.ViewIntent(lnk, browsable: true));
    }

    public static string? GetCurrentLanguage() =>
        Engine.Current.Java.Class(UPluginUtilClassName)?.CallStatic<string>("getCurrentLanguage");
}
