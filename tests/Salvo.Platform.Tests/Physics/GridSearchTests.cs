using Salvo.Platform.Device;
using Salvo.Platform.Physics;
using static Salvo.Platform.Tests.Physics.Geometry;

namespace Salvo.Platform.Tests.Physics;

/// <summary>
/// The board grid's search (cells walked in order, rectangles of empty cells crossed in one leap,
/// cells kept in one flat array) against the same scene in a grid of a single cell, which lists
/// every shape where every search looks. Both must find the first contact at the same distance,
/// also after shapes were removed, moved, and added into open space or crowded into one cell.
/// </summary>
public sealed class GridSearchTests
{
    private static readonly GridLayout OneCell = new(new Vector2D(-50, -50), 1, 1, 100, 0.08);

    [Fact]
    public void Casts_find_what_a_grid_of_one_cell_finds_as_the_scene_changes()
    {
        for (ulong seed = 1; seed <= 24; seed++)
        {
            var board = new RandomScene(seed, balls: 0, maxSpeed: 1).World;
            var reference = new RandomScene(seed, balls: 0, maxSpeed: 1, layout: OneCell).World;
            var random = new GameRandom(seed * 7919);

            CastAlike(board, reference, random);
            // A third of the shapes gone, a third moved: cells empty out and fill up again.
            for (int k = board.Shapes.Count - 1; k >= 4; k -= 3)
            {
                board.Remove(board.Shapes[k]);
                reference.Remove(reference.Shapes[k]);
            }
            for (int k = 5; k < board.Shapes.Count; k += 3)
            {
                var by = new Vector2D(random.Range(-1f, 1f), random.Range(-1f, 1f));
                board.Shapes[k].Position += by;
                reference.Shapes[k].Position += by;
            }
            CastAlike(board, reference, random);
            // Small boxes in open space, then a crowd of them in one cell.
            for (int k = 0; k < 16; k++)
            {
                var centre = k < 8
                    ? new Vector2D(random.Range(-2.5f, 2.5f), random.Range(-3f, 2.9f))
                    : new Vector2D(1.1 + 0.02 * k, -1.3 + 0.01 * k);
                board.AddBox(centre, new Vector2D(0.06, 0.06));
                reference.AddBox(centre, new Vector2D(0.06, 0.06));
            }
            CastAlike(board, reference, random);
        }
    }

    [Fact]
    public void Of_shapes_met_at_the_same_place_the_first_added_is_reported_after_others_left()
    {
        var world = new PhysicsWorld();
        var shapes = new List<PhysicsShape>();
        for (int k = 0; k < 6; k++)
        {
            var box = world.AddBox(new Vector2D(0.1, 1.1), new Vector2D(0.3, 0.3));
            box.Tag = "box" + k;
            shapes.Add(box);
        }
        world.Remove(shapes[0]);
        world.Remove(shapes[2]);

        Assert.True(world.CircleCast(new Vector2D(0.1, -1), Radius, new Vector2D(0, 1), 10, PhysicsLayers.All, out var hit));

        Assert.Equal("box1", hit.Shape.Tag);
    }

    private static void CastAlike(PhysicsWorld board, PhysicsWorld reference, GameRandom random)
    {
        for (int k = 0; k < 300; k++)
        {
            var origin = new Vector2D(random.Range(-2.7f, 2.7f), random.Range(-3.4f, 3.1f));
            double angle = random.NextDouble() * 2 * Math.PI;
            var direction = new Vector2D(Math.Cos(angle), Math.Sin(angle));
            double radius = k % 3 == 0 ? 0 : Radius;

            bool found = board.CircleCast(origin, radius, direction, 30, PhysicsLayers.All, out var hit);
            bool expected = reference.CircleCast(origin, radius, direction, 30, PhysicsLayers.All, out var want);

            Assert.Equal(expected, found);
            if (!found) continue;
            Assert.Equal((want.Distance, want.Normal), (hit.Distance, hit.Normal));
            // Shapes that overlap can be met at the same place; either may be the one reported.
            Assert.Equal(radius, Distance(hit.Shape, hit.Centre), 9);
        }
    }
}
