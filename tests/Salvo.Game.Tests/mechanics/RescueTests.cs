/*
 * Interrupts real volleys with ReturnLoad (undo) or Recover (recall), and calls RemoveThreeLine
 * (revive) on boards with blocks spawned near the bottom. Undo restores the board from the
 * snapshot in tempType and tempLife, so blocks spawned by a test need SaveBlock to be part of it.
 * After an undo or a recall, PlayOut has to run before the final state is read, because the balls
 * still have to fly home. DropBeforeAction and DropDownAction are counted to tell how far the end
 * of the turn ran.
 */
using System.Numerics;
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>The shot undo, the ball recall and the revive, on real volleys.</summary>
public sealed class RescueTests
{
    private static readonly string Anchor = "6/99 . . . . . . . . . .";

    /// <summary>
    /// Skips destroyed pulses, so only effects still showing are counted.
    /// </summary>
    private static int Effects(PlayFixture play, string name) =>
        play.World.Engine.FindObjectsOfType<EffectPulse>().Count(e => e.GameObject.Name == name + "(Clone)" && !e.IsDestroyed);

    [Fact]
    public void Undo_gives_back_every_broken_and_damaged_block_with_its_glow_and_takes_back_the_score()
    {
        var board = LevelText.Board(Anchor);
        board[8] = ". . . 1/3 1/3 1/3 1/3 1/3 . . .";
        board[9] = ". . . 1/2 1/2 1/2 1/2 1/2 . . .";
        board[10] = ". . . 1/1 1/1 1/1 1/1 1/1 . . .";
        using var play = new PlayFixture(20, board);
        var session = play.Session;
        string before = BoardDump.Rows(session);
        var launch = session.StartPosition!.Transform.Position;
        int ends = 0;
        session.DropDownAction += () => ends++;

        play.Fire(88f);
        // Waiting for 60 points makes sure several blocks are broken when the undo comes; the
        // thicker rows above supply damaged ones.
        Assert.True(play.World.Host.StepUntil(() => session.currentScore >= 60, 600));
        // Captures the board in mid-volley, to be compared with the snapshot saved before the
        // shot.
        var damaged = Salvo.Game.Mechanics.BoardSnapshot.Capture(session, GameManager.SnapshotRows, GameManager.SnapshotColumns);
        int changed = 0;
        // A cell counts once, whether its number fell or its block is gone. That total is the
        // number of glows the undo must show, read before they can fade.
        for (int row = 0; row < GameManager.SnapshotRows; row++)
            for (int column = 0; column < session.SceneWidth; column++)
                if (damaged.Counts[row, column] < session.tempLife[row, column] || (!damaged.IsOccupied(row, column) && session.tempType[row, column] is not null))
                    changed++;

        session.ReturnLoad();
        Assert.Equal(changed, Effects(play, "Effect_FuYuan_ZhengfanXing_01"));
        Assert.True(play.PlayOut());

        Assert.Equal(before, BoardDump.Rows(session));
        Assert.Equal(0, session.currentScore);
        // The undone volley still ends its turn, and does so exactly once.
        Assert.Equal(1, ends);
        Assert.Equal(launch, session.StartPosition.Transform.Position);
        Assert.Empty(session.BombList);
        Assert.False(session.CanRecover);
    }

