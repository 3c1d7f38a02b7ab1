using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Scenes;

/// <summary>
/// A generated effect: its pictures grow and fade out, replayed each time it is switched on.
/// It animates itself rather than through tweens, so a pooled effect shown on every hit costs no
/// allocation.
/// </summary>
public sealed class EffectPulse : Component
{
    public float Seconds = 0.35f;
    public float StartScale = 0.4f;
    public float EndScale = 1.3f;

    private readonly List<SpriteRenderer> renders = new();
    private readonly List<Color> colors = new();
    private float elapsed;
    private bool playing;

    /// <summary>Makes <paramref name="go"/>'s pictures pulse from <paramref name="startScale"/> to <paramref name="endScale"/> over <paramref name="seconds"/>.</summary>
    public static EffectPulse AddTo(GameObject go, float seconds, float startScale, float endScale)
    {
        var pulse = go.AddComponent<EffectPulse>();
        pulse.Seconds = seconds;
        pulse.StartScale = startScale;
        pulse.EndScale = endScale;
        return pulse;
    }

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(renders, includeInactive: true);
        foreach (var render in renders) colors.Add(render.Color);
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        playing = true;
        Show(0f);
    }

    protected override void Update()
    {
        if (!playing) return;
        elapsed += Engine.Time.DeltaTime;
        float t = Seconds > 0f ? Math.Min(1f, elapsed / Seconds) : 1f;
        Show(t);
        if (t >= 1f) playing = false;
    }

    private void Show(float t)
    {
        float scale = StartScale + (EndScale - StartScale) * Easing.Apply(Ease.OutCubic, t);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float fade = 1f - Easing.Apply(Ease.InQuad, t);
        for (int k = 0; k < renders.Count; k++) renders[k].Color = colors[k].WithAlpha(colors[k].A * fade);
    }
}
