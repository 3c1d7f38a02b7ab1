/*
 * Matches the SDK's event names for a showing interstitial through the base class, which queues
 * the stored callback for the main loop.
 */
namespace Orvel.Library;

/// <summary>Hears what happens to a showing interstitial ad.</summary>
public sealed class InterstitialListener : ListenerProxy
{
    public const string InterfaceJavaName = "org.quorim.orvel.game.ads.listener.GameInterstitialAdListener";

    private readonly Action? _onClose;
    private readonly Action? _onClick;
    private readonly Action? _onShow;

    /// <summary>
    /// Close comes first here but show comes first in RewardListener; the shared type lets swapped
    /// arguments compile.
    /// </summary>
    public InterstitialListener(Action? onClose, Action? onClick, Action? onShow) : base(InterfaceJavaName)
    {
        _onClose = onClose;
        _onClick = onClick;
        _onShow = onShow;
    }

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        return QueueShowEvent(method, _onShow, _onClick, _onClose);
    }
}
