/*
 * Drives the bar through real taps, drags and key presses on a started level, and reads the result
 * from the stock in the settings, the shells in the preferences, the look of the buttons and the
 * reported events. Playing prepares the level and TapPowerUp presses a button. Power-ups 1 and 3
 * cool down and can be used again within a turn; 2, 4 and 5 stay off until the volley ends. An
 * empty stock turns a use into a purchase with shells.
 */
using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The bottom bar on the real play screen: stock, prices, cooldowns, the panels, the slider and the recall.</summary>
public sealed class PowerUpBarTests
{
    private const string Bar = "UILevel/BottomBar/Prop/";
    private static readonly string[] Rows = LevelText.Board("6/99 . . . . . . . . . .", "1/30 1/30 1/30 . . . . . 1/30 1/30 1/30", LevelText.RowWith(5, "1/40"));

    // The level started and past its tap lock, with the stock and balance given.
    private static PlayFixture Playing(int powerUp = 1, int stock = 0, int shells = SetInfo.DefaultShells)
    {
        var play = new PlayFixture(3, Rows);
        play.World.Host.StepSeconds(0.5f);
        SetStock(play, powerUp, stock);
        play.World.Engine.Preferences.SetInt(SetInfo.NumShell, shells);
        // The stock and the balance are written straight into their records, so the bar has to be
        // refreshed to show them.
        play.World.Screens.RefreshProp();
        return play;
    }

    /// <summary>
    /// Writes the settings field for one power-up, numbered from 1. A number outside 1 to 4 lands
    /// on the fifth, so callers must keep to the range.
    /// </summary>
    private static void SetStock(PlayFixture play, int powerUp, int stock)
    {
        var settings = play.Session.localizedData!;
        switch (powerUp)
        {
            case 1: settings.prop1Count = stock; break;
            case 2: settings.prop2Count = stock; break;
            case 3: settings.prop3Count = stock; break;
            case 4: settings.prop4Count = stock; break;
            default: settings.prop5Count = stock; break;
        }
    }

    // The effect itself takes one from the stock, so the stock shows whether a tap went through.
    private static int Stock(PlayFixture play, int powerUp) => play.Session.PowerUpStock(powerUp);

    /// <summary>
    /// Power-ups count from 1 and buttons from 0, so power-up 4 is BtnProps3. The lists on the
    /// screen are indexed in the same way.
    /// </summary>
    private static void TapPowerUp(PlayFixture play, int powerUp) => play.World.Host.Tap(Bar + "BtnProps" + (powerUp - 1));

    /// <summary>
    /// The default of -1 tells a balance that was never written from one of zero.
    /// </summary>
    private static int Shells(PlayFixture play) => play.World.Engine.Preferences.GetInt(SetInfo.NumShell, -1);

