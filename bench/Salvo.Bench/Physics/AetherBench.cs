/*
 * Runs the shared bench scene on Aether so that BallBench can time and check it. The constructor
 * builds the solids, a floor sensor and the balls; each Step then advances the world and
 * relaunches the balls the sensor reported. The sensor callback only notes indices in landed,
 * which Step empties before and reads after the world's step. Positions and velocities are floats
 * in the engine and are widened to double for the base class's checks.
 */
using nkast.Aether.Physics2D.Dynamics;
using Salvo.Platform.Device;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Salvo.Bench.Physics;

/// <summary>
/// The bench scene in Aether.Physics2D, set up for the job as well as it allows: no gravity,
/// bullets (continuous collision) on, restitution 1, friction 0, balls filtered from each other.
/// Its world is locked during callbacks, so sensor entries are collected and respawned after the step.
/// </summary>
public sealed class AetherBench : BallBench
{
    /// <summary>
    /// Statics collide only with balls and balls only with statics; both sides of the filter must
    /// agree for a contact to happen.
    /// </summary>
    private const Category StaticCategory = Category.Cat1;
    private const Category BallCategory = Category.Cat2;

    private readonly World world = new(AetherVector.Zero);
    private readonly Body[] balls;
    private readonly Dictionary<Body, int> indexOf = new();
    private readonly List<int> landed = new();
    private readonly GameRandom random;

    public AetherBench(int count, double speed, ulong seed) : base(speed)
    {
        random = new GameRandom(seed);
        foreach (var (x, y, width, height, _) in BenchScene.Solids) AddStatic((float)x, (float)y, (float)width, (float)height);
        // With the scene's numbers the sensor is centred at y = -3.65, 5.5 wide and 0.5 high. A
        // relaunched ball's lowest point is -3.265 - 0.064 = -3.329, above the sensor's top at
        // -3.4, so it does not touch the sensor at once.
        var floor = AddStatic(0, (float)((BenchScene.SensorTop + BenchScene.SensorBottom) / 2),
            (float)(2 * BenchScene.WallX), (float)(BenchScene.SensorTop - BenchScene.SensorBottom));
        floor.IsSensor = true;
        floor.OnCollision += (_, other, _) =>
        {
            if (indexOf.TryGetValue(other.Body, out int index)) landed.Add(index);
            return true;
        };

        balls = new Body[count];
        for (int k = 0; k < count; k++)
        {
            var body = world.CreateBody(AetherVector.Zero, 0, BodyType.Dynamic);
            body.IsBullet = true;
            body.FixedRotation = true;
            // Keeps the engine from putting a ball to sleep and leaving it out of later steps.
            body.SleepingAllowed = false;
            var fixture = body.CreateCircle((float)BenchScene.Radius, 1f);
            fixture.Restitution = 1f;
            fixture.Friction = 0f;
            fixture.CollisionCategories = BallCategory;
            fixture.CollidesWith = StaticCategory;
            // The body must be stored before Respawn, which looks it up by index.
            balls[k] = body;
            indexOf[body] = k;
            Respawn(k);
        }
    }

    protected override int BallCount => balls.Length;

    public override void Step()
    {
        landed.Clear();
        world.Step(BenchScene.Step);
        foreach (int index in landed) Respawn(index);
    }

    protected override (double X, double Y, double Vx, double Vy) Ball(int index)
    {
        var body = balls[index];
        return (body.Position.X, body.Position.Y, body.LinearVelocity.X, body.LinearVelocity.Y);
    }

    /// <summary>
    /// Also called by the base class for balls that tunnelled or passed the sensor. Setting the
    /// whole velocity anew discards any speed drift the ball had gathered, and each call draws from
    /// the shared random sequence, so the order of respawns affects later launches.
    /// </summary>
    protected override void Respawn(int index)
    {
        var (x, y, vx, vy) = BenchScene.Launch(random, Speed);
        balls[index].SetTransform(new AetherVector((float)x, (float)y), 0);
        balls[index].LinearVelocity = new AetherVector((float)vx, (float)vy);
    }

    private Fixture AddStatic(float x, float y, float width, float height)
    {
        var body = world.CreateBody(new AetherVector(x, y), 0, BodyType.Static);
        var fixture = body.CreateRectangle(width, height, 1f, AetherVector.Zero);
        fixture.Restitution = 1f;
        fixture.Friction = 0f;
        fixture.CollisionCategories = StaticCategory;
        fixture.CollidesWith = BallCategory;
        return fixture;
    }
}
