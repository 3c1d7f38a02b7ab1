namespace Salvo.Platform.Bridge;

/// <summary>The body of an "android.content.ComponentName": the app and the activity class that take an intent.</summary>
public sealed class JavaComponentName : IJavaInstance
{
    public const string ClassName = "android.content.ComponentName";

    public JavaComponentName(string packageName, string className)
    {
        PackageName = packageName;
        ActivityClassName = className;
    }

    public string PackageName { get; }
    public string ActivityClassName { get; }

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = method switch
        {
            "getPackageName" => PackageName,
            "getClassName" => ActivityClassName,
            _ => null,
        };
        return result is not null;
    }
}
