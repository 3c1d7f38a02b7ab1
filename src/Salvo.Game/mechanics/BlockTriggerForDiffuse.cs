using Salvo.Game.Play;
using Salvo.Platform.Physics;

namespace Salvo.Game.Mechanics;

/// <summary>A diffuser: every ball that passes through it is thrown off upwards in a random direction, and it glows.</summary>
public sealed class BlockTriggerForDiffuse : TouchTrigger
{
    public const float GlowSeconds = 0.3f;
    /// <summary>The glow is this child of the block.</summary>
    public const int GlowChild = 2;

    /// <summary>Remaining time of the glow.</summary>
    public float Overtime = GlowSeconds;

    protected override BlockBehaviour Behaviour => BlockBehaviour.Diffuser;

    protected override void OnBallPassed(Collider ball)
    {
        if (!ActsForOwnType) return;
        if (Transform.ChildCount > GlowChild) Transform.GetChild(GlowChild).GameObject.SetActive(true);
        Overtime = GlowSeconds;
        ball.GetComponent<BombSphere>()?.DiffuseFire();
    }

    protected override void Update()
    {
        StepBlock();
        if (Overtime <= 0f) return;
        Overtime -= Engine.Time.DeltaTime;
        if (Overtime > 0f) return;
        Overtime = 0f;
        if (Transform.ChildCount > GlowChild) Transform.GetChild(GlowChild).GameObject.SetActive(false);
    }
}
