using System.Numerics;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The preview's extra-ball offer: the button that plays the video, the frame that shows the bonus
/// won in its place, and the overlay where the die rolls.
/// </summary>
public static class ExtraBallOfferBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 OfferSize = new(340f, 120f);
    private static readonly Color Won = Palette.ExtraBall;

    /// <param name="at">Centre of the offer, and of the won frame that replaces it, from the bottom middle of the preview.</param>
    public static void Build(UiArt art, UIManager screens, RectTransform preview, Vector2 at)
    {
        var bottom = new Vector2(0.5f, 0f);
        var offer = Ui.Rect("CanAward", preview, bottom, at, OfferSize);
        screens.CanAward = offer.GameObject;
        screens.BtnExtraBall = Ui.Pill(art, "BtnExtraBall", offer, Middle, Vector2.Zero, OfferSize, "BALLS", Ui.Secondary, screens.OnClickExtraBall, art.IconExtraBall);
        screens.ExtraBallNoVideo = Ui.NoVideoNote(screens.BtnExtraBall);
        BuildWonFrame(art, screens, preview, bottom, at);
        BuildRoll(art, screens, preview);
    }

    // An outlined plate in the bonus green: the badge of the number won and what it gives.
    private static void BuildWonFrame(UiArt art, UIManager screens, RectTransform preview, Vector2 anchor, Vector2 at)
    {
        var frame = Ui.Rect("Awarded", preview, anchor, at, OfferSize + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(frame, art.SecondaryButton, Won);
        screens.Awardedjq = Ui.Picture("Awardedjq", frame, art.PrizeBadges[0], Middle, new Vector2(-OfferSize.X * 0.5f + 66f, 0f), new Vector2(150f));
        Ui.Label("txtBalls", frame, Middle, new Vector2(50f, 16f), new Vector2(200f, 56f), 48f, Color.White, "BALLS");
        Ui.Label("txtEveryShot", frame, Middle, new Vector2(50f, -28f), new Vector2(220f, 36f), 26f, Won, "EVERY SHOT");
        screens.spriteAwarded = [.. art.PrizeBadges];
        frame.GameObject.AddComponent<UiPop>();
        Ui.Hidden(frame);
    }

    // The card over the preview: a slot with a question mark that the die covers once it shows, the line under it, and OK.
    private static void BuildRoll(UiArt art, UIManager screens, RectTransform preview)
    {
        var (overlay, card, _) = ModalCard.Build(art, "AwardExtraBall", preview, new Vector2(720f, 820f), "LUCKY ROLL");
        var dieAt = new Vector2(0f, 60f);
        var slot = Ui.Rect("DieSlot", card, Middle, dieAt, new Vector2(280f));
        Ui.Picture(slot, art.SquareButton, Ui.Unlit);
        Ui.Picture("Icon", slot, art.IconHelp, Middle, new Vector2(0f, 4f), new Vector2(120f), Ui.Muted);
        var die = Ui.Picture("imgAwardRandom", card, art.DieFaces[0], Middle, dieAt, new Vector2(DiceArt.Size));
        die.GameObject.AddComponent<UiPop>();
        screens.imgAwardRandom = Ui.Hidden(die);
        screens.spriteRandom = [.. art.DieFaces];
        screens.txtAwardResult = Ui.Label("txtAwardResult", card, Middle, new Vector2(0f, -160f), new Vector2(640f, 70f), 46f, Ui.Gold, UIManager.ExtraBallRollingText);
        Ui.Pill(art, "BtnCloseAward", card, Middle, new Vector2(0f, -290f), new Vector2(400f, 130f), "OK", Ui.Primary, screens.CloseAwardExtraBall);
        screens.AwardExtraBall = Ui.Hidden(overlay).GameObject;
    }
}
