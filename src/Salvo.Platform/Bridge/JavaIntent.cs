/*
 * Holds what an intent carries and answers calls on it by matching the method name together with
 * the shape of its arguments. Extras live in a private JavaMap, which does the storing and the
 * fallback for missing keys. A call that fits no case returns false, which JavaObject.Call logs as
 * an unknown method.
 */
namespace Salvo.Platform.Bridge;

/// <summary>The body of "android.content.Intent": an action, a data address, categories and extras.</summary>
public sealed class JavaIntent : IJavaInstance
{
    private readonly List<string> categories = new();
    private readonly JavaMap extras = new();

    public JavaIntent(IReadOnlyList<object?> args)
    {
        // Missing arguments and ones of another type leave null, so an intent made with only an
        // action has no data until setData.
        Action = args.Count > 0 ? args[0] as string : null;
        Data = args.Count > 1 ? args[1] as JavaObject : null;
    }

    public string? Action { get; private set; }
    public JavaObject? Data { get; private set; }
    public IReadOnlyList<string> Categories => categories;
    public IReadOnlyDictionary<string, object?> Extras => extras.Values;

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        switch (method, args)
        {
            case ("setAction", [string action]):
                Action = action;
                return true;
            case ("setData", [JavaObject data]):
                Data = data;
                return true;
            case ("addCategory", [string category]):
                categories.Add(category);
                return true;
            case ("getAction", []):
                result = Action;
                return true;
            case ("resolveActivity", [JavaObject { Body: JavaPackageManager packageManager }]):
                result = packageManager.Resolve(this);
                return true;
            case ("putExtra", [string, _]):
                return extras.TryCall("put", args, out result);
            default:
                // The type in the getter's name is ignored: getIntExtra("level", 1) becomes
                // get("level", 1) and answers 1 when that key was never put.
                return method.StartsWith("get", StringComparison.Ordinal) && method.EndsWith("Extra", StringComparison.Ordinal)
                    && extras.TryCall("get", args, out result);
        }
    }
}
