/*
 * Checks the easing functions of storyboards, which map a start, an end and a progress to a value,
 * by their ends, by sample values and by an unknown curve number.
 */
using static Nivora.Storyboard.Easing.EasingFunction;
using Ease = Nivora.Storyboard.Easing.EasingFunction.Ease;

namespace Nivora.Tests.Storyboard;

public class EasingTests
{
    [Fact]
    public void Every_smooth_curve_leads_from_start_to_end() =>
        Assert.All(Enum.GetValues<Ease>().Except([Ease.None, Ease.Blink]), ease =>
        {
            Assert.Equal(2, GetEasingFunction(ease)!(2, 6, 0), 0.005f);
            Assert.Equal(6, GetEasingFunction(ease)!(2, 6, 1), 0.005f);
        });

    /// <summary>
    /// EaseInOutQuad at 0.75, for example, is 1 - 2 * 0.25² = 0.875. Linear at 1.5 shows that
    /// progress past the end is held at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.None, 1, 0)]
    [InlineData(Ease.Linear, 1.5f, 1)]
    [InlineData(Ease.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.EaseOutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseOutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.EaseInExpo, 0, 0.00098f)]
    [InlineData(Ease.EaseInOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.Spring, 0.5f, 1.05102f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.76563f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.EaseInOutBack, 0.25f, -0.09968f)]
    [InlineData(Ease.EaseOutElastic, 0.15f, 1.35355f)]
    [InlineData(Ease.EaseInOutElastic, 0.575f, 1.17678f)]
    [InlineData(Ease.Blink, 0.95238f, 1)]
    [InlineData(Ease.Blink, 0.9f, 0)]
    public void Curves_have_their_known_values(Ease ease, float progress, float value) =>
        Assert.Equal(value, GetEasingFunction(ease)!(0, 1, progress), 0.0001f);

    [Fact]
    public void An_unknown_number_names_no_curve() => Assert.Null(GetEasingFunction((Ease)34));
}
