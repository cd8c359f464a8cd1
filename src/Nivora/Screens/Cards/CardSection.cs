namespace Nivora.Screens.Cards;

/// <summary>A few cards in rows of three, under a title that may have buttons beside it.</summary>
public abstract class CardSection<TItem, TCard>(string titleKey, Node[] buttons) : Component
    where TCard : CoverCard, new()
{
    readonly Node cardHolder = Grid(3, Theme.Gap);

    /// <summary>Replaces the cards.</summary>
    public void SetModel(IEnumerable<TItem> items)
    {
        cardHolder.DestroyChildren();
        foreach (var item in items)
            Bind(cardHolder.AddChild(new TCard()), item);
    }

    protected abstract void Bind(TCard card, TItem item);

    protected override void Build() => Node.With(new ColumnLayout { Gap = Theme.NarrowGap }).AddChildren(Header(), cardHolder);

    Node Header() => Row(Theme.NarrowGap, [Label(titleKey, Theme.CardTitle).Grow(), .. buttons]).MinHeight(Theme.Target);
}
