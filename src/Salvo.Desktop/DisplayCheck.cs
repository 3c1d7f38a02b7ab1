namespace Salvo.Desktop;

/// <summary>
/// Whether a window can open here, asked before the window library is called: on Linux it
/// crashes the process when it finds no display, instead of reporting it.
/// </summary>
public static class DisplayCheck
{
    /// <returns>Null when a window can be tried; otherwise what is missing.</returns>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            // The window library speaks X11 only; a Wayland desktop serves it through XWayland, which sets DISPLAY.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "DISPLAY is not set, and the window needs X11 (XWayland on a Wayland desktop)";
        }
        try
        {
            nint display = X11.XOpenDisplay(0);
            if (display == 0) return $"the X display '{name}' cannot be reached";
            try
            {
                return X11.XQueryExtension(display, "GLX", out _, out _, out _) ? null : $"the X display '{name}' offers no OpenGL (GLX)";
            }
            finally
            {
                X11.XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }
}
