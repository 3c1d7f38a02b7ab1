/*
 * Lays lasers and diffusers into text boards, sends balls through them and reads the board back as
 * text. One test fires a whole volley; the others push balls into the trigger cell with
 * TurnDriver, so no turn ends and the blocks stay in their rows. The laser tests share LaserBoard,
 * which builds a row or a column case from the same two strings, and Line, which reads the result
 * back in the same orientation.
 */
using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>What a ball passing a laser or a diffuser does to the board and to the ball, through the real physics.</summary>
public sealed class LaserAndDiffuserTests
{
    /// <summary>
    /// Sits in the top left corner, outside the cells the laser tests overwrite: row 5 with row 4,
    /// or column 5 with column 4.
    /// </summary>
    private static readonly string Anchor = "6/99 . . . . . . . . . .";
    private const int LaserRow = 5;
    private const int LaserColumn = 5;

    private static string Cells(GameWorld world, int row) =>
        string.Join(' ', Enumerable.Range(0, 11).Select(c => Cell(world, row, c)));

    /// <summary>
    /// Gives the notation the boards are written in, type number, slash, remaining count, with a
    /// dot for an empty cell, so expected rows can be compared as plain strings.
    /// </summary>
    private static string Cell(GameWorld world, int row, int column) =>
        world.BlockAt(row, column) is { } b ? $"{(int)b.BlockType}/{b.count}" : ".";

    /// <summary>
    /// A board with <paramref name="along"/> laid through the laser's cell, along row 5 or down
    /// column 5, and <paramref name="beside"/> on the line next to it (row 4 or column 4).
    /// </summary>
    private static string[] LaserBoard(bool row, string along, string beside)
    {
        // Each row is split into cells because the column case replaces two cells in every row,
        // while the row case replaces two whole rows.
        var grid = LevelText.Board(Anchor).Select(r => r.Split(' ')).ToArray();
        var (a, b) = (along.Split(' '), beside.Split(' '));
        for (int k = 0; k < 11; k++)
        {
            if (row) (grid[LaserRow][k], grid[LaserRow - 1][k]) = (a[k], b[k]);
            else (grid[k][LaserColumn], grid[k][LaserColumn - 1]) = (a[k], b[k]);
        }
        return grid.Select(r => string.Join(' ', r)).ToArray();
    }

    /// <summary>
    /// Offset 0 reads the laser's own line and offset 1 the line where LaserBoard put the beside
    /// cells.
    /// </summary>
    private static string Line(GameWorld world, bool row, int offset) =>
        string.Join(' ', Enumerable.Range(0, 11).Select(k => row ? Cell(world, LaserRow - offset, k) : Cell(world, k, LaserColumn - offset)));

