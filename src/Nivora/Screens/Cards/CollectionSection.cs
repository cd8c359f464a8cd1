using Nivora.Levels.Online;

namespace Nivora.Screens.Cards;

public sealed class CollectionSection(string titleKey) : CardSection<CollectionMeta, CollectionCard>(titleKey, [])
{
    /// <summary>The details keep each card's title and slogan, for collections that the game has renamed.</summary>
    public bool OverridesCaptions { get; init; }

    protected override void Bind(CollectionCard card, CollectionMeta item)
    {
        card.SetModel(item);
        if (OverridesCaptions)
            (card.TitleOverride, card.SloganOverride) = (item.Title, item.Slogan);
    }
}
