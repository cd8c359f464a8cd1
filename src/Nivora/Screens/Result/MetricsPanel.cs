/*
 * Writes a play's figures as two lines of rich text, one for the grades and one for the timing.
 * SetModel fills the labels that Build creates, so Build must come first.
 */
using System.Globalization;
using Nivora.Gameplay;

namespace Nivora.Screens.Result;

/// <summary>How many notes got each grade and, for players who watch their timing, how early or late they were.</summary>
public sealed class MetricsPanel : Component
{
    const string Separator = "    ";

    /// <summary>
    /// Sets the order of display, from best to worst. SetModel looks up each of these in
    /// GradeCounts, which therefore needs an entry even for a count of zero.
    /// </summary>
    static readonly NoteGrade[] Grades = [NoteGrade.Perfect, NoteGrade.Great, NoteGrade.Good, NoteGrade.Bad, NoteGrade.Miss];

    TextLabel standardMetricText = null!;
    TextLabel advancedMetricText = null!;

    public void SetModel(PlaySummary summary)
    {
        standardMetricText.Text = string.Join(Separator, Grades.Select(grade => $"<b>{grade}</b> {summary.GradeCounts[grade]}"));
        // The setting only hides the line; its text is filled in either way.
        advancedMetricText.Node.Active = Context.Player.Settings.DisplayEarlyLateIndicators;
        advancedMetricText.Text = string.Join(Separator,
            $"<b>{"RESULT_EARLY".Get()}</b> {summary.EarlyCount}",
            $"<b>{"RESULT_LATE".Get()}</b> {summary.LateCount}",
            Seconds("RESULT_AVG_TIMING_ERR", summary.AverageTimingError),
            Seconds("RESULT_STD_TIMING_ERR", summary.StandardTimingError));
    }

    protected override void Build() => Node.OnPanel().With(new ColumnLayout { Gap = Theme.NarrowGap }).Pad(40, 30).AddChildren(
        Label(out standardMetricText, Theme.Lead.Rich.Shrinking),
        Label(out advancedMetricText, Theme.Body.Dim.Rich.Shrinking));

    /// <summary>
    /// The format's sections are for positive, negative and zero. So -0.0123 reads -0.012s, while
    /// -0.0002 rounds to zero and takes the third section, without a minus sign.
    /// </summary>
    static string Seconds(string key, double value) =>
        string.Create(CultureInfo.InvariantCulture, $"<b>{key.Get()}</b> {value:0.000;-0.000;0.000}s");
}
