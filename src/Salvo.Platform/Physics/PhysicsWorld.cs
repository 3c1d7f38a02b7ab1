using System.Runtime.InteropServices;

namespace Salvo.Platform.Physics;

/// <summary>
/// The game's 2D physics: moving balls swept continuously against static shapes.
/// <para>
/// Each step advances the balls one after another in the order they were added. A ball flies in a
/// straight line to its first contact, is reflected by the mirror rule with no loss of speed, and
/// flies on for the rest of the step; several contacts per step come in time order, and trigger
/// shapes report entry and exit on the way, also when the ball crosses one within a single step.
/// Because every path is swept, no speed or step length lets a ball pass through a shape. Balls never
/// meet balls. Handlers that change the world (see <see cref="IPhysicsListener"/>) change it at
/// once: a block disabled by one ball lets the next ball through in the same step.
/// </para>
/// <para>
/// The casts and box queries use the same geometry as the step, so a circle cast predicts exactly
/// where a ball will first touch. Nothing here allocates once the shapes and balls exist.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Contacts and trigger events one ball may have in one step. A ball wedged so that it keeps
    /// bouncing without getting anywhere stops at its last contact for the rest of the step.
    /// </summary>
    public const int MaxEventsPerBallStep = 64;

    private readonly List<PhysicsBall> balls = new();
    private readonly List<PhysicsShape> shapes = new();
    private readonly UniformGrid grid;
    private readonly Sweeper sweeper;
    private readonly BallStepper stepper;
    private bool stepping;
    private bool ballsRemoved;

    /// <summary>Counts changes to the shapes, so a ball knows whether what it found ahead still stands.</summary>
    internal int Version { get; private set; }

    public PhysicsWorld(IPhysicsListener? listener = null) : this(GridLayout.Board, listener)
    {
    }

    public PhysicsWorld(GridLayout layout, IPhysicsListener? listener = null)
    {
        grid = new UniformGrid(layout);
        sweeper = new Sweeper(grid);
        stepper = new BallStepper(this, sweeper);
        Listener = listener;
    }

    public IPhysicsListener? Listener { get; }

    public PhysicsLayers Layers { get; } = new();

    /// <summary>The shapes in the world, in the order they were added.</summary>
    public IReadOnlyList<PhysicsShape> Shapes => shapes;

    public PhysicsBall AddBall(Vector2D position, double radius, int layer = 0)
    {
        var ball = new PhysicsBall(this, position, radius, layer);
        balls.Add(ball);
        return ball;
    }

    /// <summary>An axis-aligned box centred on <paramref name="centre"/>.</summary>
    public PhysicsShape AddBox(Vector2D centre, Vector2D size, int layer = 0, bool isTrigger = false)
    {
        if (!(size.X > 0 && size.Y > 0)) throw new ArgumentOutOfRangeException(nameof(size), size, "A box needs a positive size.");
        double hx = size.X / 2, hy = size.Y / 2;
        ReadOnlySpan<Vector2D> corners = [new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)];
        return Add(new PhysicsShape(this, centre, corners, layer, isTrigger));
    }

    /// <summary>A convex polygon whose vertices are given relative to <paramref name="position"/>, in either winding.</summary>
    public PhysicsShape AddPolygon(Vector2D position, ReadOnlySpan<Vector2D> vertices, int layer = 0, bool isTrigger = false) =>
        Add(new PhysicsShape(this, position, vertices, layer, isTrigger));

    /// <summary>A two-sided segment from <paramref name="start"/> to <paramref name="end"/>; its position is its start.</summary>
    public PhysicsShape AddEdge(Vector2D start, Vector2D end, int layer = 0, bool isTrigger = false) =>
        Add(new PhysicsShape(this, start, [Vector2D.Zero, end - start], layer, isTrigger));

    /// <summary>Removes the ball; triggers it was in see it leave during the next step.</summary>
    public void Remove(PhysicsBall ball)
    {
        if (ball.World != this || !ball.InWorld) return;
        ball.InWorld = false;
        ballsRemoved = true;
    }

    /// <summary>Removes the shape at once; balls inside it (a trigger) see it leave when they next move.</summary>
    public void Remove(PhysicsShape shape)
    {
        if (shape.World != this || !shape.InWorld) return;
        ShapeChanging(shape);
        grid.Remove(shape);
        shape.InWorld = false;
        shapes.Remove(shape);
        Version++;
    }

    /// <summary>Advances every ball by <paramref name="dt"/> seconds.</summary>
    public void Step(double dt)
    {
        if (stepping) throw new InvalidOperationException("The physics world cannot be stepped from inside its own step.");
        if (!(dt >= 0)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "A step cannot go back in time.");
        stepping = true;
        try
        {
            // Balls added by handlers during the step start moving in the next one; should one
            // outgrow the list, the span still holds the balls the step began with.
            foreach (var ball in CollectionsMarshal.AsSpan(balls)) stepper.Advance(ball, dt);
        }
        finally
        {
            stepping = false;
        }
        if (!ballsRemoved) return;
        ballsRemoved = false;
        balls.RemoveAll(static b => !b.InWorld && b.InsideCount == 0);
        foreach (var ball in balls)
            if (!ball.InWorld) ballsRemoved = true;
    }

    /// <summary>
    /// Sweeps a circle of <paramref name="radius"/> from <paramref name="origin"/> along
    /// <paramref name="direction"/> (any length) for at most <paramref name="distance"/> (infinity
    /// allowed), against the enabled shapes on the layers of <paramref name="layerMask"/>. Shapes the
    /// circle starts inside are not seen. Triggers count only with <paramref name="includeTriggers"/>.
    /// </summary>
    public bool CircleCast(Vector2D origin, double radius, Vector2D direction, double distance, int layerMask,
        out CastHit hit, bool includeTriggers = false)
    {
        if (radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius cannot be negative.");
        if (!(distance >= 0)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A cast needs a distance of zero or more.");
        hit = default;
        var u = direction.Normalized();
        if (u == Vector2D.Zero) return false;
        if (!sweeper.First(origin.X, origin.Y, u.X, u.Y, radius, distance, layerMask, findSolids: true, includeTriggers, mover: null))
            return false;
        double s = sweeper.Distance;
        var centre = new Vector2D(origin.X + u.X * s, origin.Y + u.Y * s);
        var normal = new Vector2D(sweeper.NormalX, sweeper.NormalY);
        hit = new CastHit(sweeper.Shape!, centre - normal * radius, normal, s, centre);
        return true;
    }

    /// <summary>A circle cast of radius zero.</summary>
    public bool RayCast(Vector2D origin, Vector2D direction, double distance, int layerMask, out CastHit hit, bool includeTriggers = false) =>
        CircleCast(origin, 0, direction, distance, layerMask, out hit, includeTriggers);

    /// <summary>
    /// Adds to <paramref name="results"/> every enabled shape on the layers of
    /// <paramref name="layerMask"/> that overlaps or touches the axis-aligned box, in grid order,
    /// and returns how many it added.
    /// </summary>
    public int OverlapBox(Vector2D centre, Vector2D size, int layerMask, List<PhysicsShape> results, bool includeTriggers = false)
    {
        double hx = HalfExtent(size.X, nameof(size)), hy = HalfExtent(size.Y, nameof(size));
        grid.Gather(centre.X - hx, centre.Y - hy, centre.X + hx, centre.Y + hy);
        int added = 0;
        foreach (var shape in grid.Nearby)
        {
            if (!Queried(shape, layerMask, includeTriggers)) continue;
            if (!Narrowphase.BoxSweep(shape, centre.X, centre.Y, hx, hy, 0, 0, 0, out _)) continue;
            results.Add(shape);
            added++;
        }
        return added;
    }

    /// <summary>
    /// Moves the axis-aligned box from <paramref name="centre"/> along <paramref name="direction"/>
    /// for <paramref name="distance"/> and adds to <paramref name="results"/> every enabled shape on the
    /// layers of <paramref name="layerMask"/> it touches on the way, nearest first, with the distance at
    /// which it first touched each (0 for those it starts on). A zero direction makes it an overlap test.
    /// </summary>
    public int BoxCast(Vector2D centre, Vector2D size, Vector2D direction, double distance, int layerMask,
        List<BoxHit> results, bool includeTriggers = false)
    {
        double hx = HalfExtent(size.X, nameof(size)), hy = HalfExtent(size.Y, nameof(size));
        if (!(distance >= 0) || double.IsInfinity(distance))
            throw new ArgumentOutOfRangeException(nameof(distance), distance, "A box cast needs a finite distance of zero or more.");
        var u = direction.Normalized();
        double ex = centre.X + u.X * distance, ey = centre.Y + u.Y * distance;
        grid.Gather(Math.Min(centre.X, ex) - hx, Math.Min(centre.Y, ey) - hy, Math.Max(centre.X, ex) + hx, Math.Max(centre.Y, ey) + hy);
        int first = results.Count;
        foreach (var shape in grid.Nearby)
        {
            if (!Queried(shape, layerMask, includeTriggers)) continue;
            if (!Narrowphase.BoxSweep(shape, centre.X, centre.Y, hx, hy, u.X, u.Y, distance, out double at)) continue;
            // Insertion keeps the caller's list free of a comparer allocation; the lists are short.
            int index = results.Count;
            while (index > first && results[index - 1].Distance > at) index--;
            results.Insert(index, new BoxHit(shape, at));
        }
        return results.Count - first;
    }

    internal void RefreshCorners(PhysicsShape shape) => SeamCones.Refresh(shape, grid);

    /// <summary>Called before a shape changes, so the corners of its old neighbours are worked out again.</summary>
    internal void ShapeChanging(PhysicsShape shape)
    {
        if (shape.InWorld) SeamCones.Invalidate(grid, shape.MinX, shape.MinY, shape.MaxX, shape.MaxY);
    }

    /// <summary>Called after a shape changed: re-lists it and marks its new neighbours and itself.</summary>
    internal void ShapeChanged(PhysicsShape shape)
    {
        if (!shape.InWorld) return;
        Version++;
        grid.Update(shape);
        SeamCones.Invalidate(grid, shape.MinX, shape.MinY, shape.MaxX, shape.MaxY);
        shape.CornersDirty = true;
    }

    private PhysicsShape Add(PhysicsShape shape)
    {
        shapes.Add(shape);
        grid.Insert(shape);
        Version++;
        SeamCones.Invalidate(grid, shape.MinX, shape.MinY, shape.MaxX, shape.MaxY);
        return shape;
    }

    private static bool Queried(PhysicsShape shape, int layerMask, bool includeTriggers) =>
        shape.Enabled && (layerMask & (1 << shape.Layer)) != 0 && (includeTriggers || !shape.IsTrigger);

    private static double HalfExtent(double size, string name) =>
        size >= 0 ? size / 2 : throw new ArgumentOutOfRangeException(name, size, "A box cannot have a negative size.");
}
