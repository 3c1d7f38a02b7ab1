/*
 * Builds the settings card as a hidden overlay that carries a UISetting component, and hands that
 * component to the UIManager. Build creates the component early because the switches and buttons
 * take its methods as handlers, then stores in its fields the parts it works with later. SwitchRow
 * makes one row and returns its button and knob, while BuildConfirmation makes the erase question
 * as a panel hidden on its own. No saved setting is read here, so both switches are drawn as on
 * until something else changes them.
 */
using System.Numerics;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The settings card over the home screen: the sound and personalised-ads switches, the clear-data
/// button with its confirmation panel on top, the two policy links and the game's version.
/// </summary>
public static class SettingsBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 RowSize = new(740f, 128f);
    private static readonly Color RowTint = new(0.45f, 0.55f, 1f, 0.55f);

    public static void Build(UiArt art, UIManager screens, Component canvas)
    {
        var (overlay, card, _) = ModalCard.Build(art, "UISetting", canvas, new Vector2(860f, 1220f), "SETTINGS");
        var view = overlay.GameObject.AddComponent<UISetting>();
        view.spriteOn = art.SwitchOn;
        view.spriteOff = art.SwitchOff;
        Ui.Round(art, "BtnBack", card, new Vector2(1f, 1f), new Vector2(-78f, -78f), 100f, art.IconClose, Ui.Danger, screens.OnClickBtnSettingBack);

        (view.BtnSound, view.SoundAn) = SwitchRow(art, card, "Sound", 370f, art.IconSoundOn, "SOUND", "Music and sound effects", view.OnBtnSound);
        (view.BtnAd, view.AdAn) = SwitchRow(art, card, "Ad", 200f, art.IconAds, "PERSONALISED ADS", "Ads picked for how you play", view.OnBtnAd);

        Ui.Pill(art, "BtnEmptyData", card, Middle, new Vector2(0f, 20f), new Vector2(620f, 130f), "CLEAR DATA", Ui.Danger, view.OnBtnEmptyData, art.IconErase);
        Ui.Picture("Divider", card, art.LevelRowDivider, Middle, new Vector2(0f, -110f), new Vector2(640f, 40f));
        Ui.Pill(art, "BtnPrivacy", card, Middle, new Vector2(0f, -230f), new Vector2(620f, 120f), "PRIVACY POLICY", Ui.Secondary, view.OnBtnPrivacy, art.IconPrivacy);
        Ui.Pill(art, "BtnUser", card, Middle, new Vector2(0f, -380f), new Vector2(620f, 120f), "USER AGREEMENT", Ui.Secondary, view.OnViewUser, art.IconAgreement);
        // The version is read once, while the card is built, and the label isn't kept in a field
        // of the view.
        Ui.Label("txtVersion", card, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(600f, 50f), 30f, Ui.Muted, "VERSION " + screens.Engine.Device.Version);

        // Built after the card and parented to the overlay, not to the card, so it is a later
        // sibling and goes away with the overlay.
        view.Empty = BuildConfirmation(art, view, overlay);
        screens.UISettingView = view;
        Ui.Hidden(overlay);
    }

    /// <summary>A row of an icon, a caption over a hint, and a switch whose knob starts at the "on" end.</summary>
    private static (Button Switch, Image Knob) SwitchRow(UiArt art, RectTransform card, string name, float y, Sprite icon, string caption, string hint, Action toggle)
    {
        // The rectangle is ShadowMargin larger than RowSize on each side, as in Ui.Pill. The
        // offsets below count from this wider edge: the icon spans 64 to 136, and both texts start
        // at 355 - 430 / 2 = 140.
        var row = Ui.Rect(name + "Row", card, Middle, new Vector2(0f, y), RowSize + new Vector2(2f * UiArt.ShadowMargin));
        Ui.Picture(row, art.SecondaryButton, RowTint);
        Ui.Picture("Icon", row, icon, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(72f, 72f), Ui.Gold);
        Ui.Label("txtCaption", row, new Vector2(0f, 0.5f), new Vector2(355f, 20f), new Vector2(430f, 52f), 40f, Color.White, caption, TextAnchor.MiddleLeft);
        Ui.Label("txtHint", row, new Vector2(0f, 0.5f), new Vector2(355f, -26f), new Vector2(430f, 36f), 27f, Ui.Muted, hint, TextAnchor.MiddleLeft);

        var place = Ui.Rect("Btn" + name, row, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(SwitchArt.TrackWidth, SwitchArt.TrackHeight));
        // The track is the tap target for the whole switch; the knob made below takes no taps, so
        // it can't block the button.
        var track = Ui.Picture(place, art.SwitchOn, takesTaps: true);
        var button = place.GameObject.AddComponent<Button>();
        button.TargetGraphic = track;
        button.Clicked.AddListener(toggle);
        // The knob sits KnobTravel right of the track's centre, which has to agree with the
        // SwitchOn picture the track starts with.
        var knob = Ui.Picture(name + "An", place, art.SwitchKnob, Middle, new Vector2(SwitchArt.KnobTravel, 0f), new Vector2(SwitchArt.KnobSize));
        return (button, knob);
    }

    /// <summary>
    /// Needs the finished view, since CANCEL and ERASE bind its CloseEmpty and EmptyData. Returns
    /// the panel already hidden, so that opening the settings doesn't show the question.
    /// </summary>
    private static GameObject BuildConfirmation(UiArt art, UISetting view, RectTransform overlay)
    {
        var panel = ModalCard.Scrim("Empty", overlay);
        var (card, _) = ModalCard.Card(art, "Card", panel, new Vector2(780f, 700f), "CLEAR DATA?", Ui.Danger);
        Ui.Picture("Icon", card, art.IconErase, Middle, new Vector2(0f, 170f), new Vector2(120f, 120f), Ui.Danger);
        Ui.Label("txtQuestion", card, Middle, new Vector2(0f, 10f), new Vector2(660f, 170f), 38f, Ui.Ink,
            "Your levels, stars, shells, ball skins and settings will be erased for good. The game starts again at level 1.");
        Ui.Pill(art, "BtnCancel", card, Middle, new Vector2(-170f, -190f), new Vector2(300f, 130f), "CANCEL", Ui.Secondary, view.CloseEmpty);
        Ui.Pill(art, "BtnConfirm", card, Middle, new Vector2(170f, -190f), new Vector2(300f, 130f), "ERASE", Ui.Danger, view.EmptyData);
        return Ui.Hidden(panel).GameObject;
    }
}
