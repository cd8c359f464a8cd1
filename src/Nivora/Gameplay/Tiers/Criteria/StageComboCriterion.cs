/*
 * Compares the completed stage's MaxCombo, not the run's, with the required combo; reaching it
 * exactly passes.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageComboCriterion(int stageIndex, double requiredCombo) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_COMBO".Get(requiredCombo, Stage);

    protected override bool IsMet(GameState stage) => stage.MaxCombo >= requiredCombo;
}
