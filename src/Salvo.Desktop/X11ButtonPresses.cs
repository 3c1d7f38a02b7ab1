using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// Counts presses of the primary mouse button from the X server's raw input. The window library
/// samples the button once a frame, so a press and release that both fall between two frames (a
/// touchpad tap, a synthetic click) never read as down; the raw input still carries the press.
/// Raw input is not tied to a window: the caller counts a press only while the pointer is over
/// the game's window, whether or not that window has the keyboard focus.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    private const int PrimaryButton = 1;

    private readonly nint display;
    private readonly int xinput;
    // Physical button number to the logical one, so a left-handed mapping still counts its primary button.
    private readonly byte[] buttonMap;
    private bool disposed;

    private X11ButtonPresses(nint display, int xinput, byte[] buttonMap)
    {
        this.display = display;
        this.xinput = xinput;
        this.buttonMap = buttonMap;
    }

    /// <summary>Listens on a connection of its own; null off X11 or without the XInput2 extension, when quick taps go unseen.</summary>
    public static X11ButtonPresses? TryOpen(Logger log)
    {
        if (!OperatingSystem.IsLinux()) return null;
        nint display = 0;
        string reason;
        try
        {
            display = X11.XOpenDisplay(0);
            if (display != 0 && X11.XQueryExtension(display, "XInputExtension", out int xinput, out _, out _) && SelectRawPresses(display))
                return new X11ButtonPresses(display, xinput, PointerMapping(display));
            reason = "the X server offers no raw input (XInput 2)";
        }
        catch (DllNotFoundException ex)
        {
            reason = ex.Message;
        }
        if (display != 0) X11.XCloseDisplay(display);
        log.Debug("quick taps are not read: " + reason);
        return null;
    }

    private static bool SelectRawPresses(nint display)
    {
        int major = 2, minor = 0;
        if (X11.XIQueryVersion(display, ref major, ref minor) != 0) return false;
        // Raw events go to the root window only; one mask byte per eight event types.
        byte* mask = stackalloc byte[X11.XIRawButtonPress / 8 + 1];
        mask[X11.XIRawButtonPress / 8] = (byte)(1 << (X11.XIRawButtonPress % 8));
        var selection = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = X11.XIRawButtonPress / 8 + 1, Mask = mask };
        if (X11.XISelectEvents(display, X11.XDefaultRootWindow(display), &selection, 1) != 0) return false;
        X11.XFlush(display);
        return true;
    }

    private static byte[] PointerMapping(nint display)
    {
        var map = new byte[256];
        fixed (byte* entries = map)
        {
            int count = X11.XGetPointerMapping(display, entries, map.Length);
            return map[..Math.Max(count, 0)];
        }
    }

    /// <summary>Presses of the primary button since the last call.</summary>
    public int TakePresses()
    {
        int presses = 0;
        X11.XEvent next;
        while (X11.XPending(display) > 0)
        {
            X11.XNextEvent(display, &next);
            var cookie = (X11.XGenericEventCookie*)&next;
            if (cookie->Head.Type != X11.GenericEvent || cookie->Head.Extension != xinput || !X11.XGetEventData(display, cookie)) continue;
            if (cookie->Head.EvType == X11.XIRawButtonPress && IsPrimary(((X11.XIRawEvent*)cookie->Data)->Detail)) presses++;
            X11.XFreeEventData(display, cookie);
        }
        return presses;
    }

    private bool IsPrimary(int physical) =>
        physical >= 1 && physical <= buttonMap.Length ? buttonMap[physical - 1] == PrimaryButton : physical == PrimaryButton;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        X11.XCloseDisplay(display);
    }
}
