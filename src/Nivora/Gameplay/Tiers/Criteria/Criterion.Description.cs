/*
 * Words a criterion by looking up its key with its arguments. A criterion bound to a stage gets
 * the stage's name appended as the last argument.
 */
namespace Nivora.Gameplay.Tiers.Criteria;

public abstract partial class Criterion
{
    /// <summary>The condition as a sentence in the player's language.</summary>
    public string Description =>
        Wording.Key.Get(StageIndex is { } stage ? [.. Wording.Arguments, StageName(stage)] : Wording.Arguments);

    /// <summary>
    /// Counts from 0; an index outside 0 to 2 gives a fixed text without a lookup.
    /// </summary>
    public static string StageName(int stageIndex) => stageIndex switch
    {
        0 => "TIER_STAGE_1ST".Get(),
        1 => "TIER_STAGE_2ND".Get(),
        2 => "TIER_STAGE_3RD".Get(),
        _ => "Unknown",
    };
}
