using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Scenes;

/// <summary>A generated effect: its pictures grow and fade out, replayed each time it is shown.</summary>
public sealed class EffectPulse : Component
{
    public float Seconds = 0.35f;
    public float StartScale = 0.4f;
    public float EndScale = 1.3f;

    private readonly List<SpriteRenderer> renders = new();

    /// <summary>Makes <paramref name="go"/>'s pictures pulse from <paramref name="startScale"/> to <paramref name="endScale"/> over <paramref name="seconds"/>.</summary>
    public static EffectPulse AddTo(GameObject go, float seconds, float startScale, float endScale)
    {
        var pulse = go.AddComponent<EffectPulse>();
        pulse.Seconds = seconds;
        pulse.StartScale = startScale;
        pulse.EndScale = endScale;
        return pulse;
    }
    private readonly List<Color> colors = new();

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(renders, includeInactive: true);
        foreach (var render in renders) colors.Add(render.Color);
    }

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        Transform.ScaleTo(new Vector3(EndScale, EndScale, 1f), Seconds).SetEase(Ease.OutCubic);
        for (int k = 0; k < renders.Count; k++)
        {
            Engine.Tweens.Kill(renders[k]);
            renders[k].Color = colors[k];
            renders[k].FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        }
    }
}
