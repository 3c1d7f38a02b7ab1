/*
 * Assembles the privacy card once and leaves it hidden. ModalCard supplies the overlay and card,
 * the UIGDPR component goes on the overlay, and the texts, links and buttons are placed by offsets
 * from the card's middle. CanvasBuilder calls this last, which is what puts the card above the
 * other screens.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The privacy question: what the data is for, the two policy links, and agree or decline. Drawn over every other screen.</summary>
public static class ConsentBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, _) = ModalCard.Build(art, "UIGDPR", canvas, new Vector2(860f, 1240f), "YOUR PRIVACY");
        // Added before the controls because the links and the accept button bind its methods as
        // their handlers.
        var consent = overlay.GameObject.AddComponent<UIGDPR>();
        Ui.Picture("Icon", card, art.IconPrivacy, Middle, new Vector2(0f, 385f), new Vector2(150f, 150f), Ui.Gold);
        Ui.Label("txtAbout", card, Middle, new Vector2(0f, 210f), new Vector2(720f, 190f), 38f, Ui.Ink,
            "This game and its advertising partners use data from this device, such as how you play, to show ads that suit you and to improve the game.");
        Ui.Label("txtChoice", card, Middle, new Vector2(0f, 40f), new Vector2(720f, 130f), 32f, Ui.Muted,
            "You can turn personalised ads off at any time in the settings. Without your agreement the game closes.");
        Link("BtnPrivacy", card, new Vector2(-185f, -100f), "Privacy policy", consent.OnBtnPrivacy);
        Link("BtnUser", card, new Vector2(185f, -100f), "User agreement", consent.OnViewUser);
        consent.BtnAccept = Ui.Pill(art, "BtnAccept", card, Middle, new Vector2(0f, -265f), new Vector2(620f, 150f), "ACCEPT", Ui.Primary, consent.OnBtnAccept);
        // Both buttons are stored on the consent component, but declining is handled by the screen
        // manager.
        consent.BtnAD = Ui.Pill(art, "BtnDecline", card, Middle, new Vector2(0f, -440f), new Vector2(440f, 120f), "DECLINE", Ui.Secondary, screens.OnBtnGDPRClose);
        screens.UIGDPRView = consent;
        Ui.Hidden(overlay);
    }

    /// <summary>An underlined text that takes taps.</summary>
    private static void Link(string name, RectTransform card, Vector2 position, string caption, Action open)
    {
        var text = Ui.Label(name, card, Middle, position, new Vector2(330f, 80f), 40f, Ui.Gold, caption);
        // Makes the label itself the tap area, 330 by 80 units, since a link has no backdrop to
        // catch taps.
        text.RaycastTarget = true;
        text.GameObject.AddComponent<Underline>().LineOffset = 4f;
        var button = text.GameObject.AddComponent<Button>();
        button.TargetGraphic = text;
        button.Clicked.AddListener(open);
    }
}
