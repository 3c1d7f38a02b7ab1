using System.Runtime.InteropServices;

namespace Salvo.Desktop.Tests;

/// <summary>
/// Synthetic pointer and key events on an X display through the XTEST extension, sent in one
/// batch so the server delivers a press and its release together, as a touchpad tap does.
/// </summary>
internal sealed partial class FakeInput : IDisposable
{
    private const string Xtst = "libXtst.so.6";
    private const string Xlib = "libX11.so.6";
    private const int PrimaryButton = 1;
    /// <summary>The F11 keysym.</summary>
    private const nuint F11 = 0xFFC8;

    private readonly nint display;

    public FakeInput(string displayName)
    {
        display = XOpenDisplay(displayName);
        Assert.True(display != 0, $"Could not connect to X display {displayName}.");
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) on the screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) on the screen, then presses and releases the primary button at once.</summary>
    public void TapAt(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, PrimaryButton, true, 0);
        XTestFakeButtonEvent(display, PrimaryButton, false, 0);
        XFlush(display);
    }

    /// <summary>Presses and releases F11 at once.</summary>
    public void TapF11()
    {
        uint key = XKeysymToKeycode(display, F11);
        XTestFakeKeyEvent(display, key, true, 0);
        XTestFakeKeyEvent(display, key, false, 0);
        XFlush(display);
    }

    /// <summary>Gives the keyboard focus to no window, as when the player works in another program.</summary>
    public void TakeFocusAway()
    {
        XSetInputFocus(display, 0, 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    /// <summary>Window 0 with revert-to 0 and time 0: the focus goes to no window at once.</summary>
    [LibraryImport(Xlib)]
    private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [LibraryImport(Xlib)]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
