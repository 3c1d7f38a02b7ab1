namespace Salvo.Platform.Rendering;

/// <summary>
/// Asks the host to save the next frame it draws. Only a host that draws can: it says so with
/// <see cref="IsAvailable"/> and collects the request after drawing.
/// </summary>
public sealed class FrameCapture
{
    public bool IsAvailable { get; set; }

    public string? PendingPath { get; private set; }

    /// <summary>False when no host draws frames (a headless run).</summary>
    public bool Request(string path)
    {
        if (!IsAvailable) return false;
        PendingPath = path;
        return true;
    }

    /// <summary>The path to save the frame just drawn to, or null; the request is consumed.</summary>
    public string? Take()
    {
        var path = PendingPath;
        PendingPath = null;
        return path;
    }
}
