using Raylib_cs;

namespace Salvo.Desktop;

/// <summary>Switches between a window and fullscreen on the monitor the window is on, restoring the window's size after.</summary>
public sealed class FullscreenToggle
{
    private int windowedWidth;
    private int windowedHeight;

    public FullscreenToggle(int windowedWidth, int windowedHeight)
    {
        this.windowedWidth = windowedWidth;
        this.windowedHeight = windowedHeight;
    }

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        // Fullscreen takes the window's size as the video mode; matching the monitor first avoids a mode switch.
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
