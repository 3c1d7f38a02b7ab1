/*
 * Plays whole turns on small text boards and checks how block types 7 to 10 and 14 to 16 react
 * when a turn ends. BoardWith writes "type/number" cells into a board, PlayFixture loads it as a
 * running game, and the turn is then ended by a real volley (VolleyUnder), by starting EndFire, or
 * through TurnDriver. Row numbers grow downwards, so a block that moves down at a turn end goes
 * from row 5 to row 6. The session raises DropBeforeAction and DropDownAction at a turn end, and
 * the tests use both to check order and unsubscribing.
 */
using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>Mechanical blocks opening and closing, and the turn-end life of the laser and diffuser triggers.</summary>
public sealed class SpecialBlockTests
{
    // A fixed block far in a corner keeps the level from being won by an empty board.
    private static readonly string Anchor = "6/99 . . . . . . . . . .";

    /// <summary>
    /// Splits the text row at its spaces, replaces one cell and joins it again, so a column number
    /// is simply the position in the row. Rows that are not named keep what LevelText.Board gave
    /// them. If two entries name the same cell, the later one wins.
    /// </summary>
    private static string[] BoardWith(params (int Row, int Column, string Cell)[] cells)
    {
        var board = LevelText.Board(Anchor);
        foreach (var (row, column, cell) in cells)
        {
            var cellsOfRow = board[row].Split(' ');
            cellsOfRow[column] = cell;
            board[row] = string.Join(' ', cellsOfRow);
        }
        return board;
    }

    /// <summary>One volley of one ball straight up from the middle; whether the block flashed and whether the ball stayed below it.</summary>
    private static (bool Flashed, bool StayedBelow) VolleyUnder(PlayFixture play, Block block)
    {
        var session = play.Session;
        // x = 0 is the centre of column 5, the middle one of 11 columns (0 to 10), so a shot at 90
        // degrees meets a block placed there.
        session.StartPosition!.Transform.Position = new Vector3(0f, session.StartPositionY, 0f);
        // Read once before the shot, so the line stays put even when the block itself moves at the
        // turn end. A living ball above it has entered the block.
        float bottom = block.Transform.Position.Y - 0.22f;
        bool flashed = false, stayedBelow = true;
        play.Fire(90f);
        // The condition doubles as a sampler: it runs again on every step until the turn is over,
        // and the assert fails if that does not happen within the limit of 1800.
        Assert.True(play.World.Host.StepUntil(() =>
        {
            // Collected with |= because the flag can be down again by the time the turn ends.
            flashed |= block.isShowColor;
            foreach (var ball in session.BombSphereList)
                if (ball.IsAlive() && ball.Transform.Position.Y > bottom) stayedBelow = false;
            // All three flags are needed: the volley is finished, the level is running and no
            // firing update is still going on.
            return session.finishFire && session.IsStart && !session.isUpdateFire;
        }, 1800));
        return (flashed, stayedBelow);
    }

    /// <summary>
    /// Types 7 and 9 begin open and types 8 and 10 begin closed, and each open turn costs the block
    /// one hit. Type 7 starting at 50 goes open 49, closed 49, open 48, closed 48. Type 8 goes
    /// closed 50, open 49, closed 49, open 48.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 49, 49, 48, 48 })]
    [InlineData(8, new[] { 50, 49, 49, 48 })]
    [InlineData(9, new[] { 49, 49, 48, 48 })]
    [InlineData(10, new[] { 50, 49, 49, 48 })]
    public void A_mechanical_block_takes_hits_only_in_every_other_turn_and_a_closed_one_bounces_balls_unharmed(int type, int[] countAfterTurn)
    {
        using var play = new PlayFixture(1, BoardWith((5, 5, $"{type}/50")));
        var block = play.World.BlockAt(5, 5)!;

        for (int turn = 0; turn < countAfterTurn.Length; turn++)
        {
            // Has to be read before the volley, because the end of that same turn flips it. The
            // last assert of the loop relies on this to prove the flip.
            bool open = block.canHit;
            var (flashed, stayedBelow) = VolleyUnder(play, block);

            Assert.Equal(countAfterTurn[turn], block.count);
            Assert.Equal(open, flashed);
            Assert.True(stayedBelow, $"a ball went through the block in turn {turn + 1}");
            Assert.Equal(countAfterTurn[turn].ToString(System.Globalization.CultureInfo.InvariantCulture), block.txtCount!.Text);
            Assert.NotEqual(open, block.canHit);
        }
    }

