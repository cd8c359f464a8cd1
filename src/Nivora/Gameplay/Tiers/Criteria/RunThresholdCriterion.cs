namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A figure that the run as a whole must reach; it is decided at the run's end.</summary>
sealed class RunThresholdCriterion(Func<TierState, double> figure, double required) : Criterion
{
    public override CriterionState Judge(TierState state) =>
        state.IsCompleted ? Verdict(figure(state) >= required) : CriterionState.Undetermined;
}
