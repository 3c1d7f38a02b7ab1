using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Platform.Physics;

namespace Salvo.Game.Mechanics;

/// <summary>
/// A block that balls pass through, acting on every ball that enters it; once a ball has touched
/// it, it leaves the board at the turn end, before the board moves down.
/// </summary>
public abstract class TouchTrigger : Block
{
    /// <summary>A ball has passed through it; never cleared.</summary>
    public bool isHited;

    private GameManager? session;

    /// <summary>The behaviour of the types this trigger acts for.</summary>
    protected abstract BlockBehaviour Behaviour { get; }

    protected override void Start()
    {
        session = GameManager.Instance;
        session.DropBeforeAction += OnDropBefore;
    }

    protected override void OnDestroy()
    {
        if (session is not null) session.DropBeforeAction -= OnDropBefore;
    }

    /// <summary>The turn is ending and the board is about to move: a touched trigger goes now.</summary>
    public void OnDropBefore()
    {
        if (ActsForOwnType && isHited) RemoveFromBoard();
    }

    protected bool ActsForOwnType => BlockKinds.Of(BlockType).Behaviour == Behaviour;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != SceneLayers.BallTag) return;
        isHited = true;
        if (mAudio is { IsPlaying: false }) mAudio.Play();
        OnBallPassed(other);
    }

    /// <summary>What the trigger does to the ball that entered it, or because of it.</summary>
    protected abstract void OnBallPassed(Collider ball);
}
