namespace Salvo.Platform.Bridge;

/// <summary>The body of an "android.content.pm.PackageInfo": an app's identifier and when it was installed.</summary>
public sealed class JavaPackageInfo : IJavaInstance
{
    public const string ClassName = "android.content.pm.PackageInfo";

    public JavaPackageInfo(string packageName, long firstInstallTime)
    {
        PackageName = packageName;
        FirstInstallTime = firstInstallTime;
    }

    public string PackageName { get; }

    /// <summary>Milliseconds since 1970-01-01 00:00.</summary>
    public long FirstInstallTime { get; }

    public bool TryGetField(string field, out object? value)
    {
        value = field switch
        {
            "packageName" => PackageName,
            "firstInstallTime" => FirstInstallTime,
            _ => null,
        };
        return value is not null;
    }

    // The platform's package info is a plain record: fields, no methods.
    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        return false;
    }
}
