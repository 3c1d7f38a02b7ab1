using System.Numerics;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>Rocks its object from side to side while enabled, to draw the eye to a button.</summary>
public sealed class ButtonShake : Component
{
    public float AngleDegrees = 12f;
    public float PerSecond = 2.5f;

    private float elapsed;

    protected override void OnEnable() => elapsed = 0f;

    protected override void Update()
    {
        elapsed += Engine.Time.UnscaledDeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, AngleDegrees * MathF.Sin(elapsed * PerSecond * MathF.Tau));
    }
}
