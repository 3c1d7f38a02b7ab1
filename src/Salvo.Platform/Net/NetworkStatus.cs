namespace Salvo.Platform.Net;

/// <summary>
/// Whether the network can be reached. A host reports changes from whatever thread hears of them;
/// the game reads the value the frame started with, so one frame never sees it change halfway.
/// Reachable until a host says otherwise, which keeps headless runs independent of the machine.
/// </summary>
public sealed class NetworkStatus
{
    private volatile bool reported = true;

    /// <summary>Reachability as it was when this frame started.</summary>
    public bool IsReachable { get; private set; } = true;

    /// <summary>Takes a new state from any thread; it shows from the next frame on.</summary>
    public void Report(bool reachable) => reported = reachable;

    /// <summary>Called by the engine as each frame starts.</summary>
    internal void BeginFrame() => IsReachable = reported;
}
