namespace Nivora.Screens.Cards;

public static class LevelGrid
{
    /// <summary>A scrolling grid of level cards, whose items are level views. Its cost does not grow with their number.</summary>
    /// <param name="padding">Room around the cards. They scroll through the room above and below.</param>
    public static RecyclingList Create(Insets padding, int columns = 3) =>
        new(() => new LevelCard()) { Columns = columns, CellHeight = LevelCard.Height, Gap = Theme.Gap, Padding = padding };
}
