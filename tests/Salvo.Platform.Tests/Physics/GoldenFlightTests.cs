/*
 * Runs a seeded board for 400 fixed steps and compares the event count and a SHA-256 digest with
 * stored values. The world reports to the Recorder, which hashes each event and then tells the
 * Board about hits and trigger entries. The Board answers inside the callback by disabling a block
 * or relaunching a ball, so its reactions shape the rest of the flight. Layout and launches draw
 * from one random stream, which makes the order of draws part of the result.
 */
using System.Security.Cryptography;
using Salvo.Platform.Device;
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

/// <summary>
/// Pins the world's behaviour bit for bit, so that work on its speed cannot change a single
/// reflection or the order of a single event: a seeded board of boxes and triangles, a pickup
/// trigger, blocks that give way after a few hits, and a floor sensor that sends balls back up.
/// Every event (with the ball's exact state at it) and every ball's final state go into one digest.
/// </summary>
public sealed class GoldenFlightTests
{
    /// <summary>
    /// The count is compared along with the digest, so a failure shows whether the number of events
    /// changed or only their content.
    /// </summary>
    [Theory]
    [InlineData(15.0, 3_815, "F2D9CF6FDBE678FF88864F781AB3987B9D84E2A3A5D3721E180A01C53C1A364B")]
    [InlineData(112.5, 26_172, "75C02F974452C4296C3180894988BE57ED0AB1EB873F48A26D21594E8D5F9D39")]
    public void A_seeded_board_flies_exactly_as_it_always_has(double speed, int events, string digest)
    {
        var recorder = new Recorder();
        var board = new Board(recorder, speed);
        for (int step = 0; step < 400; step++) board.World.Step(1 / 60.0);
        // Final states go in after the last step, in the order the balls were made, and before
        // Digest closes the hash.
        foreach (var ball in board.Balls) recorder.Write(ball.Position, ball.Velocity);

        Assert.Equal((events, digest), (recorder.Events, recorder.Digest()));
    }

    private sealed class Board
    {
        /// <summary>
        /// Shared by the layout and every launch, so one extra draw anywhere shifts all that
        /// follow.
        /// </summary>
        private readonly GameRandom random = new(20261230);
        private readonly double speed;
        private readonly PhysicsShape floor;

        public Board(Recorder recorder, double speed)
        {
            this.speed = speed;
            // Set before the world can report anything, because the recorder's callbacks use the
            // board without a null check.
            recorder.Board = this;
            World = new PhysicsWorld(recorder);
            World.AddBox(new Vector2D(-3.25, 0), new Vector2D(1, 10)).Tag = "left";
            World.AddBox(new Vector2D(3.25, 0), new Vector2D(1, 10)).Tag = "right";
            World.AddBox(new Vector2D(0, 3.65), new Vector2D(7.5, 1)).Tag = "ceiling";
            // Kept in a field so that Entered can tell the floor from the small triggers on the
            // board.
            floor = World.AddBox(new Vector2D(0, -3.65), new Vector2D(5.5, 0.5), isTrigger: true);
            floor.Tag = "floor";
            var corners = Enum.GetValues<TriangleCorner>();
            for (int row = 0; row < 9; row++)
                for (int column = 0; column < 11; column++)
                {
                    var centre = new Vector2D(-2.5 + 0.5 * column, 2.9 - 0.5 * row);
                    // The triangle cases draw a second number for the corner, so changing what a
                    // case draws moves every later cell and launch.
                    var shape = random.Range(0, 7) switch
                    {
                        0 => World.AddBox(centre, new Vector2D(0.5, 0.5)),
                        1 or 2 => World.AddBox(centre, new Vector2D(0.44, 0.44)),
                        3 => World.AddPolygon(centre, Triangle(corners[random.Range(0, 4)], 0.44)),
                        4 => World.AddPolygon(centre, Triangle(corners[random.Range(0, 4)], 0.5)),
                        5 => World.AddBox(centre, new Vector2D(0.2, 0.2), isTrigger: true),
                        _ => null,
                    };
                    // The comma marks a cell of the board, and Hit relies on it. The tags of
                    // walls, ceiling, floor and balls have none.
                    if (shape is not null) shape.Tag = $"{row},{column}";
                }
            for (int k = 0; k < 40; k++)
            {
                var ball = World.AddBall(default, Radius);
                ball.Tag = "b" + k;
                Launch(ball);
                Balls.Add(ball);
            }
        }

