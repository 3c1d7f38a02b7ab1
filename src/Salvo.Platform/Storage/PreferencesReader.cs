/*
 * Salvages int and string preferences from JSON bytes into the caller's dictionaries. Read checks
 * the encoding and the outer object, ReadSections walks its members, and ReadEntries stores one
 * section's values; they share one reader, passed by ref because it is a struct and a copy would
 * lose its position. What was stored stays, even when a problem is returned.
 */
using System.Text.Json;
using System.Text.Unicode;
using Salvo.Platform.Json;

namespace Salvo.Platform.Storage;

/// <summary>
/// Reads the preferences document entry by entry, so one bad entry or a cut-off end costs
/// only what it touches: every entry before and around it is still read.
/// </summary>
internal static class PreferencesReader
{
    /// <summary>
    /// KeyValueStore writes its sections under these same names, so renaming one makes it unknown
    /// in files already saved.
    /// </summary>
    public const string IntsMember = "ints";
    public const string StringsMember = "strings";

    private const string CutOff = "the file is cut off";

    /// <summary>
    /// Fills the dictionaries with every entry that reads and <paramref name="sections"/> with the
    /// sections found; returns what is wrong with the document, or null. Text that is not UTF-8 and
    /// a section the store does not know are damage: the store never writes either.
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> bytes, IDictionary<string, int> ints, IDictionary<string, string> strings, ISet<string>? sections = null)
    {
        ReadOnlySpan<byte> json = Utf8Text.WithoutByteOrderMark(bytes);
        // Bad encoding is only noted here, so entries that do read are still taken.
        string? problem = Utf8.IsValid(json) ? null : "it is not valid UTF-8 text";
        // As a non-final block, data that stops short makes Read return false instead of throwing.
        // In {"ints":{"a":1,"b":2 the 1 is stored but the 2 is not, since more digits could
        // follow, and the result is CutOff.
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

            string? found = ReadSections(ref reader, ints, strings, sections);
            return problem ?? found;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return ex.Message;
        }
    }

    private static string? ReadSections(ref Utf8JsonReader reader, IDictionary<string, int> ints, IDictionary<string, string> strings, ISet<string>? sections)
    {
        // Holds the first problem met; running out of data returns CutOff in its place.
        string? problem = null;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return problem;
            }

            string? section = JsonReaderText.StringOrNull(ref reader);
            if (!reader.Read())
            {
                break;
            }

            bool known = section is IntsMember or StringsMember;
            if (!known)
            {
                problem ??= section is null ? "a section name is not valid UTF-8" : $"unknown section \"{section}\"";
            }

            if (known && reader.TokenType == JsonTokenType.StartObject)
            {
                // Added before its entries are read, so an empty section still counts as found.
                sections?.Add(section!);
                if (!ReadEntries(ref reader, section!, ints, strings, ref problem))
                {
                    break;
                }

                continue;
            }

            if (known)
            {
                problem ??= $"'{section}' is not an object";
            }

            // Steps over a whole nested value, so the next Read lands on a name:
            // {"x":{"a":1},"ints":{"n":2}} reports x and still stores n.
            if (!reader.TrySkip())
            {
                break;
            }
        }

        return CutOff;
    }

    /// <summary>
    /// True once the section's closing brace is read, false when the data ends first. A repeated
    /// key keeps its last good value.
    /// </summary>
    private static bool ReadEntries(ref Utf8JsonReader reader, string section, IDictionary<string, int> ints, IDictionary<string, string> strings, ref string? problem)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return true;
            }

            string? key = JsonReaderText.StringOrNull(ref reader);
            if (!reader.Read())
            {
                return false;
            }

            if (key is null)
            {
                problem ??= $"a name in '{section}' is not valid UTF-8";
                if (!reader.TrySkip())
                {
                    return false;
                }
            }
            else if (section == IntsMember && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                ints[key] = value;
            }
            else if (section == StringsMember && reader.TokenType == JsonTokenType.String && JsonReaderText.StringOrNull(ref reader) is { } text)
            {
                strings[key] = text;
            }
            else
            {
                // Under ints, 1.5 and 3000000000 end up here because TryGetInt32 refuses both;
                // nothing is stored and the walk goes on.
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
