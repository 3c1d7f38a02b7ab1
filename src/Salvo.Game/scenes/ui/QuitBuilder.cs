/*
 * Builds a modal that asks whether to close the game, with the quit and stay pills both answered
 * by the screen manager. It starts hidden, and the manager keeps the overlay and the stay button.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>Esc on the home screen asks before the game closes.</summary>
public static class QuitBuilder
{
    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, _) = ModalCard.Build(art, "UIQuit", canvas, new Vector2(760f, 560f), "LEAVE?");
        var middle = new Vector2(0.5f, 0.5f);
        Ui.Label("txtQuestion", card, middle, new Vector2(0f, 40f), new Vector2(640f, 120f), 46f, Ui.Ink, "Close the game now?");
        // At 300 wide and 170 either side of the centre, the two pills stand 40 units apart.
        Ui.Pill(art, "BtnQuit", card, middle, new Vector2(-170f, -140f), new Vector2(300f, 130f), "QUIT", Ui.Danger, screens.OnClickBtnQuit);
        screens.BtnStay = Ui.Pill(art, "BtnStay", card, middle, new Vector2(170f, -140f), new Vector2(300f, 130f), "STAY", Ui.Primary, screens.OnClickBtnStay);
        screens.UIQuit = Ui.Hidden(overlay).GameObject;
    }
}
