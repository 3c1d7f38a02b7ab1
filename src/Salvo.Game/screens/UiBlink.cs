/*
 * Fades the object's CanvasGroup along a cosine of unscaled time, restarted at full opacity on
 * each enable.
 */
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>Makes a panel throb slowly while it shows (the danger warning).</summary>
public sealed class UiBlink : Component
{
    public float Period = 0.9f;
    public float MinAlpha = 0.45f;

    private CanvasGroup? group;
    private float time;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        if (group is null) return;
        time += Engine.Time.UnscaledDeltaTime;
        // The wave is 1 at time 0 and 0 at half a Period: by default alpha falls to 0.45 at 0.45
        // s.
        float wave = 0.5f + 0.5f * MathF.Cos(time * MathF.Tau / Period);
        group.Alpha = MinAlpha + (1f - MinAlpha) * wave;
    }
}
