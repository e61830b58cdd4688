/*
 * Names the curves Easing.Evaluate computes; Linear is the zero value.
 */
namespace Kettrow.Platform.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    OutElastic,
    OutBack,
    OutBounce,
}
