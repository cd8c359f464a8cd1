using Nivora.Levels;

namespace Nivora.Screens.Cards;

/// <summary>The levels that the player is picking for one action. A screen hands it to its cards and its action bar.</summary>
public sealed class PickedLevels(LevelBatchAction action)
{
    readonly OrderedDictionary<string, Level> levels = [];

    public LevelBatchAction Action => action;

    public bool IsSelecting { get; private set; }

    /// <summary>By level id, in the order in which they were picked.</summary>
    public IReadOnlyDictionary<string, Level> Levels => levels;

    /// <summary>Raised when the selection begins, changes or ends.</summary>
    public Event Changed { get; } = new();

    /// <summary>How many levels are picked, in words.</summary>
    public string Summary =>
        (levels.Count == 1 ? "LEVEL_SELECT_SELECTED_X_LEVEL" : "LEVEL_SELECT_SELECTED_X_LEVELS").Get(levels.Count);

    /// <summary>Begins with nothing picked.</summary>
    public void Enter() => Switch(true);

    /// <summary>Picks a level or puts it back. The first begins the selection, and putting back the last ends it.</summary>
    public void Toggle(Level level)
    {
        if (!levels.Remove(level.Id))
            levels.Add(level.Id, level);
        Switch(levels.Count > 0);
    }

    /// <summary>Picks these in place of what was picked. The selection goes on even if they are none.</summary>
    public void Replace(IEnumerable<Level> picked)
    {
        levels.Clear();
        foreach (var level in picked)
            levels[level.Id] = level;
        Switch(true);
    }

    /// <summary>Ends the selection.</summary>
    /// <returns>What was picked.</returns>
    public List<Level> Leave()
    {
        var picked = levels.Values.ToList();
        levels.Clear();
        Switch(false);
        return picked;
    }

    void Switch(bool isSelecting)
    {
        IsSelecting = isSelecting;
        Changed.Invoke();
    }
}
