/*
 * Pins down the grades that TimingWindows gives to clicks, flicks and holds for chosen moments,
 * ranked and unranked. The methods are called directly with seconds, so neither a play nor a chart
 * is involved.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using static Nivora.Gameplay.NoteGrade;

namespace Nivora.Tests.Gameplay;

public class TimingWindowTests
{
    /// <summary>
    /// Positive values are early and negative ones late. The windows are not symmetric: a ranked
    /// click 0.2 s early is still Bad, but 0.2 s late it is None. Neighbouring rows such as 0.06
    /// and 0.07 enclose a bound without touching it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, None, None, None, None)]
    [InlineData(0.4f, None, Bad, None, Great)]
    [InlineData(0.2f, Bad, Good, None, Perfect)]
    [InlineData(0.07f, Good, Great, Great, Perfect)]
    [InlineData(0.06f, Great, Perfect, Perfect, Perfect)]
    [InlineData(0.04f, Perfect, Perfect, Perfect, Perfect)]
    [InlineData(-0.04f, Perfect, Perfect, Perfect, Perfect)]
    [InlineData(-0.07f, Good, Great, Great, Perfect)]
    [InlineData(-0.15f, Bad, Good, None, Great)]
    [InlineData(-0.2f, None, Bad, None, Great)]
    [InlineData(-0.3f, None, None, None, None)]
    public void Each_bound_belongs_to_one_side(
        float early, NoteGrade click, NoteGrade practiceClick, NoteGrade flick, NoteGrade practiceFlick)
    {
        Assert.Equal(click, TimingWindows.Click(early, ranked: true).Grade);
        Assert.Equal(practiceClick, TimingWindows.Click(early, ranked: false).Grade);
        Assert.Equal(flick, TimingWindows.Flick(early, ranked: true));
        Assert.Equal(practiceFlick, TimingWindows.Flick(early, ranked: false));
    }

    /// <summary>
    /// Here positive values are late. Holding 0.7 s of 2 s is Bad although the press is on time,
    /// and a press 0.1 s late makes 1.9 s Good. A hold of 1.7 s pressed 0.25 s late is a Miss when
    /// ranked but a Great when not. The weight is above zero only in the rows with a ranked Great.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, Perfect, 0)]
    [InlineData(1.9f, 0.1f, true, Good, 0)]
    [InlineData(1.96f, 0.05f, true, Great, 0.667f)]
    [InlineData(1.5f, -0.05f, true, Great, 0.818f)]
    [InlineData(1.7f, 0.25f, true, Miss, 0)]
    [InlineData(1.7f, 0.25f, false, Great, 0)]
    [InlineData(0.7f, 0, true, Bad, 0)]
    public void A_hold_earns_the_worse_of_its_length_and_its_press(
        float held, float late, bool ranked, NoteGrade grade, float weight)
    {
        var result = TimingWindows.Hold(duration: 2, held, late, ranked);

        Assert.Equal(grade, result.Grade);
        Assert.Equal(weight, result.GreatWeight, 0.001f);
    }
}
