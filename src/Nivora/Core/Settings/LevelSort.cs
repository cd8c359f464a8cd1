namespace Nivora.Core.Settings;

/// <summary>The order of the list of levels on the device.</summary>
public enum LevelSort
{
    Title = 0,
    Difficulty = 1,
    AddedDate = 2,
    LastPlayedDate = 3,
    PlayCount = 4,
}
