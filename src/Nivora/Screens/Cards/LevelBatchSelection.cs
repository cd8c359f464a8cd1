using Nivora.Levels;

namespace Nivora.Screens.Cards;

/// <summary>A screen on which several levels can be picked for one action. Its cards read this every frame.</summary>
public interface LevelBatchSelection
{
    bool IsBatchSelectingLevels { get; }

    /// <summary>By level id.</summary>
    IReadOnlyDictionary<string, Level> BatchSelectedLevels { get; }

    LevelBatchAction LevelBatchAction { get; }
}
