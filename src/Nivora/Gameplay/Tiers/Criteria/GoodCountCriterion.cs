/*
 * Allows a run up to maxCount Good grades, summed over its completed stages; one more fails it.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class GoodCountCriterion(int maxCount) : RunLimitCriterion
{
    public override string Description => "TIER_CRITERIA_GOOD_COUNT".Get(maxCount);

    protected override bool IsKept(IReadOnlyDictionary<NoteGrade, int> counts) => counts[NoteGrade.Good] <= maxCount;
}
