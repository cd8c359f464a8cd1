using System.Globalization;
using Newtonsoft.Json;

namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A condition that a tier run must meet, over the whole run or over one of its stages.</summary>
public abstract class Criterion
{
    /// <summary>The condition as a sentence in the player's language.</summary>
    public abstract string Description { get; }

    public abstract CriterionState Judge(TierState state);

    /// <summary>The stage, counted from 0, whose end decides the criterion if nothing does so sooner; null for the last.</summary>
    public virtual int? DecidingStageIndex => null;

    /// <exception cref="ArgumentOutOfRangeException">The kind of criterion is unknown.</exception>
    /// <exception cref="JsonException">An argument is missing or is not a number.</exception>
    public static Criterion Parse(CriterionMeta meta)
    {
        return meta.Name switch
        {
            "goodCount" => new GoodCountCriterion(MaxCount()),
            "greatCount" => new GreatCountCriterion(MaxCount()),
            "badMissCount" => new BadMissCountCriterion(MaxCount()),
            "fullCombo" => new FullComboCriterion(),
            "healthPercentage" => new HealthPercentageCriterion(Number("requiredPercentage")),
            "totalCombo" => new TotalComboCriterion(Number("requiredTotalCombo")),
            "totalScore" => new TotalScoreCriterion(Number("requiredTotalScore")),
            "averageAccuracy" => new AverageAccuracyCriterion(Number("requiredAverageAccuracy")),
            "stageAccuracy" => new StageAccuracyCriterion(Stage(), Number("requiredAccuracy")),
            "stageScore" => new StageScoreCriterion(Stage(), Number("requiredScore")),
            "stageCombo" => new StageComboCriterion(Stage(), Number("requiredCombo")),
            "stageGoodCount" => new StageGoodCountCriterion(Stage(), MaxCount()),
            "stageGreatCount" => new StageGreatCountCriterion(Stage(), MaxCount()),
            "stageBadMissCount" => new StageBadMissCountCriterion(Stage(), MaxCount()),
            "stageFullCombo" => new StageFullComboCriterion(Stage()),
            _ => throw new ArgumentOutOfRangeException(meta.Name, "Unknown tier criterion."),
        };

        int MaxCount() => (int)Number("maxCount");

        int Stage() => (int)Number("stageIndex");

        double Number(string name) =>
            double.TryParse(meta.Args?[name]?.ToString(Formatting.None).Trim('"'), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new JsonSerializationException($"The tier criterion {meta.Name} needs the number {name}.");
    }

    public static string StageName(int stageIndex) => stageIndex switch
    {
        0 => "TIER_STAGE_1ST".Get(),
        1 => "TIER_STAGE_2ND".Get(),
        2 => "TIER_STAGE_3RD".Get(),
        _ => "UI_UNKNOWN".Get(),
    };

    protected static CriterionState Verdict(bool passed) => passed ? CriterionState.Passed : CriterionState.Failed;

    /// <summary>How many of the judgements broke the combo.</summary>
    protected static int Breaks(IReadOnlyDictionary<NoteGrade, int> counts) => counts[NoteGrade.Bad] + counts[NoteGrade.Miss];
}
