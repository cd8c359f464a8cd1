namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A limit on how often some grades may be given. It can fail a run before the run is over.</summary>
sealed class GradeCountCriterion(NoteGrade[] grades, int maxCount) : Criterion
{
    public override CriterionState Judge(TierState state)
    {
        if (StageIndex != null)
            return CompletedStage(state) is { } stage ? Verdict(IsWithin(stage.GradeCounts)) : CriterionState.Undetermined;

        if (!IsWithin(state.GradeCounts)) return CriterionState.Failed;
        return state.IsCompleted ? CriterionState.Passed : CriterionState.Undetermined;
    }

    bool IsWithin(IReadOnlyDictionary<NoteGrade, int> counts) => grades.Sum(grade => counts[grade]) <= maxCount;
}
