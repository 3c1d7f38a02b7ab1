using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The play screen over the board: the top bar (pause, level, score and star progress, or the
/// endless scores), the bottom bar, and the overlays of play: warning, help, hand, speed-up, endless intro.
/// </summary>
public static class PlayScreenBuilder
{
    public const float TopBarHeight = 390f;
    public const float BottomBarHeight = 260f;
    /// <summary>Canvas height of the danger row (board row 11) in the game framing.</summary>
    public const float DangerRowY = 498f;
    public const float HelpIconDiameter = 90f;
    /// <summary>From the track picture's ends to the fill picture's: the track's pill is 4 in, the fill's pill 4 further and 2 inside its picture.</summary>
    public const float ProgressFillInset = 6f;

    /// <summary>Canvas height of the hint that no shot can reach a block, between the playfield and the bottom bar.</summary>
    public const float NoReachHintY = 290f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var level = Ui.Fill("UILevel", canvas);
        screens.UILevel = level.GameObject;
        screens.LevelGroup = Ui.Group(level);
        BuildTopBar(art, screens, level);
        BuildBottomBar(art, screens, level);
        BuildOverlays(art, screens, level);
        BuildFeedback(art, screens, level);
        Ui.Hidden(level);
    }

    private static void BuildTopBar(UiArt art, UIManager screens, RectTransform level)
    {
        var bar = Bar("TopBar", level, top: true, TopBarHeight, art.TopBar, out screens.TopBarPos);
        screens.TopBar = bar;
        Ui.Round(art, "BtnPause", bar, new Vector2(0f, 0.5f), new Vector2(110f, 20f), 110f, art.IconPause, Ui.Secondary, screens.OnClickBtnPause);
        Ui.Round(art, "BtnSkin", bar, new Vector2(1f, 0.5f), new Vector2(-110f, 20f), 110f, art.IconSkin, Ui.Secondary, screens.OnClickBtnSphereSkin);
        screens.txtLevel = Ui.Label("txtLevel", bar, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(520f, 70f), 48f, Ui.Muted);

        BuildShellBalance(art, screens, bar);

        var star = Ui.Rect("Star", bar, Middle, new Vector2(20f, -40f), new Vector2(700f, 220f));
        screens.Star = star.GameObject;
        screens.txtScore = Ui.Label("txtScore", star, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 100f), 84f, Ui.Gold, "0");
        BuildStarProgress(art, screens, star);

        var infinite = Ui.Rect("Infinite", bar, Middle, new Vector2(20f, -40f), new Vector2(700f, 220f));
        screens.Infinite = infinite.GameObject;
        screens.txtCurInfiniteScore = Ui.Label("txtCurInfiniteScore", infinite, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(600f, 110f), 96f, Ui.Gold, "1");
        screens.txtMaxInfiniteScore = Ui.Label("txtMaxInfiniteScore", infinite, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, 60f), 44f, Ui.Muted, "BEST 0");
        Ui.Hidden(infinite);
    }

    // The currency the power-ups and the golden aim are bought with, always in view.
    private static void BuildShellBalance(UiArt art, UIManager screens, RectTransform bar)
    {
        var balance = Ui.Rect("Shells", bar, new Vector2(1f, 1f), new Vector2(-170f, -80f), new Vector2(240f, 72f));
        Ui.Picture("Icon", balance, art.IconShell, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(64f, 64f));
        screens.txtShells = Ui.Label("txtShells", balance, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(160f, 72f), 46f, Ui.Gold, "0", TextAnchor.MiddleLeft);
        Ui.Round(art, "BtnShop", balance, new Vector2(0f, 0.5f), new Vector2(-50f, 0f), 64f, art.IconShop, Ui.Primary, () => screens.OnBtnShop(UIManager.ShopShellTab));
    }

    // The progress bar fills towards the three-star score; markers for one, two and three stars sit along it.
    private static void BuildStarProgress(UiArt art, UIManager screens, RectTransform star)
    {
        float width = screens.ScoreStarBarWidth;
        var track = Ui.Rect("StarSlider", star, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(width, 52f));
        Ui.Picture(track, art.ProgressTrack);
        // The slider widens a window onto the whole gold fill, which lies inside the track's pill;
        // the fill's rounded start shows from the first pixel uncovered.
        var fill = Ui.Rect("ScoreStarBar", track, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.GameObject.AddComponent<RectMask>();
        var gold = new Vector2(width - 2f * ProgressFillInset, art.ProgressFill.Height);
        Ui.Picture("Gold", fill, art.ProgressFill, new Vector2(0f, 0.5f), new Vector2(ProgressFillInset + gold.X / 2f, 0f), gold);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        screens.StarSlider = slider;
        screens.ScoreStarBar = fill;

        var marks = Ui.Rect("StarMarks", track, Middle, Vector2.Zero, new Vector2(width, 52f));
        screens.ScoreStars = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            var mark = Ui.Rect("ScoreStarMark" + k, marks, new Vector2(0f, 0.5f), new Vector2(k * width / 2f, 0f), new Vector2(72f, 72f));
            Ui.Picture(mark, art.StarSmall, Ui.Unlit);
            screens.ScoreStars[k] = Ui.Picture("ScoreStars" + k, mark, art.StarSmall, Middle, Vector2.Zero, new Vector2(72f, 72f)).GameObject;
        }
    }

    /// <summary>
    /// A bar along the top or bottom edge and, named with "Pos", the empty rectangle that marks
    /// its resting place (the slide-in starts it elsewhere). The picture is inset 16 units from its
    /// sides, so the bar is 32 wider than the screen and its rounded ends run off the edges.
    /// </summary>
    private static RectTransform Bar(string name, RectTransform level, bool top, float height, Sprite sprite, out RectTransform? rest)
    {
        rest = Ui.Band(name + "Pos", level, top, height);
        var bar = Ui.Band(name, level, top, height);
        bar.SizeDelta = new Vector2(32f, height);
        Ui.Picture(bar, sprite);
        return bar;
    }

    private static void BuildBottomBar(UiArt art, UIManager screens, RectTransform level)
    {
        var bar = Bar("BottomBar", level, top: false, BottomBarHeight, art.BottomBar, out screens.BottomBarPos);
        screens.BottomBar = bar;
        PowerUpBarBuilder.Build(art, screens, bar);
    }

    private static void BuildOverlays(UiArt art, UIManager screens, RectTransform level)
    {
        var warning = Ui.Rect("UIWarning", level, new Vector2(0.5f, 0f), new Vector2(0f, DangerRowY), new Vector2(1080f, 130f));
        Ui.Picture(warning, art.DangerBanner);
        // The sign sits just below the playfield, clear of the blocks in the danger row.
        Ui.Picture("Sign", warning, art.DangerSign, new Vector2(0f, 0.5f), new Vector2(80f, -165f), new Vector2(80f, 80f));
        warning.GameObject.AddComponent<UiBlink>();
        screens.UIWarning = Ui.Hidden(warning).GameObject;

        // Below the playfield, over the launch line's strip: the board stays in view around it.
        var noReach = Ui.Label("NoReachHint", level, new Vector2(0.5f, 0f), new Vector2(0f, NoReachHintY), new Vector2(1000f, 60f), 34f, Ui.Gold,
            "No shot can reach a block: blast a row (3), retry or go home");
        screens.NoReachHint = Ui.Hidden(noReach).GameObject;

        var fast = Ui.Rect("imgFast", level, new Vector2(1f, 1f), new Vector2(-110f, -TopBarHeight - 80f), new Vector2(130f, 130f));
        Ui.Picture(fast, art.RoundButton, Ui.Gold);
        Ui.Picture("Icon", fast, art.IconLightning, Middle, new Vector2(0f, 3f), new Vector2(72f, 72f));
        fast.GameObject.AddComponent<UiPop>();
        screens.imgFast = Ui.Hidden(fast).GameObject;

        var finger = Ui.Rect("Finger", level, new Vector2(0.5f, 0f), new Vector2(90f, 560f), new Vector2(192f, 240f));
        Ui.Picture(finger, art.TutorialHand);
        finger.GameObject.AddComponent<UiSwipe>();
        screens.Finger = Ui.Hidden(finger).GameObject;

        screens.InfiniteStart = BuildEndlessIntro(art, screens, level);
        screens.PropDes = BuildHelp(art, screens, level);
    }

    // The combo banner in the top bar beside the score, where it hides no block for the rest of the
    // volley, and the praise in the middle of the board.
    private static void BuildFeedback(UiArt art, UIManager screens, RectTransform level)
    {
        var feedback = level.GameObject.AddComponent<UILevel>();
        feedback.canvasGroup = screens.LevelGroup;
        var size = new Vector2(210f, 80f);
        var banner = Ui.Rect("Image_Double", screens.TopBar!, new Vector2(0.5f, 1f), new Vector2(260f, -165f), size + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(banner, art.PrimaryButton, Ui.Primary);
        feedback.Image_Double = Ui.Hidden(banner).GameObject;
        feedback.Text_double = Ui.Label("Text_double", banner, Middle, new Vector2(0f, 4f), size - new Vector2(30f, 10f), 40f, Color.White);
        feedback.Img_evaluate = Ui.Hidden(Ui.Label("Img_evaluate", level, Middle, new Vector2(0f, 100f), new Vector2(1000f, 200f), 120f, Ui.Gold));
        feedback.Img_Time = BuildRewindClock(art, level);
    }

    // The clock that turns once while the shot is taken back: the face, and the hand on the face.
    private static GameObject BuildRewindClock(UiArt art, RectTransform level)
    {
        var overlay = Ui.Fill("Img_Time", level);
        Ui.Solid(overlay, new Color(0f, 0f, 0.05f, 0.35f));
        var size = new Vector2(ClockArt.Size);
        var face = Ui.Picture("Clock", overlay, art.ClockFace, Middle, new Vector2(0f, 100f), size);
        Ui.Picture("Hand", face, art.ClockHand, Middle, Vector2.Zero, size);
        return Ui.Hidden(overlay).GameObject;
    }

    private static GameObject BuildEndlessIntro(UiArt art, UIManager screens, RectTransform level)
    {
        var intro = Ui.Fill("InfiniteStart", level);
        var tap = intro.GameObject.AddComponent<Button>();
        tap.TargetGraphic = Ui.Solid(intro, new Color(0f, 0f, 0.05f, 0.35f), takesTaps: true);
        tap.Clicked.AddListener(screens.OnBtnInfiniteStart);
        Ui.Picture("Badge", intro, art.EndlessBadge, Middle, new Vector2(0f, 120f), new Vector2(448f, 448f));
        Ui.Label("txtTitle", intro, Middle, new Vector2(0f, -170f), new Vector2(900f, 110f), 84f, Ui.Gold, "ENDLESS");
        Ui.Label("txtHint", intro, Middle, new Vector2(0f, -260f), new Vector2(900f, 70f), 44f, Ui.Ink, "Stop the rows as long as you can")
            .GameObject.AddComponent<Underline>().LineOffset = 6f;
        return Ui.Hidden(intro).GameObject;
    }

    private static GameObject BuildHelp(UiArt art, UIManager screens, RectTransform level)
    {
        var (overlay, card, _) = ModalCard.Build(art, "PropDes", level, new Vector2(860f, 1000f), "POWER-UPS");
        // Each line beside the icon its button on the bar wears.
        foreach (var powerUp in PowerUps.All)
        {
            float y = 230f - powerUp.Index * 120f;
            Ui.Badge(art, "ImgProp" + powerUp.Id, card, Middle, new Vector2(-320f, y), HelpIconDiameter, powerUp.Icon(art), Ui.Secondary);
            Ui.Label("txtProp" + powerUp.Id, card, Middle, new Vector2(60f, y), new Vector2(640f, 100f), 38f, Ui.Ink, powerUp.HelpLine, TextAnchor.MiddleLeft).Wrap = true;
        }
        Ui.Round(art, "BtnClose", card, new Vector2(1f, 1f), new Vector2(-70f, -70f), 90f, art.IconClose, Ui.Danger, screens.ClosePropDes);
        return Ui.Hidden(overlay).GameObject;
    }
}
