/*
 * Stops play for the pause menu and the power-up help by setting the time scale to 0 and turning
 * input off. Continue goes through ResumePlay, which restores the clock but only raises a flag for
 * input: Update then counts the wait and turns input on. Home and retry drop the current run
 * instead, so each sets the time scale back to 1 itself.
 */
using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

// The pause menu, the power-up help and the quit question.
public sealed partial class UIManager
{
    public void OnClickBtnPause()
    {
        var session = GameManager.Instance;
        session.ShowLineRay(false);
        session.ShowLineRay1(false);
        session.ShowLineRay2(false);
        session.PauseTimer();
        Engine.Time.TimeScale = 0f;
        var input = InputManager.Instance;
        input.isSliderEnter = false;
        input.EnableInput(false);
        UIPause?.SetActive(true);
        KORAnalytics.Click(Constants._00004);
    }

    public void OnClickBtnContinue()
    {
        ResumePlay();
        UIPause?.SetActive(false);
    }

    /// <summary>Back to play from an overlay that stopped it: in level mode input returns after the bars' second, in endless mode once the intro's second is over.</summary>
    private void ResumePlay()
    {
        Engine.Time.TimeScale = 1f;
        GameManager.Instance.ContinueTimer();
        if (GameManager.Instance.IsInfiniteLevel)
        {
            // InfiniteTimer keeps its value, so only the rest of the intro's second is waited:
            // paused at 0.4 s, input returns after 0.6 s more; with the second already used up, on
            // the next Update.
            isInfiniteStart = true;
            GameManager.Instance.ShowPreview(false);
        }
        else
        {
            // ShowBarsAtRest left StartLevelTimer at 0, so a pause in mid-play waits the full
            // second, while one during the slide-in waits only what remained.
            isStartLevel = true;
        }
    }

    public void OnClickBtnHome()
    {
        var session = GameManager.Instance;
        session.DoubleCount = 0;
        Salvo.Game.Screens.UILevel.Instance?.Image_Double?.SetActive(false);
        session.IsStart = false;
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        ShowRecover(false);
        ResetBtnRecover();
        ADManager.Instance.PlayAndDied(InterstitialReport.WhenShown(Constants._67004));
        session.ClearLevel();
        Engine.Time.TimeScale = 1f;
        // This also hides the pause menu, which is still open up to here.
        LoadUIHome();
    }

    public void OnClickBtnRetry()
    {
        var session = GameManager.Instance;
        session.DoubleCount = 0;
        Salvo.Game.Screens.UILevel.Instance?.Image_Double?.SetActive(false);
        UIPause?.SetActive(false);
        session.LineRay?.SetActive(false);
        session.LineRay1?.SetActive(false);
        session.LineRay2?.SetActive(false);
        session.IsStart = false;
        Engine.Time.TimeScale = 1f;
        if (session.IsInfiniteLevel) LoadInfiniteLevel();
        else session.LoadRetryLevel();
        ADManager.Instance.PlayAndDied(InterstitialReport.WhenShown(Constants._67002));
    }

    /// <summary>The power-up help: the game waits while it is open.</summary>
    public void OnBtnQm()
    {
        Engine.Time.TimeScale = 0f;
        var input = InputManager.Instance;
        input.isSliderEnter = false;
        input.EnableInput(false);
        PropDes?.SetActive(true);
    }

    public void ClosePropDes()
    {
        // Opening the help did not pause the session timer, so ResumePlay is not needed and input
        // returns at once.
        PropDes?.SetActive(false);
        Engine.Time.TimeScale = 1f;
        InputManager.Instance.EnableInput(true);
    }

    /// <summary>Esc on the home screen asks whether to leave.</summary>
    public void AskQuit() => UIQuit?.SetActive(true);

    public void OnClickBtnQuit() => Engine.Quit();

    public void OnClickBtnStay() => UIQuit?.SetActive(false);
}
