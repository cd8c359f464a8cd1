/*
 * Brings a single play and a tier run into one shape, so that a view such as MetricsPanel need not
 * tell them apart. The two differ in their main figure: a play has a score of at least six digits,
 * a run its completion in percent.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Screens.Rankings;

namespace Nivora.Screens.Result;

/// <summary>The figures that a finished play and a finished tier run have in common.</summary>
public sealed record PlaySummary(
    string Score, ScoreGrade Grade, double Accuracy, int MaxCombo, IReadOnlyDictionary<NoteGrade, int> GradeCounts,
    int EarlyCount, int LateCount, double AverageTimingError, double StandardTimingError)
{
    /// <summary>
    /// The tolerance absorbs floating-point error: 0.9999999 counts as full, 0.9999 does not.
    /// </summary>
    public bool IsFullAccuracy => Math.Abs(Accuracy - 1) < 1e-6;

    /// <summary>
    /// Only Bad and Miss break a full combo; Good does not.
    /// </summary>
    public bool IsFullCombo => GradeCounts[NoteGrade.Bad] + GradeCounts[NoteGrade.Miss] == 0;

    public static PlaySummary Of(GameState play) => new(
        ScoreFormat.Score(play.Score), ScoreGrades.From(play.Score), play.Accuracy, play.MaxCombo, play.GradeCounts,
        play.EarlyCount, play.LateCount, play.AverageTimingError, play.StandardTimingError);

    public static PlaySummary Of(TierState run) => new(
        TierFigures.Percent(run.Completion) + "%", ScoreGrades.FromTierCompletion(run.Completion), run.AverageAccuracy,
        run.MaxCombo, run.GradeCounts, run.EarlyCount, run.LateCount, run.AverageTimingError, run.StandardTimingError);
}
