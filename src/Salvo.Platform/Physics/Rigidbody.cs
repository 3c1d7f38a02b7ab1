using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.Physics;

/// <summary>
/// The motion of a ball: with a <see cref="CircleCollider"/> on the same object it flies at
/// <see cref="Velocity"/> while <see cref="Simulated"/> (and the component enabled). A bounce turns
/// the velocity and keeps its length exactly. Changes made in a physics handler hold at once.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector2 velocity;
    private bool simulated = true;
    private PhysicsBall? ball;

    public Vector2 Velocity
    {
        get => ball is null ? velocity : ball.Velocity.ToVector2();
        set
        {
            velocity = value;
            if (ball is not null) ball.Velocity = value;
        }
    }

    /// <summary>Off: the body stays where it is and its collider takes part in nothing.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            Apply();
        }
    }

    internal void Bind(PhysicsBall worldBall)
    {
        ball = worldBall;
        ball.Velocity = velocity;
        Apply();
    }

    internal void Unbind()
    {
        if (ball is not null) velocity = ball.Velocity.ToVector2();
        ball = null;
    }

    protected override void Awake() => GetComponent<CircleCollider>()?.BindBody(this);

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (ball is not null) ball.Simulated = false;
    }

    protected override void OnDestroy()
    {
        if (ball is not null) ball.Simulated = false;
        GetComponent<CircleCollider>()?.UnbindBody();
        Unbind();
    }

    private void Apply()
    {
        if (ball is not null) ball.Simulated = simulated && IsActiveAndEnabled;
    }
}