    /// <summary>
    /// One type that begins open and one that begins closed, over three turn ends each, so both
    /// directions of the flip are seen for both.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void The_picture_follows_the_state_and_the_lock_rests_on_a_closed_block_a_quarter_second_after_it_closes(int type)
    {
        using var play = new PlayFixture(1, BoardWith((5, 5, $"{type}/50")));
        var block = (BlockForMechanical)play.World.BlockAt(5, 5)!;
        var host = play.World.Host;
        // Accepts a sprite from any of the three lists of a set: the test tells open from closed
        // pictures and does not care which of the three is in use.
        bool ShowsPicturesOf(PictureSets sets) => sets.Deep.Concat(sets.Deep1).Concat(sets.Deep2).Contains(block.mRender!.Sprite);

        for (int turn = 0; turn < 3; turn++)
        {
            bool wasOpen = block.canHit;
            // Starts the turn-end routine directly, so the state flips without a ball being fired
            // and the block's number plays no part.
            play.Session.StartRoutine(play.Session.EndFire(1));
            Assert.True(host.StepUntil(() => block.canHit != wasOpen, 120));

            Assert.True(ShowsPicturesOf(block.canHit ? block.OpenPictures! : block.ClosedPictures!));
            // The lock sprite is off right after either flip. After an opening this means that the
            // lock shown during the closed turn has gone at once.
            Assert.False(block.spriteLock!.GameObject.ActiveSelf);
            Assert.Equal(block.canHit, block.LockOpen!.ActiveSelf);
            Assert.Equal(!block.canHit, block.LockClose!.ActiveSelf);

            // The two waits bracket the quarter second: at 0.2 s the lock is still hidden, at 0.3
            // s it shows on a closed block. On an open block it stays hidden at both points.
            host.StepSeconds(0.2f);
            Assert.False(block.spriteLock.GameObject.ActiveSelf);
            host.StepSeconds(0.1f);
            Assert.Equal(!block.canHit, block.spriteLock.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Each of the three trigger types, once touched by a ball and once left alone.
    /// </summary>
    public static TheoryData<int, bool> Triggers => new()
    {
        { 14, true }, { 14, false }, { 15, true }, { 15, false }, { 16, true }, { 16, false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_touched_trigger_leaves_the_board_before_it_moves_and_an_untouched_one_moves_down(int type, bool touched)
    {
        // The plain block 1/9 directly above the trigger shows that the board did move: it must
        // arrive in row 5 in both cases.
        using var play = new PlayFixture(1, BoardWith((5, 5, $"{type}/0"), (4, 5, "1/9")));
        var world = play.World;
        var trigger = world.Session.GameBlocks[5, 5]!;
        if (touched) TurnDriver.PassUpInto(world, 5, 5);
        bool onBoardWhenItMoved = false;
        // Looks at the board at the very moment DropDownAction is raised. Checking only after the
        // turn could not tell a trigger removed before the move from one removed after it. The
        // cast flattens the two-dimensional array into a sequence that can be searched.
        world.Session.DropDownAction += () => onBoardWhenItMoved = world.Session.GameBlocks.Cast<GameObject?>().Contains(trigger);

        TurnDriver.EndTurn(world);

        Assert.Equal(!touched, onBoardWhenItMoved);
        Assert.Equal(touched, trigger.IsDestroyed);
        Assert.Equal(touched ? null : trigger, world.Session.GameBlocks[6, 5].OrNull());
        Assert.Equal(1, (int)world.BlockAt(5, 5)!.BlockType);
    }

    /// <summary>
    /// The two effects of a turn end are separated here. The type 9 block begins open, is closed by
    /// the undone turn and opened again by the normal one, while the touched triggers keep their
    /// mark through the undone turn and go only with the normal one. The blocks are held by
    /// reference, so it does not matter which cells they are in afterwards.
    /// </summary>
    [Fact]
    public void A_turn_ended_by_the_undo_flips_mechanical_blocks_but_keeps_touched_triggers_until_the_next_normal_turn_end()
    {
        using var play = new PlayFixture(1, BoardWith((5, 5, "14/0"), (5, 7, "16/0"), (5, 3, "9/5")));
        var world = play.World;
        var laser = (TouchTrigger)world.BlockAt(5, 5)!;
        var diffuser = (TouchTrigger)world.BlockAt(5, 7)!;
        var mechanical = world.BlockAt(5, 3)!;
        TurnDriver.PassUpInto(world, 5, 5);
        TurnDriver.PassUpInto(world, 5, 7);

        TurnDriver.EndTurn(world, undone: true);

        Assert.False(mechanical.canHit);
        Assert.True(laser.IsAlive() && laser.isHited);
        Assert.True(diffuser.IsAlive() && diffuser.isHited);

        TurnDriver.EndTurn(world);

        Assert.True(mechanical.canHit);
        Assert.False(laser.IsAlive());
        Assert.False(diffuser.IsAlive());
    }

    /// <summary>
    /// The three triggers listen to DropBeforeAction and the two mechanical blocks to
    /// DropDownAction, which gives the counts 3 and 2. The fixed anchor block adds to neither. A
    /// handler left behind would keep a removed block reacting to later turns.
    /// </summary>
    [Fact]
    public void Special_blocks_let_go_of_the_turn_end_notifications_when_they_leave_or_the_board_is_cleared()
    {
        using var play = new PlayFixture(1, BoardWith((5, 1, "14/0"), (5, 3, "15/0"), (5, 5, "16/0"), (6, 5, "8/5"), (6, 7, "10/5")));
        var world = play.World;
        var session = world.Session;
        Assert.Equal(3, TurnDriver.BlockHandlers(session, nameof(GameManager.DropBeforeAction)));
        Assert.Equal(2, TurnDriver.BlockHandlers(session, nameof(GameManager.DropDownAction)));

        TurnDriver.PassUpInto(world, 5, 1);
        TurnDriver.EndTurn(world);
        Assert.Equal(2, TurnDriver.BlockHandlers(session, nameof(GameManager.DropBeforeAction)));

        var mechanical = world.BlockAt(6, 5)!;
        bool state = mechanical.canHit;
        // Clearing the level must release both lists, including the handlers of blocks that were
        // never touched.
        session.ClearLevel();
        Assert.Equal(0, TurnDriver.BlockHandlers(session, nameof(GameManager.DropBeforeAction)));
        Assert.Equal(0, TurnDriver.BlockHandlers(session, nameof(GameManager.DropDownAction)));

        TurnDriver.EndTurn(world);
        Assert.Equal(state, mechanical.canHit);
    }
}
