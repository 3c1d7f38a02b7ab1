using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>
/// A block picture's shake when it is hit, run by the block's own frame with its swings kept
/// between hits: a volley of a thousand balls hits blocks every frame, and a tween per hit made
/// garbage every frame. The picture rests at no rotation and returns there.
/// </summary>
public sealed class PictureShake
{
    private readonly Vector3[] offsets;
    private readonly float duration;
    private readonly int vibrato;
    private readonly float randomness;
    private Transform? picture;
    private int swings;
    private float elapsed;

    public PictureShake(float duration, int vibrato, float randomness)
    {
        this.duration = duration;
        this.vibrato = vibrato;
        this.randomness = randomness;
        offsets = new Vector3[ShakeSwings.Count(vibrato, duration) + 1];
    }

    /// <summary>Starts a new shake of <paramref name="target"/>, replacing one still running.</summary>
    public void Start(Transform target, float strength, GameRandom random)
    {
        picture = target;
        swings = ShakeSwings.Count(vibrato, duration);
        ShakeSwings.Fill(offsets, swings, new Vector3(0f, 0f, strength), randomness, fadeOut: true, random);
        elapsed = 0f;
        target.LocalEulerAngles = Vector3.Zero;
    }

    public void Step(float deltaTime)
    {
        if (picture is null) return;
        elapsed += deltaTime;
        float progress = duration <= 0f ? 1f : Math.Min(1f, elapsed / duration);
        picture.LocalEulerAngles = ShakeSwings.At(offsets, swings, progress);
        if (progress >= 1f) picture = null;
    }
}
