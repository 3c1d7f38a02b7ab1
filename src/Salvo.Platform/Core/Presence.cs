using System.Diagnostics.CodeAnalysis;

namespace Salvo.Platform.Core;

/// <summary>
/// A reference to a destroyed object reads as absent: game code keeps references in grids and
/// lists and tests them with these instead of removing every entry.
/// </summary>
public static class Presence
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? go) => go is not null && !go.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed;

    /// <summary>The object itself, or null when it is destroyed.</summary>
    public static GameObject? OrNull(this GameObject? go) => go.IsAlive() ? go : null;
}
