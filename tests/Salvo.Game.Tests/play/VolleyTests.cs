/*
 * Fires volleys through PlayFixture, which sets up a board and a number of balls, and watches the
 * session's counters while the world is stepped. Fire starts the launcher, isUpdateFire stays true
 * while balls are still leaving, and PlayOut runs until the turn is over. Tests that care about
 * order or timing step one frame at a time and compare counters between frames. Because the end of
 * the turn drops the board by a row, cells written in row 10 are looked up in row 11 afterwards.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Play;

/// <summary>Whole volleys on the real physics: launching, landing, gathering and the end of the turn.</summary>
public sealed class VolleyTests
{
    // A fixed block far in a corner keeps the level from being won by an empty board.
    private static readonly string Anchor = "6/99 . . . . . . . . . .";

    [Fact]
    public void A_one_ball_volley_ends_on_its_landing_and_the_landing_fixes_the_next_launch_point()
    {
        using var play = new PlayFixture(1, LevelText.Board(Anchor));
        play.Fire(60f);
        Assert.True(play.World.Host.StepUntil(() => play.Session.hasEndPos, 600));
        // The landing point is read before the turn is over, so it can be compared with the launch
        // point that the turn end sets. Only x is taken from the landing; the height goes back to
        // StartPositionY.
        float landedX = play.Session.EndPosition!.Transform.Position.X;
        Assert.NotEqual(0f, landedX);

        Assert.True(play.PlayOut());
        Assert.Equal(landedX, play.Session.StartPosition!.Transform.Position.X);
        Assert.Equal(play.Session.StartPositionY, play.Session.StartPosition.Transform.Position.Y);
        Assert.Equal("x1", play.Session.txtBallCount!.Text);
        Assert.Empty(play.Session.BombList);
    }

    [Fact]
    public void Main_then_collected_then_reward_balls_leave_one_per_frame_and_the_counter_reads_the_total()
    {
        using var play = new PlayFixture(20, LevelText.Board(Anchor));
        var session = play.Session;
        // Three collected balls join the 20 main ones in the counter, while the two reward balls
        // are shown apart, hence x23+2.
        session.BombAddCount = session.curBombAddCount = 3;
        session.ExtraBallCount = 2;
        Assert.Equal("x23+2", session.txtBallCount!.Text);

        play.Fire(75f);
        int launched = 0;
        bool collectedBeforeMainDone = false;
        while (session.isUpdateFire)
        {
            play.World.Host.Step();
            int now = session.fireCount + session.fireAddCount + session.fireExtraCount;
            // The sum of the three launch counters may rise by one at most in a frame, so two
            // kinds of ball never leave together.
            Assert.InRange(now - launched, 0, 1);
            if (session.fireAddCount > 0 && session.fireCount < 20) collectedBeforeMainDone = true;
            launched = now;
        }
        Assert.False(collectedBeforeMainDone);
        Assert.Equal((20, 3, 2), (session.fireCount, session.fireAddCount, session.fireExtraCount));
        // Collected and reward balls share this list: 3 + 2 = 5.
        Assert.Equal(5, session.BombAddList.Count);

        Assert.True(play.PlayOut());
        Assert.Equal("x23+2", session.txtBallCount.Text);
    }

    /// <summary>Fixed blocks just above the launch line: balls come back sooner than the launcher sends all twenty.</summary>
    [Theory]
    [InlineData(80f)]
    [InlineData(90f)]
    [InlineData(100f)]
    public void A_short_round_trip_ends_its_turn_once_after_every_ball_has_landed(float degrees)
    {
        using var play = new PlayFixture(20, LevelText.Board("1/99 . . . . . . . . . ."));
        var session = play.Session;
        // Three fixed blocks straight above the launcher send balls back early. Their count of 500
        // is far more than twenty balls are meant to use up, so the obstacle lasts for the volley.
        for (int column = 4; column <= 6; column++) session.SpawnBlock(new BlockData(6, 500), 11, column);
        int turnEnds = 0;
        int landedAtTurnEnd = -1;
        // Records how many balls had landed when the turn ended. A turn ended too soon, with balls
        // still to launch, would show fewer than 20.
        session.DropDownAction += () =>
        {
            turnEnds++;
            landedAtTurnEnd = session.ballCount;
        };

        play.Fire(degrees);
        Assert.True(session.isUpdateFire);
        Assert.True(play.PlayOut());
        // Three more seconds give a second turn end the chance to show itself before the count is
        // checked.
        play.World.Host.StepSeconds(3f);

        Assert.Equal(1, turnEnds);
        Assert.Equal(20, landedAtTurnEnd);
        Assert.Equal(20, session.fireCount);
        // The block started in row 0, so finding it in row 1 shows that the board dropped exactly
        // once.
        Assert.Equal("1/99", $"{(int)play.World.BlockAt(1, 0)!.BlockType}/{play.World.BlockAt(1, 0)!.count}");
    }

    [Fact]
    public void Balls_leave_every_three_frames_at_sixty_frames_a_second()
    {
        using var play = new PlayFixture(30, LevelText.Board(Anchor));
        var session = play.Session;
        var launchFrames = new List<int>();
        play.Fire(60f);
        int launched = 0;
        while (session.isUpdateFire)
        {
            play.World.Host.Step();
            // Frames without a launch are passed over, so the list holds one frame number per
            // ball: 30 entries and 29 gaps, each of 3 frames.
            if (session.fireCount == launched) continue;
            launched = session.fireCount;
            launchFrames.Add(play.World.Engine.Time.FrameCount);
        }
        Assert.Equal(30, launchFrames.Count);
        Assert.All(launchFrames.Zip(launchFrames.Skip(1), (a, b) => b - a), gap => Assert.Equal(3, gap));
    }

    [Fact]
    public void A_pickup_collected_before_any_landing_waits_on_the_floor_then_becomes_a_ball()
    {
        var board = LevelText.Board(Anchor);
        board[10] = LevelText.RowWith(5, "13/0");
        using var play = new PlayFixture(3, board);
        var session = play.Session;

        play.Fire(90f);
        // Waits until the pickup's copy has come to rest on the floor, within a small tolerance
        // because the height is a float.
        Assert.True(play.World.Host.StepUntil(() => session.BlockCloneList.Count == 1
            && Math.Abs(session.BlockCloneList[0].Transform.Position.Y - GameManager.PickupLandingY) < 1e-4f, 600));
        // No ball has landed yet, so the copy must still be waiting and not yet turned into a
        // ball. After the turn it counts, and 3 + 1 gives x4.
        Assert.Equal(0, session.collisionCount);
        Assert.False(session.BlockCloneList[0].hasAddSphere);

        Assert.True(play.PlayOut());
        Assert.Equal(1, session.BombAddCount);
        Assert.Equal("x4", session.txtBallCount!.Text);
        Assert.Null(session.GameBlocks[11, 5]);
    }

    [Fact]
    public void A_bomb_takes_its_whole_row_and_each_removed_block_scores()
    {
        var board = LevelText.Board(Anchor);
        // The type 11 block stands in column 5, straight above the launcher, and one hit sets it
        // off. The row holds five blocks, including one of type 12 and one of type 13, and each
        // scores as a further break: 150 in all.
        board[10] = "1/5 12/0 . . . 11/1 . . 13/0 . 1/3";
        using var play = new PlayFixture(1, board);

        play.Fire(90f);
        Assert.True(play.PlayOut());

        Assert.Equal(10 + 20 + 30 + 40 + 50, play.Session.currentScore);
        // What was left of row 10 would have dropped to row 11 by now, so that is the row that
        // must be empty.
        Assert.All(Enumerable.Range(0, 11), c => Assert.Null(play.World.BlockAt(11, c)));
    }

    [Fact]
    public void Speed_ups_come_at_6_and_8_seconds_unless_the_timers_were_stopped()
    {
        using var play = new PlayFixture(1, LevelText.Board(Anchor));
        var session = play.Session;
        var ball = session.BombShpereInstance!.Instantiate(session.BombGroup!.Transform, new Vector3(0f, 0f, 0f));
        var sphere = ball.GetComponent<BombSphere>()!;
        // Taking the ball out of the physics keeps bounces and landings from disturbing the speed
        // that the timers set.
        ball.GetComponent<Salvo.Platform.Physics.Rigidbody>()!.Simulated = false;
        sphere.FireDirection(Vector2.UnitY);
        session.BombSphereList.Add(sphere);

        session.StartTimer();
        // 5.9 seconds is just short of the first step. 6.1 is past it, and the speed goes from 15
        // to 37.5, or 2.5 times; 8.1 is past the second, which triples it to 112.5.
        play.World.Host.StepSeconds(5.9f);
        Assert.Equal(15f, sphere.mBombSpeed);
        play.World.Host.StepSeconds(0.2f);
        Assert.Equal(37.5f, sphere.mBombSpeed);
        play.World.Host.StepSeconds(2f);
        Assert.Equal(112.5f, sphere.mBombSpeed, 3);
        Assert.Equal(112.5f, sphere.Velocity.Length(), 3);

        sphere.mBombSpeed = 15f;
        session.StartTimer();
        play.World.Host.StepSeconds(5f);
        // Stopped at 5 seconds and watched until 9, the timers pass both moments without touching
        // the speed.
        session.StopTimer();
        play.World.Host.StepSeconds(4f);
        Assert.Equal(15f, sphere.mBombSpeed);
    }

    [Fact]
    public void A_release_before_any_aim_launches_nothing()
    {
        using var play = new PlayFixture(5, LevelText.Board(Anchor));
        var session = play.Session;
        session.canFire = true;
        // With the end point on the start point there is no direction to fire in. The release must
        // then count as finished, with no ball created.
        session.EndPosition!.Transform.Position = session.StartPosition!.Transform.Position;

        session.OnStartFireAction();
        play.World.Host.Step(10);

        Assert.False(session.isUpdateFire);
        Assert.True(session.finishFire);
        Assert.Empty(session.BombList);
    }

    [Fact]
    public void A_long_volley_shows_its_hit_sparks_from_a_capped_set_of_reused_copies()
    {
        using var play = new PlayFixture(150, LevelText.Board(
            "6/99 1/500 1/500 1/500 1/500 1/500 1/500 1/500 1/500 1/500 6/99",
            "2/300 3/300 1/300 1/300 1/300 1/300 1/300 1/300 1/300 4/300 5/300"));
        var session = play.Session;
        // A low cap and 150 balls against blocks with high counts make sure that the limit is
        // reached.
        session.EffectPool!.Cap = 16;
        var copies = new HashSet<GameObject>();
        int most = 0;

        play.Fire(70f);
        while (session.isUpdateFire)
        {
            play.World.Host.Step();
            var sparks = play.World.Engine.FindObjectsOfType<EffectPulse>().Where(e => e.GameObject.Name == "Effect_dot(Clone)").ToList();
            // Two measures are kept: the most sparks found in one frame, and the distinct objects
            // seen over the volley. Both must be 16, since more distinct copies would mean new
            // ones were made instead of reused.
            most = Math.Max(most, sparks.Count);
            copies.UnionWith(sparks.Select(e => e.GameObject));
        }

        Assert.Equal(16, most);
        Assert.Equal(16, copies.Count);
        Assert.All(copies, copy => Assert.True(copy.IsAlive()));
    }
}
