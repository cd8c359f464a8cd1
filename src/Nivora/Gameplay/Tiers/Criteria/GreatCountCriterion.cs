/*
 * Limits a run's Great grades alone: worse grades do not use up maxCount.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class GreatCountCriterion(int maxCount) : RunLimitCriterion
{
    public override string Description => "TIER_CRITERIA_GREAT_COUNT".Get(maxCount);

    protected override bool IsKept(IReadOnlyDictionary<NoteGrade, int> counts) => counts[NoteGrade.Great] <= maxCount;
}
