/*
 * Checks that an objective card turns progress and goal into the right text and bar filling.
 */
using Nivora.Adventure.Quests;

namespace Nivora.Tests.Events;

public sealed class ObjectiveCardTests
{
    /// <summary>
    /// The bar uses unrounded values, stops at 1 and is full for 0 of 0. Integer rounds halves to
    /// even: 2.5 gives 2, 3.5 gives 4. OneDecimal shows two decimals, TwoDecimal one.
    /// </summary>
    [Theory]
    [InlineData(ProgressType.Percentage, 45.5f, 91, "45.5%/91%", 0.5f)]
    [InlineData(ProgressType.OneDecimal, 1.2f, 2, "1.20/2.00", 0.6f)]
    [InlineData(ProgressType.TwoDecimal, 3, 2, "3.0/2.0", 1)]
    [InlineData(ProgressType.Integer, 2.5f, 3.5f, "2/4", 2.5f / 3.5f)]
    [InlineData(ProgressType.Integer, 0, 0, "0/0", 1)]
    public void Progress_is_written_as_its_type_asks(ProgressType type, float reached, float needed, string text, float bar)
    {
        using var app = new TestEngine();
        var card = new ObjectiveCardView();
        app.Show(card.Node.Fill());
        card.SetModel(new() { ProgressType = type, Progress = reached, Completion = needed, Completed = reached >= needed });
        app.Step();

        Assert.Contains(text, app.VisibleTexts);
        Assert.Equal(bar, app.Find<ProgressBar>().Progress, tolerance: 1e-5);
    }
}
