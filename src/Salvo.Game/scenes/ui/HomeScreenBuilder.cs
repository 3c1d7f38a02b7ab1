/*
 * Lays out the home screen and hands UIManager the parts it works with: the root, the star total,
 * the scroll view, its content and the template for a level item. No level items are created here;
 * the template only describes how to furnish one. Setting screens.UIMain also matters to
 * GameListBuilder, which hangs its button on that object.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The home screen: title, star total, the scrolling level grid, endless mode and the menu buttons.</summary>
public static class HomeScreenBuilder
{
    /// <summary>
    /// Both grid edges are heights above the bottom of the screen. They give a view 1600 - 330 =
    /// 1270 high centred at 965, so moving one edge changes both size and centre. The tallest
    /// bottom button reaches 180 + 75 = 255, which leaves 75 units below the grid.
    /// </summary>
    public const float GridTop = 1600f;
    public const float GridBottom = 330f;
    public const float ItemSize = 200f;
    /// <summary>The row marker runs under a whole row of four, wide as the grid less a margin.</summary>
    public const float RowMarkerWidth = 1000f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var home = Ui.Fill("UIMain", canvas);
        // Being first, the backdrop lies under every control, and it takes the taps that miss them
        // so they do not reach what is behind the screen.
        Ui.Solid(home, Ui.Backdrop, takesTaps: true);
        screens.UIMain = home.GameObject;

        Ui.Label("txtTitle", home, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(900f, 180f), 150f, Color.White, "SALVO");
        var total = Ui.Rect("StarSum", home, new Vector2(1f, 1f), new Vector2(-170f, -80f), new Vector2(260f, 90f));
        Ui.Picture("Icon", total, art.StarFilled, new Vector2(0f, 0.5f), new Vector2(45f, 0f), new Vector2(90f, 90f));
        screens.txtStarSum = Ui.Label("txtStarSum", total, Middle, new Vector2(40f, 0f), new Vector2(170f, 80f), 56f, Ui.Gold, "0", TextAnchor.MiddleLeft);
        Ui.Round(art, "BtnSignIn", home, new Vector2(0f, 1f), new Vector2(100f, -80f), 100f, art.IconCalendar, Ui.Secondary, screens.OnBtnSignin);

        BuildGrid(art, screens, home);

        var bottom = new Vector2(0.5f, 0f);
        Ui.Pill(art, "BtnInfinite", home, bottom, new Vector2(0f, 180f), new Vector2(480f, 150f), "ENDLESS", Ui.Secondary, screens.LoadInfiniteLevel, art.IconEndless);
        Ui.Round(art, "BtnSetting", home, new Vector2(0f, 0f), new Vector2(120f, 180f), 120f, art.IconSettings, Ui.Secondary, screens.OnClickBtnSetting);
        Ui.Round(art, "BtnShop", home, new Vector2(1f, 0f), new Vector2(-120f, 180f), 120f, art.IconShop, Ui.Secondary, () => screens.OnBtnShop(0));
    }

    private static void BuildGrid(UiArt art, UIManager screens, RectTransform home)
    {
        var view = Ui.Rect("LevelScrollRect", home, new Vector2(0.5f, 0f), new Vector2(0f, (GridTop + GridBottom) / 2f), new Vector2(1080f, GridTop - GridBottom));
        // Fully transparent, but it takes taps so that the space between level items is part of
        // the scroll area.
        Ui.Solid(view, new Color(0f, 0f, 0f, 0f), takesTaps: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.Rect("LevelScrollViewContent", view, Middle, Vector2.Zero, new Vector2(1080f, 1000f));
        scroll.Viewport = view;
        scroll.Content = content;
        screens.LevelScrollRect = scroll;
        screens.LevelScrollViewContent = content;
        screens.LevelItem = LevelItemTemplate(art);
    }

    /// <summary>One grid item: child 0 the row marker, child 1 the part that pulses (tile, number, stars, lock).</summary>
    private static Template LevelItemTemplate(UiArt art) => new("LevelItem", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(ItemSize, ItemSize);
        // The item lays its marker under its whole row when it starts.
        Ui.Hidden(Ui.Picture("RowMarker", rt, art.LevelRowDivider, Middle, Vector2.Zero, new Vector2(RowMarkerWidth, 40f)));
        // Created after the marker to become child 1, a position to keep. Everything that belongs
        // to the tile hangs under it, so scaling it leaves the row marker alone.
        var pulse = Ui.Rect("Pulse", rt, Middle, Vector2.Zero, new Vector2(ItemSize, ItemSize));
        var tileRect = Ui.Rect("BtnStart", pulse, Middle, Vector2.Zero, new Vector2(ItemSize, ItemSize));
        var tile = Ui.Picture(tileRect, art.LevelTileUnlocked, takesTaps: true);
        var button = tileRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = tile;
        Ui.Label("txtLevel", pulse, Middle, new Vector2(0f, 18f), new Vector2(150f, 80f), 60f, Color.White, "1");
        var stars = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            // The x offsets are -42, 0 and 42 for stars 40 wide, which leaves gaps of 2. Each
            // filled star is a child lying exactly over its empty slot, and only the filled ones
            // go into the array, so hiding one uncovers the slot.
            var slot = Ui.Picture("StarSlot" + k, pulse, art.TileStarSlot, Middle, new Vector2((k - 1) * 42f, -44f), new Vector2(40f, 40f));
            stars[k] = Ui.Picture("ImgStars" + k, slot.GetComponent<RectTransform>()!, art.TileStar, Middle, Vector2.Zero, new Vector2(40f, 40f));
        }
        // The lock covers the whole tile and takes the tap, so a locked level does not open.
        var locked = Ui.Solid(Ui.Fill("Locked", pulse), new Color(0f, 0f, 0f, 0f), takesTaps: true);
        // A child of the lock layer, so it appears and disappears with it; it is drawn over the
        // middle of the star row.
        Ui.Picture("Icon", locked.GetComponent<RectTransform>()!, art.LevelLock, Middle, new Vector2(0f, -38f), new Vector2(64f, 64f));
        // The item gets its parts and all three tile pictures before it is attached, so it can
        // switch looks without access to the art.
        go.AddComponent(new LevelItem
        {
            ImgStars = stars,
            Locked = locked.GameObject,
            BtnStart = button,
            Tile = tile,
            TileUnlocked = art.LevelTileUnlocked,
            TileCurrent = art.LevelTileCurrent,
            TileLocked = art.LevelTileLocked,
        });
    });
}
