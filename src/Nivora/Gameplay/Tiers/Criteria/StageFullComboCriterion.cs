/*
 * Passes a completed stage without a Bad or a Miss; Good and Great do not count against it.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageFullComboCriterion(int stageIndex) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_FULL_COMBO".Get(Stage);

    protected override bool IsMet(GameState stage) => Breaks(stage.GradeCounts) == 0;
}
