using System.Numerics;
using Salvo.Platform.Device;

namespace Salvo.Platform.Tweening;

/// <summary>
/// The swings of a shake: <c>vibrato</c> swings per second (at least two), alternating in sign,
/// each shortened at random by up to <c>randomness</c> / 180 of the strength and shrinking to
/// nothing when it fades out; the last offset is zero, so a shake ends where it started.
/// </summary>
public static class ShakeSwings
{
    public static int Count(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>Fills the first <paramref name="swings"/> + 1 entries of <paramref name="offsets"/>.</summary>
    public static void Fill(Span<Vector3> offsets, int swings, Vector3 strength, float randomness, bool fadeOut, GameRandom random)
    {
        for (int k = 0; k < swings; k++)
        {
            float sign = k % 2 == 0 ? 1f : -1f;
            float jitter = 1f - random.Range(0f, Math.Clamp(randomness, 0f, 180f) / 180f);
            float fade = fadeOut ? 1f - (float)k / swings : 1f;
            offsets[k] = strength * (sign * jitter * fade);
        }
        offsets[swings] = Vector3.Zero;
    }

    /// <summary>The offset at progress <paramref name="p"/> (0..1) of the shake.</summary>
    public static Vector3 At(ReadOnlySpan<Vector3> offsets, int swings, float p)
    {
        if (p >= 1f) return Vector3.Zero;
        float at = p * swings;
        int k = Math.Min((int)at, swings - 1);
        var a = k == 0 ? Vector3.Zero : offsets[k - 1];
        return Vector3.Lerp(a, offsets[k], at - k);
    }
}
