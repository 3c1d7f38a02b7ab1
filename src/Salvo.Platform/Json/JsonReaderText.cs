using System.Text.Json;

namespace Salvo.Platform.Json;

/// <summary>The strings of a JSON reader that may be reading damage.</summary>
internal static class JsonReaderText
{
    /// <summary>The current name or string, or null when it is not UTF-8: it cannot be told from another, so it is left out, never guessed.</summary>
    public static string? StringOrNull(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
