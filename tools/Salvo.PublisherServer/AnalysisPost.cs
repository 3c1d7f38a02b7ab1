namespace Salvo.PublisherServer;

/// <summary>One post the analytics endpoint received: its content type and its form fields in the order they came.</summary>
public sealed record AnalysisPost(string ContentType, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    /// <summary>The first value of the field <paramref name="name"/>, or null.</summary>
    public string? Field(string name) => Fields.FirstOrDefault(f => f.Key == name).Value;
}
