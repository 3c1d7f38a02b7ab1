using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The results card: outcome, score and stars, with next, retry and home.</summary>
public static class ResultsBuilder
{
    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, title) = ModalCard.Build(art, "UIResult", canvas, new Vector2(780f, 900f), "");
        var results = overlay.GameObject.AddComponent<InterimResults>();
        var middle = new Vector2(0.5f, 0.5f);
        results.Title = title;
        results.Detail = Ui.Label("txtDetail", card, middle, new Vector2(0f, 200f), new Vector2(680f, 90f), 56f, Ui.Gold);
        results.Stars = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            var slot = Ui.Picture("StarSlot" + k, card, art.StarEmpty, middle, new Vector2((k - 1) * 190f, 60f + (k == 1 ? 30f : 0f)), new Vector2(160f, 160f));
            results.Stars[k] = Ui.Picture(Ui.Rect("Star" + k, slot.GetComponent<RectTransform>()!, middle, Vector2.Zero, new Vector2(160f, 160f)), art.StarFilled);
        }
        results.Next = Ui.Pill(art, "BtnNext", card, middle, new Vector2(0f, -120f), new Vector2(520f, 140f), "NEXT", Ui.Primary, results.OnBtnNext, art.IconPlay);
        results.Retry = Ui.Pill(art, "BtnRetry", card, middle, new Vector2(-140f, -290f), new Vector2(250f, 120f), "RETRY", Ui.Secondary, results.OnBtnRetry, art.IconRetry);
        results.Home = Ui.Pill(art, "BtnHome", card, middle, new Vector2(140f, -290f), new Vector2(250f, 120f), "HOME", Ui.Secondary, results.OnBtnHome, art.IconHome);
        screens.Results = results;
        Ui.Hidden(results);
    }
}
