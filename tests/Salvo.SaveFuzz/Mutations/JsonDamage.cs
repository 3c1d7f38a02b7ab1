/*
 * Damages the JSON text of a site's file at one randomly drawn member and returns a phrase telling
 * what was done. Each public method parses the text into a tree, has JsonMember list the members
 * it reaches, picks one, edits the tree in place and writes it back through the site. Invalid
 * UTF-8 cannot be put in the tree's strings, so two of the methods plant a marker there and swap
 * it for raw bytes after serializing.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>Damage that keeps a file JSON, or nearly: a member of the wrong type, a member gone, bad UTF-8 inside a name or a text.</summary>
internal static class JsonDamage
{
    /// <summary>
    /// One literal for each JSON kind, with true standing for both booleans, so whatever the member
    /// holds exactly one is ruled out and five remain to draw from.
    /// </summary>
    private static readonly string[] WrongValues = ["[]", "{}", "\"x\"", "7", "null", "true"];

    // Stands where the bad bytes go while the document is still text that the serializer accepts.
    private const string Marker = "#BAD-UTF8#";

    private static readonly byte[][] BadSequences =
    [
        [0xFF],
        [0xC3, 0x28],
        [0x80],
        [0xED, 0xA0, 0x80],
        [0xF8, 0x88, 0x80, 0x80, 0x80],
    ];

    public static string WrongType(DamageSite site)
    {
        var root = Root(site);
        var member = Pick(JsonMember.Of(root, site.Random), site.Random);
        // A value of the member's own type is not a wrong type, only another value.
        var wrong = WrongValues.Where(v => TypeOf(JsonNode.Parse(v)) != TypeOf(member.Value)).ToArray();
        string value = wrong[site.Random.Next(wrong.Length)];
        member.Owner[member.Name] = JsonNode.Parse(value);
        site.Write(root.ToJsonString());
        return $"{member.Path} = {value}";
    }

    public static string DeleteMember(DamageSite site)
    {
        var root = Root(site);
        var member = Pick(JsonMember.Of(root, site.Random), site.Random);
        member.Owner.Remove(member.Name);
        site.Write(root.ToJsonString());
        return member.Path + " removed";
    }

    public static string BadUtf8InName(DamageSite site)
    {
        var root = Root(site);
        var member = Pick(JsonMember.Of(root, site.Random), site.Random);
        // The + 1 lets the cut fall after the last character, and an empty name still gives a
        // valid draw, Next(1), which is 0.
        int cut = site.Random.Next(member.Name.Length + 1);
        member.Rename(member.Name[..cut] + Marker + member.Name[cut..]);
        // Path was built before the rename, so the report shows the name as it was in the
        // baseline.
        return WriteWithBadBytes(site, root, "the name " + member.Path);
    }

    /// <summary>Only for a file with a text value somewhere.</summary>
    public static string BadUtf8InValue(DamageSite site)
    {
        var root = Root(site);
        var texts = JsonMember.Of(root, site.Random).Where(m => m.Value is JsonValue v && v.GetValueKind() == JsonValueKind.String).ToList();
        var member = Pick(texts, site.Random);
        string text = member.Value!.GetValue<string>();
        int cut = site.Random.Next(text.Length + 1);
        member.Owner[member.Name] = text[..cut] + Marker + text[cut..];
        return WriteWithBadBytes(site, root, "the value of " + member.Path);
    }

    private static string WriteWithBadBytes(DamageSite site, JsonObject root, string where)
    {
        var bad = BadSequences[site.Random.Next(BadSequences.Length)];
        var bytes = Encoding.UTF8.GetBytes(root.ToJsonString());
        var marker = Encoding.UTF8.GetBytes(Marker);
        int at = bytes.AsSpan().IndexOf(marker);
        // The marker is plain ASCII that the serializer does not escape, so its bytes are found as
        // written. With the name "count" cut at 2 and the bytes C3 28, co#BAD-UTF8#unt becomes co,
        // C3 28, unt, reported as C328.
        site.Write([.. bytes[..at], .. bad, .. bytes[(at + marker.Length)..]]);
        return $"{where} holds {Convert.ToHexString(bad)}";
    }

    /// <summary>
    /// A JSON null parses to a null reference, which has no kind to ask for, and false counts as
    /// true so that swapping one boolean for the other is not taken for a wrong type.
    /// </summary>
    private static JsonValueKind TypeOf(JsonNode? node) => node?.GetValueKind() switch
    {
        null => JsonValueKind.Null,
        JsonValueKind.False => JsonValueKind.True,
        var kind => kind.Value,
    };

    private static JsonObject Root(DamageSite site) =>
        JsonNode.Parse(site.Text()) as JsonObject ?? throw new InvalidOperationException($"{site.File} of the baseline is not a JSON object");

    /// <summary>
    /// Throws on an empty list, so a case cannot pass with its file left undamaged.
    /// </summary>
    private static JsonMember Pick(List<JsonMember> members, Random random) =>
        members.Count > 0 ? members[random.Next(members.Count)] : throw new InvalidOperationException("the document has no member to damage");
}
