namespace Nivora.Screens.LevelSelection;

/// <summary>The tabs of the level list, from left to right.</summary>
public enum LevelCategory
{
    All,

    /// <summary>Shipped with the game or held in the player's online library.</summary>
    Official,

    Community,
}
