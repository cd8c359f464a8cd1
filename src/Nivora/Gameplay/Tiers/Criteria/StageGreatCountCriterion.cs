/*
 * Limits one completed stage to maxCount Great grades; Good, Bad and Miss are not counted.
 */
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

sealed class StageGreatCountCriterion(int stageIndex, int maxCount) : StageCriterion(stageIndex)
{
    public override string Description => "TIER_CRITERIA_STAGE_GREAT_COUNT".Get(maxCount, Stage);

    protected override bool IsMet(GameState stage) => stage.GradeCounts[NoteGrade.Great] <= maxCount;
}
