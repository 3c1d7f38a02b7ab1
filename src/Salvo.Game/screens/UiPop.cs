using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

/// <summary>Pops in each time it is shown: grows past its size and settles (the speed-up indicator).</summary>
public sealed class UiPop : Component
{
    public float Seconds = 0.35f;

    private float time;

    protected override void OnEnable()
    {
        time = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (time >= Seconds) return;
        time = Math.Min(Seconds, time + Engine.Time.UnscaledDeltaTime);
        float t = time / Seconds;
        // An overshooting ease: up to about 1.15, then back to 1.
        float scale = 1f + 2.7f * MathF.Pow(t - 1f, 3f) + 1.7f * MathF.Pow(t - 1f, 2f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
