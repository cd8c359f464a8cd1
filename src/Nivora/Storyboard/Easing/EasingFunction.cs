namespace Nivora.Storyboard.Easing;

/// <summary>The curves that shape a storyboard's way from one state to the next.</summary>
public static partial class EasingFunction
{
    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at a progress from 0 to 1.</summary>
    public delegate float Function(float start, float end, float value);

    /// <summary>Storyboard files name a curve by its name or by its number.</summary>
    public enum Ease : byte
    {
        None = 0,
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        Linear = 22,
        Spring,
        EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
        Blink = 33,
    }

    /// <summary>In the order of <see cref="Ease"/>.</summary>
    static readonly Function[] Functions =
    [
        (start, _, _) => start,
        .. Family(v => v * v),
        .. Family(v => v * v * v),
        .. Family(v => v * v * v * v),
        .. Family(v => v * v * v * v * v),
        .. Family(v => 1 - MathF.Cos(v * MathF.PI / 2)),
        .. Family(v => MathF.Pow(2, 10 * (v - 1))),
        .. Family(v => 1 - MathF.Sqrt(1 - v * v)),
        Linear,
        Scaled(Spring),
        .. Family(v => 1 - BounceOut(1 - v)),
        .. Family(v => Back(v, Overshoot), inOut: v => Back(v, Overshoot * 1.525f)),
        .. Family(Elastic),
        (start, end, value) => IsFlash(1 - value) ? end : start,
    ];

    /// <summary>The curve of that name, or null for a number that names none.</summary>
    public static Function? GetEasingFunction(Ease ease) => (uint)ease < Functions.Length ? Functions[(int)ease] : null;

    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0, 1);

    /// <summary>The in, out and in-out forms of a curve: the out form is the in form turned about its centre.</summary>
    static Function[] Family(Func<float, float> easeIn, Func<float, float>? inOut = null)
    {
        var half = inOut ?? easeIn;
        return
        [
            Scaled(easeIn),
            Scaled(v => 1 - easeIn(1 - v)),
            Scaled(v => v < 0.5f ? half(2 * v) / 2 : 1 - half(2 - 2 * v) / 2),
        ];
    }

    static Function Scaled(Func<float, float> curve) => (start, end, value) => start + (end - start) * curve(value);
}
