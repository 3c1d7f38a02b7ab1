using GameCenter;
using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Screens;

/// <summary>
/// The keyboard on the screens: Enter presses the screen's main button, Esc goes back — pause in
/// play, close in an overlay (the shop, the skin list), the settings or the slider panel, the quit
/// question at home; Enter or Esc closes the shop's gain pop-up; on the results Space retries, E takes
/// the preview's extra-ball offer, and the daily sign-in is handed its keys while it shows; Esc closes
/// the game list. On the card of a short shell balance Enter opens the free shells and Esc goes back.
/// On the privacy question Enter agrees and Esc does nothing. Switched off while an ad covers the game.
/// The frame's keys go to the open screens and overlays from the topmost down; the first that takes
/// them ends the round.
/// </summary>
public sealed class ScreenKeys : Component
{
    // Topmost first; a layer whose overlay is not built yet answers null.
    private Func<IKeyTaker?>[] layers = [];

    protected override void Start()
    {
        var screens = UIManager.Instance;
        var quit = new PanelKeys(() => screens.UIQuit, keys => keys.EnterOrBack, holdsKeyboard: true, screens.OnClickBtnStay);
        var skins = new PanelKeys(() => screens.UISkin, keys => keys.Back, holdsKeyboard: false, screens.OnClickBtnCloseSkin);
        var powerUpInfo = new PanelKeys(() => screens.PropDes, _ => true, holdsKeyboard: true, screens.ClosePropDes);
        var extraBallAward = new PanelKeys(() => screens.AwardExtraBall, keys => keys.EnterOrBack, holdsKeyboard: true, screens.CloseAwardExtraBall);
        var pause = new PanelKeys(() => screens.UIPause, _ => true, holdsKeyboard: true, () => screens.BtnContinue?.Click());
        var slider = new PanelKeys(() => screens.Rocker, keys => keys.Back, holdsKeyboard: false, screens.OnBtnRockerBack);
        var baseScreen = new BaseScreenKeys(screens);
        layers =
        [
            () => screens.UIGDPRView,
            // The game list lies over every screen.
            () => GameCenterManager.Instance,
            () => screens.ShellShortfallView,
            () => screens.UISettingView,
            () => quit,
            // The shop may lie over the results, opened there for free shells.
            () => screens.UIShopView,
            () => screens.UIResult,
            () => screens.SignInView,
            () => skins,
            () => powerUpInfo,
            () => extraBallAward,
            () => pause,
            () => slider,
            () => baseScreen,
        ];
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var keys = new FrameKeys(
            Enter: input.WasKeyPressed(Key.Enter),
            Back: input.WasKeyPressed(Key.Escape),
            Retry: input.WasKeyPressed(Key.Space),
            Offer: input.WasKeyPressed(Key.E));
        if (!keys.Any) return;
        foreach (var layer in layers)
            if (layer() is { } taker && taker.TakeKeys(keys)) return;
    }
}
