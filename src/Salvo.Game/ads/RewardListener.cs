/*
 * Handles the reward event itself and leaves show, click and close to the base class; both paths
 * queue the stored callback for the main loop.
 */
namespace Orvel.Library;

/// <summary>Hears what happens to a showing rewarded ad, and whether it was watched to the end.</summary>
public sealed class RewardListener : ListenerProxy
{
    public const string InterfaceJavaName = "org.quorim.orvel.game.ads.listener.GameRewardAdListener";

    private readonly Action? _onShow;
    private readonly Action? _onClick;
    private readonly Action? _onClose;
    private readonly Action? _onReward;

    public RewardListener(Action? onShow, Action? onClick, Action? onClose, Action? onReward) : base(InterfaceJavaName)
    {
        _onShow = onShow;
        _onClick = onClick;
        _onClose = onClose;
        _onReward = onReward;
    }

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        // Reward and close are separate events: the simulated network raises onRewarded before
        // onAdClosed, and only onAdClosed when the player closes early.
        return method == "onRewarded" ? Queue(_onReward) : QueueShowEvent(method, _onShow, _onClick, _onClose);
    }
}
