namespace Salvo.SaveFuzz.Mutations;

/// <summary>One way of damaging a file: which files it fits, and what it does to one, returning a line that says what it did.</summary>
/// <param name="Kind">The name the figures count it under.</param>
/// <param name="Heavy">The game may hang or grow over it, so its case runs the game as a watched child process.</param>
public sealed record Damage(string Kind, bool Heavy, Func<DataFile, bool> Fits, Func<DamageSite, string> Apply)
{
    public override string ToString() => Kind;
}
