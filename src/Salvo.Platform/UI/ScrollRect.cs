using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> (a direct child of <see cref="Viewport"/>) moves
/// up and down by its anchored position when dragged, keeps moving after a flick and slows down
/// (<see cref="DecelerationRate"/> is the share of speed left after a second), springs back when
/// pulled past an end (elastic) and follows the mouse wheel. The viewport clips what is outside it.
/// <see cref="ValueChanged"/> reports <see cref="VerticalNormalizedPosition"/> (0 at the bottom
/// end, 1 at the top) whenever it changes. Runs on real time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private float previousContentY;
    private float notifiedPosition = float.NaN;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window (by default the scroll view's own rectangle); setting one gives it a <see cref="RectMask"/>.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? GetComponent<RectTransform>();
        set
        {
            viewport = value;
            if (value is not null && value.GetComponent<RectMask>() is null) value.GameObject.AddComponent<RectMask>();
        }
    }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>About how many seconds the spring back from past an end takes.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<float> ValueChanged { get; } = new();

    /// <summary>Vertical speed of the content in canvas units per second.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 with the content's bottom end in view, 1 with its top end; content shorter than the view reads 0 or 1.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content)) return 0f;
            float hidden = content.Height - view.Height;
            if (hidden <= 0f) return view.Y > content.Y ? 1f : 0f;
            return (view.Y - content.Y) / hidden;
        }
        set
        {
            if (Content is null || !TryBounds(out var view, out var content)) return;
            float hidden = content.Height - view.Height;
            float wantedBottom = view.Y - Math.Clamp(value, 0f, 1f) * Math.Max(0f, hidden);
            Content.AnchoredPosition += new Vector2(0f, wantedBottom - content.Y);
            Velocity = 0f;
        }
    }

    public void StopMovement() => Velocity = 0f;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = 0f;

    public void OnBeginDrag(PointerEventData data)
    {
        // From where the press went down, so the content stays under the finger past the drag threshold.
        if (Content is null || Viewport is not { } view || !view.TryScreenToLocal(data.PressPosition, out dragStartPointer)) return;
        dragStartContent = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content is null || Viewport is not { } view || !view.TryScreenToLocal(data.Position, out var pointer)) return;
        var position = dragStartContent + new Vector2(0f, pointer.Y - dragStartPointer.Y);
        float offset = Offset(position.Y - Content.AnchoredPosition.Y);
        position.Y += offset;
        if (Movement == ScrollMovement.Elastic && offset != 0f && TryBounds(out var viewRect, out _))
            position.Y -= Smoothing.RubberDelta(offset, viewRect.Height);
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        // The wheel turned away from the user shows what is above: the content moves down.
        var position = Content.AnchoredPosition - new Vector2(0f, data.ScrollDelta * ScrollSensitivity);
        if (Movement == ScrollMovement.Clamped) position.Y += Offset(position.Y - Content.AnchoredPosition.Y);
        Content.AnchoredPosition = position;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = 0f;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Engine.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dt > 0f)
        {
            if (IsDragging) TrackDragSpeed(position.Y, dt);
            else Coast(position, dt);
        }
        previousContentY = Content.AnchoredPosition.Y;
        float now = VerticalNormalizedPosition;
        if (now == notifiedPosition) return;
        notifiedPosition = now;
        ValueChanged.Invoke(now);
    }

    private void TrackDragSpeed(float contentY, float dt)
    {
        if (!Inertia) return;
        float speed = (contentY - previousContentY) / dt;
        Velocity += (speed - Velocity) * Math.Min(1f, dt * 10f);
    }

    private void Coast(Vector2 position, float dt)
    {
        float offset = Offset(0f);
        if (offset == 0f && Velocity == 0f) return;
        float velocity = Velocity;
        if (Movement == ScrollMovement.Elastic && offset != 0f)
        {
            float end = position.Y + offset;
            position.Y = Smoothing.SmoothDamp(position.Y, end, ref velocity, Elasticity, dt);
            // The spring creeps for ever at the last fraction of a unit; that close it snaps home.
            if (Math.Abs(velocity) < 1f)
            {
                velocity = 0f;
                position.Y = end;
            }
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (Math.Abs(velocity) < 1f) velocity = 0f;
            position.Y += velocity * dt;
        }
        else
        {
            velocity = 0f;
        }
        Velocity = velocity;
        if (Movement == ScrollMovement.Clamped) position.Y += Offset(position.Y - Content!.AnchoredPosition.Y);
        Content!.AnchoredPosition = position;
    }

    /// <summary>How far the content, moved up by <paramref name="deltaY"/>, must move back to leave no gap at either end.</summary>
    private float Offset(float deltaY)
    {
        if (Movement == ScrollMovement.Unrestricted || !TryBounds(out var view, out var content)) return 0f;
        float top = view.YMax - (content.YMax + deltaY);
        float bottom = view.Y - (content.Y + deltaY);
        if (top > 0.001f) return top;
        if (bottom < -0.001f) return bottom;
        return 0f;
    }

    /// <summary>
    /// The viewport's rectangle and the content's bounds in the viewport's units. Content shorter
    /// than the view counts as the view's height, grown about its pivot, so it rests by its pivot.
    /// </summary>
    private bool TryBounds(out UiRect view, out UiRect content)
    {
        view = default;
        content = default;
        if (Content is null || Viewport is not { } viewRect || !UiLayout.Resolve(viewRect.Transform, out view, out _)) return false;
        UiLayout.Place(view, Content, out var rect, out var position);
        content = rect.Bounds(UiLayout.Local(Content.Transform, position));
        float excess = view.Height - content.Height;
        if (excess > 0f) content = new UiRect(content.X, content.Y - excess * Content.Pivot.Y, content.Width, view.Height);
        return true;
    }
}
