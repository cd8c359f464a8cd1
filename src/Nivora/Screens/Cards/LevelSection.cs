/*
 * Fills a card section with level views by handing each view to its card.
 */
using Nivora.Levels.Online;

namespace Nivora.Screens.Cards;

public sealed class LevelSection(string titleKey, params Node[] buttons) : CardSection<LevelView, LevelCard>(titleKey, buttons)
{
    protected override void Bind(LevelCard card, LevelView item) => card.SetModel(item);
}
