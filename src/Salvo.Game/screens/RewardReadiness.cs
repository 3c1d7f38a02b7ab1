using Salvo.Game.Ads;

namespace Salvo.Game.Screens;

/// <summary>
/// Whether a rewarded video is ready, asked of the ad layer at most once an interval (by default <see cref="CheckSeconds"/>):
/// each question crosses the Java bridge, which records it, so a button that shows the answer does
/// not ask every frame.
/// </summary>
public sealed class RewardReadiness
{
    public const float CheckSeconds = 0.5f;

    private readonly float interval;
    private float untilNextCheck;

    public RewardReadiness(float interval = CheckSeconds) => this.interval = interval;

    public bool Ready { get; private set; }

    /// <summary>Asks now, and waits a full interval before asking again.</summary>
    public bool Refresh()
    {
        untilNextCheck = interval;
        Ready = KORADHelper.Instance().IsRewardCached(KORConst.reward_collection_unit_id);
        return Ready;
    }

    /// <summary>Counts <paramref name="seconds"/> down and asks again when the interval is over.</summary>
    public bool Step(float seconds)
    {
        untilNextCheck -= seconds;
        return untilNextCheck <= 0f ? Refresh() : Ready;
    }
}
