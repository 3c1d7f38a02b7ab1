using Salvo.Platform.Core;

namespace Salvo.Platform.Physics;

/// <summary>
/// Joins the engine's scene to its physics world: keeps the colliders in step with their objects
/// around every physics step and hands the world's events to the objects' components.
/// For a contact the static collider's object hears first, then the ball's; the ball's transform
/// shows the point of contact while they run, and afterwards both colliders take up whatever the
/// handlers did to their transforms.
/// </summary>
internal sealed class PhysicsScene : IPhysicsListener
{
    private readonly List<Collider> colliders = new();
    private bool anyRemoved;

    public PhysicsScene() => World = new PhysicsWorld(this);

    public PhysicsWorld World { get; }

    public void Enable(Collider collider)
    {
        if (collider.InWorld)
        {
            collider.SetWorldEnabled(true);
            collider.Pull();
            return;
        }
        collider.AddToWorld(World);
        colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (!collider.InWorld) return;
        collider.RemoveFromWorld();
        anyRemoved = true;
    }

    public void Step(float dt)
    {
        if (anyRemoved)
        {
            anyRemoved = false;
            colliders.RemoveAll(static c => !c.InWorld);
        }
        for (int k = 0; k < colliders.Count; k++) colliders[k].Pull();
        World.Step(dt);
        for (int k = 0; k < colliders.Count; k++) colliders[k].Push();
    }

    public void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal) =>
        OnContact(ball, shape, point, normal, begin: true);

    public void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal) =>
        OnContact(ball, shape, point, normal, begin: false);

    public void TriggerEnter(PhysicsBall ball, PhysicsShape shape) => OnTrigger(ball, shape, enter: true);

    public void TriggerExit(PhysicsBall ball, PhysicsShape shape) => OnTrigger(ball, shape, enter: false);

    private static void OnContact(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal, bool begin)
    {
        if (ball.Collider is not CircleCollider circle || shape.Collider is not { } solid) return;
        circle.Push();
        var p = point.ToVector2();
        var n = normal.ToVector2();
        DeliverContact(solid.GameObject, new Contact(solid, circle, p, n), begin);
        DeliverContact(circle.GameObject, new Contact(circle, solid, p, n), begin);
        TakeUp(circle, solid);
    }

    private static void OnTrigger(PhysicsBall ball, PhysicsShape shape, bool enter)
    {
        if (ball.Collider is not CircleCollider circle || shape.Collider is not { } sensor) return;
        circle.Push();
        DeliverTrigger(sensor.GameObject, circle, enter);
        DeliverTrigger(circle.GameObject, sensor, enter);
        TakeUp(circle, sensor);
    }

    // Indexing the component list allocates no enumerator; components a handler adds hear from the next event.
    private static void DeliverContact(GameObject target, Contact contact, bool begin)
    {
        var components = target.Components;
        int count = components.Count;
        for (int k = 0; k < count; k++)
        {
            var component = components[k];
            if (!component.IsActiveAndEnabled) continue;
            component.InvokeContact(begin, contact);
        }
    }

    private static void DeliverTrigger(GameObject target, Collider other, bool enter)
    {
        var components = target.Components;
        int count = components.Count;
        for (int k = 0; k < count; k++)
        {
            var component = components[k];
            if (!component.IsActiveAndEnabled) continue;
            component.InvokeTrigger(enter, other);
        }
    }

    private static void TakeUp(Collider a, Collider b)
    {
        if (a.IsAlive()) a.SyncTransform();
        if (b.IsAlive()) b.SyncTransform();
    }
}
