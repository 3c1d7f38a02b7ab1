using System.Numerics;

namespace Salvo.Platform.Core;

/// <summary>
/// Position, rotation (Euler degrees; the 2D world uses z), scale and parent. World values are
/// derived from the parent chain when first read and kept until this transform or one above it
/// changes; the physics reads every collider's several times a step.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    // Held only while the parent holds its own, so a change clears the subtree below it and stops
    // at the first transform that holds none.
    private bool worldKnown;
    private Vector3 worldPosition;
    private float worldRotationZ;
    private Vector2 worldScale;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>World position: the parent's rotation and scale apply to x and y; z adds up.</summary>
    public Vector3 Position
    {
        get
        {
            KnowWorld();
            return worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float RotationZ
    {
        get
        {
            KnowWorld();
            return worldRotationZ;
        }
    }

    public Vector2 LossyScale
    {
        get
        {
            KnowWorld();
            return worldScale;
        }
    }

    private void KnowWorld()
    {
        if (worldKnown) return;
        var own = new Vector2(localScale.X, localScale.Y);
        if (Parent is null)
        {
            worldPosition = localPosition;
            // A sum, as the chain has always given it, so a negative zero reads the same.
            worldRotationZ = localEulerAngles.Z + 0f;
            worldScale = own;
        }
        else
        {
            Parent.KnowWorld();
            worldPosition = Parent.TransformPoint(localPosition);
            worldRotationZ = localEulerAngles.Z + Parent.worldRotationZ;
            worldScale = own * Parent.worldScale;
        }
        worldKnown = true;
    }

    private void Moved()
    {
        if (!worldKnown) return;
        worldKnown = false;
        foreach (var child in children) child.Moved();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector2(local.X * LocalScale.X, local.Y * LocalScale.Y);
        var rotated = Rotate(scaled, LocalEulerAngles.Z);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, local.Z + LocalPosition.Z);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var offset = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var unrotated = Rotate(offset, -LocalEulerAngles.Z);
        float sx = LocalScale.X == 0f ? 0f : unrotated.X / LocalScale.X;
        float sy = LocalScale.Y == 0f ? 0f : unrotated.Y / LocalScale.Y;
        return new Vector3(sx, sy, inParent.Z - LocalPosition.Z);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        var world = Position;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();
        GameObject.ActivationChanged();
        if (worldPositionStays) Position = world;
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive && GameObject.ActiveSelf) GameObject.PropagateActivation(isActive);
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names, like "Arrow" or "Panel/Icon".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        double rad = degrees * Math.PI / 180.0;
        float c = (float)Math.Cos(rad), s = (float)Math.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
