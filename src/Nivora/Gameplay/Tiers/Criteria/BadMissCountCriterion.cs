/*
 * Fails a run once its completed stages hold more than maxCount Bad and Miss grades together.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class BadMissCountCriterion(int maxCount) : RunLimitCriterion
{
    public override string Description => "TIER_CRITERIA_BAD_MISS_COUNT".Get(maxCount);

    protected override bool IsKept(IReadOnlyDictionary<NoteGrade, int> counts) => Breaks(counts) <= maxCount;
}
