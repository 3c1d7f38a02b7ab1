using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The floating button that opens the game list: it shakes for <see cref="AnimationTime"/> seconds
/// once it has slid in (0 or less: until stopped), and a tap opens the panel, or the native list
/// when asked to or when there is no panel.
/// </summary>
public sealed class GameCenterButton : Singleton<GameCenterButton>
{
    public bool UseNativeGameCenter;
    public int AnimationTime = 3;
    public ButtonShake? _shake;

    public void StartAnimation()
    {
        if (_shake is not null) _shake.Enabled = true;
        if (AnimationTime > 0) Invoke(nameof(StopAnimation), AnimationTime);
    }

    public void StopAnimation()
    {
        Transform.LocalEulerAngles = default;
        if (_shake is not null) _shake.Enabled = false;
    }

    public void OnGameCenterClick()
    {
        if (UseNativeGameCenter || GameCenterManager.Instance?.ShowGameCenter() != true) GameCenterManager.ShowNativeGameCenter();
    }
}
