/*
 * Builds the daily sign-in on its own canvas and hands its SignView component to the UIManager.
 * Build sets the view's wallet, tints and reward pictures first, because the tiles read the
 * pictures back from it. BuildDays sizes the view's per-day arrays and BuildTile fills one slot of
 * each; BuildButtons and BuildPopUp then store the claim, countdown and reward parts. Every tile
 * starts in the look of a later day with its tick hidden, so the view has to apply the player's
 * real progress.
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
/// The daily sign-in on a canvas of its own above the screens (and below the ads): the seven days
/// of the cycle as tiles, the claim and double buttons, the close button, and the reward pop-up.
/// Built hidden; the view opens itself or through the home screen's button.
/// </summary>
public static class SignInBuilder
{
    public const string CanvasName = "SignInCanvas";
    public const int SortOrder = 10;
    public static readonly Vector2 CardSize = new(960f, 1480f);
    /// <summary>
    /// Three tiles and two gaps make 3 * 260 + 2 * 24 = 828, which must stay within the card's
    /// width of 960.
    /// </summary>
    public static readonly Vector2 TileSize = new(260f, 300f);
    public const float TileGap = 24f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Reward = new(0.22f, 0.78f, 0.45f);
    private static readonly Color TileClaimed = new(0.2f, 0.52f, 0.46f);
    private static readonly Color TileLater = new(0.3f, 0.4f, 0.86f);

    public static void Build(UiArt art, UIManager screens)
    {
        var canvas = new GameObject(CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var (overlay, card, _) = ModalCard.Build(art, "SignInView", canvas, CardSize, "DAILY REWARD");
        var view = overlay.GameObject.AddComponent<SignView>();
        view.Wallet = screens.Wallet;
        view.TileClaimed = TileClaimed;
        view.TileToday = Ui.Primary;
        view.TileLater = TileLater;
        view.AmountColor = Ui.Gold;
        // One picture per day, in order. BuildTile indexes this list and SignReward.Schedule by
        // day, so both need at least SignView.CycleDays entries.
        view.SpriteGets = [art.SignDay1, art.SignDay2, art.SignDay3, art.SignDay4, art.SignDay5, art.SignDay6, art.SignDay7];

        Ui.Label("txtHint", card, Middle, new Vector2(0f, 560f), new Vector2(820f, 60f), 36f, Ui.Muted, "A new reward every day. Come back tomorrow!");
        BuildDays(art, view, card);
        BuildButtons(art, view, card);
        // Closing goes through the UIManager, unlike the other buttons here, which call the view.
        Ui.Round(art, "BtnClose", card, new Vector2(1f, 1f), new Vector2(-86f, -86f), 100f, art.IconClose, Ui.Danger, screens.OnBtnSignClose);
        BuildPopUp(art, view, overlay);

        screens.SignInView = view;
        Ui.Hidden(overlay);
    }

    // Days 1 to 6 in two rows of three, the seventh across the third row.
    private static void BuildDays(UiArt art, SignView view, RectTransform card)
    {
        var days = Ui.Rect("Days", card, Middle, new Vector2(0f, 30f), new Vector2(3f * TileSize.X + 2f * TileGap, 920f));
        int cycle = SignView.CycleDays;
        // The arrays must exist before the loop, since BuildTile writes to them by index.
        view.DaySelects = new GameObject[cycle];
        view.DayTiles = new Image[cycle];
        view.DayTitles = new Text[cycle];
        view.DayAmounts = new Text[cycle];
        for (int day = 0; day < cycle; day++)
        {
            bool last = day == cycle - 1;
            var size = last ? new Vector2(3f * TileSize.X + 2f * TileGap, 260f) : TileSize;
            // Column is day % 3 and row is day / 3 in whole numbers, counted from day 0. Day 0
            // lands at (-284, 320), and day 4 at column 1, row 1, so (0, -4). The last day ignores
            // the grid and takes the full width below. The layout suits a cycle of seven: with
            // eight, day 6 would fall at (-284, -328), under the wide tile.
            var at = last
                ? new Vector2(0f, -330f)
                : new Vector2((day % 3 - 1) * (TileSize.X + TileGap), 320f - day / 3 * (TileSize.Y + TileGap));
            BuildTile(art, view, days, day, at, size, last);
        }
    }

    private static void BuildTile(UiArt art, SignView view, RectTransform days, int day, Vector2 at, Vector2 size, bool wide)
    {
        // Object names count from 1, while the arrays and the schedule count from 0.
        var tile = Ui.Rect("Day" + (day + 1).ToString(CultureInfo.InvariantCulture), days, Middle, at, size + new Vector2(2f * UiArt.ShadowMargin));
        view.DayTiles[day] = Ui.Picture(tile, art.SquareButton, TileLater);
        var reward = SignReward.Schedule[day];
        // An amount of 5 reads "x5", or "x5 EACH" when the reward is assorted.
        string amount = "x" + reward.Amount.ToString(CultureInfo.InvariantCulture) + (reward.Assorted ? " EACH" : "");
        var title = SignView.DayTitle(day);
        if (wide)
        {
            Ui.Picture("ImgReward", tile, view.SpriteGets[day], Middle, new Vector2(-230f, 0f), new Vector2(260f, 260f));
            view.DayTitles[day] = Ui.Label("txtDay", tile, Middle, new Vector2(90f, 46f), new Vector2(440f, 80f), 56f, Color.White, title);
            view.DayAmounts[day] = Ui.Label("txtAmount", tile, Middle, new Vector2(90f, -44f), new Vector2(440f, 70f), 50f, Ui.Gold, amount);
        }
        else
        {
            view.DayTitles[day] = Ui.Label("txtDay", tile, Middle, new Vector2(0f, 110f), new Vector2(240f, 60f), 42f, Color.White, title);
            Ui.Picture("ImgReward", tile, view.SpriteGets[day], Middle, new Vector2(0f, 2f), new Vector2(196f, 196f));
            view.DayAmounts[day] = Ui.Label("txtAmount", tile, Middle, new Vector2(0f, -104f), new Vector2(240f, 60f), 46f, Ui.Gold, amount);
        }
        // Measured from the tile's centre with the size before the shadow margin, so the tick sits
        // 18 inside the visible corner: (112, 132) on a normal tile, (396, 112) on the wide one.
        var corner = new Vector2(size.X * 0.5f - 18f, size.Y * 0.5f - 18f);
        view.DaySelects[day] = Ui.Hidden(Ui.Picture("Select", tile, art.SignTick, Middle, corner, new Vector2(96f, 96f))).GameObject;
    }

    // Claim on the left (its caption gives way to the countdown once claimed), double by video on the right.
    private static void BuildButtons(UiArt art, SignView view, RectTransform card)
    {
        var size = new Vector2(400f, 150f);
        var claim = Ui.Pill(art, "BtnGet", card, Middle, new Vector2(-215f, -590f), size, "CLAIM", Ui.Primary, view.OnSignClick);
        view.BtnGet = claim;
        // The caption is found by the name Ui.Pill gives it, and is null if that child is missing.
        view.SignTxtGet = claim.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        // Lies on the claim button in the caption's place and starts hidden, so the view has to
        // swap the two.
        view.SignTxtTime = Ui.Hidden(Ui.Label("SignTxtTime", claim, Middle, new Vector2(0f, -16f), new Vector2(340f, 70f), 54f, Color.White, "00:00:00"));
        // A child of the countdown, so it shows and hides with it and needs no field.
        Ui.Label("txtNext", view.SignTxtTime, Middle, new Vector2(0f, 52f), new Vector2(340f, 40f), 30f, Ui.Ink, "NEXT REWARD IN");
        view.BtnGetDouble = Ui.Pill(art, "BtnGetDouble", card, Middle, new Vector2(215f, -590f), size, "DOUBLE", Reward, view.OnSignDouble, art.IconPlay);
        view.DoubleNoVideo = Ui.NoVideoNote(view.BtnGetDouble);
    }

    // A card over the view: the reward's picture in a burst of light, its amount, and the button that closes pop-up and view.
    private static void BuildPopUp(UiArt art, SignView view, RectTransform overlay)
    {
        var (popUp, card, _) = ModalCard.Build(art, "Get", overlay, new Vector2(760f, 900f), "REWARD!");
        Ui.Picture("Burst", card, art.RewardBurst, Middle, new Vector2(0f, 70f), new Vector2(640f, 640f));
        // This picture and the "x0" below only hold the place until the view puts in the reward.
        view.ImgGet = Ui.Picture("ImgGet", card, art.SignDay1, Middle, new Vector2(0f, 70f), new Vector2(320f, 320f));
        view.GetNum = Ui.Label("GetNum", card, Middle, new Vector2(0f, -190f), new Vector2(600f, 120f), 96f, Ui.Gold, "x0");
        Ui.Pill(art, "BtnGetClose", card, Middle, new Vector2(0f, -340f), new Vector2(440f, 150f), "COLLECT", Ui.Primary, view.CloseGet);
        view.Get = Ui.Hidden(popUp).GameObject;
    }
}
