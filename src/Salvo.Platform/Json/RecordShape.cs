namespace Salvo.Platform.Json;

/// <summary>
/// Finds what a saved record that parses still gets wrong: the game writes every member of every
/// record, so a name it does not know is damage, and so is a member missing from the file while
/// the previous copy of it held one (a name destroyed or deleted; its value would silently become
/// the default).
/// </summary>
public static class RecordShape
{
    /// <returns>What is wrong, or null; <paramref name="previous"/> is read only when a member is missing.</returns>
    public static string? Problem(RecordLayout layout, SalvagedJson file, Func<SalvagedJson> previous)
    {
        SalvagedJson? older = null;
        return Problem(layout, file, "", () => older ??= previous());
    }

    private static string? Problem(RecordLayout layout, SalvagedJson file, string where, Func<SalvagedJson?> previous)
    {
        if (file.Names.FirstOrDefault(name => !layout.Knows(name)) is { } unknown)
            return $"{where}unknown member \"{unknown}\"";
        foreach (var field in layout.Fields)
        {
            if (!file.Names.Contains(field.Name))
            {
                if (previous()?.Member(field.Name) is not null) return $"{where}\"{field.Name}\" is missing";
                continue;
            }
            if (layout.ListOf(field.Name) is not { } records) continue;
            var elements = file.List(field.Name);
            for (int k = 0; k < elements.Count; k++)
            {
                if (elements[k] is not { } raw) continue;
                int index = k;
                SalvagedJson? OlderElement() =>
                    previous() is { } older && index < older.List(field.Name).Count && older.List(field.Name)[index] is { } o ? SalvagedJson.Read(o) : null;
                if (Problem(records, SalvagedJson.Read(raw), $"record {k + 1} of \"{field.Name}\": ", OlderElement) is { } problem)
                    return problem;
            }
        }
        return null;
    }
}
