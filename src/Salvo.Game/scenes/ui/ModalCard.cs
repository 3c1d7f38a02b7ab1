using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>A full-screen overlay: a dark scrim that takes every tap, and a card with a title ribbon in the middle.</summary>
public static class ModalCard
{
    public static Modal Build(UiArt art, string name, Component parent, Vector2 cardSize, string title)
    {
        var overlay = Scrim(name, parent);
        var (card, titleText) = Card(art, "Card", overlay, cardSize, title, Ui.Secondary);
        return new Modal(overlay, card, titleText);
    }

    /// <summary>The overlay alone: the scrim that dims and blocks what lies under it.</summary>
    public static RectTransform Scrim(string name, Component parent)
    {
        var overlay = Ui.Fill(name, parent);
        Ui.Solid(overlay, Ui.Scrim, takesTaps: true);
        Ui.Group(overlay);
        return overlay;
    }

    /// <summary>A card centred on <paramref name="parent"/> under a ribbon of <paramref name="ribbonTint"/>; one overlay may hold several and show one at a time.</summary>
    public static (RectTransform Card, Text Title) Card(UiArt art, string name, Component parent, Vector2 cardSize, string title, Color ribbonTint)
    {
        var card = Ui.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(card, art.ModalCard);
        var ribbon = Ui.Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(Math.Min(cardSize.X, 640f), 150f));
        Ui.Picture(ribbon, art.TitleRibbon, ribbonTint);
        var titleText = Ui.Label("txtTitle", ribbon, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(520f, 90f), 58f, Color.White, title);
        return (card, titleText);
    }
}
