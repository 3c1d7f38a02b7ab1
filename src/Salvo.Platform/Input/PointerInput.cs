using System.Numerics;

namespace Salvo.Platform.Input;

/// <summary>
/// The primary pointer (mouse or a finger, in viewport pixels from the bottom-left) and the keys.
/// The host feeds it once per frame before the engine runs; edges (pressed, released) last
/// exactly that frame.
/// </summary>
public sealed class PointerInput
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private bool wasHeld;

    public Vector2 Position { get; private set; }
    /// <summary>A script drives the pointer and keys; the host stops feeding the real devices.</summary>
    public bool IsScripted { get; set; }
    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    /// <summary>Mouse wheel movement this frame, in notches (positive = away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>One touch while the pointer is held or was released this frame, as on a phone.</summary>
    public int TouchCount => Held || Released ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = Pressed ? TouchPhase.Began : Released ? TouchPhase.Ended : TouchPhase.Moved;
        return new Touch(0, Position, phase);
    }

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public bool WasKeyPressed(Key key) => pressedThisFrame.Contains(key);

    /// <summary>Feeds this frame's pointer state.</summary>
    /// <param name="pressedSinceLastFrame">
    /// The button went down since the last frame, even if it is up again by now: a quick tap then
    /// reads as held (and pressed) this frame and as released the next, as a slower one does.
    /// </param>
    public void SetPointer(Vector2 position, bool isHeld, float wheel = 0f, bool pressedSinceLastFrame = false)
    {
        isHeld |= pressedSinceLastFrame;
        Position = position;
        Pressed = isHeld && !wasHeld;
        Released = !isHeld && wasHeld;
        Held = isHeld;
        wasHeld = isHeld;
        Wheel = wheel;
    }

    /// <summary>Feeds a key state; a key going down counts as pressed for this frame.</summary>
    /// <param name="pressedSinceLastFrame">The key went down since the last frame, even if it is up again: as for the pointer, it reads as held this frame.</param>
    public void SetKey(Key key, bool isHeld, bool pressedSinceLastFrame = false)
    {
        isHeld |= pressedSinceLastFrame;
        if (isHeld)
        {
            if (held.Add(key)) pressedThisFrame.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    internal void EndFrame()
    {
        pressedThisFrame.Clear();
        Pressed = false;
        Released = false;
        Wheel = 0f;
    }
}
