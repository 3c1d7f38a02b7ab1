using System.Globalization;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Screens;

/// <summary>
/// The screen manager: which screen shows, the level start, and the values the play screen
/// displays. Until the full screens exist the play screen is a plain in-world header.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>Seconds between the start button and the first shot, while the bars slide in.</summary>
    public const float StartLevelSeconds = 1f;

    public static UIManager Instance =>
        Engine.Current.FindSingleton<UIManager>() ?? throw new InvalidOperationException("The scene has no UIManager.");

    public CameraSetting? CameraSetting;
    public TextLabel? LevelTitle;
    public TextLabel? ScoreText;
    public TextLabel? StarsText;
    public GameObject? WarningRow;
    public GameObject? HomeRender;
    public TextLabel? HomePrompt;
    public InterimResults? Results;
    public GameObject? imgFast;
    /// <summary>The hint that shows a new player how to aim, on the first level only.</summary>
    public GameObject? Finger;
    public GameObject? BtnRecover;

    public int curlevel;
    public bool isStartLevel;
    public float StartLevelTimer;

    public ScreenState Screen { get; private set; } = ScreenState.Home;
    /// <summary>The level selection has its data; set once the level list and progress are read.</summary>
    public bool LevelGridReady { get; private set; }
    public bool LevelHudTakesTouches { get; private set; } = true;
    public float StarMarkerPosition { get; private set; }
    public float ScoreProcess { get; private set; }
    public int ShownStars { get; private set; }
    public int ShownScore { get; private set; }

    protected override void Start()
    {
        GameManager.Instance.LoadLevelJsonDownAction += OnLoadLevelJsonDown;
        ShowWarning(false);
        ShowHome();
    }

    protected override void OnDestroy()
    {
        if (Engine.FindSingleton<GameManager>() is { } session) session.LoadLevelJsonDownAction -= OnLoadLevelJsonDown;
    }

    protected override void Update()
    {
        if (!isStartLevel) return;
        StartLevelTimer += Engine.Time.DeltaTime;
        if (StartLevelTimer < StartLevelSeconds) return;
        isStartLevel = false;
        StartLevelTimer = 0f;
        var session = GameManager.Instance;
        Finger?.SetActive(curlevel == 0);
        session.ShowBlockCount(true);
        session.ShowBallCount(true);
        InputManager.Instance.EnableInput(true);
    }

    private void OnLoadLevelJsonDown()
    {
        LevelGridReady = true;
        if (Screen == ScreenState.Home) ShowHome();
    }

    /// <summary>Opens the preview of level index <paramref name="level"/>, whose board is being built.</summary>
    public void LoadLevelUI(int level)
    {
        curlevel = level;
        HidePlayLabels();
        Screen = ScreenState.Preview;
        HomeRender?.SetActive(false);
        Results?.Hide();
        var session = GameManager.Instance;
        session.ExtraBallCount = 0;
        KORAnalytics.Click("00009 UI Preview Show");
        ShowWarning(false);
        session.SetSpherePositionActive(false);
        SetScore(0);
        if (StarsText is not null) StarsText.Text = "";
        CameraSetting?.CameraPreview();
        session.ShowPreview(true);
        if (LevelTitle is not null) LevelTitle.Text = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts play of the opened level.</summary>
    public void OnClickStartLevel()
    {
        var session = GameManager.Instance;
        Screen = ScreenState.Playing;
        session.IsStart = true;
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        session.SetSpherePositionActive(true);
        session.IsGoldenAim = false;
        isStartLevel = true;
        StartLevelTimer = 0f;
        RefreshScoreStar(0f, 1, 0);
        CameraSetting?.CameraGame();
        session.ShowPreview(false);
    }

    public void LoadUIHome()
    {
        Screen = ScreenState.Home;
        Results?.Hide();
        HidePlayLabels();
        GameManager.Instance.ShowPreview(false);
        ShowHome();
        GameManager.Instance.SetSpherePositionActive(false);
        ShowWarning(false);
        KORAnalytics.Click("00003 UI Home Show");
        CheckSignin();
    }

    /// <summary>Back from the preview: home, and the previewed board cleared.</summary>
    public void PreviewFlase()
    {
        LoadUIHome();
        GameManager.Instance.ClearLevel();
    }

    private void ShowHome()
    {
        if (LevelTitle is not null) LevelTitle.Text = "";
        if (ScoreText is not null) ScoreText.Text = "";
        if (StarsText is not null) StarsText.Text = "";
        HomeRender?.SetActive(true);
        if (HomePrompt is not null)
            HomePrompt.Text = "Click to play level " + (GameManager.Instance.unlockLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Asks for the privacy consent when it is due. The consent screen is not built yet, so nothing is due.</summary>
    public void CheckGDPR()
    {
    }

    /// <summary>Opens the daily sign-in when it is due. The sign-in view is not built yet, so nothing is due.</summary>
    public void CheckSignin()
    {
    }

    /// <summary>Refreshes the power-up counters; the power-up bar is not built yet.</summary>
    public void RefreshProp()
    {
    }

    /// <summary>Switches the screens to endless play, whose header shows the rows reached and the stored best.</summary>
    public void ShowEndlessPlay()
    {
        Screen = ScreenState.Playing;
        isStartLevel = false;
        StartLevelTimer = 0f;
        Finger?.SetActive(false);
        HomeRender?.SetActive(false);
        Results?.Hide();
        imgFast?.SetActive(false);
        ShowWarning(false);
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        GameManager.Instance.ShowBallCount(true);
        if (LevelTitle is not null) LevelTitle.Text = "ENDLESS";
        SetMaxInfiniteScore();
        RefreshCurInfiniteScore(1);
    }

    /// <summary>Shows the stored best endless score while endless mode runs.</summary>
    public void SetMaxInfiniteScore()
    {
        var session = GameManager.Instance;
        if (!session.IsInfiniteLevel || StarsText is null) return;
        int best = session.localizedData?.maxInfiniteScore ?? 0;
        StarsText.Text = "BEST " + best.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the rows the endless run has reached.</summary>
    public void RefreshCurInfiniteScore(int score) => SetScore(score);

    /// <summary>Shows or hides the danger row; it sounds once each time it comes up.</summary>
    public void ShowWarning(bool show)
    {
        if (WarningRow is null || WarningRow.ActiveSelf == show) return;
        WarningRow.SetActive(show);
        if (show) Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Warning);
    }

    public void HideFinger() => Finger?.SetActive(false);

    /// <summary>Takes off what shows only while a level is played, so none of it stays on the screen that follows.</summary>
    private void HidePlayLabels()
    {
        var session = GameManager.Instance;
        Finger?.SetActive(false);
        imgFast?.SetActive(false);
        session.ShowBallCount(false);
        session.HideAimPreview();
    }

    /// <summary>The level was won: the results with its score and stars.</summary>
    public void ResultSuccess(int level, int score, int starCount)
    {
        Screen = ScreenState.Won;
        HidePlayLabels();
        KORAnalytics.Click("00010 UI Level Win Show");
        Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Win);
        Results?.Show(true, level, score, starCount);
    }

    /// <summary>The level or the endless run was lost; <paramref name="score"/> is the level's score or the rows the run reached.</summary>
    public void ResultFail(int level, int score)
    {
        Screen = ScreenState.Lost;
        HidePlayLabels();
        KORAnalytics.Click("00008 UI Continue Game Show");
        KORAnalytics.Click("00011 UI Game Lose Show");
        Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Lose);
        var session = GameManager.Instance;
        if (session.IsInfiniteLevel) Results?.ShowEndless(session.MaxInfiniteScore, score);
        else Results?.Show(false, level, score, 0);
    }

    /// <summary>A revive was bought on the failure screen: back to the board.</summary>
    public void ResumeAfterRevive()
    {
        Screen = ScreenState.Playing;
        Results?.Hide();
        GameManager.Instance.ShowBallCount(true);
    }

    /// <summary>Refreshes one level's cell in the level selection; the grid is not built yet.</summary>
    public void RefreshLevelItem(GameSaveData.LevelSaveData record)
    {
    }

    /// <summary>The win-star flourish of the full results screen, which is not built yet.</summary>
    public void PlayWinStarEffect()
    {
    }

    /// <summary>Shows the speed-up indicator once the balls in flight speed up.</summary>
    public void ShowFast() => imgFast?.SetActive(true);

    /// <summary>Shows or hides the button that calls the balls back.</summary>
    public void ShowRecover(bool show) => BtnRecover?.SetActive(show);

    /// <summary>Makes the recall button usable again for the next volley.</summary>
    public void ResetBtnRecover()
    {
    }

    public void RefreshStarPos(float process) => StarMarkerPosition = process;

    public void RefreshScoreStar(float process, int starCount, int score)
    {
        ScoreProcess = process;
        ShownStars = starCount;
        SetScore(score);
        if (StarsText is not null)
            StarsText.Text = starCount.ToString(CultureInfo.InvariantCulture) + (starCount == 1 ? " STAR" : " STARS");
    }

    /// <summary>Whether a screen point lies on one of the controls shown now.</summary>
    public bool IsPointerOverUi(System.Numerics.Vector2 screen) => Results is not null && Results.IsOverButton(screen);

    private float sliderFire = 0.5f;

    /// <summary>The precision slider's value, 0 to 1, resting at 0.5 (straight up); every change aims.</summary>
    public float SliderFire
    {
        get => sliderFire;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == sliderFire) return;
            sliderFire = clamped;
            OnSliderFireValueChange(clamped);
        }
    }

    public void OnSliderFireValueChange(float value)
    {
        Log.Debug(value.ToString(CultureInfo.InvariantCulture));
        InputManager.Instance.OnSliderFire(value - 0.5f);
    }

    public void ResetSliderFire() => SliderFire = 0.5f;

    /// <summary>Whether the play screen takes touches (off while an overlay or the start animation holds it).</summary>
    public void SetLevelHudTakesTouches(bool takes) => LevelHudTakesTouches = takes;

    private void SetScore(int score)
    {
        ShownScore = score;
        if (ScoreText is not null) ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
