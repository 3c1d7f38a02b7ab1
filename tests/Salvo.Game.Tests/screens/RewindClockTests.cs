/*
 * Checks the paid rewind of a volley: its price of 50 shells, the turning clock, the restored
 * board and the cases in which it must do nothing. Each test starts from InFlight, which sets the
 * balance, fires and waits until the balls are among the blocks, and then presses the clock by
 * tap, by key or by direct call.
 */
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Screens;

/// <summary>The rewind beside the recall: a shot in flight taken back for shells while the clock turns.</summary>
public sealed class RewindClockTests
{
    private const string Clock = "UILevel/BottomBar/Recover/BtnClock";
    /// <summary>
    /// Row 1 is full, eleven blocks of 30 each, so its untouched sum is 330.
    /// </summary>
    private static readonly string[] Rows = LevelText.Board("6/99 . . . . . . . . . .", "1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30");

    // A volley of 20 balls well under way, with the balance given.
    private static PlayFixture InFlight(int shells)
    {
        var play = new PlayFixture(20, Rows);
        play.World.Host.StepSeconds(0.5f);
        play.World.Engine.Preferences.SetInt(SetInfo.NumShell, shells);
        play.Fire(90f);
        play.World.Host.StepSeconds(0.6f);
        return play;
    }

    /// <summary>
    /// The default of -1 tells a missing balance from one of zero.
    /// </summary>
    private static int Shells(PlayFixture play) => play.World.Engine.Preferences.GetInt(SetInfo.NumShell, -1);

    private static int RowSum(PlayFixture play) =>
        Enumerable.Range(0, play.Session.SceneWidth).Sum(c => play.Session.BlockAt(1, c)?.count ?? 0);

    [Fact]
    public void With_50_shells_the_clock_turns_once_and_the_board_comes_back()
    {
        using var play = InFlight(shells: 50);
        var world = play.World;
        // Some hits must have landed already, or the restored sum at the end would prove nothing.
        Assert.True(RowSum(play) < 11 * 30);
        var feedback = UILevel.Instance!;

        world.Host.Tap(Clock);

        Assert.Equal(0, Shells(play));
        Assert.False(play.Session.isUpdateFire);
        Assert.True(feedback.Img_Time!.ActiveSelf);
        var hand = feedback.Img_Time.Transform.GetChild(0).GetChild(0);
        world.Host.StepSeconds(UILevel.ClockTurnSeconds + 0.05f);
        // One full turn is read as -360, since the angle is not wrapped back to 0.
        Assert.Equal(-360f, hand.LocalEulerAngles.Z, 2);
        Assert.False(feedback.Img_Time.ActiveSelf);
        Assert.True(feedback.TakesTouches);

        // The board and score are compared after the volley has ended, when the damage must be
        // undone.
        Assert.True(play.PlayOut(5));
        Assert.Equal(11 * 30, RowSum(play));
        Assert.Equal(0, play.Session.currentScore);
    }

    [Fact]
    public void With_49_shells_the_clock_does_nothing()
    {
        using var play = InFlight(shells: 49);

        play.World.Host.Tap(Clock);

        Assert.Equal(49, Shells(play));
        Assert.False(play.Session.CanRecover);
        Assert.False(UILevel.Instance!.Img_Time!.ActiveSelf);
    }

    [Theory]
    [InlineData("rewind")]
    [InlineData("recall")]
    public void A_volley_already_ended_by_a_rewind_or_a_recall_is_not_taken_back_again(string first)
    {
        // With 300 shells a second rewind could be paid for, so an unchanged balance means it was
        // refused for another reason.
        using var play = InFlight(shells: 300);
        var world = play.World;
        if (first == "rewind") world.Host.Tap(Clock);
        else world.Host.Tap("UILevel/BottomBar/Recover/BtnRecover");
        int shells = Shells(play);

        // Called directly because the button is not interactable now; the method itself must
        // refuse too.
        world.Screens.OnBtnClock();

        Assert.Equal(shells, Shells(play));
        Assert.False(world.Screens.BtnClock!.Interactable);
        Assert.True(play.PlayOut(5));
        Assert.True(world.Screens.BtnClock.Interactable);
    }

    [Fact]
    public void U_presses_the_rewind_while_a_volley_flies()
    {
        using var play = InFlight(shells: 300);
        var input = play.World.Engine.Input;

        // The key is up but marked as pressed since the last frame, as with a tap shorter than a
        // frame, which must still count.
        input.SetKey(Key.U, false, pressedSinceLastFrame: true);
        play.World.Host.Step();
        input.SetKey(Key.U, false);

        Assert.Equal(300 - UILevel.RewindPrice, Shells(play));
        Assert.True(play.Session.CanRecover);
    }
}
