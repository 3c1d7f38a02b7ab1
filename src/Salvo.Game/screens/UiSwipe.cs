/*
 * Loops the object's RectTransform between its home and home plus Reach on unscaled time, and puts
 * it back on disable.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>The tutorial hand: it drags up from its place and back, over and over, to show how to aim.</summary>
public sealed class UiSwipe : Component
{
    public Vector2 Reach = new(140f, 300f);
    public float Period = 1.6f;

    private RectTransform? rect;
    private Vector2 home;
    private float time;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        // Read once, before Update moves the rect, so every offset starts from the same place and
        // cannot accumulate.
        home = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable() => time = 0f;

    protected override void OnDisable()
    {
        if (rect is not null) rect.AnchoredPosition = home;
    }

    protected override void Update()
    {
        if (rect is null) return;
        time = (time + Engine.Time.UnscaledDeltaTime) % Period;
        float t = time / Period;
        // Out for 70% of the Period, back in the rest: by default it peaks at 1.12 s of 1.6.
        float along = t < 0.7f ? SmoothStep(t / 0.7f) : 1f - SmoothStep((t - 0.7f) / 0.3f);
        rect.AnchoredPosition = home + Reach * along;
    }

    /// <summary>
    /// Expects 0..1, unclamped; the slope is zero at both ends.
    /// </summary>
    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
