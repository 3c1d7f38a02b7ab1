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
    public GameObject? WarningRow;
    public GameObject? HomeRender;
    public TextLabel? HomePrompt;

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
        Screen = ScreenState.Preview;
        HomeRender?.SetActive(false);
        var session = GameManager.Instance;
        session.ExtraBallCount = 0;
        KORAnalytics.Click("00009 UI Preview Show");
        ShowWarning(false);
        session.SetSpherePositionActive(false);
        SetScore(0);
        CameraSetting?.CameraPreview();
        session.ShowPreview(true);
        session.ShowBallCount(false);
        if (LevelTitle is not null) LevelTitle.Text = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts play of the opened level.</summary>
    public void OnClickStartLevel()
    {
        var session = GameManager.Instance;
        Screen = ScreenState.Playing;
        session.IsStart = true;
        InputManager.Instance.mousePos.Y = -5f;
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

    /// <summary>Shows the best endless score; the endless screen is not built yet.</summary>
    public void SetMaxInfiniteScore()
    {
    }

    public void ShowWarning(bool show) => WarningRow?.SetActive(show);

    public void RefreshStarPos(float process) => StarMarkerPosition = process;

    public void RefreshScoreStar(float process, int starCount, int score)
    {
        ScoreProcess = process;
        ShownStars = starCount;
        SetScore(score);
    }

    /// <summary>Whether the play screen takes touches (off while an overlay or the start animation holds it).</summary>
    public void SetLevelHudTakesTouches(bool takes) => LevelHudTakesTouches = takes;

    private void SetScore(int score)
    {
        ShownScore = score;
        if (ScoreText is not null) ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
