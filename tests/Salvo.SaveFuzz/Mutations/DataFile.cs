namespace Salvo.SaveFuzz.Mutations;

/// <summary>A file of the data folder a case may damage.</summary>
/// <param name="Name">Its name in the folder.</param>
/// <param name="Save">The save file whose values it holds (itself, or the save it is the previous generation of); null for a settings file.</param>
public sealed record DataFile(string Name, string? Save)
{
    /// <summary>A save file itself, not its previous generation.</summary>
    public bool IsSave => Save is not null && Name == Save;

    public override string ToString() => Name;
}
