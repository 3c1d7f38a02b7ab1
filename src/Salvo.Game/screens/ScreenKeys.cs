using Salvo.Game.Play;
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
/// </summary>
public sealed class ScreenKeys : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        bool enter = input.WasKeyPressed(Key.Enter);
        bool back = input.WasKeyPressed(Key.Escape);
        bool retry = input.WasKeyPressed(Key.Space);
        bool offer = input.WasKeyPressed(Key.E);
        if (!enter && !back && !retry && !offer) return;
        var screens = UIManager.Instance;
        if (screens.UIGDPRView is { } consent && Showing(consent.GameObject))
        {
            // Esc would be the decline, which closes the game: a reflex press must not cost it.
            if (enter) consent.OnBtnAccept();
        }
        // The game list lies over every screen: it takes the keys while open, and Esc closes it.
        else if (GameCenter.GameCenterManager.Instance is { IsShowing: true } list)
        {
            if (back) list.HindGameCenter();
        }
        else if (screens.ShellShortfallView is { IsShowing: true } shortfall)
        {
            if (enter) shortfall.OnBtnFreeShells();
            else if (back) shortfall.Close();
        }
        else if (screens.UISettingView is { } settings && Showing(settings.GameObject))
        {
            if (!back) return;
            if (Showing(settings.Empty)) settings.CloseEmpty();
            else screens.OnClickBtnSettingBack();
        }
        else if (Showing(screens.UIQuit))
        {
            if (back || enter) screens.OnClickBtnStay();
        }
        // The shop may lie over the results, opened there for free shells.
        else if (screens.UIShopView is { } shop && Showing(shop.GameObject))
        {
            if (Showing(shop.Get) && (enter || back)) shop.CloseGet();
            else if (back) screens.CloseUIShop();
        }
        else if (screens.UIResult is { IsShowing: true } results)
        {
            results.OnKeys(enter, retry, back);
        }
        else if (screens.SignInView is { } signIn && Showing(signIn.GameObject))
        {
            if (enter || back) signIn.OnKey(enter);
        }
        else if (back && Showing(screens.UISkin))
        {
            screens.OnClickBtnCloseSkin();
        }
        else if (Showing(screens.PropDes))
        {
            screens.ClosePropDes();
        }
        else if (Showing(screens.AwardExtraBall))
        {
            if (back || enter) screens.CloseAwardExtraBall();
        }
        else if (Showing(screens.UIPause))
        {
            screens.BtnContinue?.Click();
        }
        else if (back && Showing(screens.Rocker))
        {
            screens.OnBtnRockerBack();
        }
        else
        {
            OnScreen(screens, enter, back, offer);
        }
    }

    private static void OnScreen(UIManager screens, bool enter, bool back, bool offer)
    {
        switch (screens.Screen)
        {
            case ScreenState.Home when back:
                screens.AskQuit();
                break;
            case ScreenState.Home when enter:
                OpenWaitingLevel(screens);
                break;
            case ScreenState.Preview when enter:
                screens.BtnStart?.Click();
                break;
            case ScreenState.Preview when back:
                screens.PreviewFlase();
                break;
            case ScreenState.Preview when offer:
                screens.BtnExtraBall?.Click();
                break;
            case ScreenState.Playing when back:
                screens.OnClickBtnPause();
                break;
        }
    }

    // The level that pulses on the grid: the highest one unlocked.
    private static void OpenWaitingLevel(UIManager screens)
    {
        int level = GameManager.Instance.UnlockLevel;
        if (level >= 0 && level < screens.LevelItems.Count) screens.LevelItems[level].OnBtnClick();
    }

    private static bool Showing(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
