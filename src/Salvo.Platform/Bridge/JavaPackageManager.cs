using Salvo.Platform.Device;

namespace Salvo.Platform.Bridge;

/// <summary>
/// The activity's package manager as the desktop can answer it. Web links have a handler, the
/// system browser; nothing handles the store scheme, since the desktop has no store app. This app
/// is installed since its first run; another app only when <see cref="InstalledApps"/> lists it,
/// otherwise asking for its package info throws the platform's not-found exception.
/// </summary>
internal sealed class JavaPackageManager : IJavaInstance
{
    public const string ClassName = "android.content.pm.PackageManager";
    public const string NameNotFoundException = ClassName + "$NameNotFoundException";
    public const string ViewAction = "android.intent.action.VIEW";
    public const string BrowserPackage = "desktop.browser";
    // Apps the desktop only claims to have carry no install time of their own.
    private const long UnknownInstallTime = 0;

    private readonly JavaBridge bridge;
    private readonly string ownPackage;
    private readonly FirstRunTime firstRun;
    private readonly InstalledApps installed;
    private readonly JavaObject browser;

    public JavaPackageManager(JavaBridge bridge, string ownPackage, FirstRunTime firstRun, InstalledApps installed)
    {
        this.bridge = bridge;
        this.ownPackage = ownPackage;
        this.firstRun = firstRun;
        this.installed = installed;
        browser = bridge.Wrap(JavaComponentName.ClassName, new JavaComponentName(BrowserPackage, BrowserPackage + ".SystemBrowser"));
    }

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        if (method != "getPackageInfo" || args is not [string packageName, int]) return false;
        result = PackageInfo(packageName);
        return true;
    }

    /// <summary>The activity that would take <paramref name="intent"/>, or null when none would.</summary>
    public JavaObject? Resolve(JavaIntent intent) =>
        intent.Action == ViewAction && intent.Data?.Body is JavaUri { Scheme: "http" or "https" } ? browser : null;

    private JavaObject PackageInfo(string packageName)
    {
        if (packageName == ownPackage)
            return bridge.Wrap(JavaPackageInfo.ClassName, new JavaPackageInfo(packageName, firstRun.MillisecondsSince1970));
        if (installed.Contains(packageName))
            return bridge.Wrap(JavaPackageInfo.ClassName, new JavaPackageInfo(packageName, UnknownInstallTime));
        throw new JavaException(NameNotFoundException, packageName);
    }
}
