namespace Nivora.Screens.Cards;

/// <summary>What a batch selection is going to do with a card's level.</summary>
public enum LevelCardState
{
    Normal,
    WillDelete,
    WillDownload,
    Downloaded,
}
