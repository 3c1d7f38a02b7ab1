/*
 * Balls shot at boxes, triangles, edges and the seams between them must bounce as light does from
 * a mirror. Each row of Cases names a scene, which Scene builds, and gives the ball's start, its
 * direction and the surface normal expected. The theory steps the world until the log holds a
 * contact, then checks that first contact's normal, point and velocity. A separate test covers two
 * bounces within a single step.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

public sealed class ReflectionTests
{
    private const double Root3 = 1.7320508075688772;

    // Scenes in cells of 0.5 around (0, 1); the ball is 0.064 across its radius.
    private static PhysicsWorld Scene(string name, EventLog log)
    {
        var world = new PhysicsWorld(log);
        var cell = new Vector2D(0.5, 0.5);
        switch (name)
        {
            case "box":
                world.AddBox(new Vector2D(0, 1), cell).Tag = "a";
                break;
            case "seam":
                world.AddBox(new Vector2D(0, 1), cell).Tag = "a";
                world.AddBox(new Vector2D(0.5, 1), cell).Tag = "b";
                break;
            case "uneven seam":
                // The float rounding of a block's row: the right box sits 1e-7 lower.
                world.AddBox(new Vector2D(0, 1), cell).Tag = "a";
                world.AddBox(new Vector2D(0.5, 1 - 1e-7), cell).Tag = "b";
                break;
            case "peak":
                // The right angles lie at the bottom and the upright legs meet at x 0.25, so the
                // two slopes form a peak at (0.25, 1.25).
                world.AddPolygon(new Vector2D(0, 1), Triangle(TriangleCorner.BottomRight, 0.5)).Tag = "a";
                world.AddPolygon(new Vector2D(0.5, 1), Triangle(TriangleCorner.BottomLeft, 0.5)).Tag = "b";
                break;
            case "edge":
                // An edge has no thickness, so it can be met from above, from below and at its
                // ends.
                world.AddEdge(new Vector2D(-1, 1), new Vector2D(1, 1)).Tag = "a";
                break;
            default:
                // Other names must be those of a TriangleCorner; a misspelt one throws here.
                var corner = Enum.Parse<TriangleCorner>(name);
                world.AddPolygon(new Vector2D(0, 1), Triangle(corner, 0.5)).Tag = "a";
                break;
        }
        return world;
    }

    /// <summary>
    /// Directions and normals need not have length 1, as the test scales them. Where a ball meets a
    /// corner off centre, the normal points from the corner to the ball's centre: at x 0.282 the
    /// corner at 0.25 is 0.032 away sideways, half the radius of 0.064, hence 0.5 and half the root
    /// of 3. The slanted seam case reaches y 0.686 after 0.636 both ways, at x 0.251, just past the
    /// seam.
    /// </summary>
    public static TheoryData<string, double, double, double, double, double, double> Cases => new()
    {
        // scene, ball start, direction, expected normal
        { "box", 0, 0, 0, 1, 0, -1 },
        { "box", -0.5, 0, 1, 1, 0, -1 },
        { "box", -1, 1, 1, 0, -1, 0 },
        { "box", -1, 0, 1, 1, -1, -1 },                 // exposed corner, head on
        { "box", 0.282, 0, 0, 1, 0.5, -Root3 / 2 },     // exposed corner, half a radius off
        { "seam", 0.25, 0, 0, 1, 0, -1 },               // right on the shared vertex
        { "seam", 0.24, 0, 0, 1, 0, -1 },
        { "seam", -0.385, 0.05, 1, 1, 0, -1 },          // crossing the seam at an angle
        { "uneven seam", 0.24995, 0, 0, 1, 0, -1 },     // the lower box's corner pokes out by 1e-7
        { "uneven seam", 0.25005, 0, 0, 1, 0, -1 },
        { "peak", 0.25, 2, 0, -1, 0, 1 },               // two triangles make a real corner
        { "peak", 0.282, 2, 0, -1, 0.5, Root3 / 2 },
        { "peak", 0, 2, 0, -1, -1, 1 },
        { "TopLeft", 1.5, -0.5, -1, 1, 1, -1 },
        { "BottomLeft", 1.5, 2.5, -1, -1, 1, 1 },
        { "TopRight", -1.5, -0.5, 1, 1, -1, -1 },
        { "BottomRight", -1.5, 2.5, 1, -1, -1, 1 },
        { "TopLeft", -1, 1, 1, 0, -1, 0 },              // a leg
        { "BottomRight", 1, 1, -1, 0, 1, 0 },
        { "edge", 0, 0, 0, 1, 0, -1 },
        { "edge", 0, 2, 0, -1, 0, 1 },
        { "edge", 2, 1, -1, 0, 1, 0 },                  // its end
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ball_leaves_each_surface_by_the_mirror_rule(string scene, double x, double y, double dx, double dy, double nx, double ny)
    {
        var log = new EventLog();
        var world = Scene(scene, log);
        var ball = world.AddBall(new Vector2D(x, y), Radius);
        var direction = Unit(dx, dy);
        ball.Velocity = direction * 3;

        // At speed 3 a step covers 0.05, so 120 steps allow 6 units, more than any case needs.
        // Stopping at the first contact keeps later bounces out of the check.
        for (int k = 0; k < 120 && log.Contacts.Count == 0; k++) world.Step(1 / 60.0);

        var (_, centre, point, normal, velocity) = log.Contacts[0];
        var expected = Unit(nx, ny);
        Near(expected, normal);
        // The contact point lies on the ball's rim, one radius from the centre against the normal.
        Near(centre - expected * Radius, point);
        Near(Reflect(direction, expected) * 3, velocity);
        Assert.Equal(3, velocity.Length, 12);
    }

    [Fact]
    public void Into_a_square_corner_a_ball_comes_straight_back_within_the_step()
    {
        var log = new EventLog();
        var world = new PhysicsWorld(log);
        world.AddBox(new Vector2D(-1.75, 0), new Vector2D(1, 8)).Tag = "wall";
        world.AddBox(new Vector2D(0, 3.65), new Vector2D(5, 1)).Tag = "ceiling";
        // Half a unit short of both the wall's face at -1.25 and the ceiling at 3.15, the ball
        // touches them at the same moment.
        var ball = world.AddBall(new Vector2D(-1.25 + Radius + 0.5, 3.15 - Radius - 0.5), Radius);
        ball.Velocity = Unit(-1, 1) * 112.5;

        // The way into the corner is 0.707 of the step's 1.875 units. One surface turns x round
        // and the other turns y, which together reverse the flight.
        world.Step(1 / 60.0);

        Assert.Equal(2, log.Contacts.Count);
        Near(Unit(1, -1) * 112.5, ball.Velocity);
    }
}
