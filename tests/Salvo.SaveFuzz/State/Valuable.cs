namespace Salvo.SaveFuzz.State;

/// <summary>Something the player has and must not lose, with the save file that keeps it.</summary>
public sealed record Valuable(string Name, string File, string Value)
{
    public override string ToString() => $"{Name} = {Value}";
}
