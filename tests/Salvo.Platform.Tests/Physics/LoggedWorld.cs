using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

/// <summary>A bare physics world whose events are written down, with tagged balls and boxes to place in it.</summary>
public abstract class LoggedWorld
{
    protected readonly EventLog log = new();
    protected readonly PhysicsWorld world;

    protected LoggedWorld() => world = new PhysicsWorld(log);

    protected PhysicsBall Ball(string tag, double x, double y, double vx, double vy)
    {
        var ball = world.AddBall(new Vector2D(x, y), Radius);
        ball.Tag = tag;
        ball.Velocity = new Vector2D(vx, vy);
        return ball;
    }

    protected PhysicsShape Box(string tag, double x, double y, double w, double h, bool trigger = false)
    {
        var box = world.AddBox(new Vector2D(x, y), new Vector2D(w, h), isTrigger: trigger);
        box.Tag = tag;
        return box;
    }
}
