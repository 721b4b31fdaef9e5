/*
 * Names the curves a tween can follow, each computed by a formula in Easing.Evaluate.
 */
namespace Frolicorb.Platform.Tweening;

public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    InCirc, OutCirc, InOutCirc,
    OutBounce, OutElastic,
}
