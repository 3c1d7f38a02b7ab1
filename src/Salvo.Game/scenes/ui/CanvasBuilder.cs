using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The screens on the canvas, in draw order: home, play HUD, preview, pause, results, the card of a short shell balance, shop, skin list, quit, settings, the privacy question.</summary>
public static class CanvasBuilder
{
    public static void Build(UiArt art, UIManager screens)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        HomeScreenBuilder.Build(art, screens, canvas);
        PlayScreenBuilder.Build(art, screens, canvas);
        PreviewBuilder.Build(art, screens, canvas);
        PauseBuilder.Build(art, screens, canvas);
        ResultsBuilder.Build(art, screens, canvas);
        ShellShortfallBuilder.Build(art, screens, canvas);
        ShopBuilder.Build(art, screens, canvas);
        SkinPanelBuilder.Build(art, screens, canvas);
        QuitBuilder.Build(art, screens, canvas);
        SettingsBuilder.Build(art, screens, canvas);
        ConsentBuilder.Build(art, screens, canvas);
    }
}
