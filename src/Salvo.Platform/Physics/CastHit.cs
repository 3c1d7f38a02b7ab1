namespace Salvo.Platform.Physics;

/// <summary>The first contact of a circle or ray cast.</summary>
public readonly record struct CastHit(PhysicsShape Shape, Vector2D Point, Vector2D Normal, double Distance, Vector2D Centre)
{
    /// <summary>The scene collider that was hit, if the shape belongs to one.</summary>
    public Collider? Collider => Shape.Collider;
}
