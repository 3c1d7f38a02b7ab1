using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI.Events;

/// <summary>
/// The primary pointer as the event system sees it, handed to every handler. Positions are in
/// viewport pixels from the bottom-left, as the input has them. One instance per event system,
/// reused for every event.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Mouse wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>The topmost element under the pointer this frame.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the current press.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes a drag of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A drag begins only after the pointer moved <see cref="EventSystem.DragThreshold"/>; a potential-drag handler may turn this off.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
