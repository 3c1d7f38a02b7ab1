/*
 * Checks the world's circle, ray and box casts and its box overlap query, mostly on small
 * hand-placed scenes whose expected distances follow from box centres and half sizes. The first
 * test instead compares a cast with the contact that stepping the same random scene produces.
 * Circle casts use the shared Radius of 0.064, so a circle's centre stops that far short of a flat
 * face.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

public sealed class CastTests
{
    [Fact]
    public void A_circle_cast_predicts_where_the_flying_ball_first_touches()
    {
        for (ulong seed = 1; seed <= 60; seed++)
        {
            var log = new EventLog();
            var scene = new RandomScene(seed, balls: 1, maxSpeed: 112.5, log);
            var ball = scene.Balls[0];
            var origin = ball.Position;
            var direction = ball.Direction;

            // The cast comes before any step, because stepping moves the ball away from the origin
            // and direction read above.
            Assert.True(scene.World.CircleCast(origin, Radius, direction, 30, PhysicsLayers.All, out var hit));
            // Stops after the first step that logs a contact. That step may log several, so only
            // the first entry is compared with the cast.
            for (int k = 0; k < 6000 && log.Contacts.Count == 0; k++) scene.World.Step(1 / 60.0);

            var (shape, centre, point, normal, _) = log.Contacts[0];
            Assert.Same(hit.Shape, shape);
            Near(hit.Centre, centre);
            Near(hit.Point, point);
            Near(hit.Normal, normal);
            Assert.Equal((hit.Centre - origin).Length, hit.Distance, 9);
        }
    }

    [Theory]
    [InlineData(new[] { "Wall" }, false, "wall")]
    [InlineData(new[] { "Wall", "Block" }, false, "block")]
    [InlineData(new[] { "Wall", "Block", "Pickup" }, false, "block")]
    [InlineData(new[] { "Wall", "Block", "Pickup" }, true, "pickup")]
    [InlineData(new[] { "Pickup" }, false, null)]
    public void Casts_see_the_layers_of_their_mask_and_triggers_only_when_asked(string[] layers, bool triggers, string? expected)
    {
        // The boxes stand in a column above the origin with undersides at 0.75, 1.75 and 2.75. The
        // expected tag is therefore the nearest box that the mask and the trigger flag let
        // through, and null stands for a miss.
        var world = new PhysicsWorld();
        world.AddBox(new Vector2D(0, 1), new Vector2D(0.5, 0.5), world.Layers.Index("Pickup"), isTrigger: true).Tag = "pickup";
        world.AddBox(new Vector2D(0, 2), new Vector2D(0.5, 0.5), world.Layers.Index("Block")).Tag = "block";
        world.AddBox(new Vector2D(0, 3), new Vector2D(4, 0.5), world.Layers.Index("Wall")).Tag = "wall";
        int mask = world.Layers.Mask(layers);

        bool circle = world.CircleCast(Vector2D.Zero, Radius, new Vector2D(0, 1), 30, mask, out var round, triggers);
        bool ray = world.RayCast(Vector2D.Zero, new Vector2D(0, 1), 30, mask, out var thin, triggers);

        Assert.Equal(expected, circle ? round.Shape.Tag : null);
        Assert.Equal(expected, ray ? thin.Shape.Tag : null);
        if (circle)
        {
            // The circle touches a flat underside with its top. For the block its centre stops at
            // 1.686, and adding 0.064 gives the 1.75 where the ray lands.
            Assert.Equal(round.Centre.Y + Radius, thin.Point.Y, 12);
            Assert.Equal(thin.Point, thin.Centre);
        }
    }

    [Fact]
    public void Casts_pass_over_disabled_shapes_and_shapes_they_start_inside()
    {
        var world = new PhysicsWorld();
        // This box reaches 0.25 to each side of the origin, so the circle starts wholly inside it.
        world.AddBox(new Vector2D(0, 0), new Vector2D(0.5, 0.5)).Tag = "around";
        world.AddBox(new Vector2D(0, 1), new Vector2D(0.5, 0.5)).Enabled = false;
        world.AddBox(new Vector2D(0, 2), new Vector2D(0.5, 0.5)).Tag = "beyond";

        // The direction has length 3, yet the distance expected below is 1.686 in world units, so
        // the length of the direction must not scale the result.
        Assert.True(world.CircleCast(Vector2D.Zero, Radius, new Vector2D(0, 3), 10, PhysicsLayers.All, out var hit));

        Assert.Equal("beyond", hit.Shape.Tag);
        Assert.Equal(1.75 - Radius, hit.Distance, 12);
    }

    [Fact]
    public void An_unlimited_ray_runs_past_the_grid_to_shapes_beyond_it()
    {
        var world = new PhysicsWorld();
        world.AddBox(new Vector2D(40, 2), new Vector2D(1, 1)).Tag = "far";

        Assert.True(world.RayCast(new Vector2D(0, 2), new Vector2D(1, 0), double.PositiveInfinity, PhysicsLayers.All, out var hit));

        Assert.Equal("far", hit.Shape.Tag);
        // The box is 1 wide around x = 40, so its near face is at 39.5.
        Assert.Equal(39.5, hit.Distance, 12);
    }

    [Fact]
    public void A_row_query_finds_every_collider_of_the_row_on_the_layer_and_nothing_above_or_below()
    {
        // A bomb's blast: a box 20 wide and 0.1 high across its row of touching blocks.
        var world = new PhysicsWorld();
        int block = world.Layers.Index("Block");
        // The wall spans the queried height and lies within the query's width, so only the layer
        // mask keeps it out.
        world.AddBox(new Vector2D(-3.25, 0), new Vector2D(1, 9), world.Layers.Index("Wall")).Tag = "wall";
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 11; column++)
            {
                // Row centres are at 1.9, 1.4 and 0.9. The middle row covers 1.15 to 1.65 and the
                // query 1.35 to 1.45, which leaves 0.2 to the rows on either side.
                var centre = new Vector2D(-2.5 + 0.5 * column, 1.9 - 0.5 * row);
                // One triangle and one trigger stand among the eleven columns, so a row has ten
                // solids and eleven colliders in all.
                var shape = column == 4
                    ? world.AddPolygon(centre, Triangle(TriangleCorner.TopLeft, 0.5), block)
                    : world.AddBox(centre, new Vector2D(0.5, 0.5), block, isTrigger: column == 7);
                shape.Tag = $"{row},{column}";
            }
        var found = new List<PhysicsShape>();

        int solids = world.OverlapBox(new Vector2D(0, 1.4), new Vector2D(20, 0.1), 1 << block, found);
        // Results are appended to the same list, so the second query's eleven start after the
        // first ten. The Skip below depends on that.
        int all = world.OverlapBox(new Vector2D(0, 1.4), new Vector2D(20, 0.1), 1 << block, found, includeTriggers: true);

        Assert.Equal(10, solids);
        Assert.Equal(11, all);
        Assert.All(found, s => Assert.StartsWith("1,", s.Tag));
        Assert.Equal(11, found.Skip(solids).Select(s => s.Tag).Distinct().Count());
    }

    [Fact]
    public void A_box_cast_lists_what_it_sweeps_through_nearest_first()
    {
        var world = new PhysicsWorld();
        world.AddBox(new Vector2D(0, 3), new Vector2D(0.5, 0.5)).Tag = "far";
        world.AddBox(new Vector2D(0.3, 1), new Vector2D(0.5, 0.5)).Tag = "near";
        world.AddBox(new Vector2D(0, 0), new Vector2D(0.5, 0.5)).Tag = "start";
        world.AddBox(new Vector2D(2, 2), new Vector2D(0.5, 0.5)).Tag = "aside";
        var hits = new List<BoxHit>();

        // The moving box reaches 0.1 ahead of its centre, so the underside at 0.75 is met at 0.65
        // and the one at 2.75 at 2.65. Unlike the circle cast, this one reports the shape it
        // starts in, at distance 0. The box aside begins at x = 1.75, outside the swept strip.
        world.BoxCast(Vector2D.Zero, new Vector2D(0.2, 0.2), new Vector2D(0, 1), 5, PhysicsLayers.All, hits);

        Assert.Equal(["start", "near", "far"], hits.Select(h => h.Shape.Tag));
        Assert.Equal([0, 0.65, 2.65], hits.Select(h => Math.Round(h.Distance, 12)));
    }
}