    [Fact]
    public void The_last_one_in_stock_leaves_x0_and_the_badge_and_the_next_use_costs_100_shells()
    {
        using var play = Playing(powerUp: 4, stock: 1);
        var screens = play.World.Screens;
        Assert.Equal("x1", screens.TxtProps[3].Value);
        Assert.False(screens.ImgAdProps[3].GameObject.ActiveSelf);

        TapPowerUp(play, 4);
        Assert.Equal("x0", screens.TxtProps[3].Value);
        Assert.True(screens.ImgAdProps[3].GameObject.ActiveSelf);
        // A use from the stock costs no shells and reports no purchase, even when it takes the
        // last one.
        Assert.Equal(SetInfo.DefaultShells, Shells(play));
        Assert.Equal(0, SentEvents.Clicks(play.World.Engine, Constants._00038));

        // The first use switched this button off for the turn. The refresh makes it tappable
        // again, so the second tap reaches the purchase without a volley in between.
        screens.RefreshProp();
        TapPowerUp(play, 4);
        Assert.False(screens.BtnProps[3].Interactable);
        Assert.Equal(SetInfo.DefaultShells - PowerUps.Of(4).Price, Shells(play));
        // The reported position is the button index, 4 - 1 = 3, and the purchase carries the price
        // of 100.
        Assert.Equal(
            [$"logClick({Constants._00038}, {{position_x_l=3}})", $"logBuy({Constants._00038}, 3, 100)"],
            SentEvents.Of(play.World.Engine).Where(call => call.Contains(Constants._00038, StringComparison.Ordinal)));
        Assert.Equal(SetInfo.DefaultShells - PowerUps.Of(4).Price + "", play.World.Host.Element<Text>("UILevel/TopBar/Shells/txtShells").Value);
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void With_an_empty_stock_the_use_goes_through_only_when_the_balance_covers_the_price(int shells, bool used, int shellsAfter)
    {
        using var play = Playing(powerUp: 5, stock: 0, shells: shells);

        TapPowerUp(play, 5);

        // A balance equal to the price is enough and goes to 0. One shell less refuses the use and
        // takes nothing, and the stock stays at 0 either way.
        Assert.Equal(shellsAfter, Shells(play));
        Assert.Equal(0, play.Session.localizedData!.prop5Count);
        Assert.Equal("x0", play.World.Screens.TxtProps[4].Value);
        Assert.Equal(used, !play.World.Screens.BtnProps[4].Interactable);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_cooling_power_up_ignores_taps_for_1_2_seconds_then_works_again_in_the_same_turn(int powerUp)
    {
        using var play = Playing(powerUp, stock: 5);
        var screens = play.World.Screens;
        var mask = screens.CooldownMasks[powerUp - 1]!;

        TapPowerUp(play, powerUp);
        // The second tap falls into the cooldown, so the stock drops from 5 to 4 and not to 3.
        TapPowerUp(play, powerUp);
        Assert.Equal(4, Stock(play, powerUp));
        Assert.Equal("x4", screens.TxtProps[powerUp - 1].Value);
        Assert.True(mask.GameObject.ActiveSelf);
        Assert.Equal(1f, mask.FillAmount);
        // The button keeps its look while it waits: only the mask shows the cooldown.
        Assert.True(screens.BtnProps[powerUp - 1].Interactable);

        // Half of the 1.2 s has passed, so the mask should be about half full; the wide range
        // leaves room for frame steps. The next 0.6 s end the cooldown.
        play.World.Host.StepSeconds(0.6f);
        Assert.InRange(mask.FillAmount, 0.3f, 0.7f);
        play.World.Host.StepSeconds(0.6f);
        Assert.False(mask.GameObject.ActiveSelf);

        TapPowerUp(play, powerUp);
        Assert.Equal(3, Stock(play, powerUp));
        // No volley was fired in between, so both uses belong to the same turn.
        Assert.True(play.Session.finishFire);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_once_per_turn_power_up_stays_greyed_and_untappable_until_the_volley_ends(int powerUp)
    {
        using var play = Playing(powerUp, stock: 3);
        var screens = play.World.Screens;
        var button = screens.BtnProps[powerUp - 1];

        TapPowerUp(play, powerUp);
        // The button is already off, so this tap must leave the stock at 2.
        TapPowerUp(play, powerUp);
        Assert.Equal(2, Stock(play, powerUp));
        Assert.False(button.Interactable);
        Assert.Equal(UIManager.UsedPowerUpTint, button.GetComponent<Image>()!.Color);
        // The first child carries its own image, which has to be tinted along with the button's.
        Assert.Equal(UIManager.UsedPowerUpTint, button.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Color);

        // Only the end of a volley gives the button back. The next tap then takes the stock from 2
        // to 1.
        play.Fire(60f);
        Assert.True(play.PlayOut());
        Assert.True(button.Interactable);
        Assert.Equal(screens.PropButtonColor, button.GetComponent<Image>()!.Color);
        TapPowerUp(play, powerUp);
        Assert.Equal(1, Stock(play, powerUp));
    }

    [Fact]
    public void A_volley_shows_only_the_recall_panel_whose_button_calls_the_balls_back_and_the_bar_returns_at_its_end()
    {
        using var play = Playing();
        var screens = play.World.Screens;
        Assert.True(screens.Prop!.ActiveSelf);
        Assert.False(screens.Recover!.ActiveSelf);

        play.Fire(80f);
        play.World.Host.Step(20);
        Assert.True(screens.Recover.ActiveSelf);
        Assert.False(screens.Prop.ActiveSelf);
        Assert.False(screens.Rocker!.ActiveSelf);

        play.World.Host.Tap("UILevel/BottomBar/Recover/BtnRecover");
        // The recall works once per volley: the button goes off with the tap and comes back when
        // the volley has ended.
        Assert.False(screens.BtnRecover!.Interactable);
        Assert.False(play.Session.isUpdateFire);
        Assert.True(play.PlayOut(5));

        Assert.True(screens.Prop.ActiveSelf);
        Assert.False(screens.Recover.ActiveSelf);
        Assert.True(screens.BtnRecover.Interactable);
    }

    [Fact]
    public void The_slider_takes_the_aim_when_pressed_turns_it_when_dragged_and_fires_on_release()
    {
        using var play = Playing();
        var world = play.World;
        var screens = world.Screens;
        world.Host.Tap(Bar + "BtnRocker");
        Assert.True(screens.Rocker!.ActiveSelf);
        Assert.False(screens.Prop!.ActiveSelf);

        // Pressing the centre takes the aim without turning it, since the slider rests at 0.5.
        // Moving 60 to the right then raises the value and turns the direction to positive X.
        var centre = world.Engine.UI.ScreenCenter(screens.SliderFire!.GameObject);
        world.Host.Press(centre);
        world.Host.Step();
        Assert.True(world.Input.isSliderEnter);
        world.Host.Drag(centre + new Vector2(60f, 0f));
        world.Host.Step();
        Assert.True(screens.SliderFire.Value > 0.5f);
        Assert.True(play.Session.canFire);
        Assert.True(play.Session.Direction.X > 0f);

        // Released where the drag ended, so the shot keeps its aim. The slider springs back to 0.5
        // and the volley starts.
        world.Host.Release(centre + new Vector2(60f, 0f));
        world.Host.Step();
        Assert.False(world.Input.isSliderEnter);
        Assert.Equal(0.5f, screens.SliderFire.Value);
        Assert.True(play.Session.isUpdateFire);
    }

    [Fact]
    public void Keys_press_the_bar_buttons_and_Esc_closes_the_slider_panel()
    {
        using var play = Playing(powerUp: 2, stock: 1);
        var world = play.World;
        var screens = world.Screens;
        var input = world.Engine.Input;

        // The key is already up but flagged as pressed since the last frame, so a press shorter
        // than a frame must count too. The call after the step leaves the flag out.
        input.SetKey(Key.Digit2, false, pressedSinceLastFrame: true);
        world.Host.Step();
        input.SetKey(Key.Digit2, false);
        Assert.Equal(0, Stock(play, 2));

        screens.OnBtnRocker();
        input.SetKey(Key.Escape, false, pressedSinceLastFrame: true);
        world.Host.Step();
        input.SetKey(Key.Escape, false);
        Assert.True(screens.Prop!.ActiveSelf);
        Assert.False(screens.Rocker!.ActiveSelf);
        // Esc is used up by the slider panel. The level goes on and the pause menu must not open
        // from the same press.
        Assert.Equal(ScreenState.Playing, screens.Screen);
        Assert.False(screens.UIPause!.ActiveSelf);

        play.Fire(80f);
        world.Host.Step(20);
        // R stands for the recall button, which shows only during a volley, so a shot is fired and
        // given 20 frames first.
        input.SetKey(Key.R, false, pressedSinceLastFrame: true);
        world.Host.Step();
        input.SetKey(Key.R, false);
        Assert.False(screens.BtnRecover!.Interactable);
    }

    [Theory]
    [InlineData(49, false, 49)]
    [InlineData(50, true, 0)]
    public void The_golden_aim_start_needs_50_shells_and_keeps_the_golden_aim_on_after_the_start(int shells, bool starts, int shellsAfter)
    {
        using var scratch = new Scratch();
        PackagedData.WriteTo(scratch);
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);
        world.Engine.Preferences.SetInt(SetInfo.NumShell, shells);

        world.Host.Tap("UIPreview/BtnGoldenAim");

        // The start is all or nothing: 50 shells pay for it exactly and leave 0, while 49 keep the
        // preview open, the balance whole and the event list empty.
        Assert.Equal(starts ? ScreenState.Playing : ScreenState.Preview, world.Screens.Screen);
        Assert.Equal(starts, world.Session.IsGoldenAim);
        Assert.Equal(shellsAfter, world.Engine.Preferences.GetInt(SetInfo.NumShell, -1));
        string[] reports = starts ? [$"logBuy({Constants._00037})", $"logClick({Constants._00037})"] : [];
        Assert.Equal(reports, SentEvents.Of(world.Engine).Where(call => call.Contains(Constants._00037, StringComparison.Ordinal)));
    }

    private static Sprite? IconOf(GameWorld world, string path) => world.Host.Element<Image>(path + "/Icon").Sprite;

    [Fact]
    public void The_slider_button_wears_an_icon_no_other_button_wears()
    {
        using var play = Playing();
        var world = play.World;
        var slider = IconOf(world, Bar + "BtnRocker");
        var buttons = new List<Button>();
        // Panels that are closed during play hold buttons as well, so inactive ones are included.
        foreach (var canvas in world.Engine.UI.Canvases) canvas.GameObject.GetComponentsInChildren(buttons, includeInactive: true);

        // Buttons without an Icon child or without a sprite on it drop out, as there is nothing to
        // compare.
        var others = buttons.Where(b => b.GameObject.Name != "BtnRocker")
            .Select(b => (b.GameObject.Name, Icon: b.Transform.Find("Icon")?.GameObject.GetComponent<Image>()?.Sprite)).Where(b => b.Icon is not null);

        Assert.All(others, other => Assert.False(ReferenceEquals(slider, other.Icon), $"{other.Name} wears the slider button's icon"));
    }

    [Fact]
    public void The_help_shows_each_power_up_s_bar_icon_beside_its_line()
    {
        using var play = Playing();
        var world = play.World;
        world.Screens.OnBtnQm();
        const string card = "UILevel/PropDes/Card/";

        for (int k = 1; k <= PowerUps.Count; k++)
        {
            // Help entries count from 1 and bar buttons from 0, so ImgProp1 must hold the very
            // sprite object of BtnProps0.
            Assert.Same(IconOf(world, Bar + "BtnProps" + (k - 1)), IconOf(world, card + "ImgProp" + k));
            var icon = world.Host.Element<RectTransform>(card + "ImgProp" + k + "/Icon");
            var line = world.Host.Element<RectTransform>(card + "txtProp" + k);
            var (iconRect, lineRect) = (icon.Rect.Bounds(icon.LocalToCanvas), line.Rect.Bounds(line.LocalToCanvas));
            // The icon has to end before its text begins, and its centre must lie within the
            // height of the line, so that the two read as one row.
            Assert.True(iconRect.XMax <= lineRect.X, $"icon {k} reaches into its line");
            Assert.InRange(iconRect.Center.Y, lineRect.Y, lineRect.YMax);
        }
    }
}
