/*
 * Builds three panels that each fill the bottom bar, so two showing at once would overlap. Build
 * leaves the power-up panel on view and hides the slider and recall panels, storing all three on
 * the screen manager, which also receives the buttons, labels and masks inside them. Presses go
 * back to the manager's handlers or, for the power-ups, to each power-up's own Press. The
 * manager's wallet is read while building and passed on to the price labels, so it has to be in
 * place before Build runs.
 */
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
/// The bottom bar's three panels, one showing at a time: the power-up bar (a button for each
/// power-up, the slider button and the help), the precision slider with its back button, and the recall button.
/// </summary>
public static class PowerUpBarBuilder
{
    public const float ButtonDiameter = 118f;
    /// <summary>
    /// Button centres are counted from the bar's left edge: index k sits at 100 + k * 138, so index
    /// 2 is at 376. The spacing less the diameter leaves 20 units between neighbours.
    /// </summary>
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
        // Set before the loop, since each button made below reads its tint from here.
        screens.PropButtonColor = Ui.Secondary;
        // These arrays are addressed by powerUp.Index, not by the order of PowerUps.All, so the
        // indices must be distinct and run from 0 to Count - 1; a larger one would throw here.
        screens.BtnProps = new Button[PowerUps.Count];
        screens.TxtProps = new Text[PowerUps.Count];
        screens.ImgAdProps = new Image[PowerUps.Count];
        // Entries stay null for power-ups without a cooldown, so code that reads the masks must
        // allow for it.
        screens.CooldownMasks = new Image?[PowerUps.Count];
        foreach (var powerUp in PowerUps.All)
        {
            int k = powerUp.Index;
            // The loop variable is new on each pass, so every press handler keeps its own power-up
            // rather than the last one.
            var button = Ui.Round(art, "BtnProps" + k, panel, Left, new Vector2(FirstButtonX + k * ButtonSpacing, RowY), ButtonDiameter, powerUp.Icon(art), screens.PropButtonColor, () => powerUp.Press(screens));
            screens.BtnProps[k] = button;
            screens.TxtProps[k] = Ui.Label("TxtProps" + k, button, Middle, new Vector2(40f, -38f), new Vector2(80f, 40f), 32f, Color.White, "x0");
            screens.ImgAdProps[k] = BuildPriceBadge(art, "ImgAdProps" + k, button, powerUp.Price, screens.Wallet);
        }
        // The masks go on once every button stands, over the buttons that cool down.
        foreach (var powerUp in PowerUps.All)
            if (powerUp.Cooldown is { } cooldown)
                screens.CooldownMasks[powerUp.Index] = BuildMask("Prop" + powerUp.Id + "Mask", art, screens.BtnProps[powerUp.Index], cooldown.Fill);
        // Takes the slot after the last power-up plus 20 units to set it apart: with three
        // power-ups it would sit at 100 + 3 * 138 + 20 = 534. Adding a power-up moves it right,
        // towards the help button anchored on the other edge.
        Ui.Round(art, "BtnRocker", panel, Left, new Vector2(FirstButtonX + PowerUps.Count * ButtonSpacing + 20f, RowY), ButtonDiameter, art.IconPrecisionAim, Ui.Primary, screens.OnBtnRocker);
        Ui.Round(art, "BtnQm", panel, new Vector2(1f, 0.5f), new Vector2(-110f, RowY), 100f, art.IconHelp, Ui.Secondary, screens.OnBtnQm);
        return panel;
    }

    // Shows what the next use costs once the stock is empty.
    private static Image BuildPriceBadge(UiArt art, string name, Component button, int price, ShellBalance? wallet)
    {
        var badge = Ui.Rect(name, button, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(124f, 50f));
        var image = Ui.Picture(badge, art.PrimaryButton, Ui.Gold);
        Ui.Picture("Icon", badge, art.IconShell, Left, new Vector2(30f, 0f), new Vector2(36f, 36f));
        Ui.Price(Ui.Label("txtPrice", badge, Middle, new Vector2(16f, 0f), new Vector2(80f, 44f), 30f, Color.White), price, wallet);
        return Ui.Hidden(image);
    }

    /// <summary>
    /// Lays a dark copy of the round button over the button as its child, widened by the shadow
    /// margin on both sides. A filled image draws only the FillAmount share of itself, so at 1 the
    /// mask covers the whole button and lowering the amount uncovers it in the way the method sets.
    /// </summary>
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
        // Shifted 90 right of the middle to clear the back button. On a bar 1080 wide the track
        // runs from 250 to 1010, while the back button ends at 159.
        var track = Ui.Rect("SliderFire", panel, Middle, new Vector2(90f, RowY), new Vector2(SliderWidth, 90f));
        Ui.Picture(track, art.PrimaryButton, Ui.Unlit, takesTaps: true);
        var handle = Ui.Rect("Handle", track, Left, Vector2.Zero, new Vector2(96f, 36f));
        Ui.Picture(handle, art.RoundButton, Ui.Primary);
        // The touch listener goes first so the press takes the aim before the slider's first value arrives.
        track.GameObject.AddComponent<SliderFireEvent>().mHandle = handle.Transform;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        // The resting value is set silently and before the listener is added, so building the
        // panel does not reach the manager as a change of aim.
        slider.SetValueWithoutNotify(UIManager.SliderRest);
        slider.ValueChanged.AddListener(screens.OnSliderFireValueChange);
        screens.SliderFire = slider;
        return panel;
    }

    /// <summary>
    /// The two pills are 400 wide and centred 220 either side of the middle, which leaves 40 units
    /// between them. Only the undo pill carries a price tag.
    /// </summary>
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
