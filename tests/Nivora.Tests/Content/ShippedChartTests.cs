/*
 * Plays the charts of the shipped levels from start to end in a test app and expects the full
 * score of 1,000,000 for each, with a single pointer where the difficulty is 8 or lower.
 */
using Nivora.Levels;

namespace Nivora.Tests.Content;

public sealed class ShippedChartTests
{
    const int HardestForOneMouse = 8;

    public static TheoryData<string> LevelIds => [.. ShippedLevelTests.Shipped];

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void Every_chart_can_be_played_perfectly_and_the_easier_ones_with_one_mouse(string id)
    {
        using var app = TestApp.AtMainMenu();
        var level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn))!;

        foreach (var chart in level.Meta.Charts)
        {
            // The tutorial's hard chart is exempt from the one-pointer rule whatever its
            // difficulty.
            var teachesKeys = id == BuiltInData.TutorialLevelId && chart.Type == LevelMeta.Hard;
            app.StartPlay(level, Difficulty.Parse(chart.Type));

            var play = app.PlayThrough(onePointer: chart.Difficulty <= HardestForOneMouse && !teachesKeys);

            Assert.Equal((chart.Type, 1_000_000.0), (chart.Type, (double)play.Score));
        }
    }
}
