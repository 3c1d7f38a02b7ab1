/*
 * Selects the curve that Easing.Apply evaluates for a tween's progress.
 */
namespace Salvo.Platform.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    OutBack,
}
