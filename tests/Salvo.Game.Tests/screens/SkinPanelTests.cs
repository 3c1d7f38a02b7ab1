/*
 * Checks the skin list over the play screen and the sprites the balls wear. Tests start from
 * Playing, which puts a ShopFixture into play with a given set of skins and stars, then open the
 * list by a tap or a direct call and compare its rows, the stored selection and the ball sprites.
 * Opening the list stops the game's clock and input, so a test that fires again after closing it
 * must first wait for input to return.
 */
using System.Globalization;
using System.Numerics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The skin list over the play screen and the skins the balls wear, on the real scene.</summary>
public sealed class SkinPanelTests
{
    private const string Rows = "UISkin/Card/BallScrollRect/BallScrollViewContent/Ball_";

    /// <summary>
    /// One character per skin: * is owned and in use, + is owned, - is not owned. The stars are set
    /// after Play, because the save data is taken from the running session, and before the list
    /// opens, because the rows show them.
    /// </summary>
    private static ShopFixture Playing(string skins = "*+---", int stars = 0)
    {
        var shop = new ShopFixture(0, skins);
        shop.Play();
        shop.Session.GetGameSaveData()!.curStarSum = stars;
        return shop;
    }

    [Fact]
    public void The_list_stops_the_clock_and_input_and_closing_gives_input_back_a_second_later()
    {
        using var shop = Playing();

        shop.World.Host.Tap("UILevel/TopBar/BtnSkin");
        Assert.True(shop.Screens.UISkin!.ActiveSelf);
        Assert.Equal(0f, shop.World.Engine.Time.TimeScale);
        Assert.False(shop.World.Input.isEnableInput);

        shop.World.Host.Tap("UISkin/Card/BtnClose");
        Assert.False(shop.Screens.UISkin.ActiveSelf);
        Assert.Equal(1f, shop.World.Engine.Time.TimeScale);
        // Time runs again at once but input stays off until StartLevelSeconds have passed; the
        // extra 0.1 s steps clear of that limit.
        Assert.False(shop.World.Input.isEnableInput);
        shop.World.Host.StepSeconds(UIManager.StartLevelSeconds + 0.1f);
        Assert.True(shop.World.Input.isEnableInput);
    }

    /// <summary>Skin k is listed for 30 × k stars; the player has 45, or 100.</summary>
    [Theory]
    [InlineData(45, 0, true, "USING", 0f)]
    [InlineData(45, 1, true, "SELECT", 0f)]
    [InlineData(45, 2, false, "", 375f)]
    [InlineData(45, 3, false, "", 250f)]
    [InlineData(100, 3, false, "", 500f)]
    [InlineData(100, 4, false, "", 416.667f)]
    public void A_row_shows_the_select_button_of_an_owned_skin_or_the_stars_reached_towards_one_not_owned(int stars, int skin, bool owned, string caption, float bar)
    {
        using var shop = Playing(stars: stars);

        shop.Screens.OnClickBtnSphereSkin();

        var item = shop.Screens.BallItemList[skin];
        Assert.Equal(stars.ToString(CultureInfo.InvariantCulture), shop.Screens.txtBallSkinStarNum!.Value);
        Assert.Equal((30 * skin).ToString(CultureInfo.InvariantCulture), item.txtReachStar!.Value);
        Assert.Equal((owned, owned, !owned), (item.txtComplete!.GameObject.ActiveSelf, item.BtnSelectBall!.GameObject.ActiveSelf, item.CompleteObj!.ActiveSelf));
        if (owned)
        {
            Assert.Equal(caption, item.txtBtnSelectBall!.Value);
            // The skin in use shows its caption on a button that cannot be pressed.
            Assert.Equal(caption == BallSkinItem.SelectCaption, item.BtnSelectBall.Interactable);
        }
        else
        {
            // The full bar is 500 wide and fills by stars over price: 45 of 60 gives 375 and 45 of
            // 90 gives 250. With 100 of 90 it stops at 500 instead of running over.
            Assert.Equal(bar, item.CompleteBar!.SizeDelta.X, 0.01f);
        }
    }

