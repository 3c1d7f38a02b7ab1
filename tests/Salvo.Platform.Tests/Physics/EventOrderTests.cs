/*
 * Checks the order and pairing of the events that the world reports, as text lines in the log.
 * World, log and the Box and Ball helpers come from the base class, and boxes are given by centre
 * and size.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

public sealed class EventOrderTests : LoggedWorld
{
    [Fact]
    public void Events_within_one_step_come_in_time_order_with_each_contact_beginning_and_ending_at_the_bounce()
    {
        // One step of 1.875: through two thin triggers, then off a wall.
        Box("first", 0, 0.5, 1, 0.05, trigger: true);
        Box("second", 0, 0.9, 1, 0.05, trigger: true);
        Box("wall", 0, 2, 4, 0.5);
        // The wall is touched at 1.686, within the 1.875 of this step. The remaining 0.189 brings
        // the ball back to 1.497, short of the second trigger, so nothing is entered twice.
        Ball("ball", 0, 0, 0, 112.5);

        world.Step(1 / 60.0);

        Assert.Equal(["ball enter first", "ball exit first", "ball enter second", "ball exit second", "ball begin wall", "ball end wall"], log.Entries);
    }

    [Fact]
    public void A_trigger_overlapping_another_is_entered_and_left_by_distance_not_by_order_of_creation()
    {
        Box("outer", 0, 1, 1, 1, trigger: true);
        Box("inner", 0, 1, 0.2, 0.2, trigger: true);
        // Outer covers 0.5 to 1.5 and inner 0.9 to 1.1, so the step carries the ball out of both.
        Ball("ball", 0, 0, 0, 112.5);

        world.Step(1 / 60.0);

        Assert.Equal(["ball enter outer", "ball enter inner", "ball exit inner", "ball exit outer"], log.Entries);
    }

    [Fact]
    public void Overlaps_end_when_either_side_is_disabled_or_removed_and_start_again_when_enabled()
    {
        var zone = Box("zone", 0, 0, 2, 2, trigger: true);
        // The ball is at rest, so overlaps must be found again without movement. Each change below
        // gets its own step to be reported in.
        var ball = Ball("ball", 0, 0, 0, 0);

        world.Step(1 / 60.0);
        zone.Enabled = false;
        world.Step(1 / 60.0);
        zone.Enabled = true;
        world.Step(1 / 60.0);
        ball.Simulated = false;
        world.Step(1 / 60.0);
        ball.Simulated = true;
        world.Step(1 / 60.0);
        world.Remove(zone);
        world.Step(1 / 60.0);

        Assert.Equal(["ball enter zone", "ball exit zone", "ball enter zone", "ball exit zone", "ball enter zone", "ball exit zone"], log.Entries);
        Assert.False(ball.Overlaps(zone));
    }

    [Fact]
    public void A_removed_ball_is_seen_leaving_the_triggers_it_was_in()
    {
        Box("zone", 0, 0, 2, 2, trigger: true);
        var ball = Ball("ball", 0, 0, 0, 0);
        world.Step(1 / 60.0);

        world.Remove(ball);
        world.Step(1 / 60.0);
        // A further step shows that the exit is reported once and not repeated.
        world.Step(1 / 60.0);

        Assert.Equal(["ball enter zone", "ball exit zone"], log.Entries);
    }
}
