namespace Nivora.Gameplay.Tiers.Criteria;

public enum CriterionState
{
    Passed = 0,
    Failed = 1,

    /// <summary>The run has not come far enough to tell.</summary>
    Undetermined = 2,
}
