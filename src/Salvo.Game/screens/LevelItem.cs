using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>One level of the grid: its number, up to three stars or a lock, and a slow pulse while it waits to be played.</summary>
public sealed class LevelItem : Component
{
    public const float TiltDegrees = 7.91f;
    public const float PulseScale = 1.08f;
    public const float GrowSeconds = 1f;
    public const float ShrinkSeconds = 1.4f;
    /// <summary>How far below the middle of its row the row marker runs.</summary>
    public const float RowMarkerDrop = 125f;

    public Image[] ImgStars = [];
    public GameObject? Locked;
    public Button? BtnStart;
    public Image? Tile;
    public Sprite? TileUnlocked;
    public Sprite? TileCurrent;
    public Sprite? TileLocked;
    public int level;
    public bool isLocked;
    public bool isUpdateFade;

    public bool IsLocked => isLocked;

    protected override void Awake() => BtnStart?.Clicked.AddListener(OnBtnClick);

    protected override void Start()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, TiltDegrees);
        LayRowMarker();
        if (!isUpdateFade) return;
        // The build may have asked for the pulse before the item was first shown.
        BigScale();
    }

    public void SetLevel(int value) => level = value;

    public int GetLevel() => level;

    public void SetStars(bool locked, int starCount)
    {
        isLocked = locked;
        if (starCount == 0 && !locked) StartFade();
        else StopFade();
        Locked?.SetActive(locked);
        for (int k = 0; k < ImgStars.Length; k++) ImgStars[k].GameObject.SetActive(!locked && k < starCount);
        ShowTile();
    }

    public void StartFade()
    {
        isUpdateFade = true;
        ShowTile();
        BigScale();
    }

    public void StopFade()
    {
        isUpdateFade = false;
        ShowTile();
        if (Pulse is { } pulse)
        {
            pulse.KillTweens();
            pulse.LocalScale = Vector3.One;
        }
        if (BtnStart is not null) BtnStart.Transform.LocalScale = Vector3.One;
    }

    public void BigScale()
    {
        if (Pulse is not { } pulse || !isUpdateFade) return;
        pulse.KillTweens();
        pulse.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), GrowSeconds).OnComplete(SmallScale);
    }

    public void SmallScale()
    {
        if (Pulse is not { } pulse || !isUpdateFade) return;
        pulse.ScaleTo(Vector3.One, ShrinkSeconds).OnComplete(BigScale);
    }

    /// <summary>Opens the level's preview, as the level selection does.</summary>
    public void OnBtnClick()
    {
        var session = GameManager.Instance;
        session.LoadLevelBlockData(level);
        UIManager.Instance.LoadLevelUI(level);
        session.LoadLevel(level);
    }

    // The level waiting to be played glows; locked ones are slate.
    private void ShowTile()
    {
        if (Tile is not null) Tile.Sprite = isLocked ? TileLocked : isUpdateFade ? TileCurrent : TileUnlocked;
    }

    // The marker of a row's first item is a shelf under the whole row: level and across the middle of
    // the grid, whatever the tilt and the place of the item that carries it.
    private void LayRowMarker()
    {
        if (Transform.ChildCount == 0 || GameObject.GetComponent<RectTransform>() is not { } item
            || Transform.GetChild(0).GameObject.GetComponent<RectTransform>() is not { } marker) return;
        var untilt = Matrix3x2.CreateRotation(-TiltDegrees * MathF.PI / 180f);
        marker.AnchoredPosition = Vector2.Transform(new Vector2(-item.AnchoredPosition.X, -RowMarkerDrop), untilt);
        marker.Transform.LocalEulerAngles = new Vector3(0f, 0f, -TiltDegrees);
    }

    // Child 1 is the part that pulses; child 0 the row marker.
    private Transform? Pulse => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;
}
