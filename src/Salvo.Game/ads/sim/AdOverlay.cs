using System.Globalization;
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Scenes.Ui;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Ads.Sim;

/// <summary>
/// The full-window ad: a scrim over everything, a sponsored card (tap it to "visit"), a countdown
/// and a close button (Esc too), on a canvas sorted above every screen. Built hidden; the network opens it.
/// </summary>
public sealed class AdOverlay
{
    public const string CanvasName = "AdCanvas";
    public const string RootName = "AdOverlay";
    public const string CloseButtonName = "BtnClose";
    public const int SortOrder = 1000;

    private readonly GameObject root;
    private readonly Text countdown;
    private readonly Text caption;
    private int shownSeconds = -1;

    private AdOverlay(GameObject root, Text countdown, Text caption)
    {
        this.root = root;
        this.countdown = countdown;
        this.caption = caption;
    }

    public bool IsOpen => root.ActiveSelf;

    public static AdOverlay Build(UiArt art, GameObject owner, Action onCardClicked, Action onClose)
    {
        var canvas = new GameObject(CanvasName, owner.Transform).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var overlay = Ui.Fill(RootName, canvas);
        // Opaque, as a full-screen ad is: nothing of the game shows or takes a tap.
        Ui.Solid(overlay, Ui.Backdrop, takesTaps: true);
        Ui.Group(overlay);

        var card = ModalCard.Build(art, "Ad", overlay, new Vector2(860f, 1000f), "SPONSORED").Card;
        var cardImage = card.GameObject.GetComponent<Image>()!;
        cardImage.RaycastTarget = true;
        cardImage.GameObject.AddComponent<Button>().Clicked.AddListener(onCardClicked);
        Ui.Picture("Emblem", card, art.EndlessBadge, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(420f, 420f));
        var title = Ui.Label("txtTitle", card, new Vector2(0.5f, 0.5f), new Vector2(0f, -170f), new Vector2(640f, 90f), 54f, Ui.Gold);
        Ui.Label("txtBody", card, new Vector2(0.5f, 0.5f), new Vector2(0f, -260f), new Vector2(620f, 110f), 36f, Ui.Ink, "A new puzzle every day. Tap to learn more.");
        var remaining = Ui.Label("txtCountdown", overlay, new Vector2(0f, 1f), new Vector2(200f, -110f), new Vector2(320f, 80f), 44f, Ui.Ink);

        Ui.Round(art, CloseButtonName, overlay, new Vector2(1f, 1f), new Vector2(-110f, -110f), 120f, art.IconClose, Ui.Danger, onClose);
        overlay.GameObject.SetActive(false);
        return new AdOverlay(overlay.GameObject, remaining, title);
    }

    public void Open(bool rewarded)
    {
        caption.Value = rewarded ? "Watch to earn a reward" : "Your ad could be here";
        shownSeconds = -1;
        root.SetActive(true);
    }

    /// <summary>Shows the whole seconds left; the text changes once a second, not every frame.</summary>
    public void ShowRemaining(float seconds, bool rewarded)
    {
        int whole = (int)MathF.Ceiling(seconds);
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        string count = whole.ToString(CultureInfo.InvariantCulture);
        countdown.Value = rewarded ? "Reward in " + count : "Ends in " + count;
    }

    public void Close() => root.SetActive(false);
}
