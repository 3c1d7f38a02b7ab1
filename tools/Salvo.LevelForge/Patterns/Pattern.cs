namespace Salvo.LevelForge.Patterns;

/// <summary>
/// One shape family. <paramref name="Simple"/> shapes read at a glance and are the only ones
/// used while the player is still learning; <paramref name="Slanted"/> ones have sloping edges
/// that show triangles off best.
/// </summary>
public sealed record Pattern(string Name, int MinHeight, int MaxHeight, bool Simple, bool Slanted, Func<int, Rng, Mask> Draw);
