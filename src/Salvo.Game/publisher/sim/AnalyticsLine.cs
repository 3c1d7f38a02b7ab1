using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Salvo.Platform.Bridge;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// One reported call as a line of JSON: its time (UTC, ISO 8601), the SDK method's name and its
/// arguments under their names; a bundle or map becomes an object of its entries by key.
/// </summary>
public static class AnalyticsLine
{
    private static readonly JsonWriterOptions Options = new()
    {
        // Event names may hold any text; keep it readable instead of escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The line for <paramref name="method"/> called with <paramref name="args"/>, the k-th named
    /// <paramref name="names"/>[k]; arguments past the names are left out.
    /// </summary>
    public static string Format(DateTime utc, string method, IReadOnlyList<string> names, IReadOnlyList<object?> args)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("name", method);
            json.WriteStartObject("parameters");
            for (int k = 0; k < args.Count && k < names.Count; k++)
            {
                json.WritePropertyName(names[k]);
                WriteValue(json, args[k]);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int whole:
                json.WriteNumberValue(whole);
                break;
            case long wide:
                json.WriteNumberValue(wide);
                break;
            case float single when float.IsFinite(single):
                json.WriteNumberValue(single);
                break;
            case double real when double.IsFinite(real):
                json.WriteNumberValue(real);
                break;
            case JavaObject { Body: JavaMap map }:
                json.WriteStartObject();
                foreach (var (key, entry) in map.Values)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, entry);
                }
                json.WriteEndObject();
                break;
            default:
                // Anything JSON has no number or object for (an infinite price, a handle) goes as its text.
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
