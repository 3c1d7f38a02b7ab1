using System.Numerics;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

/// <summary>
/// A horizontal control with a value from 0 to 1. The value sets the anchors of the fill (from the
/// left edge to the value) and of the handle (at the value). Pressing or dragging on the track
/// (the handle's parent, else the fill's, else the slider itself) sets it; grabbing the handle
/// keeps the grab point under the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private float grabOffset;

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>Called with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        grabOffset = 0f;
        if (handleRect is not null && handleRect.TryScreenToLocal(data.Position, out var onHandle) && handleRect.Rect.Contains(onHandle)
            && TrackPoint(data.Position, out var pointer, out _) && TrackPoint(HandleCentreOnScreen(), out var centre, out _))
            grabOffset = pointer.X - centre.X;
        SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    // The value follows the pointer from the first pixel it moves.
    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    private void SetFromPointer(Vector2 screen)
    {
        if (TrackPoint(screen, out var local, out var track) && track.Width > 0f)
            Value = (local.X - grabOffset - track.X) / track.Width;
    }

    private bool TrackPoint(Vector2 screen, out Vector2 local, out UiRect rect)
    {
        var track = Track();
        rect = track?.Rect ?? default;
        local = default;
        return track is not null && track.TryScreenToLocal(screen, out local);
    }

    private Vector2 HandleCentreOnScreen() => handleRect is null ? Vector2.Zero : Engine.UI.ScreenCenter(handleRect.GameObject);

    private RectTransform? Track() =>
        (handleRect ?? fillRect)?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GetComponent<RectTransform>();

    private void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, 0f, 1f);
        if (newValue == value) return;
        value = newValue;
        UpdateVisuals();
        if (notify) ValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (fillRect is not null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = new Vector2(value, 1f);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(value, 0f);
            handleRect.AnchorMax = new Vector2(value, 1f);
        }
    }
}
