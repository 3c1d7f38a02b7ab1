/*
 * Builds the two ends of the game list: a panel under its own root object, and a button on the
 * home screen. The panel's HostGameCenter receives the status text, the featured entry, the
 * scrolling list and a row template; Entry lays out both the featured entry and the rows, so a
 * change there affects both. The button is attached to screens.UIMain, so HomeScreenBuilder must
 * have run first.
 */
using System.Numerics;
using GameCenter;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The game list: its panel on a canvas of its own that outlives the scene (made once per engine),
/// and the floating button that slides in at the right edge of the home screen.
/// </summary>
public static class GameListBuilder
{
    public const int SortOrder = 20;
    public static readonly Vector2 CardSize = new(960f, 1640f);
    public static readonly Vector2 RowSize = new(880f, 190f);
    /// <summary>
    /// The content area is 1640 - 260 = 1380 high. The list starts 530 below its top and ends at
    /// 530 + 820 = 1350, which leaves 30 units; a taller list or featured block must fit that sum.
    /// </summary>
    public const float ListHeight = 820f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// Drawn when the first button is built, then reused by later builds in the same process.
    /// </summary>
    private static readonly Lazy<Sprite> ButtonIcon = new(GameListIcons.Games);

    public static void Build(UiArt art, UIManager screens)
    {
        // A live instance means the panel survives from an earlier build; without this check each
        // new scene would add another one.
        if (GameCenterManager.Instance is null) BuildPanel(art);
        // With no home screen set, the button is skipped and the panel still stands.
        if (screens.UIMain?.GetComponent<RectTransform>() is { } home) BuildButton(art, home);
    }

