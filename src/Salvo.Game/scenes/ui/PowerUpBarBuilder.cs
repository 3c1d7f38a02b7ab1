using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The bottom bar's three panels, one showing at a time: the power-up bar (five power-ups, the
/// slider button and the help), the precision slider with its back button, and the recall button.
/// </summary>
public static class PowerUpBarBuilder
{
    public const float ButtonDiameter = 118f;
    public const float FirstButtonX = 100f;
    public const float ButtonSpacing = 138f;
    public const float SliderWidth = 760f;
    /// <summary>Height of the buttons' centres above the middle of the bar.</summary>
    public const float RowY = 6f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color MaskShade = new(0.02f, 0.03f, 0.1f, 0.7f);

    public static void Build(UiArt art, UIManager screens, RectTransform bar)
    {
        screens.Prop = BuildBar(art, screens, bar).GameObject;
        screens.Rocker = Ui.Hidden(BuildSliderPanel(art, screens, bar)).GameObject;
        screens.Recover = Ui.Hidden(BuildRecallPanel(art, screens, bar)).GameObject;
    }

    private static RectTransform BuildBar(UiArt art, UIManager screens, RectTransform bar)
    {
        var panel = Ui.Fill("Prop", bar);
        var icons = Icons(art);
        Action[] uses = [screens.OnBtnProp1, screens.OnBtnProp2, screens.OnBtnProp3, screens.OnBtnProp4, screens.OnBtnProp5];
        screens.PropButtonColor = Ui.Secondary;
        screens.BtnProps = new Button[UIManager.PowerUpCount];
        screens.TxtProps = new Text[UIManager.PowerUpCount];
        screens.ImgAdProps = new Image[UIManager.PowerUpCount];
        for (int k = 0; k < UIManager.PowerUpCount; k++)
        {
            var button = Ui.Round(art, "BtnProps" + k, panel, Left, new Vector2(FirstButtonX + k * ButtonSpacing, RowY), ButtonDiameter, icons[k], screens.PropButtonColor, uses[k]);
            screens.BtnProps[k] = button;
            screens.TxtProps[k] = Ui.Label("TxtProps" + k, button, Middle, new Vector2(40f, -38f), new Vector2(80f, 40f), 32f, Color.White, "x0");
            screens.ImgAdProps[k] = BuildPriceBadge(art, "ImgAdProps" + k, button, screens.Wallet);
        }
        screens.Prop1Mask = BuildMask("Prop1Mask", art, screens.BtnProps[0], FillMethod.Radial360);
        screens.Prop3Mask = BuildMask("Prop3Mask", art, screens.BtnProps[2], FillMethod.Vertical);
        Ui.Round(art, "BtnRocker", panel, Left, new Vector2(FirstButtonX + UIManager.PowerUpCount * ButtonSpacing + 20f, RowY), ButtonDiameter, art.IconPrecisionAim, Ui.Primary, screens.OnBtnRocker);
        Ui.Round(art, "BtnQm", panel, new Vector2(1f, 0.5f), new Vector2(-110f, RowY), 100f, art.IconHelp, Ui.Secondary, screens.OnBtnQm);
        return panel;
    }

    /// <summary>The icons of power-ups 1 to 5, as their buttons and the help show them.</summary>
    public static Sprite[] Icons(UiArt art) => [art.IconClose, art.IconExtraBall, art.IconLightning, art.IconAim, art.IconLock];

    // Shows what the next use costs once the stock is empty.
    private static Image BuildPriceBadge(UiArt art, string name, Component button, ShellBalance? wallet)
    {
        var badge = Ui.Rect(name, button, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(124f, 50f));
        var image = Ui.Picture(badge, art.PrimaryButton, Ui.Gold);
        Ui.Picture("Icon", badge, art.IconShell, Left, new Vector2(30f, 0f), new Vector2(36f, 36f));
        Ui.Price(Ui.Label("txtPrice", badge, Middle, new Vector2(16f, 0f), new Vector2(80f, 44f), 30f, Color.White), UIManager.PowerUpPrice, wallet);
        return Ui.Hidden(image);
    }

    private static Image BuildMask(string name, UiArt art, Component button, FillMethod method)
    {
        var mask = Ui.Picture(name, button, art.RoundButton, Middle, Vector2.Zero, new Vector2(ButtonDiameter + 2f * UiArt.ShadowMargin), MaskShade);
        mask.Type = ImageType.Filled;
        mask.FillMethod = method;
        mask.FillAmount = 1f;
        return Ui.Hidden(mask);
    }

    // Pressing the track hands the aim to the slider, dragging turns it, lifting fires.
    private static RectTransform BuildSliderPanel(UiArt art, UIManager screens, RectTransform bar)
    {
        var panel = Ui.Fill("Rocker", bar);
        Ui.Round(art, "BtnRockerBack", panel, Left, new Vector2(FirstButtonX, RowY), ButtonDiameter, art.IconBack, Ui.Secondary, screens.OnBtnRockerBack);
        var track = Ui.Rect("SliderFire", panel, Middle, new Vector2(90f, RowY), new Vector2(SliderWidth, 90f));
        Ui.Picture(track, art.PrimaryButton, Ui.Unlit, takesTaps: true);
        var handle = Ui.Rect("Handle", track, Left, Vector2.Zero, new Vector2(96f, 36f));
        Ui.Picture(handle, art.RoundButton, Ui.Primary);
        // The touch listener goes first so the press takes the aim before the slider's first value arrives.
        track.GameObject.AddComponent<SliderFireEvent>().mHandle = handle.Transform;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(UIManager.SliderRest);
        slider.ValueChanged.AddListener(screens.OnSliderFireValueChange);
        screens.SliderFire = slider;
        return panel;
    }

    private static RectTransform BuildRecallPanel(UiArt art, UIManager screens, RectTransform bar)
    {
        var panel = Ui.Fill("Recover", bar);
        screens.BtnRecover = Ui.Pill(art, "BtnRecover", panel, Middle, new Vector2(-220f, RowY), new Vector2(400f, 120f), "RECALL", Ui.Primary, screens.OnBtnRecover, art.IconBack);
        var clock = Ui.Pill(art, "BtnClock", panel, Middle, new Vector2(220f, RowY), new Vector2(400f, 120f), "UNDO", Ui.Secondary, screens.OnBtnClock, art.IconRewind);
        Ui.PriceTag(art, clock, UILevel.RewindPrice, screens.Wallet, onDark: true);
        screens.BtnClock = clock;
        return panel;
    }
}
