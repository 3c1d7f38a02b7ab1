using Salvo.Platform.Physics;

namespace Salvo.Platform.Tests.Physics;

/// <summary>A listener that writes the world's events in order, naming shapes by their tag, and can act on them.</summary>
public sealed class EventLog : IPhysicsListener
{
    public List<string> Entries { get; } = new();

    /// <summary>Every contact begin: where the ball's centre was, the normal, and the velocity it left with.</summary>
    public List<(PhysicsShape Shape, Vector2D Centre, Vector2D Point, Vector2D Normal, Vector2D Velocity)> Contacts { get; } = new();

    public Action<PhysicsBall, PhysicsShape>? OnBegin { get; set; }
    public Action<PhysicsBall, PhysicsShape>? OnEnd { get; set; }
    public Action<PhysicsBall, PhysicsShape>? OnEnter { get; set; }
    public Action<PhysicsBall, PhysicsShape>? OnExit { get; set; }

    public void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
    {
        Entries.Add($"{ball.Tag} begin {shape.Tag}");
        Contacts.Add((shape, ball.Position, point, normal, ball.Velocity));
        OnBegin?.Invoke(ball, shape);
    }

    public void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
    {
        Entries.Add($"{ball.Tag} end {shape.Tag}");
        OnEnd?.Invoke(ball, shape);
    }

    public void TriggerEnter(PhysicsBall ball, PhysicsShape shape)
    {
        Entries.Add($"{ball.Tag} enter {shape.Tag}");
        OnEnter?.Invoke(ball, shape);
    }

    public void TriggerExit(PhysicsBall ball, PhysicsShape shape)
    {
        Entries.Add($"{ball.Tag} exit {shape.Tag}");
        OnExit?.Invoke(ball, shape);
    }
}
