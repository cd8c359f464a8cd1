/*
 * Holds a completed run to a minimum health percentage, read from its last stage alone.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class HealthPercentageCriterion(double requiredPercentage) : RunThresholdCriterion
{
    public override string Description => "TIER_CRITERIA_HEALTH_PERCENTAGE".Get(TierFigures.Percent(requiredPercentage));

    /// <summary>
    /// Judge calls this for completed runs only, so the last slot is not null.
    /// </summary>
    protected override bool IsMet(TierState run) => run.Stages[^1]!.HealthPercentage >= requiredPercentage;
}
