/*
 * Passes a completed stage whose accuracy reaches the required fraction. The description cuts that
 * off after two decimals: 0.98765 reads 98.76.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageAccuracyCriterion(int stageIndex, double requiredAccuracy) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_ACCURACY".Get(TierFigures.Percent(requiredAccuracy), Stage);

    protected override bool IsMet(GameState stage) => stage.Accuracy >= requiredAccuracy;
}
