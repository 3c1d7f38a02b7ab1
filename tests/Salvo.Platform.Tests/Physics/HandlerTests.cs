/*
 * Each scene here has a callback that changes the world while a step is still running, and the
 * test checks what the rest of that step makes of it. The tests place tagged balls and boxes
 * through the base class, set a lambda on its log, then call Step, which runs the lambda at the
 * contact. Distances are picked so that enough flight is left afterwards: at speed 60, a sixtieth
 * of a second covers one unit.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

/// <summary>What a handler changes holds for the rest of the step.</summary>
public sealed class HandlerTests : LoggedWorld
{
    [Fact]
    public void A_block_disabled_by_one_balls_contact_lets_the_next_ball_through_in_the_same_step()
    {
        var block = Box("block", 0, 1, 2, 0.5);
        Box("ceiling", 0, 2, 4, 0.5);
        Ball("first", -0.5, 0.5, 0, 90);
        Ball("second", 0.5, 0.5, 0, 90);
        log.OnBegin = (_, shape) => shape.Enabled = false;

        // Each ball has 1.5 units to fly. The second needs 1.186 of them, from 0.5 to the
        // ceiling's underside at 1.75 less the radius of 0.064.
        world.Step(1 / 60.0);

        Assert.Equal(["first begin block", "first end block", "second begin ceiling", "second end ceiling"], log.Entries);
        Assert.False(block.Enabled);
    }

    [Fact]
    public void Balls_a_handler_adds_start_moving_in_the_next_step_while_the_others_finish_this_one()
    {
        // Enough new balls that the world's list of balls outgrows its room during the step.
        Box("ceiling", 0, 1, 4, 0.5);
        Ball("first", -0.5, 0.5, 0, 60);
        var last = Ball("last", 1, 0, 60, 0);
        var added = new List<PhysicsBall>();
        log.OnBegin = (_, _) =>
        {
            for (int k = 0; k < 12; k++) added.Add(Ball("new" + k, -1, -1 - k, 0, -60));
        };

        world.Step(1 / 60.0);

        // The new balls already have a downward velocity, so unchanged places show that the
        // running step left them out.
        Assert.All(added, b => Assert.Equal(-1, b.Position.X));
        Assert.Equal(Enumerable.Range(0, 12).Select(k => -1.0 - k), added.Select(b => b.Position.Y));
        Near(new Vector2D(2, 0), last.Position);

        world.Step(1 / 60.0);

        Near(new Vector2D(-1, -2), added[0].Position);
    }

    [Fact]
    public void A_shape_moved_by_a_handler_is_met_where_it_now_is_in_the_same_step()
    {
        Box("wall", 1, 0, 0.5, 4);
        var door = Box("door", 10, 10, 0.5, 4);
        var ball = Ball("ball", 0, 0, 60, 0);
        log.OnBegin = (_, shape) =>
        {
            // The ball touches the wall at x 0.686 with 0.314 left to fly. The door's right face
            // lands at 0.45, so the returning ball meets it at 0.514 and turns right again.
            if (shape.Tag == "wall") door.Position = new Vector2D(0.2, 0);
        };

        world.Step(1 / 60.0);

        Assert.Equal(["ball begin wall", "ball end wall", "ball begin door", "ball end door"], log.Entries);
        Assert.True(ball.Velocity.X > 0);
    }

    [Fact]
    public void A_velocity_set_at_the_end_of_a_contact_holds_for_the_rest_of_the_step()
    {
        // The direction correction after a bounce: reflected straight down, turned to the right.
        Box("ceiling", 0, 1, 4, 0.5);
        var ball = Ball("ball", 0, 0, 0, 60);
        log.OnEnd = (b, _) => b.Velocity = new Vector2D(60, 0);

        world.Step(0.5);

        // The centre stops a radius below the underside at 0.75, so 0.686 of the 30 units go up
        // and 29.314 go right.
        double hitY = 0.75 - Radius;
        Assert.Equal(new Vector2D(60, 0), ball.Velocity);
        Near(new Vector2D(60 * 0.5 - hitY, hitY), ball.Position);
    }

    // A ball's searches pass over the shape it last bounced off, which it is leaving; that must
    // end as soon as a handler puts the ball back in front of it or moves it into the ball's way.
    [Theory]
    [InlineData("ball put above it")]
    [InlineData("shape moved below the ball")]
    public void A_ball_meets_the_shape_it_just_left_again_once_a_handler_brings_them_together(string change)
    {
        var ceiling = Box("ceiling", 0, 1, 4, 0.5);
        var ball = Ball("ball", 0, 0, 0, 60);
        bool changed = false;
        log.OnBegin = (b, shape) =>
        {
            // The second contact calls this handler too, but only the first may move anything.
            if (changed) return;
            changed = true;
            if (change == "ball put above it") b.Position = new Vector2D(0, 1.5);
            else shape.Position = new Vector2D(0, 0.3);
        };

        // After the bounce at 0.686 the ball heads down with 0.314 left. From 1.5 it needs 0.186
        // to touch the top at 1.25; above the moved shape, whose top is at 0.55, it needs 0.072.
        world.Step(1 / 60.0);

        Assert.Equal(["ball begin ceiling", "ball end ceiling", "ball begin ceiling", "ball end ceiling"], log.Entries);
        Assert.True(ball.Velocity.Y > 0);
        Assert.True(ball.Position.Y > ceiling.Position.Y);
    }

    [Fact]
    public void A_handler_that_turns_the_ball_back_into_the_surface_it_touches_cannot_push_it_in()
    {
        Box("wall", 0, 1, 4, 0.5);
        var ball = Ball("ball", 0, 0, 0, 60);
        log.OnEnd = (b, _) => b.Velocity = Unit(0.05, 1) * 60;

        world.Step(1 / 60.0);

        // The velocity aimed into the surface is mirrored once more without another contact being
        // logged.
        Assert.Single(log.Contacts);
        Near(Unit(0.05, -1) * 60, ball.Velocity);
        Assert.True(ball.Position.Y < 0.75 - Radius);
    }

    [Fact]
    public void A_ball_sent_back_from_a_trigger_leaves_it_at_once_and_flies_on_from_its_new_place()
    {
        // The bench's floor: a sensor that returns every ball to the launch line.
        Box("floor", 0, -1, 4, 0.2, trigger: true);
        var ball = Ball("ball", 0, 0, 0, -60);
        log.OnEnter = (b, _) =>
        {
            b.Position = new Vector2D(0.5, 0);
            b.Velocity = new Vector2D(0, 60);
        };

        world.Step(1 / 30.0);

        Assert.Equal(["ball enter floor", "ball exit floor"], log.Entries);
        // The fall to the floor's top at -0.9 takes 0.836, so 1.164 of the step's two units are
        // left to rise from the new place.
        double fallen = 1 - 0.1 - Radius;
        Near(new Vector2D(0.5, 2 - fallen), ball.Position);
    }

    [Fact]
    public void A_ball_removed_by_its_own_handler_stops_there()
    {
        Box("wall", 0, 1, 4, 0.5);
        Box("zone", 0, 0, 4, 0.2, trigger: true);
        var ball = Ball("ball", 0, 0, 0, 60);
        log.OnBegin = (b, _) => world.Remove(b);

        world.Step(1 / 60.0);

        // The ball starts inside the zone. The wall contact still gets its end event, although the
        // ball was removed at its beginning.
        Assert.Equal(["ball enter zone", "ball exit zone", "ball begin wall", "ball end wall"], log.Entries);
        Assert.Equal(0.75 - Radius, ball.Position.Y, 12);
        Assert.False(ball.InWorld);
    }
}
