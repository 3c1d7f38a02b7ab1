using System.Collections.Immutable;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// The game's colours. Shade ramps are indexed like the pictures: 0 = shade 3 (strong),
/// 1 = shade 2, 2 = shade 1 (weak). Mid tones stay dark enough for a white count on top.
/// </summary>
internal static class Palette
{
    public static readonly ImmutableArray<Color> Breakable = [Hex("#E2316C"), Hex("#EC7A1C"), Hex("#159E8F")];
    public static readonly ImmutableArray<Color> Bomb = [Hex("#C91F3F"), Hex("#EE6A17"), Hex("#EFB022")];

    public static readonly Color SteelLight = Hex("#D5DCE6");
    public static readonly Color SteelDark = Hex("#5D687A");
    public static readonly Color Gunmetal = Hex("#2C3344");
    public static readonly Color GunmetalLight = Hex("#59637A");
    public static readonly Color Ink = Hex("#151A28");
    public static readonly Color Gold = Hex("#FFC93D");
    public static readonly Color GoldLight = Hex("#FFEC99");
    public static readonly Color GoldDark = Hex("#9A6200");

    public static readonly Color ExtraBall = Hex("#38F29A");
    public static readonly Color Laser = Hex("#46C8FF");
    public static readonly Color Diffuser = Hex("#FFD54A");
    public static readonly Color Danger = Hex("#FF2E45");

    public static readonly Color PanelTop = Hex("#1C1F4F");
    public static readonly Color PanelBottom = Hex("#0A0E2B");

    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    /// <summary>Pulls a colour towards grey of the same lightness; used where a hue should only hint.</summary>
    public static Color Mute(Color c, float t)
    {
        float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return Color.Lerp(c, new Color(grey, grey, grey, c.A), t);
    }

    private static Color Hex(string hex) => Color.FromHex(hex);
}
