using Salvo.Game.Play;

namespace Salvo.Game.Screens;

/// <summary>
/// The keys of the screen under every overlay: at home Esc asks to quit and Enter opens the waiting
/// level; on the preview Enter starts, Esc goes home and E takes the extra-ball offer; in play Esc pauses.
/// It is the last to be asked, so it takes whatever keys are left.
/// </summary>
public sealed class BaseScreenKeys(UIManager screens) : IKeyTaker
{
    public bool TakeKeys(FrameKeys keys)
    {
        switch (screens.Screen)
        {
            case ScreenState.Home:
                OnHome(keys);
                break;
            case ScreenState.Preview:
                OnPreview(keys);
                break;
            case ScreenState.Playing when keys.Back:
                screens.OnClickBtnPause();
                break;
        }
        return true;
    }

    private void OnHome(FrameKeys keys)
    {
        if (keys.Back) screens.AskQuit();
        else if (keys.Enter) OpenWaitingLevel();
    }

    private void OnPreview(FrameKeys keys)
    {
        if (keys.Enter) screens.BtnStart?.Click();
        else if (keys.Back) screens.PreviewFlase();
        else if (keys.Offer) screens.BtnExtraBall?.Click();
    }

    // The level that pulses on the grid: the highest one unlocked.
    private void OpenWaitingLevel()
    {
        int level = GameManager.Instance.UnlockLevel;
        if (level >= 0 && level < screens.LevelItems.Count) screens.LevelItems[level].OnBtnClick();
    }
}
