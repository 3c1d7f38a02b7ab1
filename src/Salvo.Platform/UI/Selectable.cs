using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

/// <summary>
/// A control: it can be switched off (<see cref="Interactable"/>, or a canvas group above it),
/// becomes the event system's current selection when pressed, and tints its target graphic (by
/// default the graphic on its own object) for hover, press and disabled.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;

    /// <summary>The tappable flag.</summary>
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (targetGraphic is { } old && ReferenceEquals(old.TintSource, this)) old.TintSource = null;
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color CurrentTint => Colors.For(State);

    /// <summary>Its own flag and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        Engine.UI.SetSelected(GameObject);
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    public void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }
}
