namespace Salvo.Platform.Physics;

/// <summary>
/// A moving circle. It keeps its speed apart from its unit direction, so a bounce turns the
/// direction and can never change the speed; the velocity is their product.
/// Position and velocity may be changed at any time, also from inside a physics callback.
/// </summary>
public sealed class PhysicsBall
{
    internal double Px, Py;
    internal double Ux, Uy;
    internal double SpeedValue;
    internal double RadiusValue;
    private int layer;
    private bool isTrigger;

    // Triggers the ball overlaps, in the order it entered them.
    internal PhysicsShape[] Inside = new PhysicsShape[4];
    internal int InsideCount;

    // The last search along the current line of flight: what lies Ahead of the ball (a find, or
    // nothing up to that distance), valid while the ball flies on untouched and the world's shapes
    // (version) and the layers the ball meets (mask) stay as they were.
    internal bool CacheValid;
    internal int CacheVersion;
    internal int CacheMask;
    internal double CacheAhead;
    internal PhysicsShape? CacheShape;
    internal double CacheNx, CacheNy;
    internal bool CacheEntry;

    // The solid shape the ball last bounced off, while it flies on untouched from there and the
    // world's shapes are as they were (version): every shape is convex, so a ball leaving one
    // along a straight line never meets it again, and its searches need not look at it.
    internal PhysicsShape? LeftBehind;
    internal int LeftBehindVersion;

    internal PhysicsBall(PhysicsWorld world, Vector2D position, double radius, int layer)
    {
        World = world;
        Px = position.X;
        Py = position.Y;
        Radius = radius;
        this.layer = PhysicsLayers.Check(layer);
    }

    public PhysicsWorld World { get; }

    /// <summary>False once removed from the world.</summary>
    public bool InWorld { get; internal set; } = true;

    /// <summary>The scene collider this ball stands for, if any.</summary>
    public Collider? Collider { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    public Vector2D Position
    {
        get => new(Px, Py);
        set
        {
            Px = value.X;
            Py = value.Y;
            Disturb();
        }
    }

    public Vector2D Velocity
    {
        get => new(Ux * SpeedValue, Uy * SpeedValue);
        set
        {
            double speed = value.Length;
            SpeedValue = speed;
            Ux = speed > 0 ? value.X / speed : 0;
            Uy = speed > 0 ? value.Y / speed : 0;
            Disturb();
        }
    }

    /// <summary>The unit direction of flight, or zero at rest.</summary>
    public Vector2D Direction => new(Ux, Uy);

    public double Speed => SpeedValue;

    public double Radius
    {
        get => RadiusValue;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A radius cannot be negative.");
            if (value == RadiusValue) return;
            RadiusValue = value;
            Disturb();
        }
    }

    public int Layer
    {
        get => layer;
        set => layer = PhysicsLayers.Check(value);
    }

    /// <summary>Off: the ball does not move and takes part in nothing.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>The collider: off, the ball still flies but passes through everything.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A trigger ball passes through every shape and reports each as a trigger.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value == isTrigger) return;
            isTrigger = value;
            Disturb();
        }
    }

    /// <summary>Whether the ball is inside <paramref name="shape"/> as far as trigger events go.</summary>
    public bool Overlaps(PhysicsShape shape)
    {
        for (int k = 0; k < InsideCount; k++)
            if (Inside[k] == shape) return true;
        return false;
    }

    internal bool Collides => InWorld && Simulated && Enabled;

    // Put, turned or resized from outside the step: nothing found along the old flight holds.
    private void Disturb()
    {
        CacheValid = false;
        LeftBehind = null;
    }

    internal void AddInside(PhysicsShape shape)
    {
        if (InsideCount == Inside.Length) Array.Resize(ref Inside, Inside.Length * 2);
        Inside[InsideCount++] = shape;
    }

    internal void RemoveInsideAt(int index)
    {
        InsideCount--;
        Array.Copy(Inside, index + 1, Inside, index, InsideCount - index);
        Inside[InsideCount] = null!;
    }

    public override string ToString() => $"ball {Tag} at {Position}";
}
