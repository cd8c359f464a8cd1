using System.Globalization;

namespace Nivora.Screens.Profiles;

/// <summary>The latest weeks of a profile, ready to be charted between two bounds.</summary>
/// <param name="Labels">One for each value: a month's name on the first week that starts in it, else empty.</param>
public sealed record WeeklySeries(double[] Values, string[] Labels, double Min, double Max, int Decimals)
{
    const int Weeks = 24;

    public static WeeklySeries Of(IEnumerable<FullProfile.TimeSeriesData> history, ChartType type)
    {
        var weeks = history.TakeLast(Weeks).ToList();
        string[] labels = [.. weeks.Select(MonthLabel)];
        return type switch
        {
            ChartType.AvgRating => Fitted([.. weeks.Select(week => week.CumulativeRating)], labels, emptyMax: 16),
            ChartType.AvgAccuracy => Fitted([.. weeks.Select(week => week.CumulativeAccuracy * 100)], labels, emptyMax: 100),
            _ => Counted([.. weeks.Select(week => (double)week.Count)], labels),
        };
    }

    static WeeklySeries Fitted(double[] values, string[] labels, double emptyMax)
    {
        if (values.Length == 0)
            return new(values, labels, 0, emptyMax, Decimals: 2);

        var (min, max) = (Math.Truncate(values.Min()), Math.Ceiling(values.Max()));
        // A flat line on a whole number would leave the axis no length.
        return max > min ? new(values, labels, min, max, 2) : new(values, labels, Math.Max(0, min - 1), Math.Max(1, max), 2);
    }

    /// <summary>The top is chosen so that every line of the grid falls on a whole number.</summary>
    static WeeklySeries Counted(double[] values, string[] labels) =>
        new(values, labels, 0, Math.Ceiling(values.Append(1).Max() / LineChart.Steps) * LineChart.Steps, Decimals: 0);

    static string MonthLabel(FullProfile.TimeSeriesData data)
    {
        if (!int.TryParse(data.Year, CultureInfo.InvariantCulture, out var year) || year is < 1 or >= 9999)
            return "";
        if (!int.TryParse(data.Week, CultureInfo.InvariantCulture, out var week) || week is < 1 or > 53)
            return "";

        var monday = ISOWeek.ToDateTime(year, week, DayOfWeek.Monday);
        return monday.Day <= 7 ? monday.ToString("MMM", CultureInfo.CurrentCulture) : "";
    }
}
