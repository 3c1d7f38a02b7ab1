using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The level preview over the distant board: the level's title, back, start, golden aim and the extra-ball offer.</summary>
public static class PreviewBuilder
{
    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var preview = Ui.Fill("UIPreview", canvas);
        screens.PreviewGroup = Ui.Group(preview);
        var ribbon = Ui.Rect("Ribbon", preview, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(640f, 160f));
        Ui.Picture(ribbon, art.TitleRibbon, Ui.Secondary);
        screens.txtPreviewLevel = Ui.Label("txtPreviewLevel", ribbon, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(520f, 90f), 62f, Color.White);
        Ui.Round(art, "BtnBack", preview, new Vector2(0f, 1f), new Vector2(110f, -150f), 110f, art.IconBack, Ui.Secondary, screens.PreviewFlase);

        var bottom = new Vector2(0.5f, 0f);
        screens.BtnStart = Ui.Pill(art, "BtnStart", preview, bottom, new Vector2(0f, 330f), new Vector2(560f, 160f), "PLAY", Ui.Primary, screens.OnClickStartLevel, art.IconPlay);
        BuildGoldenAim(art, screens, preview, bottom);
        ExtraBallOfferBuilder.Build(art, screens, preview, new Vector2(180f, 140f));
        screens.UIPreview = Ui.Hidden(preview).GameObject;
    }

    // The caption, then the price with the shell before it, so the price alone can show that the balance is short.
    private static void BuildGoldenAim(UiArt art, UIManager screens, RectTransform preview, Vector2 anchor)
    {
        var aim = Ui.Pill(art, "BtnGoldenAim", preview, anchor, new Vector2(-180f, 140f), new Vector2(340f, 120f), "AIM", Ui.Gold, screens.OnClickGoldenAim, art.IconAim);
        if (aim.Transform.Find("Text")?.GameObject.GetComponent<RectTransform>() is { } caption)
        {
            caption.AnchoredPosition = new Vector2(-16f, caption.AnchoredPosition.Y);
            caption.SizeDelta = new Vector2(120f, caption.SizeDelta.Y);
        }
        var middle = new Vector2(0.5f, 0.5f);
        var price = Ui.Label("txtPrice", aim, middle, new Vector2(120f, 4f), new Vector2(76f, 80f), 50f, Color.White, alignment: TextAnchor.MiddleLeft);
        Ui.Picture("Icon", price, art.IconShell, new Vector2(0f, 0.5f), new Vector2(-26f, 0f), new Vector2(42f, 42f));
        Ui.Price(price, UIManager.GoldenAimPrice);
    }
}
