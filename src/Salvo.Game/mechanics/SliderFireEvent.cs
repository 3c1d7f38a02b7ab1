using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI.Events;

namespace Salvo.Game.Mechanics;

/// <summary>
/// The precision slider's touch area: pressing it hands aiming to the slider (finger aiming
/// pauses), lifting it fires. The handle grows while pressed as feedback.
/// </summary>
public sealed class SliderFireEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float RestScale = 0.8f;
    public const float PressedScale = 1.2f;

    public Transform? mHandle;

    protected override void Awake() => ScaleHandle(RestScale);

    public void OnPointerDown()
    {
        ScaleHandle(PressedScale);
        if (GameObject.Parent is { ActiveInHierarchy: true }) InputManager.Instance.OnSliderFireDown();
    }

    public void OnPointerUp()
    {
        if (GameObject.Parent is { ActiveInHierarchy: true }) InputManager.Instance.OnSliderFireUp();
        ScaleHandle(RestScale);
    }

    public void OnPointerEnter()
    {
    }

    public void OnPointerExit()
    {
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnPointerDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => OnPointerUp();

    // The panel closing takes the touch area with it: the slider no longer holds the aim.
    protected override void OnDisable()
    {
        if (Engine.FindSingleton<InputManager>() is { } input) input.CancelSliderFire();
    }

    private void ScaleHandle(float scale)
    {
        if (mHandle is not null) mHandle.LocalScale = new Vector3(scale, scale, scale);
    }
}