    [Fact]
    public void The_list_has_a_row_per_skin_from_the_top_and_is_built_once()
    {
        using var shop = Playing("*+---+-");
        shop.Screens.OnClickBtnSphereSkin();
        // Copied into an array, because comparing the live list with itself later would prove
        // nothing about it being rebuilt.
        var rows = shop.Screens.BallItemList.ToArray();

        float height = 7 * shop.Screens.BallItemHeight;
        Assert.Equal(height, shop.Screens.BallScrollViewContent!.SizeDelta.Y);
        for (int k = 0; k < rows.Length; k++)
        {
            var row = shop.World.Host.Element<RectTransform>(Rows + k);
            // Positions are measured from the middle of the content, and a row's own middle lies
            // half a row below its top edge. With seven rows, row 0 sits three row heights above
            // the middle and row 6 three below.
            Assert.Equal(new Vector2(0f, height / 2f - shop.Screens.BallItemHeight * (k + 0.5f)), row.AnchoredPosition);
        }

        shop.Screens.OnClickBtnCloseSkin();
        shop.Screens.OnClickBtnSphereSkin();
        Assert.Equal(rows, shop.Screens.BallItemList);
    }

    [Fact]
    public void Choosing_a_skin_in_the_list_dresses_every_ball_in_flight_at_once_and_the_next_volley()
    {
        using var shop = Playing();
        shop.Fire(75f, 30);
        Assert.True(shop.Session.BombSphereList.Count > 3);

        shop.Screens.OnClickBtnSphereSkin();
        shop.World.Host.Tap(Rows + "1/BtnSelectBall");

        var blue = shop.Session.BallSkinSprites[1];
        Assert.All(shop.BallSprites(), sprite => Assert.Same(blue, sprite));
        Assert.Equal(("SELECT", "USING"), (shop.Screens.BallItemList[0].txtBtnSelectBall!.Value, shop.Screens.BallItemList[1].txtBtnSelectBall!.Value));
        Assert.Equal((false, true), (shop.Skins.Skin(0)!.isSelected, shop.Skins.Skin(1)!.isSelected));

        shop.Screens.OnClickBtnCloseSkin();
        // The first volley has to finish and the delayed input has to come back before Fire can
        // work again; 1800 steps is the limit for both.
        Assert.True(shop.World.Host.StepUntil(() => shop.Session.IsStart && shop.Session.finishFire && !shop.Session.isUpdateFire && shop.World.Input.isEnableInput, 1800));
        shop.Fire(75f, 10);
        // Assert.All passes on an empty list, so there must be balls in flight for the next check
        // to mean anything.
        Assert.NotEmpty(shop.Session.BombSphereList);
        Assert.All(shop.BallSprites(), sprite => Assert.Same(blue, sprite));
    }

    [Fact]
    public void The_skin_in_use_in_the_file_dresses_the_markers_from_the_start_and_every_ball_launched()
    {
        using var shop = Playing("+-*--");
        var chosen = shop.Session.BallSkinSprites[2];
        // Nothing has been fired yet, so these are the markers alone.
        Assert.All(shop.BallSprites(), sprite => Assert.Same(chosen, sprite));

        shop.Fire(60f, 20);

        Assert.NotEmpty(shop.Session.BombSphereList);
        Assert.All(shop.BallSprites(), sprite => Assert.Same(chosen, sprite));
    }

    [Fact]
    public void Escape_closes_the_list()
    {
        using var shop = Playing();
        shop.Screens.OnClickBtnSphereSkin();

        var input = shop.World.Engine.Input;
        input.SetKey(Key.Escape, false, pressedSinceLastFrame: true);
        shop.World.Host.Step();

        Assert.False(shop.Screens.UISkin!.ActiveSelf);
        // The press that closes the list must not open the pause screen in the same step.
        Assert.False(shop.Screens.UIPause!.ActiveSelf);
        Assert.Equal(1f, shop.World.Engine.Time.TimeScale);
    }
}
