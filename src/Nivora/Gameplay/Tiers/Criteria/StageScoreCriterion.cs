/*
 * Passes a completed stage with at least the required score; until it is completed the verdict
 * stays Undetermined.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageScoreCriterion(int stageIndex, double requiredScore) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_SCORE".Get(requiredScore, Stage);

    protected override bool IsMet(GameState stage) => stage.Score >= requiredScore;
}
