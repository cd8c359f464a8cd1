using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A figure that one stage must reach; it is decided when that stage is completed.</summary>
sealed class StageThresholdCriterion(Func<GameState, double> figure, double required) : Criterion
{
    public override CriterionState Judge(TierState state) =>
        CompletedStage(state) is { } stage ? Verdict(figure(stage) >= required) : CriterionState.Undetermined;
}
