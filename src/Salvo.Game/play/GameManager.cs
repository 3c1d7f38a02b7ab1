using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

/// <summary>
/// The session controller of the game scene: owns the board, the loaded records, the level being
/// played and the volley's timers. Split by concern: data files, level lifecycle, timers,
/// stars and the board snapshot each live in their own partial file.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager Instance =>
        Engine.Current.FindSingleton<GameManager>() ?? throw new InvalidOperationException("The scene has no GameManager.");

    // Board geometry.
    public int SceneWidth = 11;
    public int SceneHeight = 13;
    public float MaxSceneY = 2.9f;
    public float MinSceneX = -2.5f;
    public float BlockDelta = 0.5f;
    public float StartPositionY = -3.265f;
    public GameObject?[,] GameBlocks = new GameObject?[0, 0];

    // Scene references, assigned by the scene builder.
    public Template[] BlockInstances = [];
    public Template? BombShpereInstance;
    public Template? ScoreEffectInstance;
    public Template? BlockEffect;
    /// <summary>Scene effects replayed by switching them off and on; a copy comes from their <see cref="GameObject.Origin"/>.</summary>
    public GameObject? AddBallEffect;
    public GameObject? BombEffect;
    public Template? LinePoint;
    public TextLabel? txtBallCount;
    public GameObject? StartPosition;
    public GameObject? EndPosition;
    public GameObject? EndPosition_1;
    public GameObject? EndPosition_2;
    public GameObject? LineRay;
    public GameObject? LineRay1;
    public GameObject? LineRay2;
    public GameObject? BombGroup;
    public GameObject? BlockGroup;
    public Sprite[] BallSkinSprites = [];
    public GameObject? PreviewRender;

    // Tunable settings.
    public float deltatime = 0.05f;
    public float FastTimeFirst = 6f;
    public float FastTimeSecond = 8f;
    public float BallAccFirst = 2.5f;
    public float BallAccSecond = 3f;

    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;

    // Events.
    public event Action? LoadLevelJsonDownAction;
    public event Action? DropBeforeAction;
    public event Action? DropDownAction;
    /// <summary>
    /// Whether a solid block stands in the danger row, one above the bottom: told each time a turn
    /// or a row entering leaves the board, and false once the level or the run ends.
    /// </summary>
    public event Action<bool>? DangerRowChecked;
    /// <summary>Whether no shot can reach a block (<see cref="NoShotCanReach"/>), told each time the board changes; false once the level is won or lost.</summary>
    public event Action<bool>? NoShotCanReachChecked;

    // Level and progress data.
    public JsonLevelData? GameLevelData;
    public GameSaveData? LevelSaveData;
    public BallSkinData? BallSkinsData;
    public SettingData? localizedData;
    public string fileName = "";
    public string path = "";
    public int AllLevelLength = 3000;
    public int unlockLevel;
    public int levelIndex;
    public int BallSkinIndex;
    public int curLevelMaxCount;
    public BlockData[]? nextDatas;
    public int nextDataIndex;
    public int nextDataRow;
    public int nextDataRowLength;
    public int nextIndex;

    // Turn and score state.
    public bool IsStart;
    public int levelBlockCount;
    public int currentScore;
    public int currentStarCount;
    public int currentSmashCount;
    public int TempScore;
    public int DoubleCount;
    public int ContinueTimes;

    // Volley state.
    public int BombCount = 20;
    public int BombAddCount;
    public int curBombAddCount;
    public int TempCount;
    public int extraBallCount;
    public int ballCount;
    public int collisionCount;
    public int fireCount;
    public int fireAddCount;
    public int fireExtraCount;
    public bool isUpdateFire;
    public Vector3 Direction;
    public readonly List<GameObject> BombList = new();
    public readonly List<GameObject> BombAddList = new();
    public readonly List<BombSphere> BombSphereList = new();
    public readonly List<BlockClone> BlockCloneList = new();
    public bool hasEndPos;
    public bool canFire;
    public bool finishFire = true;
    public CountDownTimer? cdTimer;
    public CountDownTimer? FastTimerFirst;
    public CountDownTimer? FastTimerSecond;
    public bool isStartTimer;

    // Aim preview state.
    public readonly List<GameObject> LinePointList = new();
    public readonly List<GameObject> Line1PointList = new();
    public readonly List<GameObject> Line2PointList = new();
    public readonly List<GameObject> LineEndPointList = new();
    public int LinePointMaxCount = 30;
    public int LineEndPointCount = 6;
    public float LinePointDistance = 0.3f;
    /// <summary>The aim fires only above this upward share of its direction: flatter shots would roll along the floor.</summary>
    public const float LowestAimRise = 0.05f;
    public float minDirection2DY = LowestAimRise;
    public GameObject? GoldenAimArrow;
    public bool isGoldenAim;

    // Endless mode state.
    public bool isInfiniteLevel;
    public int MaxInfiniteScore = 1;

    // Power-up state.
    public readonly List<GameObject> TriggerAddList = new();
    public readonly List<BlockCoordinate> BlockCoordinateList = new();
    public readonly List<BlockCoordinate> TriggerCoordinateList = new();
    public int triggerCount;
    public int triggerRCount;

    public JsonLevelData? GetGameLevelData() => GameLevelData;
    public GameSaveData? GetGameSaveData() => LevelSaveData;
    public BallSkinData? GetBallSkinsData() => BallSkinsData;

    public SettingData? LocalizedData { get => localizedData; set => localizedData = value; }
    public int UnlockLevel { get => unlockLevel; set => unlockLevel = value; }
    public int CurLevelMaxCount { get => curLevelMaxCount; set => curLevelMaxCount = value; }
    public int ExtraBallCount
    {
        get => extraBallCount;
        set
        {
            extraBallCount = value;
            if (value > 0 && txtBallCount is not null) txtBallCount.Text = BallCountText();
        }
    }
    public bool IsInfiniteLevel => isInfiniteLevel;

    /// <summary>Centre of board cell [<paramref name="row"/>, <paramref name="column"/>] in world units.</summary>
    public Vector3 CellCentre(int row, int column) =>
        new(MinSceneX + BlockDelta * column, MaxSceneY - BlockDelta * row, 0f);

    protected override void Start()
    {
        KORAnalytics.Click(Constants._00001);
        Wallet?.Open();
        Initialise();
        NoteLostSaves();
        if (LoadLevelData() && LoadLevelSaveJson())
        {
            if (LoadBallSkinsData() && BallSkinIndex >= 0 && BallSkinIndex < BallSkinSprites.Length)
                ApplySkinToMarkers(BallSkinSprites[BallSkinIndex]);
            LoadLevelJsonDownAction?.Invoke();
        }
        LoadLocalizedJson();
        FillAimLinePools();
        UIManager.Instance.CheckGDPR();
        if (Engine.Preferences.GetInt(SetInfo.GameTime, 1) == 1)
        {
            LoadLevelBlockData(0);
            UIManager.Instance.LoadLevelUI(0);
            LoadLevel(0);
            UIManager.Instance.OnClickStartLevel();
        }
        else
        {
            UIManager.Instance.CheckSignin();
        }
        UIManager.Instance.RefreshProp();
        UIManager.Instance.SetMaxInfiniteScore();
    }

    private void Initialise()
    {
        GameBlocks = new GameObject?[SceneHeight, SceneWidth];
        StartPosition?.SetActive(false);
        EndPosition?.SetActive(false);
        InputManager.Instance.EnableInput(false);
        cdTimer = new CountDownTimer(deltatime, false, false);
        FastTimerFirst = new CountDownTimer(FastTimeFirst, false, false);
        FastTimerSecond = new CountDownTimer(FastTimeSecond, false, false);
        GoldenAimArrow = StartPosition?.Transform.Find("Arrow")?.GameObject;
    }

    private void FillAimLinePools()
    {
        FillPool(LinePointList, LinePointMaxCount, "LinePoint", LineRay);
        FillPool(Line1PointList, LinePointMaxCount, "LinePoint1", LineRay1);
        FillPool(Line2PointList, LinePointMaxCount, "LinePoint2", LineRay2);
        FillPool(LineEndPointList, LineEndPointCount, "LineEndPoint", LineRay);
    }

    private void FillPool(List<GameObject> pool, int size, string name, GameObject? parent)
    {
        if (LinePoint is null || parent is null || StartPosition is null) return;
        for (int k = 0; k < size; k++)
        {
            var dot = LinePoint.Instantiate(parent.Transform, StartPosition.Transform.Position);
            dot.Name = name;
            dot.Transform.LocalEulerAngles = StartPosition.Transform.LocalEulerAngles;
            pool.Add(dot);
        }
    }

    protected override void Update()
    {
        UpdataFire();
        UpdateTimeAcc();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        UILevel.Instance?.SetTakesTouches(true);
        MarkReturningPlayer();
    }

    protected override void OnApplicationQuit()
    {
        // An erased install stays erased: nothing held in memory goes back to disk.
        if (ProgressErased) return;
        if (localizedData is not null && localizedData.firstStart)
        {
            localizedData.firstStart = false;
            KORAnalytics.ClickRecordInt(Constants._00002, (int)Engine.Time.RealtimeSinceStartup);
        }
        SaveAll();
        MarkReturningPlayer();
    }

    /// <summary>
    /// Writes the three save records and the preferences as they stand. The preferences write
    /// themselves on every change, so their own write here only puts back a file that went away.
    /// </summary>
    public void SaveAll()
    {
        SaveLevelSaveJson();
        SaveBallSkinsData();
        SaveLocalizedJson();
        if (Engine.Folders.IsWritable && !ProgressErased) Engine.Preferences.Save();
    }

    protected override void OnDestroy() => MarkReturningPlayer();

    // Once a level past the first has been played, later launches open on the home screen.
    private void MarkReturningPlayer()
    {
        if (levelIndex > 0 && !ProgressErased) Engine.Preferences.SetInt(SetInfo.GameTime, 2);
    }
}
