using System.Reflection;

namespace Salvo.Platform.Json;

/// <summary>
/// The members a record type is written with, and for each member that holds a list of records,
/// the layout of those records: what salvaging and checking a saved record walk through.
/// </summary>
public sealed class RecordLayout
{
    private readonly Dictionary<string, RecordLayout> lists = new(StringComparer.Ordinal);
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public RecordLayout(Type type)
    {
        Type = type;
        Fields = JsonRecords.FieldsOf(type);
        foreach (var field in Fields)
        {
            names.Add(field.Name);
            if (field.FieldType.IsArray && field.FieldType.GetElementType() is { IsClass: true } element && element != typeof(string))
                lists[field.Name] = new RecordLayout(element);
        }
    }

    public Type Type { get; }

    public IReadOnlyList<FieldInfo> Fields { get; }

    public bool Knows(string name) => names.Contains(name);

    /// <summary>The layout of the records member <paramref name="name"/> lists, or null when it holds a single value.</summary>
    public RecordLayout? ListOf(string name) => lists.GetValueOrDefault(name);
}
