using System.Numerics;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>A decorative frame's animation: its object breathes gently while the component is enabled.</summary>
public sealed class FrameAnimation : Component
{
    public float Amplitude = 0.03f;
    public float CyclesPerSecond = 0.8f;

    private float phase;

    protected override void Update()
    {
        phase = (phase + Engine.Time.UnscaledDeltaTime * CyclesPerSecond) % 1f;
        float scale = 1f + Amplitude * MathF.Sin(phase * MathF.Tau);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
