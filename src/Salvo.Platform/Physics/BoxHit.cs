namespace Salvo.Platform.Physics;

/// <summary>A shape met by a box cast, and how far the box had moved when it first touched it.</summary>
public readonly record struct BoxHit(PhysicsShape Shape, double Distance)
{
    public Collider? Collider => Shape.Collider;
}