    [Fact]
    public void Ten_balls_through_a_row_laser_take_ten_from_every_hittable_block_of_the_row_and_break_a_three_once()
    {
        // Straight up from the middle, each ball passes the laser once on its way to the ceiling and comes down
        // beside it, through the empty cells next to the laser.
        var board = LevelText.Board(Anchor);
        board[10] = "1/20 1/3 6/12 . . 14/0 . . 8/9 1/0 7/15";
        using var play = new PlayFixture(10, board);
        var world = play.World;
        var session = world.Session;
        // The smash count is sampled on every step and its peak kept, so a value that is reset
        // before the turn ends is still seen.
        int smashes = 0;

        play.Fire(90f);
        Assert.True(world.Host.StepUntil(() =>
        {
            smashes = Math.Max(smashes, session.currentSmashCount);
            return session.finishFire && session.IsStart && !session.isUpdateFire;
        }, 1800));

        // The touched laser left before the board moved; everything that moves went down a row.
        Assert.Equal(". . 6/2 . . . . . 8/9 . 7/5", Cells(world, 10));
        // 1/20 lost ten and moved down, and the 1/0 moved without losing anything. The 1/3 broke
        // on the third pass, and the seven later passes scored nothing more for it, hence one
        // smash and 10 points.
        Assert.Equal("1/10 . . . . . . . . 1/0 .", Cells(world, 11));
        Assert.Equal(1, smashes);
        Assert.Equal(10, session.currentScore);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void A_laser_takes_a_point_per_pass_along_its_own_line_only_and_skips_what_cannot_be_hit(int laser, bool row)
    {
        // Closed mechanical, rock, spent block and diffuser are passed over; the 1 breaks on the first pass and scores once.
        string along = $"1/5 10/5 12/0 1/0 16/0 {laser}/0 . 1/1 8/5 1/5 .";
        string beside = "1/5 1/5 1/5 1/5 1/5 1/5 1/5 1/5 1/5 1/5 1/5";
        using var play = new PlayFixture(1, LaserBoard(row, along, beside));
        var world = play.World;

        for (int pass = 0; pass < 3; pass++) TurnDriver.PassUpInto(world, LaserRow, LaserColumn);
        world.Host.Step();

        // Three passes take 5 to 2 at both ends of the line, so the beam reaches past the blocks
        // it skips.
        Assert.Equal($"1/2 10/5 12/0 1/0 16/0 {laser}/0 . . 8/5 1/2 .", Line(world, row, 0));
        Assert.Equal(beside, Line(world, row, 1));
        Assert.Equal(10, world.Session.currentScore);
    }

    [Theory]
    [InlineData(14, 0f)]
    [InlineData(15, 90f)]
    public void The_beam_crosses_the_whole_playfield_along_the_lasers_line_and_goes_after_two_seconds(int laser, float degrees)
    {
        bool row = laser == 14;
        using var play = new PlayFixture(1, LaserBoard(row, $". . . . . {laser}/0 . . . . .", ". . . . . . . . . . ."));
        var world = play.World;
        var trigger = world.BlockAt(LaserRow, LaserColumn)!;

        TurnDriver.PassUpInto(world, LaserRow, LaserColumn);
        world.Host.Step();

        var beam = trigger.GetComponentInChildren<LaserBeam>()!.Beam!;
        // A beam looks the same after half a turn, so the angle is folded into 0 up to 180. The
        // remainder keeps its sign in C#, hence the added 180: -90 becomes 90, and 180 becomes 0.
        float turn = ((beam.Transform.RotationZ % 180f) + 180f) % 180f;
        Assert.Equal(degrees, turn, 3);
        float length = beam.Sprite!.WorldSize.X * beam.Transform.LossyScale.X;
        var (min, max) = PlayfieldBuilder.Inside(world.Session);
        Assert.Equal(row ? max.X - min.X : max.Y - min.Y, length, 3);
        var centre = beam.Transform.Position;
        var cell = world.Session.CellCentre(LaserRow, LaserColumn);
        // A beam is centred on the playfield, not on its laser: only the coordinate across the
        // beam comes from the laser's cell.
        Assert.Equal(row ? 0f : cell.X, centre.X, 3);
        Assert.Equal(row ? cell.Y : (min.Y + max.Y) / 2f, centre.Y, 3);

        world.Host.StepSeconds(BlockTriggerForRowOrCol.BeamSeconds);
        Assert.Null(trigger.GetComponentInChildren<LaserBeam>());
        Assert.True(trigger.IsAlive());
    }

    [Fact]
    public void A_diffuser_throws_every_pass_of_a_ball_upwards_between_45_and_134_degrees_and_glows_while_balls_pass()
    {
        using var play = new PlayFixture(1, LaserBoard(true, ". . . . . 16/0 . . . . .", ". . . . . . . . . . ."));
        var world = play.World;
        var session = world.Session;
        var diffuser = (BlockTriggerForDiffuse)world.BlockAt(LaserRow, LaserColumn)!;
        var glow = diffuser.Transform.GetChild(BlockTriggerForDiffuse.GlowChild).GameObject;
        // The ball is created by hand and reused for all 60 passes, so no volley has to run.
        var ball = session.BombShpereInstance!.Instantiate(session.BombGroup!.Transform, Vector3.Zero);
        var angles = new List<double>();

        for (int pass = 0; pass < 60; pass++)
        {
            var velocity = TurnDriver.FlyUpInto(world, ball, LaserRow, LaserColumn);
            angles.Add(Math.Atan2(velocity.Y, velocity.X) * 180 / Math.PI);
            Assert.Equal(ball.GetComponent<BombSphere>()!.mBombSpeed, velocity.Length(), 3);
            Assert.True(glow.ActiveSelf);
        }

        Assert.All(angles, a => Assert.InRange(a, 45 - 1e-3, 134 + 1e-3));
        // The thrown angles are whole degrees; the tolerance only absorbs the float round trip
        // through the velocity.
        Assert.All(angles, a => Assert.Equal(Math.Round(a), a, 3));
        // Of the 90 whole angles from 45 to 134, ten lie below 55 and ten above 124. Drawn evenly,
        // 60 passes miss one such group in roughly one run in a thousand.
        Assert.True(angles.Min() < 55 && angles.Max() > 124, "the angles do not spread over the range");
        // With the ball gone nothing renews the glow, which must then last 0.25 seconds and be out
        // by 0.35.
        world.Engine.DestroyNow(ball);
        world.Host.StepSeconds(0.25f);
        Assert.True(glow.ActiveSelf);
        world.Host.StepSeconds(0.1f);
        Assert.False(glow.ActiveSelf);
        Assert.True(diffuser.IsAlive() && diffuser.isHited);
    }
}
