using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>
/// The collider of a ball: a moving circle swept against the static colliders. It moves as its
/// object's <see cref="Rigidbody"/> says; without one it stays where it is. The world writes the
/// ball's position to the transform after every step, and a transform moved by game code wins: the
/// ball continues from there.
/// </summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;
    private PhysicsBall? ball;
    private Rigidbody? body;
    // The object position the world last wrote or read, and the ball centre it last wrote.
    private Vector3 syncedPosition;
    private Vector2D pushedCentre;

    /// <summary>In the object's local units; the world scales it by the larger of the object's scales.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A radius cannot be negative.");
            radius = value;
            if (ball is not null) ball.Radius = ScaledRadius();
        }
    }

    /// <summary>The world ball, while the collider is in the world.</summary>
    public PhysicsBall? Ball => ball;

    internal override bool InWorld => ball is not null;

    internal void BindBody(Rigidbody rigidbody)
    {
        body = rigidbody;
        if (ball is not null) rigidbody.Bind(ball);
    }

    internal void UnbindBody() => body = null;

    internal override void AddToWorld(PhysicsWorld world)
    {
        ball = world.AddBall(Centre(), ScaledRadius(), GameObject.Layer);
        ball.Collider = this;
        ball.Simulated = false;
        syncedPosition = Transform.Position;
        pushedCentre = ball.Position;
        Pull();
        body ??= GetComponent<Rigidbody>();
        body?.Bind(ball);
    }

    internal override void RemoveFromWorld()
    {
        if (ball is null) return;
        body?.Unbind();
        ball.World.Remove(ball);
        ball = null;
    }

    internal override void SetWorldEnabled(bool enabled) => ball!.Enabled = enabled;

    internal override void Pull()
    {
        if (ball is null) return;
        var position = Transform.Position;
        if (position != syncedPosition)
        {
            ball.Position = Centre();
            syncedPosition = position;
            pushedCentre = ball.Position;
        }
        ball.Radius = ScaledRadius();
        ball.Layer = GameObject.Layer;
        ball.Tag = GameObject.Tag;
        ball.IsTrigger = IsTrigger;
    }

    internal override void Push()
    {
        if (ball is null) return;
        var centre = ball.Position;
        if (centre == pushedCentre) return;
        pushedCentre = centre;
        var transform = Transform;
        var position = transform.Position;
        var shift = Offset == Vector2.Zero ? Vector3.Zero : transform.TransformPoint(OffsetPoint) - position;
        transform.Position = new Vector3((float)(centre.X - shift.X), (float)(centre.Y - shift.Y), position.Z);
        syncedPosition = transform.Position;
    }

    private protected override void OutlineChanged()
    {
        if (ball is null) return;
        ball.Position = Centre();
        pushedCentre = ball.Position;
    }

    private Vector2D Centre()
    {
        var centre = Offset == Vector2.Zero ? Transform.Position : Transform.TransformPoint(OffsetPoint);
        return new Vector2D(centre.X, centre.Y);
    }

    private double ScaledRadius()
    {
        var scale = Transform.LossyScale;
        return radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
    }
}
