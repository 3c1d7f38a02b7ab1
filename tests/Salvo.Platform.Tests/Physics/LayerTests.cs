/*
 * Layers decide which shapes a ball or a cast can meet, and these tests follow that from naming to
 * effect. Names become indices, indices become bits of a mask, and a table of layer pairs tells a
 * step which contacts to pass over. The last test checks that a cast's mask also decides which
 * neighbouring shapes can cover a corner.
 */
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

public sealed class LayerTests
{
    [Fact]
    public void Layer_names_take_indices_in_order_of_first_use_and_masks_combine_them()
    {
        var layers = new PhysicsWorld().Layers;

        int wall = layers.Index("Wall");
        int block = layers.Index("Block");

        Assert.Equal((0, 1, 2), (layers.Index("Default"), wall, block));
        Assert.Equal(wall, layers.Index("Wall"));
        Assert.Equal("Block", layers.NameOf(block));
        // Three names are in use, indices 0 to 2, so index 3 has none yet.
        Assert.Null(layers.NameOf(3));
        Assert.Equal((1 << wall) | (1 << block), layers.Mask("Block", "Wall"));
        // This takes up the remaining indices, so that the next new name finds no room.
        for (int k = 3; k < PhysicsLayers.Count; k++) layers.Index("L" + k);
        Assert.Throws<InvalidOperationException>(() => layers.Index("one too many"));
    }

    [Fact]
    public void A_ball_passes_through_the_layers_its_own_does_not_meet()
    {
        var log = new EventLog();
        var world = new PhysicsWorld(log);
        int balls = world.Layers.Index("Ball"), blocks = world.Layers.Index("Block"), walls = world.Layers.Index("Wall");
        world.Layers.SetCollision(balls, blocks, false);
        world.AddBox(new Vector2D(0, 1), new Vector2D(1, 0.5), blocks).Tag = "block";
        world.AddBox(new Vector2D(0, 1.5), new Vector2D(1, 0.1), blocks, isTrigger: true).Tag = "pickup";
        world.AddBox(new Vector2D(0, 2.5), new Vector2D(4, 0.5), walls).Tag = "wall";
        var ball = world.AddBall(Vector2D.Zero, Radius, balls);
        ball.Tag = "ball";
        ball.Velocity = new Vector2D(0, 150);

        // The ball flies 2.5 units, through the block and the pickup, and touches the wall's
        // underside at 2.25 when its centre is at 2.186.
        world.Step(1 / 60.0);

        // The pair was set as balls, blocks and is asked the other way round: the order does not
        // matter.
        Assert.False(world.Layers.Collide(blocks, balls));
        Assert.True(world.Layers.Collide(balls, walls));
        Assert.Equal(["ball begin wall", "ball end wall"], log.Entries);
    }

    [Fact]
    public void A_corner_hidden_by_a_wall_is_a_corner_again_for_a_cast_that_does_not_see_the_wall()
    {
        var world = new PhysicsWorld();
        int walls = world.Layers.Index("Wall"), blocks = world.Layers.Index("Block");
        world.AddBox(new Vector2D(-0.75, 0), new Vector2D(1, 4), walls);
        world.AddBox(new Vector2D(0, 1), new Vector2D(0.5, 0.5), blocks);
        // Half a radius inside the wall's face, rising along it: only the block's lower left corner is in reach.
        var origin = new Vector2D(-0.25 - Radius / 2, 0);

        bool blockOnly = world.CircleCast(origin, Radius, new Vector2D(0, 1), 5, 1 << blocks, out var corner);
        bool both = world.CircleCast(origin, Radius, new Vector2D(0, 1), 5, (1 << blocks) | (1 << walls), out _);

        Assert.True(blockOnly);
        // The centre passes 0.032 left of the corner at (-0.25, 0.75), half the radius of 0.064,
        // which gives the normal its x of -0.5.
        Near(new Vector2D(-0.5, -Math.Sqrt(3) / 2), corner.Normal);
        Assert.False(both);
    }
}
