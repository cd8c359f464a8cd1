/*
 * Checks how WeeklySeries.Of turns weeks of play data into chart values, labels and axis limits.
 * One test looks at the limits for three chart types, with empty input for two of them; the other
 * looks at which weeks are kept and labelled.
 */
using Nivora.Screens.Profiles;

namespace Nivora.Tests.Account;

public class WeeklySeriesTests
{
    [Theory]
    [InlineData(ChartType.AvgRating, new[] { 11.2, 13.7 }, 11, 14)]
    [InlineData(ChartType.AvgRating, new[] { 5.0 }, 4, 5)]
    [InlineData(ChartType.AvgRating, new double[0], 0, 16)]
    [InlineData(ChartType.AvgAccuracy, new[] { 0.955, 0.981 }, 95, 99)]
    [InlineData(ChartType.AvgAccuracy, new double[0], 0, 100)]
    [InlineData(ChartType.Plays, new[] { 3.0, 17 }, 0, 20)]
    public void The_axis_spans_whole_numbers_around_the_values(ChartType type, double[] values, double min, double max)
    {
        // One number fills all three fields, so a case works whichever field its chart type reads.
        // Accuracies are fractions but the axis is in percent: 0.955 and 0.981 give 95 to 99.
        var weeks = values.Select(value =>
            new FullProfile.TimeSeriesData { CumulativeRating = value, CumulativeAccuracy = value, Count = (int)value });
        var series = WeeklySeries.Of(weeks, type);
        Assert.Equal((min, max), (series.Min, series.Max));
    }

    [Fact]
    public void The_last_weeks_are_kept_and_a_month_is_named_at_its_first_monday()
    {
        // 2021 began on a Friday: week 9 starts on March 1, and week 10 on March 8.
        var weeks = Enumerable.Range(1, 30)
            .Select(week => new FullProfile.TimeSeriesData { Year = "2021", Week = $"{week}", Count = week });
        var series = WeeklySeries.Of([.. weeks, new() { Year = "soon", Week = "99" }], ChartType.Plays);
        Assert.Equal(24, series.Values.Length);
        // Count equals the week number, so a labelled value names its week: 14 is April 5, 18 May
        // 3, 23 June 7 and 27 July 5.
        Assert.Equal([9, 14, 18, 23, 27], series.Values.Where((_, index) => series.Labels[index] != ""));
    }
}
