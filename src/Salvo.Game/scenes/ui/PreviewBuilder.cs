/*
 * Builds the preview screen, with the title ribbon and back button hung from the top edge and the
 * play, golden aim and extra-ball controls rising from the bottom edge. It lays no scrim, so the
 * board behind stays undimmed. The manager keeps the group, the title label, the start button and
 * the hidden screen; the label gets no text here and must be filled before the preview shows.
 */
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

        // Heights count up from the bottom edge: the play pill spans 250 to 410 and the golden aim
        // pill 80 to 200, leaving 50 between the rows.
        var bottom = new Vector2(0.5f, 0f);
        screens.BtnStart = Ui.Pill(art, "BtnStart", preview, bottom, new Vector2(0f, 330f), new Vector2(560f, 160f), "PLAY", Ui.Primary, screens.OnClickStartLevel, art.IconPlay);
        var goldenAim = Ui.Pill(art, "BtnGoldenAim", preview, bottom, new Vector2(-180f, 140f), new Vector2(340f, 120f), "AIM", Ui.Gold, screens.OnClickGoldenAim, art.IconAim);
        Ui.PriceTag(art, goldenAim, UIManager.GoldenAimPrice, screens.Wallet);
        // Mirrors the golden aim pill, at 180 right of the centre against 180 left.
        ExtraBallOfferBuilder.Build(art, screens, preview, new Vector2(180f, 140f));
        screens.UIPreview = Ui.Hidden(preview).GameObject;
    }
}
