/*
 * Checks what must hold for balls in flight over many steps: they stay out of shapes, keep their
 * speed, repeat exactly, and stop at a bound on events when wedged. Random scenes are built from
 * fixed seeds, so a failing seed and step can be run again.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

public sealed class FlightTests
{
    [Fact]
    public void No_ball_passes_into_a_shape_at_any_speed_or_frame_time()
    {
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var scene = new RandomScene(seed, balls: 12, maxSpeed: 112.5);
            for (int step = 0; step < 100; step++)
            {
                // Anything from a fast frame up to a stalled one of 1/20 s.
                scene.World.Step(1 / 240.0 + (1 / 20.0 - 1 / 240.0) * scene.Random.NextDouble());
                // Checked after each step, since a ball may enter a shape and be out again by the
                // end of the run.
                var (depth, escaped) = scene.Worst();
                Assert.False(escaped, $"scene {seed}, step {step}: a ball left the arena");
                Assert.True(depth < 1e-9, $"scene {seed}, step {step}: a ball is {depth} inside a shape");
            }
        }
    }

    [Fact]
    public void Thousands_of_bounces_leave_the_speed_exactly_as_it_was()
    {
        var log = new EventLog();
        var scene = new RandomScene(2, balls: 8, maxSpeed: 112.5, log);
        var speeds = scene.Balls.Select(b => b.Speed).ToArray();

        for (int step = 0; step < 3000; step++) scene.World.Step(1 / 60.0);

        Assert.True(log.Contacts.Count > 20_000, $"only {log.Contacts.Count} bounces");
        // The allowed error is relative, so slow and fast balls are held to the same precision.
        for (int k = 0; k < speeds.Length; k++)
            Assert.True(Math.Abs(scene.Balls[k].Velocity.Length - speeds[k]) <= 1e-12 * speeds[k]);
    }

    [Fact]
    public void The_same_scene_and_inputs_give_bit_identical_flights()
    {
        static (Vector2D, Vector2D)[] Fly()
        {
            var scene = new RandomScene(3, balls: 20, maxSpeed: 112.5);
            for (int step = 0; step < 300; step++) scene.World.Step(1 / 60.0);
            return scene.Balls.Select(b => (b.Position, b.Velocity)).ToArray();
        }

        // Each call builds its own scene from the same seed, and the results are compared without
        // a tolerance.
        Assert.Equal(Fly(), Fly());
    }

    [Fact]
    public void A_wedged_ball_stops_at_the_event_bound_for_the_step_without_entering_a_wall()
    {
        // Two walls exactly a ball apart: every bounce meets the other wall at once.
        var log = new EventLog();
        var world = new PhysicsWorld(log);
        // The inner faces stand at -0.064 and 0.064, a gap of 0.128, which is the ball's diameter.
        world.AddBox(new Vector2D(-0.5 - Radius, 0), new Vector2D(1, 2));
        world.AddBox(new Vector2D(0.5 + Radius, 0), new Vector2D(1, 2));
        var ball = world.AddBall(Vector2D.Zero, Radius);
        ball.Velocity = new Vector2D(5, 0);

        world.Step(1 / 60.0);
        world.Step(1 / 60.0);

        // The ball keeps its speed, so the second step uses up the bound again, and the log holds
        // both steps.
        Assert.Equal(2 * PhysicsWorld.MaxEventsPerBallStep, log.Contacts.Count);
        Assert.Equal(0, ball.Position.X, 12);
        Assert.Equal(5, ball.Speed);
    }
}
