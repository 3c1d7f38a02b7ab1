/*
 * Matches methods by prefix, so typed variants such as putInt and getString share one untyped
 * dictionary, and a value comes back as it was stored.
 */
namespace Salvo.Platform.Bridge;

/// <summary>
/// A string-keyed map: the body of "java.util.HashMap" (put/get/containsKey/remove/size) and of
/// "android.os.Bundle" (putString/putInt/putLong/putBoolean/putDouble and their get counterparts).
/// </summary>
public sealed class JavaMap : IJavaInstance
{
    private readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object?> Values => values;

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        // Without a string as first argument only size is answered; a null key is refused too.
        if (args.Count == 0 || args[0] is not string key)
        {
            if (method != "size") return false;
            result = values.Count;
            return true;
        }
        if (method == "put" || (method.StartsWith("put", StringComparison.Ordinal) && args.Count == 2))
        {
            if (args.Count != 2) return false;
            // Read before the overwrite, since a put answers what the key held, or null for a new
            // key.
            values.TryGetValue(key, out result);
            values[key] = args[1];
            return true;
        }
        switch (method)
        {
            case "containsKey":
                result = values.ContainsKey(key);
                return true;
            case "remove":
                values.Remove(key, out result);
                return true;
            default:
                if (!method.StartsWith("get", StringComparison.Ordinal)) return false;
                // The second argument stands in only for a missing key: getInt("coins", 5) answers
                // 5 if coins was never put, but a key stored with null answers null.
                result = values.TryGetValue(key, out var found) ? found : args.Count > 1 ? args[1] : null;
                return true;
        }
    }
}
