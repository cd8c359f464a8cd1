/*
 * Judges a stage's Good grades only when it is completed, so exceeding maxCount midway does not
 * fail it yet.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageGoodCountCriterion(int stageIndex, int maxCount) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_GOOD_COUNT".Get(maxCount, Stage);

    protected override bool IsMet(GameState stage) => stage.GradeCounts[NoteGrade.Good] <= maxCount;
}
