using System.Text.Json;

namespace Salvo.Platform.Storage;

/// <summary>
/// Reads the preferences document entry by entry, so one bad entry or a cut-off end costs
/// only what it touches: every entry before and around it is still read.
/// </summary>
internal static class PreferencesReader
{
    public const string IntsMember = "ints";
    public const string StringsMember = "strings";

    private const string CutOff = "the file is cut off";

    /// <summary>Fills the dictionaries with every entry that reads; returns what is wrong with the document, or null.</summary>
    public static string? Read(byte[] bytes, IDictionary<string, int> ints, IDictionary<string, string> strings)
    {
        // Editors on some systems prepend a byte order mark, which the JSON reader rejects.
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        var reader = new Utf8JsonReader(json, isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read())
            {
                return "the file is empty";
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return $"expected a JSON object, found {reader.TokenType}";
            }

            return ReadSections(ref reader, ints, strings);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return ex.Message;
        }
    }

    private static string? ReadSections(ref Utf8JsonReader reader, IDictionary<string, int> ints, IDictionary<string, string> strings)
    {
        string? problem = null;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return problem;
            }

            string section = reader.GetString()!;
            if (!reader.Read())
            {
                break;
            }

            bool known = section is IntsMember or StringsMember;
            if (known && reader.TokenType == JsonTokenType.StartObject)
            {
                if (!ReadEntries(ref reader, section, ints, strings, ref problem))
                {
                    break;
                }

                continue;
            }

            if (known)
            {
                problem ??= $"'{section}' is not an object";
            }

            if (!reader.TrySkip())
            {
                break;
            }
        }

        return CutOff;
    }

    private static bool ReadEntries(ref Utf8JsonReader reader, string section, IDictionary<string, int> ints, IDictionary<string, string> strings, ref string? problem)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return true;
            }

            string key = reader.GetString()!;
            if (!reader.Read())
            {
                return false;
            }

            if (section == IntsMember && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                ints[key] = value;
            }
            else if (section == StringsMember && reader.TokenType == JsonTokenType.String)
            {
                strings[key] = reader.GetString()!;
            }
            else
            {
                problem ??= $"'{section}.{key}' is not a {(section == IntsMember ? "whole number" : "string")}";
                if (!reader.TrySkip())
                {
                    return false;
                }
            }
        }

        return false;
    }
}
