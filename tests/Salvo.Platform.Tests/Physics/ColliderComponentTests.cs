/*
 * Checks how collider and rigidbody components tie game objects to the physics world: which hooks
 * they hear, what handlers may do in the middle of a step, and how transform, tag, layer and scale
 * reach the shapes. The Ball and Block helpers build objects whose probes write to one journal, so
 * the order of hooks across objects can be compared. Tests then step the engine at 1/60 s a frame,
 * and expected positions come from speed times frames. A block at y = 1 has its underside at 0.78,
 * so a ball rising below it touches with its centre at 0.716.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Tests.Core;

namespace Salvo.Platform.Tests.Physics;

public sealed class ColliderComponentTests : IDisposable
{
    private const float Radius = 0.064f;
    private readonly TestEngine test = new();
    /// <summary>
    /// Shared by the probes of a test, since separate lists would lose the order between two
    /// objects.
    /// </summary>
    private readonly List<string> journal = new();

    public void Dispose() => test.Dispose();

    private PhysicsLayers Layers => test.Engine.Physics.Layers;

    /// <summary>
    /// Makes a ball that flies from the first step. The probe is handed back so that a test can
    /// attach a handler before stepping.
    /// </summary>
    private (GameObject Ball, Rigidbody Body, ContactProbe Probe) Ball(string name, Vector2 at, Vector2 velocity)
    {
        var go = new GameObject(name) { Tag = "Bomb" };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent(new CircleCollider { Radius = Radius });
        var body = go.AddComponent(new Rigidbody { Velocity = velocity });
        return (go, body, go.AddComponent(new ContactProbe { Journal = journal }));
    }

    /// <summary>
    /// Makes a block 0.44 wide and high, solid or trigger, on the layer that the mask tests look
    /// for.
    /// </summary>
    private (GameObject Block, ContactProbe Probe) Block(string name, Vector2 at, bool trigger = false)
    {
        var go = new GameObject(name) { Tag = "Block", Layer = Layers.Index("Block") };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent(new BoxCollider { Size = new Vector2(0.44f, 0.44f), IsTrigger = trigger });
        return (go, go.AddComponent(new ContactProbe { Journal = journal }));
    }

    [Fact]
    public void Both_objects_hear_the_contact_block_first_with_the_ball_shown_at_the_point_of_contact()
    {
        var (block, blockProbe) = Block("block", new Vector2(0, 1));
        var (ball, body, ballProbe) = Ball("ball", Vector2.Zero, new Vector2(0, 15));
        Vector3 seen = default;
        // Reads the transform during the callback, because by the end of the step the ball has
        // already moved on from the contact.
        ballProbe.OnBegin = _ => seen = ball.Transform.Position;

        // Four frames at speed 15 cover 1 unit, and the contact at 0.716 falls in the third frame.
        test.Step(4);

        Assert.Equal(["block begin ball", "ball begin block", "block end ball", "ball end block"], journal);
        var contact = blockProbe.Contacts[0];
        Assert.Same(block.GetComponent<BoxCollider>(), contact.Collider);
        Assert.Same(ball.GetComponent<CircleCollider>(), contact.Other);
        Assert.Equal(new Vector2(0, -1), contact.Normal);
        Assert.Equal(0.78f, contact.Point.Y, 5);
        Assert.Equal(0.78f - Radius, seen.Y, 5);
        Assert.Equal(new Vector2(0, -15), body.Velocity);
        // Of the 1 unit travelled, 0.716 goes up and the remaining 0.284 comes back down, which
        // leaves the ball at 0.432.
        Assert.Equal(0.78f - Radius - (4 / 60f * 15 - (0.78f - Radius)), ball.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_block_that_disables_its_collider_when_broken_lets_the_next_ball_through_in_the_same_step()
    {
        var (block, blockProbe) = Block("block", new Vector2(0, 1));
        // The handler runs inside the step, so the change has to count for the ball that is still
        // to be moved in that step.
        blockProbe.OnBegin = _ => block.GetComponent<BoxCollider>()!.Enabled = false;
        // Both balls lie under the block and cover 0.5 in the step, while contact is only 0.216
        // away. The second would bounce as well if the block were still solid.
        var (_, first, _) = Ball("first", new Vector2(-0.1f, 0.5f), new Vector2(0, 30));
        var (_, second, _) = Ball("second", new Vector2(0.1f, 0.5f), new Vector2(0, 30));

        test.Step();

        Assert.Equal(["block begin first", "first begin block", "block end first", "first end block"], journal);
        Assert.True(first.Velocity.Y < 0);
        Assert.True(second.Velocity.Y > 0);
    }

    [Fact]
    public void A_block_moved_between_frames_is_met_where_it_now_stands()
    {
        var (block, _) = Block("block", new Vector2(2, 1));
        Ball("ball", Vector2.Zero, new Vector2(0, 15));
        // This step lets the world take in the block at x = 2, so the move below has to replace a
        // position already in use.
        test.Step();

        block.Transform.Position = new Vector3(0, 1, 0);
        test.Step(4);

        Assert.Contains("ball begin block", journal);
    }

    [Fact]
    public void A_pickup_hears_the_ball_pass_and_one_destroyed_by_its_handler_is_gone_for_the_next_ball()
    {
        var (pickup, pickupProbe) = Block("pickup", new Vector2(0, 1), trigger: true);
        // Destroys the pickup at once, inside the callback, while the first ball is still
        // overlapping it.
        pickupProbe.OnEnter = _ => test.Engine.DestroyNow(pickup);
        // At speed 60 each ball goes from 0.5 to 1.5 in one step, right through the pickup between
        // 0.78 and 1.22. With the pickup still there, the second ball would add entries to the
        // journal.
        var (_, first, _) = Ball("first", new Vector2(-0.1f, 0.5f), new Vector2(0, 60));
        Ball("second", new Vector2(0.1f, 0.5f), new Vector2(0, 60));

        test.Step();

        // The ball hears it leave the pickup that is gone; the destroyed pickup hears nothing more.
        Assert.Equal(["pickup enter first", "first enter pickup", "first exit pickup"], journal);
        // A trigger reports the ball but does not deflect it.
        Assert.Equal(new Vector2(0, 60), first.Velocity);
        Assert.False(pickup.IsAlive());
    }

    [Fact]
    public void A_ball_stopped_and_placed_by_a_floor_handler_stays_where_it_was_put()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -1, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector2(6, 0.2f) });
        var floorProbe = floor.AddComponent(new ContactProbe { Journal = journal });
        // The floor's top is at -0.9, so the ball touches at -0.836, during the second step.
        var (ball, body, _) = Ball("ball", Vector2.Zero, new Vector2(0, -30));
        // The handler changes velocity, collider and position while the ball is being moved. The
        // step must not write its own result over that position, and the third step must not move
        // the ball again, so the check below has no tolerance.
        floorProbe.OnBegin = contact =>
        {
            body.Velocity = Vector2.Zero;
            ball.GetComponent<CircleCollider>()!.Enabled = false;
            ball.Transform.Position = new Vector3(1.5f, -0.8f, 0);
        };

        test.Step(3);

        Assert.Equal(new Vector3(1.5f, -0.8f, 0), ball.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_body_moves_only_while_simulated_and_on_the_game_clock_and_continues_from_where_game_code_puts_it()
    {
        // Ten frames at speed 6 cover exactly 1 unit.
        var (ball, body, _) = Ball("ball", Vector2.Zero, new Vector2(6, 0));
        test.Step(10);
        Assert.Equal(1f, ball.Transform.Position.X, 4);

        // The velocity is left as it is, so only the flag holds the ball in place.
        body.Simulated = false;
        test.Step(10);
        Assert.Equal(1f, ball.Transform.Position.X, 4);

        body.Simulated = true;
        // Frames still run at scale 0, but no game time passes for the body to move in.
        test.Engine.Time.TimeScale = 0;
        test.Step(10);
        Assert.Equal(1f, ball.Transform.Position.X, 4);

        test.Engine.Time.TimeScale = 1;
        // Written straight to the transform while the body is live. The flight must continue from
        // -2 to -1, not from the body's earlier position.
        ball.Transform.Position = new Vector3(-2, 0.5f, 0);
        test.Step(10);
        Assert.Equal(-1f, ball.Transform.Position.X, 4);
        Assert.Equal(0.5f, ball.Transform.Position.Y);
    }

    [Fact]
    public void A_ball_made_from_a_template_under_a_moved_parent_flies_in_world_space()
    {
        var group = new GameObject("group");
        group.Transform.Position = new Vector3(1, 1, 0);
        var template = new Template("Bomb", go =>
        {
            go.Tag = "Bomb";
            go.AddComponent(new CircleCollider { Radius = Radius });
            go.AddComponent<Rigidbody>();
        });
        var (block, _) = Block("block", new Vector2(0.5f, 2));

        // The position is in world space even with a parent: the ball starts at (0.5, 1), below
        // the block. Taken as local to the group it would start at (1.5, 2) and miss.
        var ball = template.Instantiate(group.Transform, new Vector3(0.5f, 1, 0));
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(0, 15);
        var probe = ball.AddComponent(new ContactProbe { Journal = journal });
        test.Step(6);

        Assert.Single(probe.Contacts);
        Assert.Same(block.GetComponent<BoxCollider>(), probe.Contacts[0].Other);
        // Six frames cover 1.5 units: 0.716 up to the contact at 1.716, then 0.784 back down to
        // 0.932.
        Assert.Equal(1.78f - Radius - (6 / 60f * 15 - (0.78f - Radius)), ball.Transform.Position.Y, 4);
    }

    /// <summary>
    /// After the kind and the turn in degrees come the cast's origin, its direction and the
    /// expected normal. In the last row the offset (0.5, 0) turns to (0, 0.5), which puts the box
    /// over x = 0; unturned, it would begin at x = 0.25 and the cast would miss.
    /// </summary>
    [Theory]
    [InlineData("triangle", 0, 0.1, 0, 0, 1, 1, -1)]       // the hypotenuse of a top-left triangle
    [InlineData("triangle", 90, 0.1, 0, 0, 1, 0, -1)]      // turned into a bottom-left one: its lower leg
    [InlineData("edge", 0, 0, 2, 0, -1, 0, 1)]
    [InlineData("edge", 90, -1, 1, 1, 0, -1, 0)]
    [InlineData("offset box", 0, 0.5, 0, 0, 1, 0, -1)]
    [InlineData("offset box", 90, 0, 0, 0, 1, 0, -1)]      // the offset turns with the object
    public void Each_collider_follows_its_objects_transform_for_the_casts(string kind, float degrees, double x, double y, double dx, double dy, double nx, double ny)
    {
        var go = new GameObject(kind) { Tag = "Block", Layer = Layers.Index("Block") };
        go.Transform.Position = new Vector3(0, 1, 0);
        ShapeCollider collider = kind switch
        {
            "triangle" => go.AddComponent(new PolygonCollider { Points = PolygonCollider.RightTriangle(TriangleCorner.TopLeft, new Vector2(0.5f, 0.5f)) }),
            "edge" => go.AddComponent(new EdgeCollider { From = new Vector2(-1, 0), To = new Vector2(1, 0) }),
            _ => go.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), Offset = new Vector2(0.5f, 0) }),
        };
        // The turn comes after the collider was added, so the shape has to follow a later change
        // and not just its starting pose.
        go.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        test.Step();

        bool found = test.Engine.Physics.CircleCast(new Vector2D(x, y), Radius, new Vector2D(dx, dy), 10, Layers.Mask("Block"), out var hit);

        Assert.True(found);
        Assert.Same(collider, hit.Collider);
        Assert.Same(collider.Shape, hit.Shape);
        // The tolerance is wider than the helper's default because sizes and angles pass through
        // single precision.
        Geometry.Near(Geometry.Unit(nx, ny), hit.Normal, 1e-6);
    }

    [Fact]
    public void A_collider_takes_its_objects_new_tag_and_layer_before_the_next_step()
    {
        var (block, _) = Block("block", new Vector2(0, 1));
        // Tag and layer change after the collider exists, so its shape must be updated, and the
        // old layer must stop matching.
        block.Tag = "Rock";
        block.Layer = Layers.Index("Wall");
        test.Step();

        bool asBlock = test.Engine.Physics.RayCast(Vector2D.Zero, new Vector2D(0, 1), 5, Layers.Mask("Block"), out _);
        bool asWall = test.Engine.Physics.RayCast(Vector2D.Zero, new Vector2D(0, 1), 5, Layers.Mask("Wall"), out var hit);

        Assert.False(asBlock);
        Assert.True(asWall);
        Assert.Equal("Rock", hit.Shape.Tag);
    }

    [Fact]
    public void A_block_scaled_flat_takes_part_in_nothing_until_it_has_an_area_again()
    {
        var block = new GameObject("block");
        block.Transform.Position = new Vector3(0, 1, 0);
        block.Transform.LocalScale = new Vector3(0, 1, 1);
        block.AddComponent(new BoxCollider { Size = new Vector2(0.44f, 0.44f) });
        // Steps before looking, so each scale is judged after a frame has run with it. The mask
        // takes every layer, so a miss can only come from the shape.
        bool Seen()
        {
            test.Step();
            return test.Engine.Physics.RayCast(Vector2D.Zero, new Vector2D(0, 1), 5, PhysicsLayers.All, out _);
        }

        bool bornFlat = Seen();
        block.Transform.LocalScale = new Vector3(2, 1, 1);
        bool grown = Seen();
        // Flattens the other axis this time, so a zero in either one is covered.
        block.Transform.LocalScale = new Vector3(2, 0, 1);
        bool flattened = Seen();

        Assert.Equal((false, true, false), (bornFlat, grown, flattened));
    }
}
