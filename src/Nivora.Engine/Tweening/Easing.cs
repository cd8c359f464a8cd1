/*
 * Computes the Ease curves from a few ease-in formulas, which Out and InOut mirror by calling At
 * again. At pins both ends to exactly 0 and 1, which OutExpo would not reach by itself.
 */
namespace Nivora.Engine.Tweening;

public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0, to about -0.088 at t = 0.5, and OutBack pass 1 by as much.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>How far along a curve is after the fraction <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5f ? Out(Ease.OutExpo, 2 * t) / 2 : (1 + Ease.OutExpo.At(2 * t - 1)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        _ => t,
    };

    static float Out(Ease mirrored, float t) => 1 - mirrored.At(1 - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height: InOutQuad at 0.75 gives 1 - 0.25 /
    /// 2 = 0.875.
    /// </summary>
    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;
}
