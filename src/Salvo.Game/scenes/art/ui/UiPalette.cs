using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Colours of the screens: the night navy of the playfield, lifted a little for panels that sit on it.</summary>
internal static class UiPalette
{
    public static readonly Color CardTop = Color.FromHex("#303990");
    public static readonly Color CardBody = Color.FromHex("#1E2466");
    public static readonly Color CardBottom = Color.FromHex("#181D55");
    public static readonly Color CardRim = Color.FromHex("#8A94FF");
    public static readonly Color Outline = Color.FromHex("#06081C");

    public static readonly Color BarDeep = Color.FromHex("#0A0E2C");
    public static readonly Color BarEdge = Color.FromHex("#1A2060");
    public static readonly Color BarLight = Color.FromHex("#7F8BFF");

    public static readonly Color Slot = Color.FromHex("#0A0D28");
    public static readonly Color SlotFloor = Color.FromHex("#1E2462");
    public static readonly Color SlotRim = Color.FromHex("#5A66D6");
}
