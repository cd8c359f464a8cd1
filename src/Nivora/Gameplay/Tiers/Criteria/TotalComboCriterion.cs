/*
 * Compares the run's longest combo, which may span several stages, with the requirement once the
 * run is completed.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class TotalComboCriterion(double requiredTotalCombo) : RunThresholdCriterion
{
    public override string Description => "TIER_CRITERIA_TOTAL_COMBO".Get(requiredTotalCombo);

    protected override bool IsMet(TierState run) => run.MaxCombo >= requiredTotalCombo;
}
