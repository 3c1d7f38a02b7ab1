namespace Salvo.Platform.Json;

/// <summary>
/// Finds what a saved record that parses still gets wrong: the game writes every member of every
/// record, so a name it does not know is damage, and so is a member missing from the file while
/// the previous copy or the packaged default holds one (a name destroyed or deleted; its value
/// would silently become the default).
/// </summary>
public static class RecordShape
{
    /// <returns>What is wrong, or null; <paramref name="references"/> (the previous copy, the package) are read only when a member is missing.</returns>
    public static string? Problem(RecordLayout layout, SalvagedJson file, Func<IReadOnlyList<SalvagedJson>> references)
    {
        IReadOnlyList<SalvagedJson>? read = null;
        return Problem(layout, file, "", () => read ??= references());
    }

    private static string? Problem(RecordLayout layout, SalvagedJson file, string where, Func<IReadOnlyList<SalvagedJson>> references)
    {
        if (file.Names.FirstOrDefault(name => !layout.Knows(name)) is { } unknown)
            return $"{where}unknown member \"{unknown}\"";
        foreach (var field in layout.Fields)
        {
            if (!file.Names.Contains(field.Name))
            {
                if (references().Any(copy => copy.Member(field.Name) is not null)) return $"{where}\"{field.Name}\" is missing";
                continue;
            }
            // The game never empties a member it once filled, so a null over a value is damage too.
            if (file.Member(field.Name) == "null" && references().Any(copy => copy.Member(field.Name) is { } older && older != "null"))
                return $"{where}\"{field.Name}\" is null";
            if (layout.ListOf(field.Name) is not { } records) continue;
            var elements = file.List(field.Name);
            for (int k = 0; k < elements.Count; k++)
            {
                if (elements[k] is not { } raw) continue;
                int index = k;
                IReadOnlyList<SalvagedJson>? olderElements = null;
                IReadOnlyList<SalvagedJson> OlderElements() => olderElements ??= [.. references()
                    .Select(copy => copy.List(field.Name))
                    .Where(list => index < list.Count && list[index] is not null)
                    .Select(list => SalvagedJson.Read(list[index]))];
                if (Problem(records, SalvagedJson.Read(raw), $"record {k + 1} of \"{field.Name}\": ", OlderElements) is { } problem)
                    return problem;
            }
        }
        return null;
    }
}
