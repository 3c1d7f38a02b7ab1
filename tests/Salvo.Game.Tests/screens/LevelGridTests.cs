/*
 * Starts a fresh save on the home screen and checks the grid through the item objects, their
 * canvas positions and the screen a tap leads to. The constructor runs before each test case, so
 * each begins with level 1 waiting, the rest locked and the list scrolled to the bottom. Item
 * indexes count from 0, while item names and the levels in save records count from 1.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Ui;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The home screen's grid over the shipped 3000 levels: layout, lock and stars, culling and opening a level.</summary>
public sealed class LevelGridTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly GameWorld world;

    public LevelGridTests()
    {
        world = GameWorld.Start(scratch.File("save"));
        world.Session.LoadHome();
        // The day's sign-in opens over the grid; a player closes it first.
        world.Screens.OnBtnSignClose();
        world.Host.Step();
    }

    public void Dispose()
    {
        // The world is closed before the folder that holds its save is removed.
        world.Dispose();
        scratch.Dispose();
    }

    private Vector2 PositionOf(int index) => world.Screens.LevelItemList[index].GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>
    /// Rows of three start at -300 with steps of 300, rows of four at -395 with steps of 255, and
    /// each row lies 280 above the last. Two rows take seven items, so index 497 = 71 x 7 opens row
    /// 142 at -19910 + 142 x 280 = 19850.
    /// </summary>
    [Theory]
    [InlineData(0, -300f, -19910f)]
    [InlineData(1, 0f, -19910f)]
    [InlineData(2, 300f, -19910f)]
    [InlineData(3, -395f, -19630f)]
    [InlineData(4, -140f, -19630f)]
    [InlineData(5, 115f, -19630f)]
    [InlineData(6, 370f, -19630f)]
    [InlineData(7, -300f, -19350f)]
    [InlineData(497, -300f, 19850f)]
    [InlineData(499, 300f, 19850f)]
    public void Items_climb_in_rows_of_three_and_four_from_level_1_at_the_bottom(int index, float x, float y)
    {
        Assert.Equal(500, world.Screens.LevelItemList.Count);
        Assert.Equal(new Vector2(x, y), PositionOf(index));
        Assert.Equal("LevelItem" + (index + 1), world.Screens.LevelItemList[index].Name);
    }

    [Fact]
    public void Each_row_marks_its_first_item()
    {
        // Fourteen items make four rows of 3, 4, 3 and 4, which start at 0, 3, 7 and 10.
        var marked = Enumerable.Range(0, 14).Where(k => world.Screens.LevelItemList[k].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal([0, 3, 7, 10], marked);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 4)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    public void A_row_s_marker_lies_level_under_the_whole_row(int first, int width)
    {
        var items = world.Screens.LevelItemList;
        var marker = items[first].Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        var tiles = Enumerable.Range(first, width).Select(k => items[k].GetComponent<RectTransform>()!.CanvasCenter).ToArray();

        var line = marker.Rect.Bounds(marker.LocalToCanvas);

        // A tilted strip has a taller bounding box than the strip itself, so equal heights mean
        // that it lies level.
        Assert.Equal(marker.Rect.Height, line.Height, 1);
        Assert.True(line.X <= tiles.Min(t => t.X) && line.XMax >= tiles.Max(t => t.X), $"the marker spans {line.X:0} to {line.XMax:0}, short of the row's tiles");
        Assert.Equal(world.Screens.LevelScrollViewContent!.CanvasCenter.X, line.Center.X, 1);
        // Half an item below a tile's centre is its lower edge, and the marker's top must stay
        // beneath that.
        Assert.True(line.YMax < tiles.Min(t => t.Y) - HomeScreenBuilder.ItemSize / 2f, "the marker runs through the row's tiles");
    }

    [Fact]
    public void Only_the_waiting_level_pulses_and_a_locked_one_shows_its_lock_and_no_stars()
    {
        var items = world.Screens.LevelItems;
        Assert.True(items[0].isUpdateFade);
        Assert.All(items.Skip(1), item => Assert.False(item.isUpdateFade));
        Assert.True(items[1].IsLocked);
        Assert.True(items[1].Locked!.ActiveSelf);

        // The record claims three stars while still locked; the lock wins and none of them may
        // show.
        world.Screens.RefreshLevelItem(new GameSaveData.LevelSaveData { level = 2, locked = true, starCount = 3 });
        Assert.All(items[1].ImgStars, star => Assert.False(star.GameObject.ActiveSelf));

        // A level that is unlocked and has stars is no longer the waiting one, so its pulse stops.
        world.Screens.RefreshLevelItem(new GameSaveData.LevelSaveData { level = 1, locked = false, starCount = 2 });
        Assert.False(items[0].isUpdateFade);
        Assert.Equal([true, true, false], items[0].ImgStars.Select(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Only_the_items_in_view_are_active_and_scrolling_moves_the_band()
    {
        var active = () => world.Screens.LevelItemList.Where(go => go.ActiveSelf).Select(go => go.Name).ToList();
        var atBottom = active();
        Assert.Contains("LevelItem1", atBottom);
        Assert.InRange(atBottom.Count, 10, 40);

        // ScrollToLevel takes an index from 0, so 250 brings LevelItem251 into view. The band of
        // active items is read after one more frame.
        world.Screens.ScrollToLevel(250);
        world.Host.Step();
        var middle = active();
        Assert.Contains("LevelItem251", middle);
        Assert.DoesNotContain("LevelItem1", middle);
    }

    [Fact]
    public void Tapping_an_unlocked_item_opens_its_preview_and_a_locked_one_does_nothing()
    {
        // The locked item goes first, while the home screen is still open to show that nothing
        // happened.
        world.Host.Tap("UIMain/LevelScrollRect/LevelScrollViewContent/LevelItem2/Pulse/BtnStart");
        Assert.Equal(ScreenState.Home, world.Screens.Screen);

        world.Host.Tap("UIMain/LevelScrollRect/LevelScrollViewContent/LevelItem1/Pulse/BtnStart");
        Assert.Equal(ScreenState.Preview, world.Screens.Screen);
        Assert.Equal(0, world.Session.levelIndex);
        Assert.Equal("LEVEL 1", world.Screens.txtPreviewLevel!.Value);
    }

    [Fact]
    public void The_star_total_shows_the_progress_record()
    {
        world.Session.LevelSaveData!.curStarSum = 17;
        world.Screens.LoadMainUIData();
        Assert.Equal("17", world.Screens.txtStarSum!.Value);
    }
}
