/*
 * Checks how the screen manager moves between preview, play, pause, help and home, and when input
 * and the game clock stop and return. Tests begin with Previewed, which starts a world on the
 * scratch package and opens a level's preview, and then go on by tapping scene buttons or calling
 * the manager directly. Waits are placed just before and just after a deadline, so a step that
 * comes early fails as surely as one that comes late.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The level start, the pause and the overlays of the screen manager, on the real scene.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    private readonly Scratch scratch = new();

    public ScreenFlowTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The level is a zero-based index, so 0 is level 1 and 1 is level 2.
    /// </summary>
    private GameWorld Previewed(int level)
    {
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(level);
        return world;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void At_a_level_start_the_bars_slide_in_for_a_second_then_input_comes_on_and_the_hand_shows_on_level_1_only(int level, bool hand)
    {
        using var world = Previewed(level);
        var screens = world.Screens;
        world.Host.Tap("UIPreview/BtnStart");

        Assert.Equal(ScreenState.Playing, screens.Screen);
        // The bar starts well above its resting place, which TopBarPos marks and which it must
        // reach exactly by the end of the slide.
        Assert.True(screens.TopBar!.AnchoredPosition.Y > screens.TopBarPos!.AnchoredPosition.Y + 200f);
        Assert.False(world.Input.isEnableInput);
        Assert.False(UILevel.Instance!.TakesTouches);

        // The two waits enclose the one-second mark: input is still off at 0.9 s and on at 1.05 s.
        // The level's touch feedback comes later still, off at 1.05 s and on at 1.45 s.
        world.Host.StepSeconds(0.9f);
        Assert.False(world.Input.isEnableInput);
        world.Host.StepSeconds(0.15f);
        Assert.True(world.Input.isEnableInput);
        Assert.Equal(screens.TopBarPos.AnchoredPosition, screens.TopBar.AnchoredPosition);
        Assert.Equal(screens.BottomBarPos!.AnchoredPosition, screens.BottomBar!.AnchoredPosition);
        Assert.Equal(hand, screens.Finger!.ActiveSelf);
        Assert.False(UILevel.Instance.TakesTouches);
        world.Host.StepSeconds(0.4f);
        Assert.True(UILevel.Instance.TakesTouches);
    }

    [Fact]
    public void Pause_stops_the_clock_and_input_and_continue_gives_input_back_a_second_later()
    {
        using var world = Previewed(1);
        world.Screens.OnClickStartLevel();
        // Past the whole start, so that input is on before the pause takes it away.
        world.Host.StepSeconds(1.5f);

        world.Host.Tap("UILevel/TopBar/BtnPause");
        Assert.True(world.Screens.UIPause!.ActiveSelf);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        Assert.False(world.Input.isEnableInput);

        world.Host.Tap("UIPause/Card/BtnContinue");
        Assert.False(world.Screens.UIPause.ActiveSelf);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        // The clock runs again at once, but input waits about a second: still off after 0.9 s, on
        // after 1.1 s.
        world.Host.StepSeconds(0.9f);
        Assert.False(world.Input.isEnableInput);
        world.Host.StepSeconds(0.2f);
        Assert.True(world.Input.isEnableInput);
    }

    [Fact]
    public void In_endless_mode_continue_after_a_full_intro_gives_input_back_on_the_next_frame()
    {
        using var world = Previewed(1);
        world.Screens.LoadInfiniteLevel();
        // The intro has to finish before the pause, since this covers a continue with no intro
        // left to play. Input then returns after one frame, without the one-second wait of a
        // normal level.
        world.Host.StepSeconds(1.1f);
        Assert.False(world.Screens.InfiniteStart!.ActiveSelf);

        world.Screens.OnClickBtnPause();
        world.Host.Step();
        world.Screens.OnClickBtnContinue();
        world.Host.Step();

        Assert.True(world.Input.isEnableInput);
    }

    [Fact]
    public void Retry_from_pause_in_endless_mode_starts_a_new_run_with_the_intro()
    {
        using var world = Previewed(1);
        world.Screens.LoadInfiniteLevel();
        world.Host.StepSeconds(1.1f);
        // A count other than 1 makes the reset visible, both in the session and in the text on
        // screen.
        world.Session.InfiniteCount = 7;

        world.Screens.OnClickBtnPause();
        world.Host.Tap("UIPause/Card/BtnRetry");

        Assert.Equal(1, world.Session.InfiniteCount);
        Assert.Equal("1", world.Screens.txtCurInfiniteScore!.Value);
        Assert.True(world.Screens.InfiniteStart!.ActiveSelf);
        Assert.False(world.Screens.UIPause!.ActiveSelf);
    }

    /// <summary>
    /// The bar is given the same 0.5 in each case, so the lit markers can follow nothing but the
    /// star count.
    /// </summary>
    [Theory]
    [InlineData(0, new bool[] { false, false, false })]
    [InlineData(1, new bool[] { true, false, false })]
    [InlineData(3, new bool[] { true, true, true })]
    public void The_star_markers_light_up_to_the_star_count(int stars, bool[] lit)
    {
        using var world = Previewed(1);
        world.Screens.RefreshScoreStar(0.5f, stars, 120);
        Assert.Equal(lit, world.Screens.ScoreStars.Select(s => s.ActiveSelf).ToArray());
        Assert.Equal("120", world.Screens.txtScore!.Value);
        Assert.Equal(0.5f, world.Screens.StarSlider!.Value);
    }

    [Fact]
    public void The_two_star_marker_sits_at_its_share_of_the_bar()
    {
        using var world = Previewed(1);
        world.Screens.RefreshStarPos(0.7f);
        // Index 1 is the two-star marker. Its parent is what moves along the bar: a share of 0.7
        // puts it at 0.7 of the bar's width.
        var mark = world.Screens.ScoreStars[1].Parent!.GetComponent<RectTransform>()!;
        Assert.Equal(0.7f * world.Screens.ScoreStarBarWidth, mark.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_win_while_the_praise_shows_opens_the_results_a_second_later(bool praising, float wait)
    {
        using var world = Previewed(1);
        world.Screens.OnClickStartLevel();
        if (praising) UILevel.Instance!.Showevaluate(6);
        world.Screens.ResultSuccess(2, 100, 2);
        // One frame is enough to open the results when no praise is showing. With praise on screen
        // they must still be hidden here and appear after the one-second wait.
        world.Host.Step();
        Assert.Equal(!praising, world.Screens.UIResult!.GameObject.ActiveSelf);
        world.Host.StepSeconds(wait + 0.05f);
        Assert.True(world.Screens.UIResult.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_HUD_button_never_aims_and_the_help_stops_the_game_until_closed()
    {
        using var world = Previewed(1);
        world.Screens.OnClickStartLevel();
        world.Host.StepSeconds(1.5f);

        world.Host.Tap("UILevel/BottomBar/Prop/BtnQm");

        // The tap must not pass through to the board: no volley was fired and the aiming line is
        // off.
        Assert.True(world.Session.finishFire);
        Assert.False(world.Session.LineRay!.ActiveSelf);
        Assert.True(world.Screens.PropDes!.ActiveSelf);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        world.Host.Tap("UILevel/PropDes/Card/BtnClose");
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        // Closing the help gives input back without the one-second wait that follows a pause.
        Assert.True(world.Input.isEnableInput);
    }

    [Fact]
    public void Back_from_the_preview_goes_home_with_the_board_cleared()
    {
        using var world = Previewed(0);
        world.Host.Tap("UIPreview/BtnBack");
        Assert.Equal(ScreenState.Home, world.Screens.Screen);
        Assert.True(world.Screens.UIMain!.ActiveSelf);
        // The board has 13 rows, 0 to 12, and none may keep a block from the previewed level.
        Assert.All(Enumerable.Range(0, 13), r => Assert.Equal(LevelText.EmptyRow, world.Cells(r)));
    }
}
