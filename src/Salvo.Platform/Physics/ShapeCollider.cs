using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>
/// Base of the static colliders (boxes, polygons, edges). The outline follows the object's
/// transform, rotation and scale included; an object that only moved (a block gliding down a row)
/// just shifts its shape between cells, a rotated or rescaled one is rebuilt. An object scaled flat
/// (a shrink to nothing) has no outline: its collider takes part in nothing until it has one again.
/// </summary>
public abstract class ShapeCollider : Collider
{
    /// <summary>The most points an outline may have.</summary>
    public const int MaxPoints = 16;

    private PhysicsShape? shape;
    private Vector3 lastPosition;
    private float lastRotation;
    private Vector2 lastScale;
    private bool outlineStale = true;
    private bool collapsed;

    /// <summary>The world shape, while the collider is in the world.</summary>
    public PhysicsShape? Shape => shape;

    internal override bool InWorld => shape is not null;

    /// <summary>Writes the outline in the object's local space, without the offset, and returns the number of points.</summary>
    private protected abstract int Outline(Span<Vector2> points);

    internal override void AddToWorld(PhysicsWorld world)
    {
        Span<Vector2D> vertices = stackalloc Vector2D[MaxPoints];
        int count = WorldOutline(vertices, out var origin);
        collapsed = PhysicsShape.OutlineProblem(vertices[..count], out _) is not null;
        if (collapsed) count = StandIn(vertices);
        shape = world.AddPolygon(origin, vertices[..count], GameObject.Layer, IsTrigger);
        shape.Collider = this;
        shape.Enabled = !collapsed;
        Pull();
    }

    internal override void RemoveFromWorld()
    {
        if (shape is null) return;
        shape.World.Remove(shape);
        shape = null;
    }

    internal override void SetWorldEnabled(bool enabled) => shape!.Enabled = enabled && !collapsed;

    internal override void Pull()
    {
        if (shape is null) return;
        var transform = Transform;
        var position = transform.Position;
        if (outlineStale || transform.RotationZ != lastRotation || transform.LossyScale != lastScale)
        {
            Span<Vector2D> vertices = stackalloc Vector2D[MaxPoints];
            int count = WorldOutline(vertices, out var origin);
            bool flat = PhysicsShape.OutlineProblem(vertices[..count], out _) is not null;
            if (!flat)
            {
                shape.Position = origin;
                shape.SetVertices(vertices[..count]);
            }
            if (flat != collapsed)
            {
                collapsed = flat;
                shape.Enabled = !collapsed && IsActiveAndEnabled;
            }
        }
        else if (position != lastPosition)
        {
            shape.Position = new Vector2D(position.X, position.Y);
            lastPosition = position;
        }
        shape.Layer = GameObject.Layer;
        shape.Tag = GameObject.Tag;
        shape.IsTrigger = IsTrigger;
    }

    internal override void Push()
    {
    }

    private protected override void OutlineChanged()
    {
        outlineStale = true;
        SyncTransform();
    }

    // The unscaled outline, the shape's geometry while the object is flat.
    private int StandIn(Span<Vector2D> vertices)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPoints];
        int count = Outline(points);
        for (int k = 0; k < count; k++) vertices[k] = points[k] + Offset;
        return count;
    }

    // The outline in world space, relative to the object's position.
    private int WorldOutline(Span<Vector2D> vertices, out Vector2D origin)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPoints];
        int count = Outline(points);
        var transform = Transform;
        var position = transform.Position;
        origin = new Vector2D(position.X, position.Y);
        for (int k = 0; k < count; k++)
        {
            var world = transform.TransformPoint(new Vector3(points[k] + Offset, 0f));
            vertices[k] = new Vector2D((double)world.X - position.X, (double)world.Y - position.Y);
        }
        lastPosition = position;
        lastRotation = transform.RotationZ;
        lastScale = transform.LossyScale;
        outlineStale = false;
        return count;
    }
}
