/*
 * Tests the shop in two setups. ShopFixture starts a game with a chosen balance and a string of
 * skins, one character each: '*' in use, '+' owned, '-' not owned; it serves the tests of buying,
 * choosing, layout, tabs and clock. AdRig supplies an ad network with a set fill rate and ad
 * length for the free video, and OpenShellTabAtHome takes it from its first level to the shell
 * tab. Taps go through the real buttons where one exists, while indexes without a button are
 * passed straight to the handlers.
 */
using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Ads;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The shop on the real scene: the ball tab's grid, buying and choosing skins, the tabs, the free video and the clock while it is open.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// The path up to the item's number: Items + "1/BtnAd" is the price button of skin 1.
    /// </summary>
    private const string Items = ShopFixture.ShopItems;

    private static void OpenFromHome(ShopFixture shop) => shop.World.Host.Tap("UIMain/BtnShop");

    /// <summary>
    /// Skin 1 costs 1000, so the rows sit on both sides of the edge: 1000 buys it and leaves 0, 999
    /// buys nothing and stays 999.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)]
    public void Buying_takes_exactly_the_price_and_turns_the_price_into_a_select_button_or_takes_nothing(int shells, bool bought, int left)
    {
        using var shop = new ShopFixture(shells);
        OpenFromHome(shop);

        shop.World.Host.Tap(Items + "1/BtnAd");

        var item = shop.Item(1);
        Assert.Equal(left, shop.Shells);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), shop.Shop.Text_Shell!.Value);
        Assert.Equal(bought, shop.Skins.Skin(1)!.complete);
        // Checked in the saved skins as well as the live ones, because a purchase must not wait
        // for a later save.
        Assert.Equal(bought, shop.SavedSkins.Skin(1)!.complete);
        // An item shows one of three states: select, price or in use. Buying moves it from price
        // to select and does not put the skin in use.
        Assert.Equal((bought, !bought, false), (item.BtnSelect!.GameObject.ActiveSelf, item.BtnAd!.GameObject.ActiveSelf, item.Inuse!.ActiveSelf));
        Assert.Equal(bought, shop.Shop.Get!.ActiveSelf);
        // The gain pop-up is shared with the free video, which shows x20; for a skin it must stay
        // hidden.
        Assert.False(shop.Shop.x20!.ActiveSelf);
        Assert.Equal(bought ? 0 : 1, shop.World.LogLinesContaining("NoMoney"));
        // Compares the whole call, so the event must carry the skin's index too. The doubled
        // braces print as single ones.
        Assert.Equal(bought ? 1 : 0, SentEvents.Of(shop.World.Engine).Count(call => call == $"logClick({UIShop.BuyEvent}, {{position_x_l=1}})"));
    }

    /// <summary>
    /// The rows are a skin already owned, an index below the list and the first one past its five
    /// entries. The 5000 shells would cover the price, so only the skin itself can be the reason
    /// for refusal.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_skin_already_owned_or_not_in_the_shop_cannot_be_bought_and_keeps_the_balance(int skin)
    {
        using var shop = new ShopFixture(5000, "*-+--");
        OpenFromHome(shop);

        shop.Shop.OnAd(skin);

        Assert.Equal(5000, shop.Shells);
        Assert.False(shop.Shop.Get!.ActiveSelf);
        Assert.Equal(0, SentEvents.Clicks(shop.World.Engine, UIShop.BuyEvent));
    }

    /// <summary>
    /// The second row starts with two skins marked in use, 0 and 2. Choosing 4 must clear both,
    /// which code that resets only the first one found would not do.
    /// </summary>
    [Theory]
    [InlineData("*-+--", 2)]
    [InlineData("*+*-+", 4)]
    public void Choosing_an_owned_skin_leaves_it_alone_in_use_and_dresses_the_balls(string skins, int chosen)
    {
        using var shop = new ShopFixture(0, skins);
        OpenFromHome(shop);

        shop.World.Host.Tap(Items + chosen + "/BtnSelect");

        Assert.Equal([chosen], Enumerable.Range(0, skins.Length).Where(k => shop.Skins.Skin(k)!.isSelected));
        for (int k = 0; k < skins.Length; k++)
        {
            var item = shop.Item(k);
            bool owned = skins[k] != '-';
            Assert.Equal(k == chosen, item.Inuse!.ActiveSelf);
            // For "*-+--" with 2 chosen, skin 0 gets its select button back, skin 2 shows as in
            // use, and 1, 3 and 4 offer neither.
            Assert.Equal(owned && k != chosen, item.BtnSelect!.GameObject.ActiveSelf);
            Assert.Same(k == chosen ? item.selectSprite : item.normalSprite, item.ImgBg!.Sprite);
        }
        Assert.Equal(chosen, shop.Session.BallSkinIndex);
        Assert.All(shop.BallSprites(), sprite => Assert.Same(shop.Session.BallSkinSprites[chosen], sprite));
    }

    /// <summary>
    /// Skin 1 exists but is not owned; -1 and 9 are outside the list. Each is turned down with one
    /// log line, and skin 0 stays in use.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_skin_not_owned_or_not_listed_cannot_be_chosen(int skin)
    {
        using var shop = new ShopFixture(0, "*-+--");
        OpenFromHome(shop);

        shop.Shop.OnBallSelect(skin);

        Assert.True(shop.Skins.Skin(0)!.isSelected);
        Assert.True(shop.Item(0).Inuse!.ActiveSelf);
        Assert.Equal(0, shop.Session.BallSkinIndex);
        Assert.Equal(1, shop.World.LogLinesContaining("cannot be selected"));
    }

    [Fact]
    public void Purchases_are_saved_at_once_and_a_choice_with_the_next_save_so_a_restart_reads_both_back()
    {
        // Enough for two purchases at 1000 each, which leaves the 500 expected after the restart.
        using var shop = new ShopFixture(2500, "*----");
        OpenFromHome(shop);
        shop.Shop.OnAd(1);
        shop.Shop.OnBallSelect(1);
        // Has to stand between the choice and the next purchase: the file still names skin 0 here,
        // and the save made by that purchase takes the choice along.
        Assert.True(shop.SavedSkins.Skin(0)!.isSelected);
        shop.Shop.OnAd(3);

        shop.Reboot();

        Assert.Equal(500, shop.Shells);
        // Turns the skins back into the fixture's characters. Being in use is tested first, since
        // such a skin is complete as well and would otherwise read as "+".
        Assert.Equal(["+", "*", "-", "+", "-"], Enumerable.Range(0, 5).Select(k => shop.Skins.Skin(k)!).Select(s => s.isSelected ? "*" : s.complete ? "+" : "-"));
        Assert.Equal(1, shop.Session.BallSkinIndex);
        Assert.All(shop.BallSprites(), sprite => Assert.Same(shop.Session.BallSkinSprites[1], sprite));
        OpenFromHome(shop);
        Assert.True(shop.Item(1).Inuse!.ActiveSelf);
        Assert.True(shop.Item(3).BtnSelect!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Rows are skins / 2 rounded up: 5 skins need 3 rows, the last one half filled.
    /// </summary>
    [Theory]
    [InlineData(8, 4)]
    [InlineData(5, 3)]
    [InlineData(12, 6)]
    public void The_ball_tab_lays_the_skins_two_to_a_row_from_the_top(int skins, int rows)
    {
        using var shop = new ShopFixture(0, "*" + new string('-', skins - 1));
        OpenFromHome(shop);

        float height = rows * shop.Shop.ItemHeight;
        Assert.Equal(height, shop.Shop.ScrollViewContent!.SizeDelta.Y);
        Assert.Equal(skins, shop.Shop.ShopItemList.Count);
        for (int k = 0; k < skins; k++)
        {
            var item = shop.World.Host.Element<RectTransform>(Items + k);
            // Positions are measured from the middle of the content, at the centre of each row.
            // With 5 skins and item height h the content is 3h high: skin 0 sits at 1.5h - 0.5h =
            // h, and skin 4, where k / 2 is the whole number 2, at 1.5h - 2.5h = -h.
            var expected = new Vector2(k % 2 == 0 ? -260f : 260f, height / 2f - shop.Shop.ItemHeight * (k / 2 + 0.5f));
            Assert.Equal(expected, item.AnchoredPosition);
        }
    }

    [Fact]
    public void Opening_again_keeps_the_items_and_redraws_them_with_a_choice_made_in_the_skin_list()
    {
        using var shop = new ShopFixture(0, "*-+--");
        OpenFromHome(shop);
        // ToArray takes a copy; without it the list would be compared with itself below and always
        // match.
        var items = shop.Shop.ShopItemList.ToArray();
        shop.World.Host.Tap("UIShopView/BtnClose");
        // The choice is made outside the shop while it is closed, so the shop can only show it by
        // redrawing its items when it opens again.
        shop.Screens.InitBallSkin();
        shop.Screens.OnSelectBallSkin(2);

        OpenFromHome(shop);

        Assert.Equal(items, shop.Shop.ShopItemList);
        Assert.True(shop.Item(2).Inuse!.ActiveSelf);
        Assert.True(shop.Item(0).BtnSelect!.GameObject.ActiveSelf);
        Assert.Equal(2, shop.Shop.selectBallIndex);
    }

    /// <summary>
    /// The last two columns count events: opening on the balls sends the shop's show event twice,
    /// opening on the shells sends it once along with 83002, which the ball tab never sends.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, 0)]
    [InlineData(UIManager.ShopShellTab, false, 1, 1)]
    public void The_shop_opens_on_the_tab_asked_for_and_tints_the_other_tab_grey(int tab, bool balls, int shopShown, int shellTabShown)
    {
        using var shop = new ShopFixture(0);

        shop.Screens.OnBtnShop(tab);

        Assert.Equal((balls, !balls), (shop.Shop.BallView!.ActiveSelf, shop.Shop.DiamondView!.ActiveSelf));
        Assert.Equal(balls ? Color.White : UIShop.InactiveTab, shop.Shop.Btn_Ball!.TargetGraphic!.Color);
        Assert.Equal(balls ? UIShop.InactiveTab : Color.White, shop.Shop.Btn_Diamond!.TargetGraphic!.Color);
        Assert.Equal(1, SentEvents.Clicks(shop.World.Engine, "00015 Btn Shop"));
        Assert.Equal(shopShown, SentEvents.Clicks(shop.World.Engine, "00006 UI Shop Show"));
        Assert.Equal(shellTabShown, SentEvents.Clicks(shop.World.Engine, "83002"));
    }

    /// <summary>
    /// From play the shop is reached through the shell balance, so it opens on the shell tab, stops
    /// the clock and takes input away; closing must give both back. From home the time scale stays
    /// at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_home_screen_the_clock_runs_on_and_from_play_the_shop_stops_it_until_closed(bool fromPlay)
    {
        using var shop = new ShopFixture(0);
        if (fromPlay) shop.Play();

        shop.World.Host.Tap(fromPlay ? "UILevel/TopBar/Shells/BtnShop" : "UIMain/BtnShop");
        Assert.Equal(fromPlay ? 0f : 1f, shop.World.Engine.Time.TimeScale);
        Assert.Equal(fromPlay, shop.Shop.DiamondView!.ActiveSelf);
        if (fromPlay) Assert.False(shop.World.Input.isEnableInput);

        shop.World.Host.Tap("UIShopView/BtnClose");
        Assert.False(shop.Shop.GameObject.ActiveSelf);
        Assert.Equal(1f, shop.World.Engine.Time.TimeScale);
        if (fromPlay) Assert.True(shop.World.Input.isEnableInput);
    }

    [Fact]
    public void Escape_closes_the_gain_pop_up_first_then_the_shop()
    {
        using var shop = new ShopFixture(1000);
        OpenFromHome(shop);
        // Buys directly to bring up the gain pop-up, so that two layers are open and each Esc has
        // to close just one.
        shop.Shop.OnAd(1);

        PressEscape(shop);
        Assert.False(shop.Shop.Get!.ActiveSelf);
        Assert.True(shop.Shop.GameObject.ActiveSelf);
        PressEscape(shop);
        Assert.False(shop.Shop.GameObject.ActiveSelf);
        Assert.False(shop.Screens.UIQuit!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, DiamondView.VideoShells, "70003")]
    [InlineData(false, 0, "70004")]
    public void The_free_video_pays_its_shells_and_shows_them_only_when_watched_to_the_end(bool watched, int gain, string outcome)
    {
        // A watched ad lasts no time at all; the other lasts 30 seconds, which leaves room to
        // close it before its end.
        using var rig = new AdRig(fill: 1f, adSeconds: watched ? 0f : 30f, realHelper: true);
        var shop = OpenShellTabAtHome();
        int before = Shells(rig);

        rig.Host.Tap("UIShopView/DiamondView/Card/Btn_Free");
        if (!watched)
        {
            // Closing only makes sense once the ad is on screen, and it does not appear in the
            // same frame as the tap.
            rig.StepUntil(() => rig.Network.IsShowing, "the ad");
            rig.Network.CloseEarly();
        }
        // Waits for the reported outcome instead of a fixed time, then gives the pop-up and the
        // balance half a second to catch up.
        rig.StepUntil(() => SentEvents.Clicks(rig.Engine, outcome) > 0, "the video's outcome");
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(before + gain, Shells(rig));
        Assert.Equal((before + gain).ToString(CultureInfo.InvariantCulture), shop.Text_Shell!.Value);
        Assert.Equal((watched, watched), (shop.Get!.ActiveSelf, shop.x20!.ActiveSelf));
        if (watched) Assert.Same(shop.ShellPicture, shop.ImgBall!.Sprite);
        Assert.Equal(1, SentEvents.Clicks(rig.Engine, "70005"));
        // The opposite outcome must not be sent as well: one video ends in either 70003 or 70004.
        Assert.Equal(0, SentEvents.Clicks(rig.Engine, (watched ? "70004" : "70003")));
    }

    [Theory]
    [InlineData(1f, "70001", "ui.shop.free")]
    [InlineData(0f, "70002", "ui.shop.free.off")]
    public void The_shell_tab_reports_whether_a_video_is_ready_each_time_it_shows_and_lights_its_button_only_then(float fill, string report, string button)
    {
        using var rig = new AdRig(fill: fill, adSeconds: 30f, realHelper: true);
        var shop = OpenShellTabAtHome();
        rig.Host.Step();

        Assert.Equal(1, SentEvents.Clicks(rig.Engine, report));
        Assert.Equal(button, rig.Host.Element<Image>("UIShopView/DiamondView/Card/Btn_Free").Sprite!.Name);

        // Opening the shop again on the ball tab must not report a video, so the count stays at
        // the 1 from the first opening.
        UIManager.Instance.CloseUIShop();
        UIManager.Instance.OnBtnShop(0);
        Assert.False(shop.DiamondView!.ActiveSelf);
        Assert.Equal(1, SentEvents.Clicks(rig.Engine, report));
    }

    [Fact]
    public void Without_a_video_the_free_button_only_reports_the_tap()
    {
        using var rig = new AdRig(fill: 0f, adSeconds: 1f, realHelper: true);
        var shop = OpenShellTabAtHome();
        int before = Shells(rig);

        rig.Host.Tap("UIShopView/DiamondView/Card/Btn_Free");
        // Longer than the one-second ad, so a video started by mistake would have had time to end
        // and pay.
        rig.Host.StepSeconds(2f);

        Assert.Equal(1, SentEvents.Clicks(rig.Engine, "70005"));
        Assert.False(rig.Network.IsShowing);
        Assert.Equal(before, Shells(rig));
        Assert.False(shop.Get!.ActiveSelf);
    }

    // The rig boots into level 1 as a first run does; the shop opened from home keeps the game clock, which the ad's close waits on.
    private static UIShop OpenShellTabAtHome()
    {
        // The level is cleared before the home screen loads, and the sign window is closed before
        // the shop opens on its shell tab.
        GameManager.Instance.ClearLevel();
        var screens = UIManager.Instance;
        screens.LoadUIHome();
        screens.OnBtnSignClose();
        screens.OnBtnShop(UIManager.ShopShellTab);
        return screens.UIShopView!;
    }

    /// <summary>
    /// Reads the stored balance, falling back to the default that counts while nothing has been
    /// written yet.
    /// </summary>
    private static int Shells(AdRig rig) => rig.Engine.Preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells);

    /// <summary>
    /// Reports the key as up but pressed since the last frame, like a tap shorter than a frame. The
    /// second step clears that mark, so the next call counts as a new press.
    /// </summary>
    private static void PressEscape(ShopFixture shop)
    {
        var input = shop.World.Engine.Input;
        input.SetKey(Key.Escape, false, pressedSinceLastFrame: true);
        shop.World.Host.Step();
        input.SetKey(Key.Escape, false);
        shop.World.Host.Step();
    }
}
