/*
 * Turns linear progress into eased progress for Tween, which passes the result to its setter.
 * Input is clamped to 0..1, and each curve gives 0 at 0 and 1 at 1.
 */
namespace Salvo.Platform.Tweening;

public static class Easing
{
    /// <summary>The ease a tween gets when none is given.</summary>
    public const Ease Default = Ease.OutQuad;

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            // Overshoots before settling: the result peaks near 1.1 around t = 0.58, so setters
            // can receive values above 1.
            case Ease.OutBack:
                {
                    const float s = 1.70158f;
                    float u = t - 1f;
                    return u * u * ((s + 1f) * u + s) + 1f;
                }
            default: return t;
        }
    }
}
