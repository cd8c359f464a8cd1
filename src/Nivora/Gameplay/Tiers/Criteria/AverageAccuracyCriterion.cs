/*
 * Passes a completed run whose accuracy, averaged over its stages, is at least the required
 * fraction.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class AverageAccuracyCriterion(double requiredAverageAccuracy) : RunThresholdCriterion
{
    public override string Description => "TIER_CRITERIA_AVG_ACCURACY".Get(TierFigures.Percent(requiredAverageAccuracy));

    protected override bool IsMet(TierState run) => run.AverageAccuracy >= requiredAverageAccuracy;
}
