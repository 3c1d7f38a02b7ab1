/*
 * Builds the whole shop as one hidden overlay and wires it to a UIShop component, which the
 * UIManager then holds. Build makes that component right after the backdrop, because the header,
 * tabs, both tab panels and the gain pop-up fill its fields or bind its methods. The shell tab has
 * a DiamondView component of its own, which shares the shop's wallet and points back to the shop.
 * Skins are not placed here: UIShop receives a template that can build one item, and an empty
 * scroll content to hold them.
 */
using System.Globalization;
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The shop over the whole screen: title, shell balance and close button, the two tabs, the ball
/// tab's scrolling grid of skins, the shell tab with its free video, and the pop-up of a gain.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// The size of an item's own rectangle; its background reaches 10 further on each side, to 500
    /// by 400.
    /// </summary>
    public static readonly Vector2 ItemSize = new(480f, 380f);
    /// <summary>The tabs' content runs from this far below the screen's top ...</summary>
    public const float TabAreaTop = 530f;
    /// <summary>... down to this far above its bottom.</summary>
    public const float TabAreaBottom = 40f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Anchor y runs upwards, so offsets from Top are negative to go down the screen and offsets
    /// from Bottom are positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color TabInk = Color.FromHex("#141A4A");

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        // Hidden before anything is added, so the views first wake when the shop first opens.
        var overlay = Ui.Hidden(Ui.Fill("UIShopView", canvas));
        // The backdrop takes taps, so they don't fall through to the screen under the shop.
        Ui.Solid(overlay, Ui.Backdrop, takesTaps: true);
        Ui.Group(overlay);
        // The fields are filled before the component is attached, so it already has its template,
        // pictures and wallet when it joins the overlay.
        var shop = overlay.GameObject.AddComponent(new UIShop
        {
            ShopItemIntance = ItemTemplate(art),
            spriteGets = [.. art.SkinPictures],
            ShellPicture = art.ShellPrize,
            Wallet = screens.Wallet,
        });
        screens.UIShopView = shop;
        BuildHeader(art, screens, shop, overlay);
        shop.Btn_Ball = Tab(art, "Btn_Ball", overlay, -250f, "BALLS", art.IconSkin, TabInk, shop.BallClick);
        shop.Btn_Diamond = Tab(art, "Btn_Diamond", overlay, 250f, "SHELLS", art.IconShell, Color.White, shop.DiamondClick);
        BuildBallView(shop, overlay);
        BuildDiamondView(art, shop, overlay);
        // Comes last so that the pop-up is a later sibling than the header, tabs and panels it has
        // to cover.
        BuildGain(art, shop, overlay);
    }

    private static void BuildHeader(UiArt art, UIManager screens, UIShop shop, RectTransform overlay)
    {
        var ribbon = Ui.Rect("Ribbon", overlay, Top, new Vector2(0f, -150f), new Vector2(640f, 160f));
        Ui.Picture(ribbon, art.TitleRibbon, Ui.Primary);
        Ui.Label("txtTitle", ribbon, Middle, new Vector2(0f, 6f), new Vector2(520f, 90f), 62f, Color.White, "SHOP");
        Ui.Round(art, "BtnClose", overlay, new Vector2(1f, 1f), new Vector2(-110f, -150f), 110f, art.IconClose, Ui.Danger, screens.CloseUIShop);

        var balance = Ui.Rect("Shells", overlay, Top, new Vector2(0f, -300f), new Vector2(360f, 100f) + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(balance, art.SecondaryButton, Ui.Gold);
        Ui.Picture("Icon", balance, art.IconShell, Middle, new Vector2(-100f, 2f), new Vector2(64f, 64f));
        // The "0" only holds the place: the wallet isn't read here, and the label is handed to
        // UIShop to be filled.
        shop.Text_Shell = Ui.Label("Text_Shell", balance, Middle, new Vector2(36f, 2f), new Vector2(220f, 80f), 54f, Ui.Gold, "0");
    }

    /// <summary>A tab button: a light pill with a dark caption, so its tint shows whether it is the open tab.</summary>
    /// <param name="iconInk">The icon's tint: the ink of the caption for a white icon, white for one in its own colours.</param>
    private static Button Tab(UiArt art, string name, RectTransform overlay, float x, string caption, Sprite icon, Color iconInk, Action onClick)
    {
        // The tabs' bottom edge lies at 440 + 130 / 2 = 505 below the top, which leaves 25 before
        // TabAreaTop at 530. Move or resize the tabs and that constant has to follow.
        var tab = Ui.Pill(art, name, overlay, Top, new Vector2(x, -440f), new Vector2(440f, 130f), caption, Color.White, onClick, icon);
        // Ui.Pill draws its caption and icon in white, which would be lost on a white pill, so
        // both are tinted again here. They are found by the child names Ui.Pill gives them; if one
        // were renamed there, it would be skipped without an error and stay white.
        foreach (var (part, ink) in new[] { ("Text", TabInk), ("Icon", iconInk) })
            if (tab.Transform.Find(part)?.GameObject.GetComponent<Graphic>() is { } graphic) graphic.Color = ink;
        return tab;
    }

    /// <summary>The space below the tabs that each tab fills.</summary>
    private static RectTransform TabArea(string name, RectTransform overlay)
    {
        var area = Ui.Fill(name, overlay);
        // On a stretched rectangle SizeDelta is added to the parent's size, so this takes 530 + 40
        // = 570 off the height. The centre then moves by (40 - 530) / 2 = -245. In a parent 1920
        // high the area is 1350 high and runs from 40 to 1390 above the bottom, which is 530 below
        // the top.
        area.SizeDelta = new Vector2(0f, -(TabAreaTop + TabAreaBottom));
        area.AnchoredPosition = new Vector2(0f, (TabAreaBottom - TabAreaTop) / 2f);
        return area;
    }

    /// <summary>
    /// Leaves its panel active, while BuildDiamondView hides its own, so the ball tab is the one
    /// showing as built.
    /// </summary>
    private static void BuildBallView(UIShop shop, RectTransform overlay)
    {
        var view = TabArea("BallView", overlay);
        // An invisible picture that takes taps, so a drag that starts between two skins still
        // lands on the scroll view.
        Ui.Solid(view, Color.Clear, takesTaps: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The height of 400 is only a start, as no item exists yet; UIShop gets the content to
        // fill.
        var content = Ui.Rect("ScrollViewContent", view, Middle, Vector2.Zero, new Vector2(1080f, 400f));
        scroll.Viewport = view;
        scroll.Content = content;
        shop.BallView = view.GameObject;
        shop.BallScrollRect = scroll;
        shop.ScrollViewContent = content;
    }

    private static void BuildDiamondView(UiArt art, UIShop shop, RectTransform overlay)
    {
        var panel = TabArea("DiamondView", overlay);
        // DiamondView looks its button pictures up by path, so both of its path constants are
        // mapped here to the sprites drawn for the ready and the grey button.
        var view = panel.GameObject.AddComponent(new DiamondView
        {
            Shop = shop,
            Wallet = shop.Wallet,
            Resources = new SpriteResources(new Dictionary<string, Sprite>
            {
                [DiamondView.ReadySpritePath] = art.FreeButton,
                [DiamondView.GreySpritePath] = art.FreeButtonOff,
            }),
        });
        var card = Ui.Rect("Card", panel, Top, new Vector2(0f, -620f), new Vector2(900f, 1160f) + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(card, art.ModalCard);
        Ui.Label("txtTitle", card, Top, new Vector2(0f, -110f), new Vector2(800f, 90f), 64f, Ui.Gold, "FREE SHELLS");
        Ui.Picture("Burst", card, art.PrizeBurst, Top, new Vector2(0f, -400f), new Vector2(480f, 480f));
        Ui.Picture("ImgShell", card, art.ShellPrize, Top, new Vector2(0f, -400f), new Vector2(320f, 320f));
        // The figure comes from the same constant as the count in the gain pop-up, so the two
        // agree. If it were 20, this would be "+20", and the hint below would cut off the sign to
        // read "20".
        string reward = "+" + DiamondView.VideoShells.ToString(CultureInfo.InvariantCulture);
        // Right-aligned to end at -40 + 110 = 70, just before the shell icon, which starts at 120
        // - 48 = 72, however many digits the figure has.
        Ui.Label("txtReward", card, Top, new Vector2(-40f, -660f), new Vector2(220f, 120f), 96f, Ui.Gold, reward, TextAnchor.MiddleRight);
        Ui.Picture("Icon", card, art.IconShell, Top, new Vector2(120f, -660f), new Vector2(96f, 96f));
        Ui.Label("txtHint", card, Top, new Vector2(0f, -790f), new Vector2(760f, 120f), 44f, Ui.Ink, "Watch a short video to get " + reward[1..] + " shells").Wrap = true;
        var free = Ui.Pill(art, "Btn_Free", card, Bottom, new Vector2(0f, 190f), new Vector2(560f, 160f), "FREE", Color.White, view.SeeToDiamond, art.IconVideo);
        view.Btn_Free = free.TargetGraphic as Image;
        view.FreeNoVideo = Ui.NoVideoNote(free);
        // Replaces the picture Ui.Pill put on the button, so the offer looks unavailable until
        // DiamondView changes it. The pill's white tint lets the sprite keep its own colours.
        if (view.Btn_Free is not null) view.Btn_Free.Sprite = art.FreeButtonOff;
        shop.DiamondView = Ui.Hidden(panel).GameObject;
    }

    // The pop-up of what was just gained: the skin bought, or the shells a video won with their count.
    private static void BuildGain(UiArt art, UIShop shop, RectTransform overlay)
    {
        var (popup, card, _) = ModalCard.Build(art, "Get", overlay, new Vector2(720f, 800f), "YOU GOT");
        card.GameObject.AddComponent<UiPop>();
        Ui.Picture("Burst", card, art.PrizeBurst, Middle, new Vector2(0f, 40f), new Vector2(560f, 560f));
        // One picture serves both kinds of gain. It starts as the shell prize, and the count stays
        // hidden so that a skin isn't shown with a number.
        shop.ImgBall = Ui.Picture("ImgBall", card, art.ShellPrize, Middle, new Vector2(0f, 40f), new Vector2(300f, 300f));
        shop.ImgBall.GameObject.AddComponent<UiPop>();
        string count = "x" + DiamondView.VideoShells.ToString(CultureInfo.InvariantCulture);
        shop.x20 = Ui.Hidden(Ui.Label("x20", card, Middle, new Vector2(150f, -110f), new Vector2(220f, 110f), 84f, Ui.Gold, count)).GameObject;
        Ui.Pill(art, "BtnOk", card, Bottom, new Vector2(0f, 130f), new Vector2(360f, 130f), "OK", Ui.Primary, shop.CloseGet);
        shop.Get = Ui.Hidden(popup).GameObject;
    }

    /// <summary>One skin: its picture on a card, and in the same place below it the price, the select button or the in-use mark.</summary>
    private static Template ItemTemplate(UiArt art) => new("ShopItem", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = ItemSize;
        // The buttons must exist before the ShopItem that holds them, yet their clicks must reach
        // it. The handlers therefore capture this variable, not its value, and find the component
        // once it is assigned at the end; a click before that does nothing.
        ShopItem? item = null;
        var background = Ui.Picture(Ui.Fill("ImgBg", rt, -10f), art.ShopItemCard);
        // The first skin only holds the place, but SkinPictures must not be empty or the index
        // throws.
        var ball = Ui.Picture("ImgBall", rt, art.SkinPictures[0], Middle, new Vector2(0f, 55f), new Vector2(210f, 210f));
        // Buy, select and the in-use mark share this spot and size, and none is hidden here, so
        // ShopItem has to show one at a time.
        var buttonAt = new Vector2(0f, -112f);
        var buttonSize = new Vector2(300f, 110f);
        var buy = Ui.Pill(art, "BtnAd", rt, Middle, buttonAt, buttonSize, UIShop.SkinPriceText, Ui.Primary, () => item?.OnBtnAd(), art.IconShell);
        var select = Ui.Pill(art, "BtnSelect", rt, Middle, buttonAt, buttonSize, ShopItem.SelectCaption, Ui.Secondary, () => item?.OnBtnSelect());
        var inUse = Ui.Rect("Inuse", rt, Middle, buttonAt, buttonSize + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(inUse, art.SecondaryButton, Ui.Gold);
        Ui.Picture("Icon", inUse, art.IconCheck, Middle, new Vector2(-90f, 2f), new Vector2(56f, 56f), Ui.Gold);
        Ui.Label("Text", inUse, Middle, new Vector2(30f, 2f), new Vector2(200f, 80f), 44f, Ui.Gold, "IN USE");
        item = go.AddComponent(new ShopItem
        {
            ImgBg = background,
            ImgBall = ball,
            BtnAd = buy,
            adText = Ui.Caption(buy),
            BtnSelect = select,
            useText = Ui.Caption(select),
            Inuse = inUse.GameObject,
            normalSprite = art.ShopItemCard,
            selectSprite = art.ShopItemCardSelected,
        });
    });
}
