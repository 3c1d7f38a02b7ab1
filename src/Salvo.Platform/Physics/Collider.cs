using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.Physics;

/// <summary>
/// Base of the colliders: the object's shape in the engine's physics world. It follows the object:
/// enabled with it, disabled with it (a disabled collider lets balls through at once), removed when
/// it is destroyed, and it takes the object's tag, layer and transform before every physics step.
/// Contacts and trigger events go to every enabled component of the object.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;

    /// <summary>A trigger reports balls passing through instead of stopping them.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            SyncTransform();
        }
    }

    /// <summary>The shape's centre relative to the object, in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            OutlineChanged();
        }
    }

    /// <summary>
    /// Applies the object's current transform, tag and layer to the world now. The world does this
    /// for every collider before each step and for both sides after each contact's handlers; call it
    /// when a handler moves some other collider that must count for the rest of the step.
    /// </summary>
    public void SyncTransform()
    {
        if (InWorld) Pull();
    }

    protected override void OnEnable() => Engine.PhysicsScene.Enable(this);

    protected override void OnDisable()
    {
        if (InWorld) SetWorldEnabled(false);
    }

    protected override void OnDestroy() => Engine.PhysicsScene.Remove(this);

    internal abstract bool InWorld { get; }

    internal abstract void AddToWorld(PhysicsWorld world);

    internal abstract void RemoveFromWorld();

    internal abstract void SetWorldEnabled(bool enabled);

    /// <summary>Scene to world: pose, tag, layer, trigger flag.</summary>
    internal abstract void Pull();

    /// <summary>World to scene: a ball writes where the step left it.</summary>
    internal abstract void Push();

    /// <summary>Size, points or offset changed: rebuild the shape now.</summary>
    private protected abstract void OutlineChanged();

    private protected Vector3 OffsetPoint => new(offset.X, offset.Y, 0f);
}
