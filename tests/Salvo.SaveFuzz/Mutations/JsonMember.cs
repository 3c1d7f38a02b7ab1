using System.Text.Json.Nodes;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>A member of a JSON document, by the object that holds it and a path for the report.</summary>
internal sealed record JsonMember(JsonObject Owner, string Name, string Path)
{
    /// <summary>How many entries of each list are reached: the first ones hold the levels and skins the baseline earned.</summary>
    private const int ListEntries = 4;

    public JsonNode? Value => Owner[Name];

    /// <summary>
    /// The document's members: those at the top, those of the objects they hold, and those of one
    /// entry, drawn from the first few, of each list of objects.
    /// </summary>
    public static List<JsonMember> Of(JsonObject root, Random random)
    {
        var members = new List<JsonMember>();
        foreach (var (name, value) in root)
        {
            members.Add(new JsonMember(root, name, name));
            if (value is JsonObject inner)
                members.AddRange(inner.Select(pair => new JsonMember(inner, pair.Key, name + "." + pair.Key)));
            else if (value is JsonArray { Count: > 0 } list)
            {
                int entry = random.Next(Math.Min(list.Count, ListEntries));
                if (list[entry] is JsonObject item)
                    members.AddRange(item.Select(pair => new JsonMember(item, pair.Key, $"{name}[{entry}].{pair.Key}")));
            }
        }
        return members;
    }

    /// <summary>Gives the member another name in its place, so the order of the members stays as it was.</summary>
    public void Rename(string newName)
    {
        var pairs = Owner.ToList();
        Owner.Clear();
        foreach (var (name, value) in pairs) Owner.Add(name == Name ? newName : name, value);
    }
}
