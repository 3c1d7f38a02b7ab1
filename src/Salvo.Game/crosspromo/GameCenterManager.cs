using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// Holds the game list's panel (its first child) across scene loads and shows or hides it. The
/// first manager of an engine is the one; a second does nothing.
/// </summary>
public sealed class GameCenterManager : Component, IKeyTaker
{
    public const string NativeGameCenterName = "org.lumacore.recommend.GameCenterActivity";

    public GameObject? _gameCenterCanvas;

    public static GameCenterManager? Instance => Engine.CurrentOrNull?.FindService<Slot>()?.Manager;

    /// <summary>Whether the panel is open.</summary>
    public bool IsShowing => _gameCenterCanvas is { ActiveSelf: true } panel && panel.IsAlive();

    public bool ShowGameCenter()
    {
        if (_gameCenterCanvas is not { } panel || !panel.IsAlive()) return false;
        panel.SetActive(true);
        return true;
    }

    public void HindGameCenter() => _gameCenterCanvas?.SetActive(false);

    /// <summary>While open the list takes the keys; Esc closes it.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!IsShowing) return false;
        if (keys.Back) HindGameCenter();
        return true;
    }

    public static void ShowNativeGameCenter() => GameCenterAndroidUtil.StartGameCenterActivity(NativeGameCenterName);

    protected override void Awake()
    {
        var slot = Engine.Service(() => new Slot());
        if (slot.Manager is not null) return;
        slot.Manager = this;
        _gameCenterCanvas = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        GameObject.KeepAcrossScenes = true;
    }

    protected override void OnDestroy()
    {
        if (Engine.FindService<Slot>() is { } slot && ReferenceEquals(slot.Manager, this)) slot.Manager = null;
    }

    private sealed class Slot
    {
        public GameCenterManager? Manager;
    }
}
