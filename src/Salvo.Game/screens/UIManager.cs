using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The screen manager: which screen and overlay shows, the transitions between them (the bars
/// sliding in, the endless intro, the grace second after a pause) and the HUD's values. Split by
/// concern: navigation, pause and overlays, HUD values and the level grid.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>Seconds the bars take to settle at a level start, after which input is on.</summary>
    public const float StartLevelSeconds = 1f;
    /// <summary>Seconds the play screen ignores taps after a level start.</summary>
    public const float StartTapLockSeconds = 1.4f;
    public const float InfiniteIntroSeconds = 1f;
    /// <summary>How far outside the screen the bars start their slide.</summary>
    public const float BarSlideDistance = 300f;
    public const float BarApproachRate = 6f;

    public static UIManager Instance =>
        Engine.Current.FindSingleton<UIManager>() ?? throw new InvalidOperationException("The scene has no UIManager.");

    public CameraSetting? CameraSetting;
    public GameObject? UIMain;
    public GameObject? UILevel;
    public GameObject? UIPreview;
    public GameObject? UIPause;
    public GameObject? UIWarning;
    public GameObject? UIQuit;
    public GameObject? PropDes;
    public GameObject? Finger;
    public GameObject? imgFast;
    public GameObject? InfiniteStart;
    public GameObject? Star;
    public GameObject? Infinite;
    public GameObject? CanAward;
    public CanvasGroup? LevelGroup;
    public CanvasGroup? PreviewGroup;
    public RectTransform? TopBar;
    public RectTransform? BottomBar;
    public RectTransform? TopBarPos;
    public RectTransform? BottomBarPos;
    public RectTransform? ScoreStarBar;
    public float ScoreStarBarWidth = 600f;
    public Slider? StarSlider;
    public GameObject[] ScoreStars = [];
    public Text? txtScore;
    public Text? txtLevel;
    public Text? txtPreviewLevel;
    public Text? txtMaxInfiniteScore;
    public Text? txtCurInfiniteScore;
    public Text? txtStarSum;
    public Button? BtnStart;
    public Button? BtnContinue;
    public Button? BtnStay;
    public Button? BtnExtraBall;
    public LevelResult? UIResult;

    public int curlevel;
    public bool isStartLevel;
    public float StartLevelTimer;
    public bool isInfiniteStart;
    public float InfiniteTimer;

    public ScreenState Screen { get; private set; } = ScreenState.Home;

    protected override void Start()
    {
        VontaroSDK.LogMainPageShow();
        GameManager.Instance.LoadLevelJsonDownAction += OnLoadLevelJsonDown;
        if (Wallet is not null)
        {
            Wallet.Changed += ShowShells;
            ShowShells(Wallet.Balance);
        }
        LevelScrollRect?.ValueChanged.AddListener(OnLevelScrollRectValueChange);
        Init();
    }

    private void Init()
    {
        UIMain?.SetActive(true);
        UILevel?.SetActive(false);
        UIPause?.SetActive(false);
        ShowWarning(false);
    }

    protected override void OnDestroy()
    {
        if (Engine.FindSingleton<GameManager>() is { } session) session.LoadLevelJsonDownAction -= OnLoadLevelJsonDown;
        if (Wallet is not null) Wallet.Changed -= ShowShells;
    }

    protected override void Update()
    {
        if (isInfiniteStart) StepInfiniteIntro();
        if (isStartLevel) StepBarSlideIn();
        StepPowerUpCooldowns();
        StepExtraBall();
    }

    private void StepInfiniteIntro()
    {
        InfiniteTimer += Engine.Time.DeltaTime;
        if (InfiniteTimer < InfiniteIntroSeconds) return;
        InfiniteStart?.SetActive(false);
        isInfiniteStart = false;
        InputManager.Instance.EnableInput(true);
    }

    // The bars close in on their resting places, fast at first; after a second they snap there and play begins.
    private void StepBarSlideIn()
    {
        float dt = Engine.Time.DeltaTime;
        StartLevelTimer += dt;
        float share = Math.Clamp(dt * BarApproachRate, 0f, 1f);
        if (TopBar is not null && TopBarPos is not null)
            TopBar.AnchoredPosition = System.Numerics.Vector2.Lerp(TopBar.AnchoredPosition, TopBarPos.AnchoredPosition, share);
        if (BottomBar is not null && BottomBarPos is not null)
            BottomBar.AnchoredPosition = System.Numerics.Vector2.Lerp(BottomBar.AnchoredPosition, BottomBarPos.AnchoredPosition, share);
        if (StartLevelTimer < StartLevelSeconds) return;
        ShowBarsAtRest();
        Finger?.SetActive(curlevel == 0);
        GameManager.Instance.ShowBlockCount(true);
        InputManager.Instance.EnableInput(true);
    }

    /// <summary>Ends any slide-in: both bars shown at their resting places, the preview gone, the ball count up.</summary>
    public void ShowBarsAtRest()
    {
        isStartLevel = false;
        StartLevelTimer = 0f;
        PlaceBarsAtRest();
        TopBar?.GameObject.SetActive(true);
        BottomBar?.GameObject.SetActive(true);
        UIPreview?.SetActive(false);
        GameManager.Instance.ShowBallCount(true);
    }

    /// <summary>Both bars at their resting places.</summary>
    public void PlaceBarsAtRest()
    {
        if (TopBar is not null && TopBarPos is not null) TopBar.AnchoredPosition = TopBarPos.AnchoredPosition;
        if (BottomBar is not null && BottomBarPos is not null) BottomBar.AnchoredPosition = BottomBarPos.AnchoredPosition;
    }

    /// <summary>Hides the object that holds the UI selection (the button just pressed).</summary>
    public void parentActiveControl() => Engine.UI.CurrentSelected?.SetActive(false);

    /// <summary>Hides the panel of the button just pressed.</summary>
    public void ActiveControl() => Engine.UI.CurrentSelected?.Parent?.SetActive(false);

    /// <summary>Lets the preview take taps again.</summary>
    public void SetCanvasgroup()
    {
        if (PreviewGroup is not null) PreviewGroup.BlocksRaycasts = true;
    }

    /// <summary>Erases every stored preference and the writable progress files.</summary>
    public void EmptyData() => GameManager.Instance.ClearSavedProgress();
}
