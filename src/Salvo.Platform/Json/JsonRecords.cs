using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Salvo.Platform.Json;

/// <summary>
/// Reads and writes plain data records by their public instance fields, the way level and
/// config files are authored: properties are ignored, missing members keep the field
/// initialisers' defaults, unknown members are skipped, enums are numbers.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    public static T? Parse<T>(string text, out string? error)
        where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return null;
        }

        try
        {
            T? record = JsonSerializer.Deserialize<T>(text, Compact);
            error = record is null ? "the JSON value is null, not an object" : null;
            return record;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            // NotSupported/InvalidOperation come from field types the serializer cannot build.
            error = ex.Message;
            return null;
        }
    }

    /// <summary>Whether <paramref name="raw"/> reads as a value of <paramref name="type"/>, as a member of that type would be read.</summary>
    public static bool Reads(Type type, string raw)
    {
        try
        {
            JsonSerializer.Deserialize(raw, type, Compact);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The public instance fields a record of <paramref name="type"/> is read and written by, in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> FieldsOf(Type type) => [.. FieldsInDeclarationOrder(type)];

    public static string Serialize<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    private static JsonSerializerOptions CreateOptions(bool indented) => new()
    {
        WriteIndented = indented,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UsePublicFields } },
    };

    private static void UsePublicFields(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        typeInfo.Properties.Clear();
        foreach (FieldInfo field in FieldsInDeclarationOrder(typeInfo.Type))
        {
            JsonPropertyInfo property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.IsInitOnly ? null : field.SetValue;
            typeInfo.Properties.Add(property);
        }

        // Records also offer an all-fields constructor, which the stock serializer would call
        // when it is marked [JsonConstructor]; always build through the parameterless one so
        // field initialisers supply the defaults for missing members.
        ConstructorInfo? parameterless = typeInfo.Type.GetConstructor(Type.EmptyTypes);
        if (parameterless is not null)
        {
            typeInfo.CreateObject = () => parameterless.Invoke(null);
        }
    }

    /// <summary>
    /// Reflection does not promise declaration order, but metadata tokens are assigned in
    /// declaration order within a type; base-class fields come first.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsInDeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        return chain.SelectMany(t => t
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken));
    }
}
