/*
 * Passes a completed run if the scores of its stages add up to at least the requirement.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

sealed class TotalScoreCriterion(double requiredTotalScore) : RunThresholdCriterion
{
    public override string Description => "TIER_CRITERIA_TOTAL_SCORE".Get(requiredTotalScore);

    protected override bool IsMet(TierState run) => run.Score >= requiredTotalScore;
}
