namespace Salvo.Desktop;

/// <summary>
/// Whether a window can open here, asked before the window library is called: on Linux it
/// crashes the process when it finds no display, instead of reporting it. The connection made to
/// ask stays open until disposed, because an X server that loses its last client resets itself,
/// and the window library connecting just then would find no display after all.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    private readonly nint display;

    private DisplayCheck(string? problem, nint display)
    {
        Problem = problem;
        this.display = display;
    }

    /// <summary>Null when a window can be tried; otherwise what is missing.</summary>
    public string? Problem { get; }

    public static DisplayCheck Run()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(null, 0);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            // The window library speaks X11 only; a Wayland desktop serves it through XWayland, which sets DISPLAY.
            return new DisplayCheck(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "DISPLAY is not set, and the window needs X11 (XWayland on a Wayland desktop)", 0);
        }
        try
        {
            nint display = X11.XOpenDisplay(0);
            if (display == 0) return new DisplayCheck($"the X display '{name}' cannot be reached", 0);
            if (X11.XQueryExtension(display, "GLX", out _, out _, out _)) return new DisplayCheck(null, display);
            X11.XCloseDisplay(display);
            return new DisplayCheck($"the X display '{name}' offers no OpenGL (GLX)", 0);
        }
        catch (DllNotFoundException)
        {
            return new DisplayCheck("the X11 client library (libX11.so.6) is not installed", 0);
        }
    }

    public void Dispose()
    {
        if (display != 0) X11.XCloseDisplay(display);
    }
}
