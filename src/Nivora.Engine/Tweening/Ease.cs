/*
 * Names the curves that Easing.At computes; Linear has no case there and takes the default.
 */
namespace Nivora.Engine.Tweening;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutCirc,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
}
