namespace Salvo.Platform.Hosting;

/// <summary>
/// What the game asks of the window it runs in. Requests come from any thread (the activity's UI
/// thread sends the app to the background); the window library may only be called on the main
/// thread, so a host with a window collects them there each frame. A headless host never does, and
/// the counts are the record tests read.
/// </summary>
public sealed class WindowRequests
{
    private int minimizeRequests;
    private int pendingMinimize;

    /// <summary>How many times the game asked to be minimised.</summary>
    public int MinimizeRequests => Volatile.Read(ref minimizeRequests);

    public void RequestMinimize()
    {
        Interlocked.Increment(ref minimizeRequests);
        Volatile.Write(ref pendingMinimize, 1);
    }

    /// <summary>Whether a minimise was asked for since the last call; the request is consumed.</summary>
    public bool TakeMinimize() => Interlocked.Exchange(ref pendingMinimize, 0) == 1;
}
