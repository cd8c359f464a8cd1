using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers.Criteria;

namespace Nivora.Gameplay.Tiers;

/// <summary>One run through a tier's stages, which carries the health and the combo from each to the next.</summary>
public sealed class TierState(TierData tier)
{
    public const int MaxStages = 3;

    /// <summary>The share of the missing health that comes back between two stages.</summary>
    const double Recovery = 0.3;

    readonly GameState?[] stages = new GameState?[Math.Min(tier.Meta.Stages.Count, MaxStages)];

    public TierData Tier => tier;
    public IReadOnlyList<Criterion> Criteria => tier.Meta.ParsedCriteria;

    /// <summary>A slot is empty until its stage has been loaded.</summary>
    public IReadOnlyList<GameState?> Stages => stages;

    /// <summary>The stage being played or last played; -1 before the first.</summary>
    public int CurrentStageIndex { get; set; } = -1;
    public GameState? CurrentStage => stages.ElementAtOrDefault(CurrentStageIndex);

    public bool IsFailed { get; set; }
    public bool IsCompleted => stages.All(stage => stage is { IsCompleted: true });

    /// <summary>0 unless the finished run met every criterion; then from 1 to 2, by its accuracy.</summary>
    public double Completion { get; private set; }

    public int Combo { get; private set; }
    public int MaxCombo { get; private set; }
    public double Health { get; private set; }

    public IReadOnlySet<Mod> Mods => stages.FirstOrDefault()?.Mods ?? [];
    public double Score => CompletedStages.Sum(stage => stage.Score);
    public double AverageAccuracy => CompletedStages.Sum(stage => stage.Accuracy) / Math.Max(1, stages.Length);
    public int EarlyCount => CompletedStages.Sum(stage => stage.EarlyCount);
    public int LateCount => CompletedStages.Sum(stage => stage.LateCount);
    public double AverageTimingError => Timing.Average;
    public double StandardTimingError => Timing.StandardDeviation;

    /// <summary>The totals of the stages completed so far.</summary>
    public IReadOnlyDictionary<NoteGrade, int> GradeCounts => NoteGradeExtensions.FinalGrades
        .ToDictionary(grade => grade, grade => CompletedStages.Sum(stage => stage.GradeCounts[grade]));

    IEnumerable<GameState> CompletedStages => stages.OfType<GameState>().Where(stage => stage.IsCompleted);

    TimingStatistics Timing => IsCompleted
        ? TimingStatistics.Of(CompletedStages.SelectMany(stage => stage.Judgements))
        : throw new InvalidOperationException("The run is not completed.");

    public void OnStageComplete()
    {
        if (Criteria.Any(criterion => criterion.Judge(this) == CriterionState.Failed))
            IsFailed = true;

        if (CurrentStageIndex == stages.Length - 1)
            OnComplete();
        else if (!IsFailed)
            Health += (tier.Meta.MaxHealth - Health) * Recovery;
    }

    public void OnComplete() =>
        Completion = Criteria.All(criterion => criterion.Judge(this) == CriterionState.Passed) ? 1 + AccuracyBonus() : 0;

    internal void Register(GameState stage) => stages[CurrentStageIndex] = stage;

    internal void OnJudged(NoteGrade grade, double stageHealth)
    {
        Combo = grade.KeepsCombo() ? Combo + 1 : 0;
        MaxCombo = Math.Max(MaxCombo, Combo);
        Health = stageHealth;
    }

    /// <summary>How far the accuracy lies from the tier's threshold towards a flawless run, from 0 to 1.</summary>
    double AccuracyBonus()
    {
        var threshold = tier.Meta.ThresholdAccuracy;
        if (threshold >= 1)
            return AverageAccuracy >= 1 ? 1 : 0;

        return Math.Clamp((AverageAccuracy - threshold) / (1 - threshold), 0, 1);
    }
}