        public PhysicsWorld World { get; }

        public List<PhysicsBall> Balls { get; } = new();

        public Dictionary<PhysicsShape, int> Hits { get; } = new();

        /// <summary>
        /// Places a ball just above the floor and sends it upwards, both at the start and after
        /// each floor entry. The centre at -3.265 leaves 0.071 between the ball and the floor's top
        /// at -3.4, so it does not start inside the trigger. The x range of -2.6 to 2.6 keeps it
        /// clear of the walls' faces at 2.75 to either side.
        /// </summary>
        public void Launch(PhysicsBall ball)
        {
            double x = -2.6 + 5.2 * random.NextDouble();
            // Between 15 and 165 degrees, so the ball never leaves flatter than 15 degrees and
            // always rises.
            double angle = (15 + 150 * random.NextDouble()) * Math.PI / 180;
            ball.Position = new Vector2D(x, -3.265);
            ball.Velocity = new Vector2D(Math.Cos(angle), Math.Sin(angle)) * speed;
        }

        public void Entered(PhysicsBall ball, PhysicsShape shape)
        {
            if (shape == floor) Launch(ball);
        }

        // A block gives way at its fifth hit, so the balls behind it fly on through the gap at once.
        public void Hit(PhysicsShape shape)
        {
            // The comma test comes first, so walls and the ceiling are never counted. The small
            // triggers have commas too, but only contacts are passed here. The count is stored on
            // each hit, and the first four leave the block solid.
            if (shape.Tag.Contains(',') && (Hits[shape] = Hits.GetValueOrDefault(shape) + 1) == 5) shape.Enabled = false;
        }
    }

    private sealed class Recorder : IPhysicsListener
    {
        /// <summary>
        /// One running hash takes everything in turn, so the same events in another order give
        /// another digest.
        /// </summary>
        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        public Board? Board { get; set; }

        public int Events { get; private set; }

        /// <summary>
        /// Hashes the raw bytes of four doubles, 8 each, so a difference in the last bit of a
        /// coordinate changes the digest, where rounded text could hide it.
        /// </summary>
        public void Write(Vector2D a, Vector2D b)
        {
            Span<byte> bytes = stackalloc byte[32];
            BitConverter.TryWriteBytes(bytes, a.X);
            BitConverter.TryWriteBytes(bytes[8..], a.Y);
            BitConverter.TryWriteBytes(bytes[16..], b.X);
            BitConverter.TryWriteBytes(bytes[24..], b.Y);
            hash.AppendData(bytes);
        }

        /// <summary>
        /// Reading the digest also empties the hash, so it is taken once, after all writes.
        /// </summary>
        public string Digest() => Convert.ToHexString(hash.GetHashAndReset());

        public void ContactBegin(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal)
        {
            Event(ball, "begin", shape);
            Write(point, normal);
            Board!.Hit(shape);
        }

        public void ContactEnd(PhysicsBall ball, PhysicsShape shape, Vector2D point, Vector2D normal) => Event(ball, "end", shape);

        public void TriggerEnter(PhysicsBall ball, PhysicsShape shape)
        {
            // Recorded before the board reacts, because a launch overwrites the position and
            // velocity at which the ball entered.
            Event(ball, "enter", shape);
            Board!.Entered(ball, shape);
        }

        public void TriggerExit(PhysicsBall ball, PhysicsShape shape) => Event(ball, "exit", shape);

        private void Event(PhysicsBall ball, string kind, PhysicsShape shape)
        {
            Events++;
            // Names, kind and a closing semicolon, such as "b3 begin 2,5;", followed by the ball's
            // state at the event.
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{ball.Tag} {kind} {shape.Tag};"));
            Write(ball.Position, ball.Velocity);
        }
    }
}
