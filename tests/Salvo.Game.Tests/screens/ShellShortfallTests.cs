/*
 * Plays through four buttons priced in shells, with the balance one short, exact or empty, and
 * checks the price's colour, the shortfall card and the purchase itself. A Priced value picks the
 * button; Price, Button, PriceText and Worked turn it into the price, the two UI paths and the
 * sign of success, so the same test body serves all four. The constructor writes the game data
 * before a world starts, and At then brings the level to the point where the button is on screen
 * and sets the balance last.
 */
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;
using Salvo.Platform.Tests.Net;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>
/// The buttons priced in shells with a balance short of the price: the price in red, a tap that
/// answers with the card offering free shells, the shop's shell tab behind it, and the button
/// working once a video has paid enough.
/// </summary>
public sealed class ShellShortfallTests : IDisposable
{
    private const string Card = "UIShellShortfall/Card/";
    private const string FreeVideo = "UIShopView/DiamondView/Card/Btn_Free";

    // A volley of 20 balls stays in flight under the blocks of row 1; the block in row 10 loses the level two drops later.
    private static readonly string[] Rows = MakeRows();

    private readonly Scratch scratch = new();

    /// <summary>
    /// The packaged data goes down first, so the files written after it win where the paths are the
    /// same. All of it must be in place before At starts the game.
    /// </summary>
    public ShellShortfallTests()
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/Map/gamedata_savelv.txt", PackagedData.LevelList(12, 20, 20));
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, Rows));
        // A full fill rate and an ad of zero seconds make a video ready after a short load and
        // over as soon as it is shown.
        scratch.Write("save/ad-network.json", """{ "FillRate": 1, "LoadDelaySeconds": 0.2, "AdSeconds": 0 }""");
    }

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The four switch helpers below end in a default arm, which stands for GoldenAim and, in
    /// PriceText, for Undo as well. A new value would fall into it without an error, so give it an
    /// arm of its own in each, and a case in At if it needs one.
    /// </summary>
    public enum Priced
    {
        Revive,
        Undo,
        PowerUp,
        GoldenAim,
    }

    private static string[] MakeRows()
    {
        var rows = LevelText.Board("6/99 . . . . . . . . . .", "1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30 1/30");
        // Replaces one row of the finished board by index, so Board has to return at least eleven
        // rows.
        rows[10] = LevelText.RowWith(4, "1/3");
        return rows;
    }

    /// <summary>
    /// Prices come from the game's own code, so a change of price needs no change here. Power-ups
    /// are numbered from 1 but their buttons from 0: number 5 here is BtnProps4 in Button and
    /// BtnProps[4] in Worked.
    /// </summary>
    private static int Price(Priced button) => button switch
    {
        Priced.Revive => LevelResult.RevivePrice(0),
        Priced.Undo => UILevel.RewindPrice,
        Priced.PowerUp => PowerUps.Of(5).Price,
        _ => UIManager.GoldenAimPrice,
    };

    private static string Button(Priced button) => button switch
    {
        Priced.Revive => "UIResult/ResultFail/btnAdContinue",
        Priced.Undo => "UILevel/BottomBar/Recover/BtnClock",
        Priced.PowerUp => "UILevel/BottomBar/Prop/BtnProps4",
        _ => "UIPreview/BtnGoldenAim",
    };

    /// <summary>
    /// The switch binds tighter than the plus, so the suffix is chosen first and then joined to the
    /// button's path. The resulting element carries both the Text and the ShellPrice that the tests
    /// read.
    /// </summary>
    private static string PriceText(Priced button) => Button(button) + button switch
    {
        Priced.Revive => "/txtPrice",
        Priced.PowerUp => "/ImgAdProps4/txtPrice",
        _ => "/Price/txtPrice",
    };

    /// <summary>
    /// Each sign must still be false before the purchase, or it would prove nothing; the shortfall
    /// test checks that after its first, refused tap.
    /// </summary>
    private static bool Worked(GameWorld world, Priced button) => button switch
    {
        Priced.Revive => world.Screens.Screen == ScreenState.Playing,
        Priced.Undo => world.Session.CanRecover,
        Priced.PowerUp => !world.Screens.BtnProps[4].Interactable,
        _ => world.Session.IsGoldenAim,
    };

    /// <summary>Level 2 with <paramref name="button"/> on screen and the balance at <paramref name="shells"/>.</summary>
    private GameWorld At(Priced button, int shells)
    {
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        // The argument is a zero-based index, so 1 opens level 2, whose map the constructor wrote.
        world.Open(1);
        // Golden aim is sold on the preview, before the level starts. For the others the level is
        // started and the wait outlasts the lock on taps that follows.
        if (button != Priced.GoldenAim)
        {
            world.Screens.OnClickStartLevel();
            world.Host.StepSeconds(UIManager.StartTapLockSeconds + 0.1f);
        }
        switch (button)
        {
            case Priced.Revive:
                // Two drops lose the level, each with 30 frames to play out. The wait after them
                // runs just past the fail screen's delay, since the revive button is on that
                // screen.
                for (int turn = 0; turn < 2; turn++)
                {
                    world.Session.OnDropDown();
                    world.Host.Step(30);
                }
                world.Host.StepSeconds(GameManager.FailScreenDelay + 0.05f);
                break;
            case Priced.Undo:
                // Undo needs a volley to take back: after 0.6 seconds the balls are still in
                // flight under the blocks of row 1.
                world.Input.ShootAt(90f);
                world.Host.StepSeconds(0.6f);
                break;
            case Priced.PowerUp:
                // With none left in stock the button asks for its price. The count is changed
                // behind the screen's back, so RefreshProp has to redraw it.
                world.Session.localizedData!.prop5Count = 0;
                world.Screens.RefreshProp();
                break;
        }
        // Set last, so that nothing earned or spent on the way here shifts the balance; the frame
        // after it lets the price labels take their colour.
        world.Engine.Preferences.SetInt(SetInfo.NumShell, shells);
        world.Host.Step();
        return world;
    }

    /// <summary>
    /// The space after the path keeps children out: "UIPreview/BtnGoldenAim " does not match the
    /// line of its Price. Single throws if the element is missing or listed twice.
    /// </summary>
    private static string DumpLine(GameWorld world, string path) =>
        world.Host.DumpUi().Split('\n').Single(line => line.StartsWith($"UI {path} ", StringComparison.Ordinal));

    // The SDK's callbacks come through its own thread: give it real time between frames.
    private static void StepUntil(GameWorld world, Func<bool> condition, string awaited) =>
        Assert.True(NetTesting.RunUntil(world.Host, condition), awaited + " did not come");

    [Theory]
    [InlineData(Priced.Revive)]
    [InlineData(Priced.Undo)]
    [InlineData(Priced.PowerUp)]
    [InlineData(Priced.GoldenAim)]
    public void Short_of_the_price_the_button_shows_it_in_red_and_answers_with_free_shells_then_works_with_what_a_video_paid(Priced button)
    {
        int price = Price(button);
        // One shell short is the nearest miss, so a comparison that is off by one would let the
        // purchase through.
        using var world = At(button, shells: price - 1);
        var screens = world.Screens;
        var shortfall = screens.ShellShortfallView!;
        var priceText = world.Host.Element<Text>(PriceText(button));
        var tag = world.Host.Element<ShellPrice>(PriceText(button));

        Assert.Equal(tag.ShortColor, priceText.Color);
        // The button must stay tappable although the price is not covered, because the tap is what
        // brings up the card.
        Assert.EndsWith(" tap=1", DumpLine(world, Button(button)));

        world.Host.Tap(Button(button));
        Assert.True(shortfall.IsShowing);
        Assert.Equal(ShellShortfall.Message(price, price - 1), shortfall.txtShortfall!.Value);
        Assert.False(Worked(world, button));
        Assert.Equal(price - 1, world.Wallet.Balance);
        // The clock stands still while the card is up, so the level can't move on behind it.
        Assert.Equal(0f, world.Engine.Time.TimeScale);

        world.Host.Tap(Card + "BtnFreeShells");
        var shop = screens.UIShopView!;
        Assert.False(shortfall.IsShowing);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal((true, false), (shop.DiamondView!.ActiveSelf, shop.BallView!.ActiveSelf));

        // Waits for the lit sprite, as a tap before a video is ready would not start one.
        StepUntil(world, () => world.Host.FindElement(FreeVideo)?.GetComponent<Image>()?.Sprite?.Name == "ui.shop.free", "a ready video");
        world.Host.Tap(FreeVideo);
        StepUntil(world, () => world.Wallet.Balance == price - 1 + DiamondView.VideoShells, "the video's shells");
        // The card of the gain pops in before it can be tapped.
        world.Host.StepSeconds(0.5f);
        world.Host.Tap("UIShopView/Get/Card/BtnOk");
        world.Host.Tap("UIShopView/BtnClose");
        Assert.Equal(tag.CoveredColor, priceText.Color);

        world.Host.Tap(Button(button));
        Assert.True(Worked(world, button));
        Assert.False(shortfall.IsShowing);
        // The balance goes from price - 1 up by VideoShells and down by the price, which leaves
        // VideoShells - 1.
        Assert.Equal(price - 1 + DiamondView.VideoShells - price, world.Wallet.Balance);
    }

    [Theory]
    [InlineData(Priced.Revive)]
    [InlineData(Priced.Undo)]
    [InlineData(Priced.PowerUp)]
    [InlineData(Priced.GoldenAim)]
    public void With_the_price_covered_the_price_shows_in_its_own_colour_and_the_button_works_at_once(Priced button)
    {
        int price = Price(button);
        // The exact price is the lower edge of enough: the purchase must work and leave 0.
        using var world = At(button, shells: price);
        var tag = world.Host.Element<ShellPrice>(PriceText(button));

        Assert.Equal(tag.CoveredColor, world.Host.Element<Text>(PriceText(button)).Color);
        Assert.NotEqual(tag.ShortColor, tag.CoveredColor);
        world.Host.Tap(Button(button));

        Assert.True(Worked(world, button));
        Assert.False(world.Screens.ShellShortfallView!.IsShowing);
        Assert.Equal(0, world.Wallet.Balance);
    }

    [Theory]
    [InlineData(Priced.Undo, Key.Escape)]
    [InlineData(Priced.PowerUp, Key.Escape)]
    [InlineData(Priced.Revive, Key.Enter)]
    [InlineData(Priced.GoldenAim, Key.Enter)]
    public void The_card_closes_with_Esc_giving_play_back_as_it_was_and_Enter_opens_the_free_shells(Priced button, Key key)
    {
        using var world = At(button, shells: 0);
        // Noted before the tap because the starting state differs by button: the preview, the fail
        // screen and play need not have the same screen or input setting. The card must give back
        // whatever was there.
        bool inputWasOn = world.Input.isEnableInput;
        var screen = world.Screens.Screen;
        world.Host.Tap(Button(button));
        Assert.False(world.Input.isEnableInput);

        world.PressKey(key);

        var screens = world.Screens;
        Assert.False(screens.ShellShortfallView!.IsShowing);
        // Only Enter leads to the shop; after Esc it must stay closed.
        Assert.Equal(key == Key.Enter, screens.UIShopView!.GameObject.ActiveSelf);
        if (key == Key.Enter)
        {
            // Esc then closes the shop, not the screen under it.
            world.PressKey(Key.Escape);
            Assert.False(screens.UIShopView.GameObject.ActiveSelf);
        }
        Assert.Equal(screen, screens.Screen);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        Assert.Equal(inputWasOn, world.Input.isEnableInput);
    }
}
