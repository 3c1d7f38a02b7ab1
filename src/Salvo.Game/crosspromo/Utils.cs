using Salvo.Platform.Device;
using Salvo.Platform.Json;

namespace GameCenter;

/// <summary>Small helpers of the cross-promotion module: file digests, JSON arrays and its log lines.</summary>
public static class Utils
{
    public const string TAG = "GameCenter";

    /// <summary>The MD5 of the file's bytes as 32 lower-case hexadecimal digits; "" (and an error line) when it cannot be read.</summary>
    public static string CalculateMD5Hash(string filePath)
    {
        if (Hashing.TryMd5HexOfFile(filePath, out string hex)) return hex;
        LogError($"MD5 of {filePath}: the file cannot be read");
        return "";
    }

    /// <summary>32 lower-case hexadecimal digits: the form every digest the module keeps has.</summary>
    public static bool IsMd5Hex(string text) => text.Length == 32 && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>Reads a JSON array of <typeparamref name="T"/> records; text that is no such array is an error line and an empty array.</summary>
    public static T[] FromJson<T>(string json)
    {
        // The records reader reads objects, so the array becomes the one field of a wrapper.
        if (JsonRecords.Parse<JsonWrapper<T>>("{\"data\":" + json + "}", out string? error) is { } wrapper) return wrapper.data ?? [];
        LogError($"FromJson<{typeof(T).Name}>: {error}");
        return [];
    }

    public static void Log(string msg, string tag = TAG) => Salvo.Platform.Core.Log.Debug($"[{tag}] {msg}");

    public static void LogError(string msg, string tag = TAG) => Salvo.Platform.Core.Log.Error($"[{tag}] {msg}");

    /// <summary>An array as the one field of a record, the shape the records reader reads.</summary>
    public sealed class JsonWrapper<TItem>
    {
        public TItem[]? data = [];
    }
}