    private static void BuildPanel(UiArt art)
    {
        var root = new GameObject("GameCenterManager");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var panel = ModalCard.Scrim("GameCenter", canvas);
        panel.GameObject.SetActive(false);
        var (card, _) = ModalCard.Card(art, "Card", panel, CardSize, "MORE GAMES", Ui.Secondary);
        // The manager sits on the root, not on the panel, so it stays on an active object while
        // the panel is switched off.
        var manager = root.AddComponent<GameCenterManager>();
        Ui.Round(art, "BtnClose", card, new Vector2(1f, 1f), new Vector2(-80f, -80f), 96f, art.IconClose, Ui.Danger, manager.HindGameCenter);

        var status = Ui.Label("StatusText", card, Middle, Vector2.Zero, new Vector2(800f, 120f), 56f, Ui.Muted, HostGameCenter.LoadingText);
        var content = Ui.Rect("GameCenterObject", card, Middle, new Vector2(0f, -70f), CardSize - new Vector2(0f, 260f));
        // The status text and this content share the middle of the card, so the content starts
        // switched off and only the loading text shows.
        content.GameObject.SetActive(false);

        var hot = Ui.Rect("HotRecommend", content, Top, new Vector2(0f, -10f), new Vector2(RowSize.X, 500f));
        // With the pivot on the top edge, the y position is the gap between this block's top and
        // the content's top; the list view below relies on the same rule.
        hot.Pivot = Top;
        var hotItem = Entry(art, hot, new Vector2(RowSize.X - 20f, 340f), new Vector2(0f, 65f), new Vector2(0f, -150f), new Vector2(0f, -210f));

        var view = Ui.Rect("ListView", content, Top, new Vector2(0f, -530f), new Vector2(RowSize.X, ListHeight));
        view.Pivot = Top;
        // Invisible but hit by taps, so the gaps between rows belong to the scroll area too.
        Ui.Solid(view, Color.Clear, takesTaps: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var list = Ui.Rect("ListContent", view, Top, Vector2.Zero, new Vector2(RowSize.X, 0f));
        list.Pivot = Top;
        scroll.Viewport = view;
        scroll.Content = list;

        // The references are set in the initialiser, so the component already has them when it is
        // attached.
        panel.GameObject.AddComponent(new HostGameCenter
        {
            NewItemInstance = RowTemplate(art),
            HotRecommend = hotItem,
            ListContent = list,
            StatusText = status,
            GameCenterObject = content.GameObject,
            listView = scroll,
        });
    }

    /// <summary>One row: the game's icon on the left, its title and description beside it; the whole row takes the tap.</summary>
    private static Template RowTemplate(UiArt art) => new("item", go =>
    {
        var row = go.AddComponent<RectTransform>();
        row.SetAnchor(Top);
        row.Pivot = Top;
        // Must be set before Entry runs, because Entry works out the text width from SizeDelta.
        row.SizeDelta = RowSize;
        // The side is 190 - 30 = 160 and the centre -440 + 15 + 80 = -345, so the icon keeps a
        // margin of 15 on the left, above and below.
        var iconSide = RowSize.Y - 30f;
        var item = Entry(art, row, new Vector2(iconSide), new Vector2(-RowSize.X / 2f + 15f + iconSide / 2f, 0f),
            new Vector2(110f, 40f), new Vector2(110f, -30f));
        item.Title!.Alignment = TextAnchor.MiddleLeft;
        item.Description!.Alignment = TextAnchor.MiddleLeft;
    });

    // An entry's parts on `rect`: a tappable backdrop, the picture, the title and the description.
    private static HostGameCenterListItem Entry(UiArt art, RectTransform rect, Vector2 iconSize, Vector2 iconAt, Vector2 titleAt, Vector2 descriptionAt)
    {
        // Made first so that it lies under the other parts, and it fills the rect so a tap
        // anywhere on the entry counts.
        var backdrop = Ui.Picture(Ui.Fill("Backdrop", rect), art.SquareButton, new Color(0.16f, 0.22f, 0.45f), takesTaps: true);
        var button = backdrop.GameObject.AddComponent<Button>();
        button.TargetGraphic = backdrop;
        var icon = Ui.Rect("Icon", rect, Middle, iconAt, iconSize).GameObject.AddComponent<RawImage>();
        icon.RaycastTarget = false;
        // Switched off because it has no texture yet.
        icon.GameObject.SetActive(false);
        // A title offset to the right means text beside the icon, otherwise text below it. A row
        // gets 880 - (160 + 80) = 640, running from -210 to 430 and clear of the icon's edge at
        // -265; the featured entry gets 880 - 60 = 820.
        float textWidth = rect.SizeDelta.X - (titleAt.X > 0f ? iconSize.X + 80f : 60f);
        var description = Ui.Label("Description", rect, Middle, descriptionAt, new Vector2(textWidth, 70f), 34f, Ui.Muted);
        description.Wrap = true;
        var item = rect.GameObject.AddComponent(new HostGameCenterListItem
        {
            Icon = icon,
            Title = Ui.Label("Title", rect, Middle, titleAt, new Vector2(textWidth, 60f), 46f, Color.White),
            Description = description,
        });
        button.Clicked.AddListener(item.OnClickBtn);
        return item;
    }

    private static void BuildButton(UiArt art, RectTransform home)
    {
        // The bar has no size and sits on the right edge, so its children's x offsets count from
        // that edge. The button, 120 wide at +120, starts wholly outside the screen; the move
        // target at -100 would put it 40 units inside.
        var bar = Ui.Rect("GameCenterButtonBar", home, new Vector2(1f, 1f), new Vector2(0f, -250f), Vector2.Zero);
        Ui.Rect(GameCenterButtonBar.MoveTargetName, bar, Middle, new Vector2(-100f, 0f), Vector2.Zero);
        // The handler is needed to make the button, yet its target is a component added to that
        // button afterwards. The lambda reads this variable when tapped, so the later assignment
        // takes effect.
        GameCenterButton? target = null;
        var button = Ui.Round(art, "BtnGameCenter", bar, Middle, new Vector2(120f, 0f), 120f, ButtonIcon.Value, Ui.Primary, () => target?.OnGameCenterClick());
        var shake = button.GameObject.AddComponent<ButtonShake>();
        shake.Enabled = false;
        target = button.GameObject.AddComponent(new GameCenterButton { _shake = shake });
        bar.GameObject.AddComponent(new GameCenterButtonBar { Button = button.GetComponent<RectTransform>() });
    }
}
