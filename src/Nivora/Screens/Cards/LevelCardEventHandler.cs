using Nivora.Levels.Online;

namespace Nivora.Screens.Cards;

/// <summary>A screen that has a say in what its level cards do.</summary>
public interface LevelCardEventHandler
{
    /// <returns>Whether the card may go on and open its level.</returns>
    bool OnLevelCardPressed(LevelView view);

    void OnLevelCardLongPressed(LevelView view);
}
