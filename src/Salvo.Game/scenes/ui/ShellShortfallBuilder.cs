using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The card a priced button answers with when the balance is short: the shells, what is missing, the way to free shells and the way back.</summary>
public static class ShellShortfallBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, title) = ModalCard.Build(art, "UIShellShortfall", canvas, new Vector2(840f, 820f), ShellShortfall.Title);
        // Smaller than other titles, so the longer one stays on one line of the ribbon.
        title.FontSize = 46f;
        var shortfall = overlay.GameObject.AddComponent(new ShellShortfall { Wallet = screens.Wallet });
        Ui.Picture("Burst", card, art.PrizeBurst, Middle, new Vector2(0f, 170f), new Vector2(340f, 340f));
        Ui.Picture("ImgShell", card, art.ShellPrize, Middle, new Vector2(0f, 170f), new Vector2(220f, 220f));
        shortfall.txtShortfall = Ui.Label("txtShortfall", card, Middle, new Vector2(0f, -20f), new Vector2(740f, 130f), 40f, Ui.Ink);
        Ui.Pill(art, "BtnFreeShells", card, Middle, new Vector2(0f, -175f), new Vector2(560f, 150f), "FREE SHELLS", Ui.Primary, shortfall.OnBtnFreeShells, art.IconVideo);
        Ui.Pill(art, "BtnNotNow", card, Middle, new Vector2(0f, -325f), new Vector2(400f, 120f), "NOT NOW", Ui.Secondary, shortfall.Close);
        screens.ShellShortfallView = Ui.Hidden(shortfall);
    }
}
