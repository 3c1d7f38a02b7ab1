namespace Salvo.Platform.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape,
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Shift,
    F11,
}
