namespace Salvo.Platform.Physics;

/// <summary>
/// Receives the world's events as they happen during a step, in time order for each ball.
/// A solid contact is instantaneous: the ball is reflected first, then
/// <see cref="ContactBegin"/> and <see cref="ContactEnd"/> follow back to back at the point of impact.
/// Whatever the handlers change (velocities, positions, shapes enabled or moved, objects removed)
/// holds at once for the rest of the step.
/// </summary>
public interface IPhysicsListener
{
    /// <param name="point">Where the ball touches the shape.</param>
    /// <param name="normal">The shape's outward unit normal there, pointing at the ball's centre.</param>
    void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal);

    void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal);

    /// <summary>The ball started to overlap a trigger (or, for a trigger ball, any shape).</summary>
    void TriggerEnter(PhysicsBall ball, PhysicsShape shape);

    /// <summary>The overlap ended: the ball left, or either side was disabled, unsimulated or removed.</summary>
    void TriggerExit(PhysicsBall ball, PhysicsShape shape);
}