    [Fact]
    public void Undo_puts_collected_pickups_back_and_takes_their_balls_back()
    {
        var board = LevelText.Board(Anchor);
        board[9] = LevelText.RowWith(5, "13/0");
        board[10] = LevelText.RowWith(5, "13/0");
        using var play = new PlayFixture(3, board);
        var session = play.Session;

        play.Fire(90f);
        // Waits until both pickups are collected, so the undo has two blocks to restore and two
        // balls to take back.
        Assert.True(play.World.Host.StepUntil(() => session.curBombAddCount == 2, 600));
        session.ReturnLoad();
        Assert.True(play.PlayOut());

        Assert.Equal(EnumBlockType.BlockTrigger, play.World.BlockAt(9, 5)!.BlockType);
        Assert.Equal(EnumBlockType.BlockTrigger, play.World.BlockAt(10, 5)!.BlockType);
        // Both counters have to be zero; a ball left in either would turn up in a later volley.
        Assert.Equal((0, 0), (session.curBombAddCount, session.BombAddCount));
        Assert.Equal("x3", session.txtBallCount!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Undone_balls_fly_home_to_the_launch_point_or_once_one_landed_to_the_collection_point(bool afterFirstLanding)
    {
        using var play = new PlayFixture(20, LevelText.Board(Anchor));
        var session = play.Session;
        play.Fire(70f);
        // The undo has to come either after the first landing has set the collection point, or
        // after ten steps, while the balls are still on their way.
        if (afterFirstLanding) Assert.True(play.World.Host.StepUntil(() => session.hasEndPos, 600));
        else play.World.Host.Step(10);
        // Read before the undo, so the expected target cannot be affected by it.
        var home = (afterFirstLanding ? session.EndPosition! : session.StartPosition!).Transform.Position;

        session.ReturnLoad();

        Assert.All(session.BombSphereList, ball => Assert.Equal(home, ball.targetPosition));
        Assert.False(session.isUpdateFire);
        Assert.True(session.CanRecover);
    }

    [Fact]
    public void Undo_leaves_the_bottom_row_alone_and_flips_but_does_not_clear_triggers()
    {
        using var play = new PlayFixture(5, LevelText.Board(Anchor));
        var session = play.Session;
        session.SpawnBlock(new BlockData(1, 4), 12, 2);
        session.SaveBlock();
        int before = 0, drop = 0;
        session.DropBeforeAction += () => before++;
        session.DropDownAction += () => drop++;
        play.Fire(60f);
        play.World.Host.Step(5);
        // Changed after the save, so an undo that covered the bottom row would put the 4 back.
        session.BlockAt(12, 2)!.count = 1;

        session.ReturnLoad();
        Assert.True(play.PlayOut());

        Assert.Equal(1, session.BlockAt(12, 2)!.count);
        // The drop action runs once but the one before it never does, which is how an undone turn
        // leaves touched triggers in place.
        Assert.Equal((0, 1), (before, drop));
        Assert.Equal(EnumBlockType.BlockFixed, play.World.BlockAt(0, 0)!.BlockType);
    }

    [Fact]
    public void A_recall_ends_the_volley_at_once_and_the_board_advances_as_after_a_full_volley()
    {
        // A type 1 block moves with the board, unlike the type 6 anchor, so its arrival in row 1
        // proves the advance.
        using var play = new PlayFixture(20, LevelText.Board("1/99 . . . . . . . . . ."));
        var session = play.Session;
        int before = 0, drop = 0;
        session.DropBeforeAction += () => before++;
        session.DropDownAction += () => drop++;
        play.Fire(70f);
        // Recalling after the first landing fixes where the next volley must start.
        Assert.True(play.World.Host.StepUntil(() => session.hasEndPos, 600));
        float landing = session.EndPosition!.Transform.Position.X;

        session.Recover(1);
        Assert.False(session.isUpdateFire);
        Assert.True(play.PlayOut());

        // Unlike an undo, a recall runs both actions, each once.
        Assert.Equal((1, 1), (before, drop));
        Assert.NotNull(play.World.BlockAt(1, 0));
        Assert.Equal(landing, session.StartPosition!.Transform.Position.X);
        Assert.Equal(20, session.BombCount);
        Assert.False(session.CanRecover);
    }

    [Fact]
    public void The_revive_blasts_the_three_bottom_rows_scoring_only_solid_blocks_and_leaves_the_rest()
    {
        using var play = new PlayFixture(5, LevelText.Board(Anchor));
        var session = play.Session;
        session.SpawnBlock(new BlockData(1, 7), 12, 0);
        session.SpawnBlock(new BlockData(13, 0), 11, 3);
        session.SpawnBlock(new BlockData(6, 4), 10, 5);
        // Row 9 lies just above the three blasted rows, so this block must survive.
        session.SpawnBlock(new BlockData(1, 2), 9, 1);
        // Input is switched off and the launch and collection points hidden first, so that the
        // checks below can see the revive bring them back.
        play.World.Input.EnableInput(false);
        session.SetSpherePositionActive(false);

        session.RemoveThreeLine();
        play.World.Host.Step(2);

        for (int row = 10; row <= 12; row++)
            Assert.All(Enumerable.Range(0, 11), c => Assert.Null(play.World.BlockAt(row, c)));
        // The two solid blocks give 10 and 20 points; the pickup between them is removed without a
        // score.
        Assert.Equal(10 + 20, session.currentScore);
        Assert.Equal(0, session.currentSmashCount);
        Assert.NotNull(play.World.BlockAt(9, 1));
        Assert.NotNull(play.World.BlockAt(0, 0));
        Assert.True(play.World.Input.isEnableInput);
        Assert.True(session.StartPosition!.ActiveSelf && session.EndPosition!.ActiveSelf);
    }

    [Fact]
    public void A_revive_that_leaves_no_solid_block_lets_the_next_row_enter_a_second_later()
    {
        // The board itself is empty and one row waits above it, so after the revive only that row
        // can supply a block.
        var rows = new[] { LevelText.RowWith(4, "1/3") }.Concat(LevelText.Board()).ToArray();
        using var play = new PlayFixture(5, rows);
        var session = play.Session;
        session.SpawnBlock(new BlockData(14, 0), 12, 2);
        session.SpawnBlock(new BlockData(1, 5), 11, 6);

        session.RemoveThreeLine();
        Assert.Equal(10, session.currentScore);
        // The next row is not in at 0.9 seconds and has entered by 1.2.
        play.World.Host.StepSeconds(0.9f);
        Assert.Null(play.World.BlockAt(0, 4));
        play.World.Host.StepSeconds(0.3f);

        Assert.Equal(3, play.World.BlockAt(0, 4)!.count);
        Assert.Equal(ScreenState.Playing, play.World.Screens.Screen);
    }

    [Fact]
    public void The_end_of_a_revived_run_takes_the_revive_s_blasts_still_showing()
    {
        using var play = new PlayFixture(5, LevelText.Board(Anchor));
        var session = play.Session;
        session.SpawnBlock(new BlockData(1, 7), 12, 0);
        var template = session.BombEffect!.Origin;
        // Finds live copies made from the same template as BombEffect, among its siblings, or
        // among the root objects when it has no parent. BombEffect itself is left out, since it
        // belongs to the session.
        GameObject[] Blasts() => (session.BombEffect.Parent is { } parent
            ? Enumerable.Range(0, parent.Transform.ChildCount).Select(k => parent.Transform.GetChild(k).GameObject)
            : play.World.Host.Engine.RootObjects())
            .Where(o => o.Origin == template && o != session.BombEffect && o.IsAlive()).ToArray();

        session.RemoveThreeLine();
        play.World.Host.Step(2);
        // Without a blast on screen here, the empty result after ClearLevel would prove nothing.
        Assert.NotEmpty(Blasts());

        session.ClearLevel();

        // No step runs in between, so the blasts must be gone as soon as ClearLevel returns.
        Assert.Empty(Blasts());
    }
}
