/*
 * Fails a run as soon as a completed stage contains a Bad or a Miss.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class FullComboCriterion : RunLimitCriterion
{
    public override string Description => "TIER_CRITERIA_FULL_COMBO".Get();

    protected override bool IsKept(IReadOnlyDictionary<NoteGrade, int> counts) => Breaks(counts) == 0;
}
