namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A figure that the run as a whole must reach; it is decided at the run's end.</summary>
abstract class RunThresholdCriterion : Criterion
{
    public sealed override CriterionState Judge(TierState state) =>
        state.IsCompleted ? Verdict(IsMet(state)) : CriterionState.Undetermined;

    protected abstract bool IsMet(TierState run);
}
