/*
 * Holds the curve shapes too long to write inline in the table of easing functions. Most take a
 * progress from 0 to 1 and return the share of the way covered, which Scaled turns into a value
 * between start and end; IsFlash only tells whether Blink shows the end value.
 */
namespace Nivora.Storyboard.Easing;

public static partial class EasingFunction
{
    /// <summary>Makes a back curve overshoot by a tenth.</summary>
    const float Overshoot = 1.70158f;

    /// <summary>
    /// Runs from 0 to 1 but dips below 0 first: with 1.70158 it reaches about -0.1 near v = 0.42.
    /// Callers must therefore bear values outside start and end.
    /// </summary>
    static float Back(float v, float overshoot) => v * v * ((overshoot + 1) * v - overshoot);

    static float Spring(float v)
    {
        // Past 1, the base 1 - v below would be negative, and its power of 2.2 NaN.
        v = Math.Clamp(v, 0, 1);
        var swing = MathF.Sin(MathF.PI * v * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f);
        return (swing + v) * (1 + 1.2f * (1 - v));
    }

    /// <summary>
    /// Four arcs of one parabola, each with its lowest point at centre / 2.75 and raised by height.
    /// As 7.5625 is 2.75 squared, the first arc reaches exactly 1 at v = 1 / 2.75. For v = 0.5 the
    /// second arc applies: the distance is about -0.045, which gives 0.0156 + 0.75 = 0.7656.
    /// </summary>
    static float BounceOut(float v)
    {
        var (centre, height) = v switch
        {
            < 1 / 2.75f => (0, 0),
            < 2 / 2.75f => (1.5f, 0.75f),
            < 2.5f / 2.75f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = v - centre / 2.75f;
        return 7.5625f * distance * distance + height;
    }

    static float Elastic(float v)
    {
        const float period = 0.3f;
        // The formula gives about -0.0005 at 0, so without this the curve would not begin exactly
        // at its start.
        if (v is 0 or 1)
            return v;

        return -MathF.Pow(2, 10 * (v - 1)) * MathF.Sin((v - 1 - period / 4) * MathF.Tau / period);
    }

    /// <summary>Five short flashes that come ever faster as the <paramref name="remaining"/> progress runs out.</summary>
    static bool IsFlash(float remaining)
    {
        // The flashes lie at 15, 10, 6, 3 and 1 of 21 parts remaining, so the gaps shrink from 5
        // parts to 2. Each lasts about 0.01 of the progress, and a frame that jumps further can
        // miss one.
        foreach (var step in (ReadOnlySpan<int>)[1, 3, 6, 10, 15])
        {
            if (MathF.Abs(remaining - step / 21f) <= 0.005f)
                return true;
        }
        return false;
    }
}
