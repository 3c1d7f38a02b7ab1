using Salvo.Platform.Device;
using Salvo.Platform.Physics;

namespace Salvo.Bench.Physics;

/// <summary>The bench scene in our own physics world; the floor sensor respawns balls from its entry handler.</summary>
public sealed class SalvoBench : BallBench, IPhysicsListener
{
    private readonly PhysicsWorld world;
    private readonly PhysicsBall[] balls;
    private readonly PhysicsShape floor;
    private readonly GameRandom random;

    public SalvoBench(int count, double speed, ulong seed) : base(speed)
    {
        random = new GameRandom(seed);
        world = new PhysicsWorld(this);
        int walls = world.Layers.Index("Wall");
        int blocks = world.Layers.Index("Block");
        int ballLayer = world.Layers.Index("Ball");
        double t = BenchScene.WallThickness;
        world.AddBox(new Vector2D(-BenchScene.WallX - t / 2, 0), new Vector2D(t, 10), walls);
        world.AddBox(new Vector2D(BenchScene.WallX + t / 2, 0), new Vector2D(t, 10), walls);
        world.AddBox(new Vector2D(0, BenchScene.Ceiling + t / 2), new Vector2D(2 * BenchScene.WallX + 2 * t, t), walls);
        floor = world.AddBox(new Vector2D(0, (BenchScene.SensorTop + BenchScene.SensorBottom) / 2),
            new Vector2D(2 * BenchScene.WallX, BenchScene.SensorTop - BenchScene.SensorBottom), walls, isTrigger: true);
        for (int row = 0; row < BenchScene.Rows; row++)
            for (int column = 0; column < BenchScene.Columns; column++)
                if (BenchScene.HasBlock(row, column))
                    world.AddBox(new Vector2D(BenchScene.BlockX(column), BenchScene.BlockY(row)),
                        new Vector2D(BenchScene.BlockSize, BenchScene.BlockSize), blocks);
        balls = new PhysicsBall[count];
        for (int k = 0; k < count; k++)
        {
            balls[k] = world.AddBall(default, BenchScene.Radius, ballLayer);
            Respawn(k);
        }
    }

    protected override int BallCount => balls.Length;

    public override void Step() => world.Step(BenchScene.Step);

    protected override (double X, double Y, double Vx, double Vy) Ball(int index)
    {
        var ball = balls[index];
        return (ball.Position.X, ball.Position.Y, ball.Velocity.X, ball.Velocity.Y);
    }

    protected override void Respawn(int index) => Launch(balls[index]);

    private void Launch(PhysicsBall ball)
    {
        var (x, y, vx, vy) = BenchScene.Launch(random, Speed);
        ball.Position = new Vector2D(x, y);
        ball.Velocity = new Vector2D(vx, vy);
    }

    public void TriggerEnter(PhysicsBall ball, PhysicsShape shape)
    {
        if (shape == floor) Launch(ball);
    }

    public void TriggerExit(PhysicsBall ball, PhysicsShape shape)
    {
    }

    public void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
    {
    }

    public void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
    {
    }
}
