using System.Collections;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace GameCenter;

/// <summary>
/// Slides the game list's button in from the right edge to its child "ButtonMoveTarget" over
/// <see cref="moveTime"/> seconds each time it shows, then sets the button shaking.
/// </summary>
public sealed class GameCenterButtonBar : Singleton<GameCenterButtonBar>
{
    public const string MoveTargetName = "ButtonMoveTarget";

    /// <summary>The button's placement.</summary>
    public RectTransform? Button;
    public float moveTime = 0.5f;
    public Vector2 _targetPosition;
    public Vector2 _originPosition;
    public float _moveSpeed;

    protected override void Awake()
    {
        base.Awake();
        if (Button is null || Transform.Find(MoveTargetName)?.GameObject.GetComponent<RectTransform>() is not { } target) return;
        _targetPosition = target.AnchoredPosition;
        _originPosition = Button.AnchoredPosition;
        _moveSpeed = moveTime > 0f ? Vector2.Distance(_originPosition, _targetPosition) / moveTime : float.PositiveInfinity;
    }

    // Hiding the screen stops the slide, so it starts again each time the screen shows.
    protected override void OnEnable() => StartMove();

    public void StartMove()
    {
        if (Button is null || _moveSpeed == 0f) return;
        Button.AnchoredPosition = _originPosition;
        StartRoutine(Slide(Button));
    }

    private IEnumerator Slide(RectTransform button)
    {
        while (button.AnchoredPosition.X > _targetPosition.X)
        {
            button.AnchoredPosition -= new Vector2(_moveSpeed * Engine.Time.UnscaledDeltaTime, 0f);
            yield return null;
        }
        button.AnchoredPosition = _targetPosition;
        GameCenterButton.Instance?.StartAnimation();
    }
}
