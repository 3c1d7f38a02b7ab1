using Salvo.Platform.Device;
using Salvo.Platform.Physics;

namespace Salvo.Bench.Physics;

/// <summary>
/// The bench scene in our own physics world; the floor sensor respawns balls from its entry handler.
/// Each ball's flight is written down as it goes (where it was at each contact and at a respawn),
/// cheaply inside the step, and cut into straight pieces and checked after it.
/// </summary>
public sealed class SalvoBench : BallBench, IPhysicsListener
{
    private readonly PhysicsWorld world;
    private readonly PhysicsBall[] balls;
    private readonly Dictionary<PhysicsBall, int> indexOf = new();
    private readonly PhysicsShape floor;
    private readonly GameRandom random;
    private readonly PathCheck pathCheck = new(BenchScene.Radius);

    // Where each ball's current piece of flight began, and the points the step passed through in
    // order (Starts: the ball was put there): at most two per event of each ball, so writing them
    // down never allocates.
    private readonly double[] fromX, fromY;
    private readonly (PhysicsBall Ball, double X, double Y, bool Starts)[] points;
    private int pointCount;

    public SalvoBench(int count, double speed, ulong seed) : base(speed)
    {
        random = new GameRandom(seed);
        world = new PhysicsWorld(this);
        int walls = world.Layers.Index("Wall");
        int blocks = world.Layers.Index("Block");
        int ballLayer = world.Layers.Index("Ball");
        foreach (var (x, y, width, height, isBlock) in BenchScene.Solids)
            world.AddBox(new Vector2D(x, y), new Vector2D(width, height), isBlock ? blocks : walls);
        floor = world.AddBox(new Vector2D(0, (BenchScene.SensorTop + BenchScene.SensorBottom) / 2),
            new Vector2D(2 * BenchScene.WallX, BenchScene.SensorTop - BenchScene.SensorBottom), walls, isTrigger: true);
        balls = new PhysicsBall[count];
        fromX = new double[count];
        fromY = new double[count];
        points = new (PhysicsBall, double, double, bool)[count * 2 * PhysicsWorld.MaxEventsPerBallStep];
        for (int k = 0; k < count; k++)
        {
            balls[k] = world.AddBall(default, BenchScene.Radius, ballLayer);
            indexOf[balls[k]] = k;
            Respawn(k);
        }
    }

    protected override int BallCount => balls.Length;

    public override void Step()
    {
        pointCount = 0;
        world.Step(BenchScene.Step);
    }

    protected override (double X, double Y, double Vx, double Vy) Ball(int index)
    {
        var ball = balls[index];
        return (ball.Position.X, ball.Position.Y, ball.Velocity.X, ball.Velocity.Y);
    }

    protected override void Respawn(int index)
    {
        Launch(balls[index]);
        fromX[index] = balls[index].Position.X;
        fromY[index] = balls[index].Position.Y;
    }

    protected override int PathOverlaps()
    {
        int overlaps = 0;
        for (int k = 0; k < pointCount; k++)
        {
            var (ball, x, y, starts) = points[k];
            overlaps += Piece(indexOf[ball], x, y, starts);
        }
        for (int k = 0; k < balls.Length; k++) overlaps += Piece(k, balls[k].Position.X, balls[k].Position.Y, starts: false);
        pointCount = 0;
        return overlaps;
    }

    // Ends the ball's piece of flight at (x, y), unless it was put there, and starts the next one.
    private int Piece(int index, double x, double y, bool starts)
    {
        bool overlaps = !starts && pathCheck.Overlaps(fromX[index], fromY[index], x, y);
        fromX[index] = x;
        fromY[index] = y;
        return overlaps ? 1 : 0;
    }

    private void Launch(PhysicsBall ball)
    {
        var (x, y, vx, vy) = BenchScene.Launch(random, Speed);
        ball.Position = new Vector2D(x, y);
        ball.Velocity = new Vector2D(vx, vy);
    }

    private void Note(PhysicsBall ball, bool starts)
    {
        var at = ball.Position;
        points[pointCount++] = (ball, at.X, at.Y, starts);
    }

    public void TriggerEnter(PhysicsBall ball, PhysicsShape shape)
    {
        if (shape != floor) return;
        Note(ball, starts: false);
        Launch(ball);
        Note(ball, starts: true);
    }

    public void TriggerExit(PhysicsBall ball, PhysicsShape shape)
    {
    }

    public void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal) => Note(ball, starts: false);

    public void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
    {
    }
}
