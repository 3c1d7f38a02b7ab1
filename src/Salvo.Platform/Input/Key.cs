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
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    R,
    U,
    E,
}
