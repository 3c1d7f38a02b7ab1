using Salvo.Platform.Bridge;

namespace Orvel.Library;

/// <summary>
/// A listener handed to the ad SDK. The SDK calls it on its own threads; every event only queues
/// the game's stored callback for the main loop, and an event without a callback queues nothing.
/// </summary>
public abstract class ListenerProxy : JavaProxy
{
    private readonly Loom loom;

    // Made on the main thread, where the dispatcher can be found; the SDK's threads cannot.
    protected ListenerProxy(string interfaceName) : base(interfaceName) => loom = Loom.Init();

    /// <summary>The events every showing ad reports: impression, click and close.</summary>
    protected bool QueueShowEvent(string method, Action? onShow, Action? onClick, Action? onClose) => method switch
    {
        "onAdImpressed" => Queue(onShow),
        "onAdClicked" => Queue(onClick),
        "onAdClosed" => Queue(onClose),
        _ => false,
    };

    protected bool Queue(Action? callback)
    {
        if (callback is not null) loom.ExecuteOnMainThread(callback);
        return true;
    }
}
