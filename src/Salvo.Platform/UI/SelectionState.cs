namespace Salvo.Platform.UI;

public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over the control (the mouse's hover).</summary>
    Highlighted,
    /// <summary>Held down with the pointer still over it.</summary>
    Pressed,
    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,
}
