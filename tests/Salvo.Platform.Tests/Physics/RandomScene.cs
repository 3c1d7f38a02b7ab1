/*
 * Builds a repeatable random scene for physics tests and measures how badly its balls have
 * strayed. The constructor sets up the four border boxes, then the filling, then the balls, all
 * drawing from one generator seeded by the caller. The same seed and arguments therefore give the
 * same shapes in the same order, whatever grid layout is used, and a test can compare two worlds
 * shape by shape. Adding, removing or reordering a draw changes the scene of every seed that
 * reaches it.
 */
using Salvo.Platform.Device;
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

/// <summary>
/// A closed arena (side walls at ±2.75, ceiling 3.15, a solid floor at −3.5) filled at random,
/// either like a board (cells of boxes, small boxes and triangles that touch along seams) or with
/// loose boxes, triangles and edges that overlap one another; balls placed clear of everything.
/// </summary>
internal sealed class RandomScene
{
    public const double Half = 2.75;
    public const double Top = 3.15;
    public const double Bottom = -3.5;

    public RandomScene(ulong seed, int balls, double maxSpeed, IPhysicsListener? listener = null, GridLayout? layout = null)
    {
        Random = new GameRandom(seed);
        World = new PhysicsWorld(layout ?? GridLayout.Board, listener);
        // Each border box is one unit thick and centred half a unit outside, so its inner face
        // lies on the limit: -2.75 - 0.5 + 0.5 = -2.75. The ceiling and floor reach out to 3.75 on
        // both sides and close the corners.
        World.AddBox(new Vector2D(-Half - 0.5, 0), new Vector2D(1, 9));
        World.AddBox(new Vector2D(Half + 0.5, 0), new Vector2D(1, 9));
        World.AddBox(new Vector2D(0, Top + 0.5), new Vector2D(2 * Half + 2, 1));
        World.AddBox(new Vector2D(0, Bottom - 0.5), new Vector2D(2 * Half + 2, 1));
        // Even seeds give a board and odd seeds loose shapes, so a test needs seeds of both kinds
        // to cover both.
        if (seed % 2 == 0) FillBoard();
        else FillLoosely();
        for (int k = 0; k < balls; k++) AddBall(maxSpeed);
    }

    public PhysicsWorld World { get; }

    public GameRandom Random { get; }

    public List<PhysicsBall> Balls { get; } = new();

    /// <summary>The deepest any ball reaches into a solid shape, and whether one left the arena.</summary>
    public (double Depth, bool Escaped) Worst()
    {
        // Starting from 0 keeps the depth at 0 for balls that are clear of the solid shapes, where
        // radius less distance is negative.
        double depth = 0;
        bool escaped = false;
        foreach (var ball in Balls)
        {
            var p = ball.Position;
            // The centre is tested, not the rim: a ball pressed partly into a wall shows up as
            // depth, not as an escape.
            escaped |= Math.Abs(p.X) > Half || p.Y > Top || p.Y < Bottom;
            foreach (var shape in World.Shapes)
                if (!shape.IsTrigger) depth = Math.Max(depth, Radius - Distance(shape, p));
        }
        return (depth, escaped);
    }

    private void FillBoard()
    {
        var corners = Enum.GetValues<TriangleCorner>();
        for (int row = 0; row < 11; row++)
            for (int column = 0; column < 11; column++)
            {
                // Cells run from x -2.5 to 2.5 and from y 2.9 down to -2.1, so the outer ones lie
                // flush with the side walls and the ceiling, and a strip above the floor stays
                // open for balls.
                var centre = new Vector2D(-2.5 + 0.5 * column, 2.9 - 0.5 * row);
                // Draws above 2 leave the cell empty.
                switch (Random.Range(0, 6))
                {
                    case 0:
                        World.AddBox(centre, new Vector2D(0.5, 0.5));
                        break;
                    case 1:
                        // Two such boxes side by side leave a gap of 0.06, narrower than a ball.
                        World.AddBox(centre, new Vector2D(0.44, 0.44));
                        break;
                    case 2:
                        World.AddPolygon(centre, Triangle(corners[Random.Range(0, 4)], 0.5));
                        break;
                }
            }
    }

    private void FillLoosely()
    {
        for (int k = 0; k < 30; k++)
        {
            var centre = new Vector2D(Random.Range(-2.5f, 2.5f), Random.Range(-3f, 2.9f));
            switch (Random.Range(0, 3))
            {
                case 0:
                    World.AddBox(centre, new Vector2D(Random.Range(0.05f, 0.8f), Random.Range(0.05f, 0.8f)));
                    break;
                case 1:
                    World.AddPolygon(centre, Triangle(Enum.GetValues<TriangleCorner>()[Random.Range(0, 4)], Random.Range(0.1f, 0.7f)));
                    break;
                default:
                    World.AddEdge(centre, centre + new Vector2D(Random.Range(-1f, 1f), Random.Range(-1f, 1f)));
                    break;
            }
        }
    }

    private void AddBall(double maxSpeed)
    {
        // Tries places until one is clear of every shape, triggers included, by a little more than
        // the radius. It would not end in a scene without such a place.
        while (true)
        {
            var p = new Vector2D(Random.Range(-2.6f, 2.6f), Random.Range(-3.3f, 3f));
            if (World.Shapes.Any(s => Distance(s, p) < Radius + 0.001)) continue;
            var ball = World.AddBall(p, Radius);
            double angle = Random.NextDouble() * 2 * Math.PI;
            // The speed lies between 1 and maxSpeed: with a maxSpeed of 101, a draw of 0.5 gives
            // 51.
            ball.Velocity = new Vector2D(Math.Cos(angle), Math.Sin(angle)) * (1 + (maxSpeed - 1) * Random.NextDouble());
            ball.Tag = "ball" + Balls.Count;
            Balls.Add(ball);
            return;
        }
    }
}
