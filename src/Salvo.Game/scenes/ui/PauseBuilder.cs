/*
 * Builds the pause modal under the canvas and wires its continue, retry and home pills to the
 * screen manager's click handlers. The finished overlay starts hidden, and the manager keeps it
 * and the continue button.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The pause menu: continue, retry and home over a dimmed board.</summary>
public static class PauseBuilder
{
    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, _) = ModalCard.Build(art, "UIPause", canvas, new Vector2(720f, 820f), "PAUSED");
        var middle = new Vector2(0.5f, 0.5f);
        screens.BtnContinue = Ui.Pill(art, "BtnContinue", card, middle, new Vector2(0f, 90f), new Vector2(520f, 150f), "CONTINUE", Ui.Primary, screens.OnClickBtnContinue, art.IconPlay);
        Ui.Pill(art, "BtnRetry", card, middle, new Vector2(0f, -90f), new Vector2(520f, 130f), "RETRY", Ui.Secondary, screens.OnClickBtnRetry, art.IconRetry);
        Ui.Pill(art, "BtnHome", card, middle, new Vector2(0f, -250f), new Vector2(520f, 130f), "HOME", Ui.Secondary, screens.OnClickBtnHome, art.IconHome);
        // The overlay is hidden rather than the card, because the scrim would otherwise stay up
        // and take the taps meant for the board.
        screens.UIPause = Ui.Hidden(overlay).GameObject;
    }
}
