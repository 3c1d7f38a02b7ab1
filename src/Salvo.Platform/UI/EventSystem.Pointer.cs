using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

public sealed partial class EventSystem
{
    private List<GameObject> hoverChain = new();
    private List<GameObject> nextHoverChain = new();
    private GameObject? pressTarget;
    private GameObject? dragTarget;
    private bool pressActive;
    private bool clickEligible;
    private Vector2 lastPosition;

    /// <summary>
    /// One frame of pointer events, in the engine's input phase. A press and release fed in the
    /// same frame are handled in that order, so a quick tap still clicks.
    /// </summary>
    internal void ProcessFrame()
    {
        var input = engine.Input;
        var data = Pointer;
        if (!input.Held && !input.Pressed && !input.Released) PressTakenByUI = false;
        // Without a pointer at work only the hover would change, and that only looks.
        if (!engine.Options.Cosmetics && !input.Held && !input.Pressed && !input.Released && input.Wheel == 0f) return;
        var position = input.Position;
        data.Delta = position - lastPosition;
        data.Position = position;
        data.ScrollDelta = input.Wheel;
        lastPosition = position;

        var hit = Raycast(position);
        data.Hovered = hit;
        UpdateHover(hit);
        if (input.Pressed) Press(hit, position);
        else if (pressActive) Drag();
        if (input.Released && pressActive) Release(hit);
        if (input.Wheel != 0f) ExecuteUp<IScrollHandler>(hit, static (h, d) => h.OnScroll(d));
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        var data = Pointer;
        pressActive = true;
        clickEligible = true;
        PressTakenByUI = hit is not null;
        data.PressPosition = position;
        data.UseDragThreshold = true;
        data.Dragging = false;

        // Pressing anything but the selected control clears the selection; a control selects itself on its press.
        if (!ReferenceEquals(FindUp<Selectable>(hit), CurrentSelected)) selected = null;
        pressTarget = ExecuteUp<IPointerDownHandler>(hit, static (h, d) => h.OnPointerDown(d)) ?? FindUp<IPointerClickHandler>(hit);
        dragTarget = FindUp<IDragHandler>(hit);
        data.PointerPress = pressTarget;
        data.PointerDrag = dragTarget;
        if (dragTarget is not null) Execute<IInitializePotentialDragHandler>(dragTarget, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag()
    {
        var data = Pointer;
        if (!dragTarget.IsAlive() || data.Delta == Vector2.Zero) return;
        if (!data.Dragging)
        {
            float threshold = DragThreshold * CanvasScale;
            if (data.UseDragThreshold && Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold) return;
            data.Dragging = true;
            Execute<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            // A drag taken by another object (the scroll view around a button) ends the press: no click.
            if (!ReferenceEquals(pressTarget, dragTarget))
            {
                if (pressTarget.IsAlive()) Execute<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
                pressTarget = null;
                data.PointerPress = null;
                clickEligible = false;
            }
        }
        Execute<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = Pointer;
        pressActive = false;
        if (pressTarget.IsAlive())
        {
            Execute<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
            // Only a release over the object that took the press clicks it.
            if (clickEligible && ReferenceEquals(FindUp<IPointerClickHandler>(hit), pressTarget))
                Execute<IPointerClickHandler>(pressTarget, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && dragTarget.IsAlive()) Execute<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        pressTarget = null;
        dragTarget = null;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    /// <summary>Exit for the objects the pointer left (deepest first), enter for those it came over (outermost first).</summary>
    private void UpdateHover(GameObject? hit)
    {
        nextHoverChain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            nextHoverChain.Add(t.GameObject);
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        for (int k = 0; k < hoverChain.Count; k++)
        {
            var left = hoverChain[k];
            if (!nextHoverChain.Contains(left) && left.IsAlive()) Execute<IPointerExitHandler>(left, static (h, d) => h.OnPointerExit(d));
        }
        for (int k = nextHoverChain.Count - 1; k >= 0; k--)
        {
            var entered = nextHoverChain[k];
            if (!hoverChain.Contains(entered)) Execute<IPointerEnterHandler>(entered, static (h, d) => h.OnPointerEnter(d));
        }
        (hoverChain, nextHoverChain) = (nextHoverChain, hoverChain);
    }

    /// <summary>The nearest object from <paramref name="from"/> up to its canvas with an enabled <typeparamref name="T"/>.</summary>
    internal static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.GameObject)) return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static bool Handles<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (int k = 0; k < components.Count; k++)
            if (components[k] is T && components[k].IsActiveAndEnabled) return true;
        return false;
    }

    private GameObject? ExecuteUp<T>(GameObject? from, Action<T, PointerEventData> call) where T : class
    {
        var target = FindUp<T>(from);
        if (target is not null) Execute(target, call);
        return target;
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> on <paramref name="target"/>; a handler that throws is logged and the rest still run.</summary>
    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is not T handler || !components[k].IsActiveAndEnabled) continue;
            try
            {
                call(handler, Pointer);
            }
            catch (Exception e)
            {
                engine.Logger.Error($"UI {typeof(T).Name} of {components[k].GetType().Name} on '{target.Name}' failed: {e}");
            }
        }
    }
}
