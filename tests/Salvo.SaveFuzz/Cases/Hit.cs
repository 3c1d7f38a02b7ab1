using Salvo.SaveFuzz.Mutations;

namespace Salvo.SaveFuzz.Cases;

/// <summary>One damage a case does to one file.</summary>
public sealed record Hit(Damage Damage, DataFile File)
{
    public override string ToString() => $"{Damage.Kind} on {File.Name}";
}
