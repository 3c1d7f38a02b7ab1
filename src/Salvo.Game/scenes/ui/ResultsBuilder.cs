/*
 * Builds one tap-blocking overlay with a win, a lose and an endless card, all served by a single
 * LevelResult component on that overlay. The component is added first, because the card builders
 * store their objects, labels and buttons in its fields and bind the pills to its methods. Build
 * then switches off the lose and endless cards, hides the whole overlay and hands the component to
 * the screen manager. The wallet goes only to the lose card, for the price of a revive.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The results screen over a dimmed board: its children are the win, lose and endless panels in
/// that order, one card each. The stars' bursts draw on a layer of the screen manager's own, above
/// every screen, so they can outlive the results.
/// </summary>
public static class ResultsBuilder
{
    /// <summary>Above the screens' canvas, below an ad.</summary>
    public const int BurstLayerOrder = 1;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var overlay = ModalCard.Scrim("UIResult", canvas);
        var results = overlay.GameObject.AddComponent<LevelResult>();
        // Looked up once, at build time, so an audio manager that appears later is not picked up
        // here.
        results.mAudio = screens.Engine.FindSingleton<AudioManager>();
        BuildWin(art, results, overlay);
        BuildLose(art, results, overlay, screens.Wallet);
        BuildEndless(art, results, overlay);
        // Runs after the three cards, so that whatever it adds under the overlay follows them and
        // leaves their child order as it is.
        VideoFrameBuilder.Build(art, overlay);
        // The null-forgiving marks hold only because BuildLose and BuildEndless have just filled
        // these fields. The win card is left active, so code that shows another outcome has to
        // switch it off.
        results.resultFail!.SetActive(false);
        results.resultInfinite!.SetActive(false);
        screens.GameObject.AddComponent<Canvas>().SortOrder = BurstLayerOrder;
        screens.UIResult = results;
        Ui.Hidden(results);
    }

    private static void BuildWin(UiArt art, LevelResult results, RectTransform overlay)
    {
        var (card, _) = ModalCard.Card(art, "Result", overlay, new Vector2(840f, 900f), "LEVEL CLEAR", Ui.Primary);
        results.result = card.GameObject;

        var row = Ui.Rect("Stars", card, Middle, new Vector2(0f, 250f), new Vector2(720f, 300f));
        results.objStar = row.GameObject;
        Ui.Picture("Shine", row, art.StarShine, Middle, new Vector2(0f, 10f), new Vector2(560f, 560f));
        // One template serves all three slots; each copy stretches to its parent, so the same star
        // fills the large slot and the small ones.
        var star = StarTemplate(art);
        results.imgStars = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            // The middle star is larger and raised: k = 0, 1, 2 gives x of -215, 0, 215, sizes of
            // 180, 220, 180 and y of -20, 20, -20.
            bool centre = k == 1;
            float size = centre ? 220f : 180f;
            var slot = Ui.Picture("Star" + k, row, art.StarEmpty, Middle, new Vector2((k - 1) * 215f, centre ? 20f : -20f), new Vector2(size, size));
            var lit = star.Instantiate(slot.Transform);
            lit.Name = "ImgStars" + k;
            // Each lit star starts hidden over its empty slot, so showing imgStars[k] is what
            // lights star k. The lookup relies on the template putting an Image on its root
            // object.
            results.imgStars[k] = Ui.Hidden(lit.GetComponent<Image>()!);
        }

        results.txtLevel = Stat(card, "Level", "LEVEL", new Vector2(-190f, 35f), Color.White);
        results.txtScore = Stat(card, "Score", "SCORE", new Vector2(190f, 35f), Ui.Gold);
        results.btnNext = Ui.Pill(art, "BtnNext", card, Middle, new Vector2(0f, -155f), new Vector2(560f, 150f), "NEXT", Ui.Primary, results.OnBtnNext, art.IconPlay);
        Ui.Pill(art, "BtnRetry", card, Middle, new Vector2(-150f, -320f), new Vector2(270f, 120f), "RETRY", Ui.Secondary, results.OnBtnRetry, art.IconRetry);
        // Wrapped in a lambda because the handler takes an argument: this card passes LevelHome
        // and the endless card EndlessHome.
        Ui.Pill(art, "BtnHome", card, Middle, new Vector2(150f, -320f), new Vector2(270f, 120f), "HOME", Ui.Secondary, () => results.OnBtnHome(LevelResult.LevelHome), art.IconHome);
    }

    private static void BuildLose(UiArt art, LevelResult results, RectTransform overlay, ShellBalance? wallet)
    {
        var (card, _) = ModalCard.Card(art, "ResultFail", overlay, new Vector2(840f, 760f), "OUT OF ROOM", Ui.Danger);
        results.resultFail = card.GameObject;

        Ui.Picture("Sign", card, art.DangerSign, Middle, new Vector2(0f, 246f), new Vector2(128f, 128f));
        Ui.Label("txtOffer", card, Middle, new Vector2(0f, 107f), new Vector2(740f, 120f), 44f, Ui.Ink, "Clear the three bottom rows\nand keep playing?");

        // Child 0 is the caption and child 1 the price, with the shell icon before it.
        var revive = Ui.Pill(art, "btnAdContinue", card, Middle, new Vector2(0f, -68f), new Vector2(620f, 160f), "REVIVE", Ui.Primary, results.OnRemoveThreeLineAd);
        // Depends on the pill making its caption as its first child; a change to that order would
        // move the wrong object or find no RectTransform. The caption is shifted left and narrowed
        // to make room for the price: from the pill's centre it spans -265 to 35, the icon 52 to
        // 120 and the price 130 to 280.
        var caption = revive.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(-115f, 4f);
        caption.SizeDelta = new Vector2(300f, 160f);
        // Must be the first thing added to the pill after its caption, or the price would no
        // longer be child 1.
        var price = Ui.Label("txtPrice", revive, Middle, new Vector2(205f, 4f), new Vector2(150f, 100f), 64f, Color.White, alignment: TextAnchor.MiddleLeft);
        Ui.Price(price, LevelResult.RevivePrice(0), wallet);
        // A child of the price label, not of the pill, so it moves with the price and leaves the
        // pill's child order alone.
        Ui.Picture("Icon", price, art.IconShell, new Vector2(0f, 0.5f), new Vector2(-44f, 0f), new Vector2(68f, 68f));
        results.btnAdContinue = revive;

        // Another go or none, side by side under the revive.
        Ui.Pill(art, "BtnRetry", card, Middle, new Vector2(-172f, -248f), new Vector2(320f, 120f), "RETRY", Ui.Secondary, results.OnResultFailRetry, art.IconRetry);
        Ui.Pill(art, "BtnNoThanks", card, Middle, new Vector2(172f, -248f), new Vector2(320f, 120f), "NO THANKS", Ui.Secondary, results.OnResultFailBack);
    }

    private static void BuildEndless(UiArt art, LevelResult results, RectTransform overlay)
    {
        var (card, _) = ModalCard.Card(art, "ResultInfinite", overlay, new Vector2(840f, 950f), "GAME OVER", Ui.Secondary);
        results.resultInfinite = card.GameObject;

        Ui.Picture("Emblem", card, art.EndlessBadge, Middle, new Vector2(0f, 255f), new Vector2(320f, 320f));
        results.txtMaxScore = Stat(card, "MaxScore", "BEST", new Vector2(-190f, 0f), Ui.Gold);
        results.txtCurScore = Stat(card, "CurScore", "SCORE", new Vector2(190f, 0f), Color.White);
        Ui.Pill(art, "BtnRetry", card, Middle, new Vector2(0f, -190f), new Vector2(560f, 150f), "PLAY AGAIN", Ui.Primary, results.OnBtnRetryInfinite, art.IconRetry);
        Ui.Pill(art, "BtnHome", card, Middle, new Vector2(0f, -355f), new Vector2(400f, 120f), "HOME", Ui.Secondary, () => results.OnBtnHome(LevelResult.EndlessHome), art.IconHome);
    }

    /// <summary>A figure under its caption; returns the figure's text.</summary>
    private static Text Stat(RectTransform card, string name, string caption, Vector2 at, Color color)
    {
        // Within the 170 high box the caption takes 120 to 170 and the figure 5 to 115, measured
        // from the bottom, so the two do not overlap.
        var stat = Ui.Rect(name, card, Middle, at, new Vector2(340f, 170f));
        Ui.Label("Caption", stat, new Vector2(0.5f, 1f), new Vector2(0f, -25f), new Vector2(340f, 50f), 38f, Ui.Muted, caption);
        return Ui.Label("txt" + name, stat, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(340f, 110f), 92f, color, "0");
    }

    /// <summary>An earned star filling its slot, a glint on its upper right (child 0), popping in each time it shows.</summary>
    private static Template StarTemplate(UiArt art) => new("ImgStar", go =>
    {
        // The rectangle comes first, since the stretch and both pictures are built on it.
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        Ui.Picture(rt, art.StarFilled);
        // Anchored at 78 percent of the star's width and height, so the glint keeps its place at
        // either size: about 172 units along a 220 star and 140 along a 180 one. Its own size
        // stays at 52 in both.
        Ui.Picture("Sparkle", rt, art.Sparkle, new Vector2(0.78f, 0.78f), Vector2.Zero, new Vector2(52f, 52f));
        go.AddComponent<UiPop>();
    });
}
