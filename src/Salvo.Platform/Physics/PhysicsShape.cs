namespace Salvo.Platform.Physics;

/// <summary>
/// A static shape: a convex polygon (boxes and the triangle blocks) or a two-sided segment (an
/// edge), given by its vertices relative to <see cref="Position"/>. Moving, reshaping, disabling or
/// retyping it takes effect at once, also from inside a physics callback.
/// </summary>
public sealed class PhysicsShape
{
    private Vector2D position;
    private Vector2D[] local = [];
    private int layer;
    private bool isTrigger;
    private bool enabled = true;

    internal ShapeEdge[] Edges = [];
    internal ShapeCorner[] Corners = [];
    internal int Count;

    /// <summary>For a box whose faces lie exactly along the axes, which edge faces which way; else null.</summary>
    internal BoxFaces? AxisFaces;
    internal double MinX, MinY, MaxX, MaxY;

    // Broadphase bookkeeping, owned by UniformGrid.
    internal int CellX0 = -1, CellY0, CellX1, CellY1;
    internal bool InOverflow;
    internal int SearchStamp;
    internal int GatherStamp;
    internal bool CornersDirty = true;

    internal PhysicsShape(PhysicsWorld world, Vector2D position, ReadOnlySpan<Vector2D> vertices, int layer, bool isTrigger)
    {
        World = world;
        this.position = position;
        this.layer = PhysicsLayers.Check(layer);
        this.isTrigger = isTrigger;
        Assign(vertices);
    }

    public PhysicsWorld World { get; }

    /// <summary>False once removed from the world.</summary>
    public bool InWorld { get; internal set; } = true;

    /// <summary>The scene collider this shape stands for, if any.</summary>
    public Collider? Collider { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    public Vector2D Position
    {
        get => position;
        set
        {
            if (value == position) return;
            World.ShapeChanging(this);
            position = value;
            Rebuild();
            World.ShapeChanged(this);
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value == layer) return;
            World.ShapeChanging(this);
            layer = PhysicsLayers.Check(value);
            World.ShapeChanged(this);
        }
    }

    /// <summary>A trigger (sensor) reports balls passing through it instead of stopping them.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value == isTrigger) return;
            World.ShapeChanging(this);
            isTrigger = value;
            World.ShapeChanged(this);
        }
    }

    /// <summary>A disabled shape is ignored by the step and the queries; it keeps its place.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled) return;
            World.ShapeChanging(this);
            enabled = value;
            World.ShapeChanged(this);
        }
    }

    /// <summary>A two-sided segment rather than a polygon.</summary>
    public bool IsEdge => Count == 2;

    public int VertexCount => Count;

    /// <summary>Vertex <paramref name="index"/> in world space, counter-clockwise for polygons.</summary>
    public Vector2D Vertex(int index) => position + local[index];

    /// <summary>Replaces the shape's vertices (relative to <see cref="Position"/>): two for a segment, three or more for a convex polygon in either winding.</summary>
    public void SetVertices(ReadOnlySpan<Vector2D> vertices)
    {
        World.ShapeChanging(this);
        Assign(vertices);
        World.ShapeChanged(this);
    }

    internal bool IsSolid => enabled && !isTrigger && InWorld;

    private void Assign(ReadOnlySpan<Vector2D> vertices)
    {
        if (OutlineProblem(vertices, out bool clockwise) is { } problem) throw new ArgumentException(problem, nameof(vertices));
        if (local.Length != vertices.Length)
        {
            local = new Vector2D[vertices.Length];
            Edges = new ShapeEdge[vertices.Length];
            Corners = new ShapeCorner[vertices.Length];
        }
        Count = vertices.Length;
        for (int k = 0; k < Count; k++)
            local[k] = clockwise ? vertices[Count - 1 - k] : vertices[k];
        Rebuild();
    }

    private void Rebuild()
    {
        MinX = MinY = double.PositiveInfinity;
        MaxX = MaxY = double.NegativeInfinity;
        for (int k = 0; k < Count; k++)
        {
            double ax = position.X + local[k].X, ay = position.Y + local[k].Y;
            int next = k + 1 == Count ? 0 : k + 1;
            double bx = position.X + local[next].X, by = position.Y + local[next].Y;
            double dx = bx - ax, dy = by - ay;
            double length = Math.Sqrt(dx * dx + dy * dy);
            double tx = dx / length, ty = dy / length;
            // Counter-clockwise winding puts the outside on the right of each edge.
            Edges[k] = new ShapeEdge { Ax = ax, Ay = ay, Nx = ty, Ny = -tx, Tx = tx, Ty = ty, Length = length };
            Corners[k].X = ax;
            Corners[k].Y = ay;
            MinX = Math.Min(MinX, ax);
            MinY = Math.Min(MinY, ay);
            MaxX = Math.Max(MaxX, ax);
            MaxY = Math.Max(MaxY, ay);
        }
        AxisFaces = BoxFaces.Of(Edges, Count);
        CornersDirty = true;
    }

    /// <summary>Why the vertices cannot make a shape, or null when they can.</summary>
    internal static string? OutlineProblem(ReadOnlySpan<Vector2D> v, out bool clockwise)
    {
        clockwise = false;
        if (v.Length < 2) return "A shape needs at least two vertices.";
        for (int k = 0; k < v.Length; k++)
            if (v[k] == v[(k + 1) % v.Length])
                return "A shape's consecutive vertices must differ.";
        if (v.Length == 2) return null;
        double area = 0;
        for (int k = 0; k < v.Length; k++) area += Vector2D.Cross(v[k], v[(k + 1) % v.Length]);
        if (area == 0) return "A polygon must enclose an area.";
        clockwise = area < 0;
        for (int k = 0; k < v.Length; k++)
        {
            var a = v[k];
            var b = v[(k + 1) % v.Length];
            var c = v[(k + 2) % v.Length];
            double turn = Vector2D.Cross(b - a, c - b);
            if (clockwise ? turn > 0 : turn < 0) return "A polygon must be convex.";
        }
        return null;
    }

    public override string ToString() => $"{(IsEdge ? "edge" : "polygon")} {Tag} at {position}";
}
