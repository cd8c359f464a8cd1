using Nivora.Levels;

namespace Nivora.Screens.LevelSelection;

/// <summary>Which of the player's levels the list shows, and in what order.</summary>
/// <param name="Search">Words that must each occur in a title or credit, in any case.</param>
public sealed record LevelListQuery(LevelCategory Category, string Search, LevelSort Sort, bool IsAscending)
{
    const string OfficialIdPrefix = "io.nivora.";

    /// <summary>The levels on the device, except those of the training list, and all of the player's online library.</summary>
    /// <param name="firstId">A level that goes to the front, whatever the order.</param>
    public List<Level> Run(string? firstId = null)
    {
        var words = Search.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var matches = AllLevels().Where(level => IsInCategory(level.Id) && words.All(word => Mentions(level.Meta, word)));
        // Levels that tie go by id, so that a refill does not shuffle them.
        return [.. Ordered(matches).ThenBy(level => level.Id, StringComparer.Ordinal).OrderBy(level => level.Id != firstId)];
    }

    static IEnumerable<Level> AllLevels()
    {
        var levels = new Dictionary<string, Level>(Context.LevelManager.LoadedLocalLevels);
        foreach (var id in BuiltInData.TrainingModeLevelIds)
            levels.Remove(id);
        foreach (var (id, entry) in Context.Library.Levels)
            levels[id] = entry.Level.ToLevel(LevelType.User);
        return levels.Values;
    }

    static bool IsOfficial(string id) =>
        id.StartsWith(OfficialIdPrefix, StringComparison.Ordinal)
        || BuiltInData.BuiltInLevelIds.Contains(id)
        || Context.Library.Levels.ContainsKey(id);

    static bool Mentions(LevelMeta meta, string word) =>
        new[] { meta.Title, meta.TitleLocalized, meta.Artist, meta.ArtistLocalized, meta.Charter, meta.Storyboarder }
            .Any(text => text?.Contains(word, StringComparison.OrdinalIgnoreCase) == true);

    bool IsInCategory(string id) => Category == LevelCategory.All || IsOfficial(id) == (Category == LevelCategory.Official);

    IOrderedEnumerable<Level> Ordered(IEnumerable<Level> levels)
    {
        return Sort switch
        {
            LevelSort.Difficulty => By(level => SortingDifficulty(level.Meta)),
            LevelSort.AddedDate => By(level => level.Record.AddedDate),
            LevelSort.LastPlayedDate => By(level => level.Record.LastPlayedDate),
            LevelSort.PlayCount => By(level => level.Record.PlayCounts.Values.Sum()),
            _ => By(level => level.Meta.Title, StringComparer.InvariantCulture),
        };

        IOrderedEnumerable<Level> By<TKey>(Func<Level, TKey> key, IComparer<TKey>? comparer = null) =>
            IsAscending ? levels.OrderBy(key, comparer) : levels.OrderByDescending(key, comparer);
    }

    // The service may list a level without charts.
    int SortingDifficulty(LevelMeta meta) =>
        meta.Charts.Count == 0 ? 0 : IsAscending ? meta.GetEasiestDifficultyLevel() : meta.GetHardestDifficultyLevel();
}
