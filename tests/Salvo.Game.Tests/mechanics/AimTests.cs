/*
 * Checks aiming in a game that PlayFixture builds from a text board. Aims arrive through
 * World.Input, through the slider, or directly through OnStartRayLineAction, which takes a world
 * point and aims from StartPosition towards it. The session then sets canFire and places the end
 * markers and the dots of each segment, which the tests read back. IsGoldenAim chooses between a
 * preview that passes through blocks and one that stops at them, so it must be set before the
 * call.
 */
using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>The aim band, the preview's thresholds and segments, through the real casts.</summary>
public sealed class AimTests
{
    /// <summary>
    /// A row of 11 cells with one block at the far left, which leaves the middle column, index 5,
    /// clear for a shot straight up.
    /// </summary>
    private static readonly string Anchor = "6/99 . . . . . . . . . .";

    /// <summary>
    /// A height counts as inside only above -3.8 and below 3.43, so 3.43 itself is outside and
    /// 3.4299 is inside.
    /// </summary>
    [Theory]
    [InlineData(3.43f, false)]
    [InlineData(-3.8f, false)]
    [InlineData(3.4299f, true)]
    [InlineData(-3.7999f, true)]
    [InlineData(5f, false)]
    public void The_aim_band_is_strict_at_both_edges(float y, bool inside)
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        Assert.Equal(inside, play.World.Input.InAimBand(y));
    }

    [Fact]
    public void Lifting_the_finger_in_a_cancel_zone_fires_nothing_and_hides_the_preview()
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        var input = play.World.Input;
        input.HoldAt(new Vector3(0.5f, 0f, 0f));
        Assert.True(play.Session.LineRay!.ActiveSelf);

        // 3.43 is the first height outside the band, so the preview hides and the release that
        // follows has no aim to fire.
        input.HoldAt(new Vector3(0.5f, 3.43f, 0f));
        Assert.False(play.Session.LineRay.ActiveSelf);
        input.Release();

        Assert.True(play.Session.finishFire);
        Assert.False(play.Session.isUpdateFire);
    }

    /// <summary>
    /// The two rows close in on a limit of about 0.05 for the direction's y, which is an aim
    /// roughly 2.9 degrees above the horizontal.
    /// </summary>
    [Theory]
    [InlineData(0.0499f, false)]
    [InlineData(0.0501f, true)]
    public void Directions_flatter_than_the_minimum_are_refused(float dy, bool accepted)
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        var launch = play.Session.StartPosition!.Transform.Position;
        // Starts from false, so a true can only come from the call below.
        play.Session.canFire = false;
        // The offset has length 1, as x is the square root of 1 - dy², so dy is the y of the aim
        // direction itself.
        play.Session.OnStartRayLineAction(launch + new Vector3(MathF.Sqrt(1f - dy * dy), dy, 0f));
        Assert.Equal(accepted, play.Session.canFire);
    }

    [Fact]
    public void Normal_aim_runs_through_blocks_to_the_ceiling()
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor, LevelText.RowWith(5, "1/9"), LevelText.RowWith(5, "1/9")));
        var session = play.Session;
        var launch = session.StartPosition!.Transform.Position;

        session.OnStartRayLineAction(launch + Vector3.UnitY);

        // The cast has a radius, so the marker's centre stops one CastRadius below the ceiling at
        // 3.15, having passed both blocks in the middle column.
        Assert.Equal(3.15f - GameManager.CastRadius, session.EndPosition!.Transform.Position.Y, 4);
        Assert.Equal(21, session.LinePointList.Count(d => d.ActiveSelf));
        Assert.True(session.canFire);
    }

    [Fact]
    public void Golden_aim_stops_at_the_block_and_shows_the_second_segment_down_to_the_floor_when_nothing_lies_below()
    {
        var board = LevelText.Board(Anchor);
        board[5] = LevelText.RowWith(5, "1/9");
        using var play = new PlayFixture(3, board);
        var session = play.Session;
        session.IsGoldenAim = true;
        var launch = session.StartPosition!.Transform.Position;

        session.OnStartRayLineAction(launch + Vector3.UnitY);

        // 0.22 is the distance from a cell's centre to the block's lower edge. The marker then
        // rests one CastRadius under that edge.
        float blockBottom = session.CellCentre(5, 5).Y - 0.22f;
        Assert.Equal(blockBottom - GameManager.CastRadius, session.EndPosition!.Transform.Position.Y, 4);
        // From the contact just below the block down to the floor line, 0.3 apart: 11 dots.
        Assert.Equal(Enumerable.Repeat(true, 11).Concat(Enumerable.Repeat(false, 19)), session.Line1PointList.Select(d => d.ActiveSelf));
        // The second segment runs back down from the contact, so its first dot lies lower than the
        // marker. It ends at the floor, and no third segment is drawn.
        Assert.True(session.Line1PointList[0].Transform.Position.Y < session.EndPosition.Transform.Position.Y);
        Assert.False(session.LineRay2!.ActiveSelf);
        Assert.False(session.EndPosition_1!.ActiveSelf);
        Assert.All(session.LineEndPointList, d => Assert.False(d.ActiveSelf));
    }

    /// <summary>Shallow and steep aims both ways, and the ones that reach the ceiling next to a wall and bounce back out.</summary>
    public static TheoryData<float, bool> AimsNearEveryEdge()
    {
        var aims = new TheoryData<float, bool>();
        // Two modes times 12 angles give 24 rows. The flattest, 3 and 177 degrees, are still
        // accepted: the sine of 3 degrees is about 0.052, just over the limit near 0.05.
        foreach (bool golden in new[] { false, true })
            foreach (float degrees in new[] { 3f, 20f, 45f, 64f, 66f, 67.5f, 80f, 90f, 112.5f, 114f, 135f, 177f })
                aims.Add(degrees, golden);
        return aims;
    }

    [Theory]
    [MemberData(nameof(AimsNearEveryEdge))]
    public void No_aim_dot_is_drawn_outside_the_playfield(float degrees, bool golden)
    {
        using var play = new PlayFixture(3, LevelText.Board("1/9 . . . . . . . . . 1/9", ". . . . . 1/9 . . . . ."));
        var session = play.Session;
        Preview(session, degrees, golden);

        var (min, max) = PlayfieldBuilder.Inside(session);
        // Added to each dot's centre, so the check covers the dot as drawn. Downwards the limit is
        // one CastRadius below the inner area.
        float reach = MarkerArt.AimDotReach;
        float floor = min.Y - GameManager.CastRadius;
        var shown = new[] { session.LinePointList, session.Line1PointList, session.Line2PointList, session.LineEndPointList }
            .SelectMany(dots => dots).Where(dot => dot.ActiveInHierarchy).Select(dot => dot.Transform.Position).ToArray();
        // Assert.All passes on an empty set, so this makes sure there were dots to check.
        Assert.NotEmpty(shown);
        Assert.All(shown, p => Assert.True(
            p.X - reach >= min.X && p.X + reach <= max.X && p.Y - reach >= floor && p.Y + reach <= max.Y,
            $"a dot at ({p.X:0.000}, {p.Y:0.000}) reaches outside the playfield"));
    }

    /// <summary>Golden aims that bounce off a block's underside or a wall and come back down past the launch line.</summary>
    public static TheoryData<float> GoldenAimsThatComeBackDown()
    {
        var aims = new TheoryData<float>();
        // Steps of 5 are exact in a float, so 160 is included and the loop gives 29 aims.
        for (float degrees = 20f; degrees <= 160f; degrees += 5f) aims.Add(degrees);
        return aims;
    }

    [Theory]
    [MemberData(nameof(GoldenAimsThatComeBackDown))]
    public void No_golden_contact_marker_is_drawn_below_the_floor(float degrees)
    {
        // Blocks fill columns 2 to 8 of one row and stand in columns 2 and 8 of the next, leaving
        // two free columns on each side.
        using var play = new PlayFixture(3, LevelText.Board(". . 1/9 1/9 1/9 1/9 1/9 1/9 1/9 . .", ". . 1/9 . . . . . 1/9 . ."));
        var session = play.Session;
        Preview(session, degrees, golden: true);

        // A ball's centre never goes below the launch line: the floor collects it there.
        Assert.All(new[] { session.EndPosition!, session.EndPosition_1!, session.EndPosition_2! }.Where(m => m.ActiveInHierarchy),
            marker => Assert.True(marker.Transform.Position.Y >= session.StartPositionY - 1e-4f,
                $"{marker.Name} at ({marker.Transform.Position.X:0.000}, {marker.Transform.Position.Y:0.000}) lies below the floor"));
    }

    [Fact]
    public void The_preview_makes_no_objects_per_frame()
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        var session = play.Session;
        int dots = session.LinePointList.Count + session.Line1PointList.Count + session.Line2PointList.Count + session.LineEndPointList.Count;
        for (int k = 0; k < 30; k++)
        {
            // The finger sweeps from x = -1 to 1.03 over 30 frames, so each frame redraws the
            // preview for a new aim while the lists must keep their 96 dots.
            play.World.Input.HoldAt(new Vector3(-1f + k * 0.07f, 0f, 0f));
            play.World.Host.Step();
        }
        Assert.Equal(96, dots);
        Assert.Equal(dots, session.LinePointList.Count + session.Line1PointList.Count + session.Line2PointList.Count + session.LineEndPointList.Count);
    }

    [Fact]
    public void The_slider_aims_while_pressed_fires_on_release_and_suspends_finger_aiming()
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        var session = play.Session;
        var panel = new Salvo.Platform.Core.GameObject("SliderFire");
        var area = new Salvo.Platform.Core.GameObject("TouchArea", panel.Transform).AddComponent<SliderFireEvent>();
        var screens = play.World.Screens;

        area.OnPointerDown();
        Assert.True(play.World.Input.isSliderEnter);
        // The slider rests at 0.5, and a value above that aims to the right, hence the positive X
        // below.
        screens.SliderFire!.Value = 0.7f;
        Assert.True(session.canFire);
        float aimedX = session.Direction.X;
        Assert.True(aimedX > 0f);

        // Finger aiming is ignored while the slider holds the aim.
        play.World.Host.PressWorld(new Vector3(-2f, 0f, 0f));
        play.World.Host.Step();
        // The press at x = -2 would have turned the aim to the left if it had counted.
        Assert.Equal(aimedX, session.Direction.X);

        area.OnPointerUp();
        Assert.False(play.World.Input.isSliderEnter);
        Assert.Equal(0.5f, screens.SliderFire.Value);
        Assert.True(session.isUpdateFire);
    }

    [Fact]
    public void Releasing_the_slider_without_a_valid_aim_fires_nothing()
    {
        using var play = new PlayFixture(3, LevelText.Board(Anchor));
        var area = new Salvo.Platform.Core.GameObject("TouchArea", new Salvo.Platform.Core.GameObject("SliderFire").Transform).AddComponent<SliderFireEvent>();
        // Cleared so that no earlier aim can be fired. The value 0.99 puts the handle close to its
        // end, where the aim is not accepted, so the release only moves it back to the middle.
        play.Session.canFire = false;

        area.OnPointerDown();
        play.World.Screens.SliderFire!.Value = 0.99f;
        area.OnPointerUp();

        Assert.False(play.Session.isUpdateFire);
        Assert.Equal(0.5f, play.World.Screens.SliderFire.Value);
    }

    /// <summary>Draws the preview of an aim at <paramref name="degrees"/> from the launch point.</summary>
    private static void Preview(GameManager session, float degrees, bool golden)
    {
        session.IsGoldenAim = golden;
        // Degrees count up from the right: 0 points right, 90 straight up and 180 left. The point
        // handed over lies one unit from the launch point.
        float radians = degrees * MathF.PI / 180f;
        session.OnStartRayLineAction(session.StartPosition!.Transform.Position + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f));
    }
}
