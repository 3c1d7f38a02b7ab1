using System.Globalization;
using System.Numerics;
using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Screens;

// Moving between the home screen, the level preview, play and endless mode.
public sealed partial class UIManager
{
    public const int GoldenAimPrice = 50;

    public void LoadUIHome()
    {
        Screen = ScreenState.Home;
        UIMain?.SetActive(true);
        UILevel?.SetActive(false);
        UIPause?.SetActive(false);
        UIPreview?.SetActive(false);
        UIResult?.Hide();
        HidePlayLabels();
        var session = GameManager.Instance;
        session.ShowPreview(false);
        session.SetSpherePositionActive(false);
        ShowWarning(false);
        LoadMainUIData();
        ScrollToLevel(session.unlockLevel);
        KORAnalytics.Click(Constants._00003);
        CheckSignin();
    }

    /// <summary>Opens the preview of level index <paramref name="level"/>, whose board is being built.</summary>
    public void LoadLevelUI(int level)
    {
        curlevel = level;
        Screen = ScreenState.Preview;
        // A level start still sliding its bars in would otherwise finish over this preview and hide it.
        isStartLevel = false;
        StartLevelTimer = 0f;
        Finger?.SetActive(false);
        UIMain?.SetActive(false);
        UILevel?.SetActive(true);
        UIPreview?.SetActive(true);
        SetCanvasgroup();
        var session = GameManager.Instance;
        session.ExtraBallCount = 0;
        KORAnalytics.Click(Constants._00009);
        ResetExtraBallOffer();
        UIResult?.Hide();
        UIPause?.SetActive(false);
        HidePlayLabels();
        ShowWarning(false);
        ShowPowerUpBar();
        session.SetSpherePositionActive(false);
        string title = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (txtPreviewLevel is not null) txtPreviewLevel.Value = title;
        if (txtLevel is not null) txtLevel.Value = title;
        if (txtScore is not null) txtScore.Value = "0";
        if (ScoreStarBar is not null) ScoreStarBar.SizeDelta = new Vector2(0f, ScoreStarBar.SizeDelta.Y);
        foreach (var star in ScoreStars) star.SetActive(false);
        CameraSetting?.CameraPreview();
        session.ShowPreview(true);
        session.ShowBallCount(false);
        PlaceBarsAtRest();
        TopBar?.GameObject.SetActive(false);
        BottomBar?.GameObject.SetActive(false);
    }

    /// <summary>Back from the preview: home, and the previewed board cleared.</summary>
    public void PreviewFlase()
    {
        UIPreview?.SetActive(false);
        LoadUIHome();
        GameManager.Instance.ClearLevel();
    }

    /// <summary>Starts play of the opened level: the bars slide in and input comes on after a second.</summary>
    public void OnClickStartLevel()
    {
        var session = GameManager.Instance;
        Screen = ScreenState.Playing;
        UILevel?.SetActive(true);
        UIMain?.SetActive(false);
        var hud = Salvo.Game.Screens.UILevel.Instance;
        hud?.SetTakesTouches(false);
        Engine.Tweens.Value(this, 0f, 1f, StartTapLockSeconds, _ => { }).OnComplete(() => hud?.SetTakesTouches(true));
        session.IsStart = true;
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        session.SetSpherePositionActive(true);
        Star?.SetActive(true);
        Infinite?.SetActive(false);
        InfiniteStart?.SetActive(false);
        session.IsGoldenAim = false;
        isStartLevel = true;
        StartLevelTimer = 0f;
        RefreshScoreStar(0f, 1, 0);
        TopBar?.GameObject.SetActive(true);
        BottomBar?.GameObject.SetActive(true);
        if (TopBar is not null && TopBarPos is not null) TopBar.AnchoredPosition = TopBarPos.AnchoredPosition + new Vector2(0f, BarSlideDistance);
        if (BottomBar is not null && BottomBarPos is not null) BottomBar.AnchoredPosition = BottomBarPos.AnchoredPosition - new Vector2(0f, BarSlideDistance);
        CameraSetting?.CameraGame();
        session.ShowPreview(false);
        UIPreview?.SetActive(false);
    }

    /// <summary>Starts the level with the golden aim, for shells; a short balance gets the offer of free shells.</summary>
    public void OnClickGoldenAim()
    {
        Log.Debug("gold");
        if (!SpendShellsOrOffer(GoldenAimPrice)) return;
        OnClickStartLevel();
        GameManager.Instance.SetSpherePositionActive(true);
        GameManager.Instance.IsGoldenAim = true;
        VontaroSDK.LogBuy(Constants._00037);
        KORAnalytics.Click(Constants._00037);
        isStartLevel = true;
        RefreshScoreStar(0f, 1, 0);
    }

    /// <summary>Starts endless mode from the home screen or a retry.</summary>
    public void LoadInfiniteLevel()
    {
        KORAnalytics.Click(Constants._00016);
        var session = GameManager.Instance;
        session.IsStart = true;
        Screen = ScreenState.Playing;
        Finger?.SetActive(false);
        UIMain?.SetActive(false);
        UIPreview?.SetActive(false);
        UIResult?.Hide();
        UIPause?.SetActive(false);
        imgFast?.SetActive(false);
        ShowWarning(false);
        ShowPowerUpBar();
        UILevel?.SetActive(true);
        Star?.SetActive(false);
        Infinite?.SetActive(true);
        InfiniteStart?.SetActive(true);
        if (txtLevel is not null) txtLevel.Value = "ENDLESS";
        session.LoadInfiniteLevel();
        SetMaxInfiniteScore();
        RefreshCurInfiniteScore(1);
        isInfiniteStart = true;
        InfiniteTimer = 0f;
        RefreshProp();
        // The jingle that greets the run, the one a star won plays.
        PlayWinStarEffect();
        session.ShowPreview(false);
    }

    /// <summary>A tap on the endless intro ends it at once.</summary>
    public void OnBtnInfiniteStart()
    {
        InfiniteStart?.SetActive(false);
        isInfiniteStart = false;
    }

    /// <summary>
    /// The bottom bar as a level or a run opens: the power-up bar, with the recall panel and the
    /// precision slider closed (the slider back at rest) and the recall and rewind tappable.
    /// </summary>
    public void ShowPowerUpBar()
    {
        ShowRecover(false);
        InputManager.Instance.isSliderEnter = false;
        ResetSliderFire();
        ResetBtnRecover();
    }

    /// <summary>
    /// The run on the board has ended (<see cref="GameManager.ClearLevel"/>): nothing it put on the
    /// play screen, and nothing it still had to do there, is left for the next one.
    /// </summary>
    public void ClearRunFromScreen()
    {
        resultsWait?.Kill();
        resultsWait = null;
        ShowPowerUpBar();
        EndPowerUpCooldowns();
        RefreshScoreStar(0f, 0, 0);
        Salvo.Game.Screens.UILevel.Instance?.ClearFeedback();
        ShowNoReachHint(false);
        imgFast?.SetActive(false);
    }

    /// <summary>Takes off what shows only while a level is played, so none of it stays on the screen that follows.</summary>
    private void HidePlayLabels()
    {
        var session = GameManager.Instance;
        Finger?.SetActive(false);
        imgFast?.SetActive(false);
        InfiniteStart?.SetActive(false);
        isInfiniteStart = false;
        session.ShowBallCount(false);
        session.HideAimPreview();
    }
}
