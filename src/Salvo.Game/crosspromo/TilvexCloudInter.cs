using GameCenter.Util;
using Salvo.Platform.Bridge;

namespace GameCenter;

/// <summary>
/// The promotion-card service's listener. The service calls it from its own thread; news of a
/// list only queues the list's reading for the main loop.
/// </summary>
public sealed class TilvexCloudInter : JavaProxy
{
    public const string InterfaceName_ = "org.lumacore.recommend.inter.TilvexCloudInter";

    private readonly Loom loom;

    // Made on the main thread, where the dispatcher can be found.
    public TilvexCloudInter() : base(InterfaceName_) => loom = Loom.Init();

    public void getTilvexinfoState(bool hasData)
    {
        if (hasData) loom.ExecuteOnMainThread(VideoManager.GetVideo);
    }

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        if (method != nameof(getTilvexinfoState) || args is not [bool hasData]) return false;
        getTilvexinfoState(hasData);
        return true;
    }
}
