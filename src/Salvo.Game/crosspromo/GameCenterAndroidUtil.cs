using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The platform services of the cross-promotion module, over the Java bridge: the current activity,
/// its UI thread, store and web links, installed apps, this app's install time and the publisher's
/// client id. Main thread only; work meant for the UI thread is handed to it.
/// </summary>
public static class GameCenterAndroidUtil
{
    public const string SdkClassName = "com.vontaro.library.VontaroSDK";
    public const string MissingClientId = "test";
    public const string StoreLinkPrefix = "market://details?id=";
    public const string ViewAction = "android.intent.action.VIEW";
    public const string BrowsableCategory = "android.intent.category.BROWSABLE";
    public const string FirstInstallTimeField = "firstInstallTime";
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    private static JavaBridge Java => Engine.Current.Java;

    /// <summary>The activity, read from the player class on every call.</summary>
    public static JavaObject? CurrentActivity() =>
        Java.Class(JavaBridge.PlayerClassName)?.GetStatic<JavaObject>(JavaBridge.CurrentActivityField);

    /// <summary>Runs <paramref name="cb"/> on the activity's UI thread; it returns before <paramref name="cb"/> has run.</summary>
    public static void RunOnUiThread(Action cb) => Post(new JavaRunnable(cb));

    /// <summary>Sends the app to the background, from the UI thread.</summary>
    public static void BackToHome()
    {
        // Read here: the UI thread has no engine of its own to read the activity from.
        var activity = CurrentActivity();
        if (activity is not null) RunOnUiThread(() => activity.Call("moveTaskToBack", false));
    }

    /// <summary>
    /// Opens a web link, or a store link in the store app; where no app takes the link, a store
    /// link opens the store's web page of the same app instead.
    /// </summary>
    public static void OpenUrl(string link)
    {
        if (string.IsNullOrEmpty(link))
        {
            Log.Error("OpenUrl: there is no link to open");
            return;
        }
        if (CurrentActivity() is not { } activity) return;
        var intent = ViewIntent(link, browsable: true);
        if (intent?.Call("resolveActivity", activity.Call("getPackageManager")) is null)
            intent = ViewIntent(link.Replace(StoreLinkPrefix, StoreWebPages.Current.DetailsPrefix, StringComparison.Ordinal), browsable: false);
        activity.Call("startActivity", intent);
    }

    /// <summary>Opens the Java activity class <paramref name="activityName"/> with this app's identifier.</summary>
    public static void StartGameCenterActivity(string activityName) =>
        Java.Class(activityName)?.CallStatic("startActivity", CurrentActivity(), Engine.Current.Device.ApplicationId);

    /// <summary>The publisher's client id; <see cref="MissingClientId"/> when the SDK has none.</summary>
    public static string GetCId() => Java.Class(SdkClassName)?.CallStatic<string>("getCID") ?? MissingClientId;

    public static bool IsInstalled(string? packageName) => !string.IsNullOrEmpty(packageName) && GetPackageInfo(packageName) is not null;

    /// <summary>The package info of an installed app; null when it is not installed.</summary>
    public static JavaObject? GetPackageInfo(string packageName)
    {
        try
        {
            return CurrentActivity()?.Call<JavaObject>("getPackageManager")?.Call<JavaObject>("getPackageInfo", packageName, 0);
        }
        catch (JavaException)
        {
            return null;
        }
    }

    /// <summary>When this app was installed, as the package info has it (no time-zone conversion); <see cref="Epoch"/> when unknown.</summary>
    public static DateTime GetFirstInstallTime() =>
        GetPackageInfo(Engine.Current.Device.ApplicationId) is { } info ? Epoch.AddMilliseconds(info.Get<long>(FirstInstallTimeField)) : Epoch;

    /// <summary>Hands a runnable to the activity's UI thread.</summary>
    internal static void Post(JavaProxy runnable) => CurrentActivity()?.Call("runOnUiThread", runnable);

    /// <summary>A view intent for <paramref name="link"/>, in the browsable category when asked.</summary>
    internal static JavaObject? ViewIntent(string link, bool browsable)
    {
        var intent = Java.New(JavaStandardClasses.Intent, ViewAction, Java.Class(JavaStandardClasses.Uri)?.CallStatic("parse", link));
        if (browsable) intent?.Call("addCategory", BrowsableCategory);
        return intent;
    }
}
