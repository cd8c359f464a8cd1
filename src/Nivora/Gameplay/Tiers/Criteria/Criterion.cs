using System.Globalization;
using Newtonsoft.Json;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A condition that a tier run must meet, over the whole run or over one of its stages.</summary>
public abstract partial class Criterion
{
    static readonly NoteGrade[] Good = [NoteGrade.Good], Great = [NoteGrade.Great], Breaks = [NoteGrade.Bad, NoteGrade.Miss];

    /// <summary>The stage that is judged, from 0; null when the whole run is.</summary>
    protected int? StageIndex { get; private set; }

    /// <summary>The key of the description and what fills its gaps, but for the stage's name.</summary>
    (string Key, object[] Arguments) Wording { get; set; }

    public abstract CriterionState Judge(TierState state);

    /// <exception cref="ArgumentOutOfRangeException">The kind of criterion is unknown.</exception>
    /// <exception cref="JsonException">An argument is missing or is not a number.</exception>
    public static Criterion Parse(CriterionMeta meta)
    {
        return meta.Name switch
        {
            "goodCount" => AtMost("TIER_CRITERIA_GOOD_COUNT", Good),
            "greatCount" => AtMost("TIER_CRITERIA_GREAT_COUNT", Great),
            "badMissCount" => AtMost("TIER_CRITERIA_BAD_MISS_COUNT", Breaks),
            "fullCombo" => new GradeCountCriterion(Breaks, 0).Described("TIER_CRITERIA_FULL_COMBO"),
            "healthPercentage" => Run("TIER_CRITERIA_HEALTH_PERCENTAGE", "requiredPercentage", LastHealth, Percent),
            "totalCombo" => Run("TIER_CRITERIA_TOTAL_COMBO", "requiredTotalCombo", run => run.MaxCombo, Plain),
            "totalScore" => Run("TIER_CRITERIA_TOTAL_SCORE", "requiredTotalScore", run => run.Score, Plain),
            "averageAccuracy" =>
                Run("TIER_CRITERIA_AVG_ACCURACY", "requiredAverageAccuracy", run => run.AverageAccuracy, Percent),

            "stageGoodCount" => OfStage(AtMost("TIER_CRITERIA_STAGE_GOOD_COUNT", Good)),
            "stageGreatCount" => OfStage(AtMost("TIER_CRITERIA_STAGE_GREAT_COUNT", Great)),
            "stageBadMissCount" => OfStage(AtMost("TIER_CRITERIA_STAGE_BAD_MISS_COUNT", Breaks)),
            "stageFullCombo" => OfStage(new GradeCountCriterion(Breaks, 0).Described("TIER_CRITERIA_STAGE_FULL_COMBO")),
            "stageAccuracy" => Stage("TIER_CRITERIA_STAGE_ACCURACY", "requiredAccuracy", play => play.Accuracy, Percent),
            "stageScore" => Stage("TIER_CRITERIA_STAGE_SCORE", "requiredScore", play => play.Score, Plain),
            "stageCombo" => Stage("TIER_CRITERIA_STAGE_COMBO", "requiredCombo", play => play.MaxCombo, Plain),

            _ => throw new ArgumentOutOfRangeException(meta.Name, "Unknown tier criterion."),
        };

        Criterion AtMost(string text, NoteGrade[] grades)
        {
            var maxCount = (int)Argument("maxCount");
            return new GradeCountCriterion(grades, maxCount).Described(text, maxCount);
        }

        Criterion Run(string text, string name, Func<TierState, double> figure, Func<double, object> shown) =>
            new RunThresholdCriterion(figure, Argument(name)).Described(text, shown(Argument(name)));

        Criterion Stage(string text, string name, Func<GameState, double> figure, Func<double, object> shown) =>
            OfStage(new StageThresholdCriterion(figure, Argument(name)).Described(text, shown(Argument(name))));

        Criterion OfStage(Criterion criterion)
        {
            criterion.StageIndex = (int)Argument("stageIndex");
            return criterion;
        }

        double Argument(string name) =>
            double.TryParse(meta.Args?[name]?.ToString(Formatting.None).Trim('"'), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new JsonSerializationException($"The tier criterion {meta.Name} needs the number {name}.");
    }

    /// <summary>The stage that is judged, once it is completed.</summary>
    protected GameState? CompletedStage(TierState state) =>
        StageIndex is { } index && state.Stages.ElementAtOrDefault(index) is { IsCompleted: true } stage ? stage : null;

    protected static CriterionState Verdict(bool passed) => passed ? CriterionState.Passed : CriterionState.Failed;

    Criterion Described(string text, params object[] values)
    {
        Wording = (text, values);
        return this;
    }

    static double LastHealth(TierState run) => run.Stages[^1]!.HealthPercentage;

    static object Plain(double number) => number;

    static object Percent(double fraction) => TierFigures.Percent(fraction);
}
