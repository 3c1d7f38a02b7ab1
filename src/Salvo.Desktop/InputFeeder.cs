using System.Numerics;
using Raylib_cs;
using Salvo.Platform.Input;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>Reads the mouse and keyboard once per frame and hands them to the game in viewport pixels.</summary>
public sealed class InputFeeder : IDisposable
{
    // Each game key with the physical keys that mean it.
    private static readonly (Key Key, KeyboardKey Main, KeyboardKey Alternate)[] KeyMap =
    {
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.Digit1, KeyboardKey.One, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Two, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Three, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Four, KeyboardKey.Kp4),
        (Key.Digit5, KeyboardKey.Five, KeyboardKey.Kp5),
        (Key.R, KeyboardKey.R, KeyboardKey.Null),
        (Key.U, KeyboardKey.U, KeyboardKey.Null),
        (Key.E, KeyboardKey.E, KeyboardKey.Null),
    };

    private readonly bool[] tapped = new bool[KeyMap.Length];
    private readonly X11ButtonPresses? buttonPresses;

    public InputFeeder(Logger log) => buttonPresses = X11ButtonPresses.TryOpen(log);

    /// <param name="renderScale">Framebuffer pixels per window coordinate (above 1 on HiDPI screens).</param>
    public void Feed(PointerInput input, Viewport viewport, Vector2 renderScale)
    {
        // Taken every frame, so presses made while a script runs never surface later.
        int presses = buttonPresses?.TakePresses() ?? 0;
        if (input.IsScripted) return;
        var window = Raylib.GetMousePosition() * renderScale;
        // Raw presses come from anywhere on the screen; only those over this window are the game's.
        // The keyboard focus says nothing of where a click went: a window without it still takes clicks.
        bool pressedHere = presses > 0 && Raylib.IsCursorOnScreen();
        input.SetPointer(viewport.WindowToGame(window), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), pressedHere);

        CollectTaps();
        for (int k = 0; k < KeyMap.Length; k++)
        {
            var (key, main, alternate) = KeyMap[k];
            bool down = Raylib.IsKeyDown(main) || (alternate != KeyboardKey.Null && Raylib.IsKeyDown(alternate));
            input.SetKey(key, down, tapped[k]);
        }
    }

    public void Dispose() => buttonPresses?.Dispose();

    /// <summary>
    /// A key pressed and released between two frames never reads as down; raylib still queues the
    /// press, so the game is told of it and sees the tap.
    /// </summary>
    private void CollectTaps()
    {
        Array.Clear(tapped);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            for (int k = 0; k < KeyMap.Length; k++)
                if (code == (int)KeyMap[k].Main || (KeyMap[k].Alternate != KeyboardKey.Null && code == (int)KeyMap[k].Alternate))
                    tapped[k] = true;
        }
    }
}
