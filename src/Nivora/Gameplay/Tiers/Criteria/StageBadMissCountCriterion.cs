/*
 * Limits the grades that break the combo, Bad and Miss together, in one completed stage; exactly
 * maxCount still passes.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageBadMissCountCriterion(int stageIndex, int maxCount) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_BAD_MISS_COUNT".Get(maxCount, Stage);

    protected override bool IsMet(GameState stage) => Breaks(stage.GradeCounts) <= maxCount;
}
