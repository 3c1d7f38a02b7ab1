/*
 * Builds the skin list as a hidden overlay and stores its parts straight in the UIManager, as this
 * panel has no view component of its own. Build lays out the star total and an empty scroll area,
 * and leaves the manager a template for the rows. Each row built from it gets a BallSkinItem
 * holding the parts that differ between skins.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The skin list over the play screen: the player's star total and a scrolling row per skin with its star target, progress or select button.</summary>
public static class SkinPanelBuilder
{
    public static readonly Vector2 CardSize = new(940f, 1580f);
    public static readonly Vector2 ItemSize = new(860f, 250f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Owned = Color.FromHex("#7CF29A");

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, _) = ModalCard.Build(art, "UISkin", canvas, CardSize, "BALL SKINS");
        Ui.Hidden(overlay);
        screens.UISkin = overlay.GameObject;
        screens.BallSkinIcons = [.. art.SkinPictures];
        Ui.Round(art, "BtnClose", card, new Vector2(1f, 1f), new Vector2(-70f, -70f), 90f, art.IconClose, Ui.Danger, screens.OnClickBtnCloseSkin);

        var total = Ui.Rect("StarSum", card, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(300f, 90f));
        Ui.Picture("Icon", total, art.StarFilled, Left, new Vector2(45f, 0f), new Vector2(84f, 84f));
        screens.txtBallSkinStarNum = Ui.Label("txtBallSkinStarNum", total, Middle, new Vector2(45f, 0f), new Vector2(200f, 80f), 60f, Ui.Gold, "0", TextAnchor.MiddleLeft);

        // The list fills the card below the star total, clear of its rounded corners.
        var view = Ui.Fill("BallScrollRect", card, UiArt.ShadowMargin + 16f);
        // Takes 240 off the height and moves the centre down by half of that, so the top edge
        // drops by 240 to clear the star total while the bottom edge stays put. Change both
        // numbers together.
        view.SizeDelta -= new Vector2(0f, 240f);
        view.AnchoredPosition = new Vector2(0f, -120f);
        Ui.Solid(view, Color.Clear, takesTaps: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.Rect("BallScrollViewContent", view, Middle, Vector2.Zero, new Vector2(ItemSize.X, 400f));
        scroll.Viewport = view;
        scroll.Content = content;
        screens.BallScrollRect = scroll;
        screens.BallScrollViewContent = content;
        // The row height is read from the manager once, here, so a later change to it wouldn't
        // reach the template.
        screens.BallItemInstance = ItemTemplate(art, screens.BallItemHeight);
    }

    /// <summary>One row: the skin's picture, its star target, and either the progress bar or the owned label with the select button.</summary>
    private static Template ItemTemplate(UiArt art, float rowHeight) => new("BallSkinItem", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(ItemSize.X, rowHeight);
        // The card picture is drawn 10 short of ItemSize on each side, shadow aside, so rows 250
        // apart show a gap of 20.
        Ui.Picture(Ui.Rect("Bg", rt, Middle, Vector2.Zero, ItemSize + new Vector2(2f * UiArt.ShadowMargin - 20f)), art.ShopItemCard);
        // Captured by the select button's handler before the component exists; it is assigned at
        // the end of the template, once the button is there to be passed in.
        BallSkinItem? item = null;
        var icon = Ui.Picture("imgIcon", rt, art.SkinPictures[0], Left, new Vector2(120f, 0f), new Vector2(190f, 190f));

        var target = Ui.Rect("ReachStar", rt, Left, new Vector2(370f, 48f), new Vector2(260f, 70f));
        Ui.Picture("Icon", target, art.StarSmall, Left, new Vector2(30f, 0f), new Vector2(56f, 56f));
        var reach = Ui.Label("txtReachStar", target, Left, new Vector2(150f, 0f), new Vector2(180f, 70f), 48f, Ui.Gold, "0", TextAnchor.MiddleLeft);

        // Spans 236 to 744 across the row, at the same height as the owned label and the select
        // button, and overlaps both. BallSkinItem must therefore show either the bar or those two.
        var progress = Ui.Rect("CompleteObj", rt, Left, new Vector2(490f, -42f), new Vector2(508f, 52f));
        Ui.Picture(progress, art.ProgressTrack);
        var fill = Ui.Rect("CompleteBar", progress, Left, new Vector2(4f, 0f), new Vector2(0f, 36f));
        // With the pivot on its left edge, the bar stays 4 inside the track and grows to the right
        // as its width is set. It starts empty, and a width of 500 leaves the same 4 at the far
        // end of the 508 track.
        fill.Pivot = new Vector2(0f, 0.5f);
        Ui.Picture(fill, art.ProgressFill);
        // A child of the track, so it hides with it; 90 above the track puts it level with the
        // star target at 48.
        var count = Ui.Label("txtProgress", progress, new Vector2(1f, 0.5f), new Vector2(-100f, 90f), new Vector2(200f, 60f), 38f, Ui.Muted, "0/0", TextAnchor.MiddleRight);

        var owned = Ui.Label("txtComplete", rt, Left, new Vector2(370f, -42f), new Vector2(260f, 70f), 44f, Owned, "OWNED", TextAnchor.MiddleLeft);
        var select = Ui.Pill(art, "BtnSelectBall", rt, new Vector2(1f, 0.5f), new Vector2(-150f, -42f), new Vector2(230f, 100f), BallSkinItem.SelectCaption, Ui.Primary, () => item?.OnBtnSelectBall());
        item = go.AddComponent(new BallSkinItem
        {
            imgIcon = icon,
            txtReachStar = reach,
            txtComplete = owned,
            CompleteObj = progress.GameObject,
            CompleteBar = fill,
            txtProgress = count,
            BtnSelectBall = select,
            txtBtnSelectBall = Ui.Caption(select),
        });
    });
}
