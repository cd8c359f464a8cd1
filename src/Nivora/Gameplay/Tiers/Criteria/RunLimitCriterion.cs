namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A limit on how often some grades may be given in a run. It can fail the run before that is over.</summary>
abstract class RunLimitCriterion : Criterion
{
    public sealed override CriterionState Judge(TierState state) =>
        !IsKept(state.GradeCounts) ? CriterionState.Failed
        : state.IsCompleted ? CriterionState.Passed
        : CriterionState.Undetermined;

    protected abstract bool IsKept(IReadOnlyDictionary<NoteGrade, int> counts);
}
