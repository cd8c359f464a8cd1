using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Tiers.Criteria;

/// <summary>A condition on one stage; it is decided when that stage is completed.</summary>
/// <param name="stageIndex">Counted from 0.</param>
abstract class StageCriterion(int stageIndex) : Criterion
{
    protected string Stage => StageName(stageIndex);

    public sealed override int? DecidingStageIndex => stageIndex;

    public sealed override CriterionState Judge(TierState state) =>
        state.Stages.ElementAtOrDefault(stageIndex) is { IsCompleted: true } stage
            ? Verdict(IsMet(stage))
            : CriterionState.Undetermined;

    protected abstract bool IsMet(GameState stage);
}
