/*
 * Builds one pill for each chart and keeps the shown selection and Context.SelectedDifficulty in
 * step through Select. Load clears the old pills first, and selects without raising onChartChanged
 * or touching the preference. Pick, run by a click, stores the preference and raises the event
 * only when the difficulty differs.
 */
using Nivora.Levels;

namespace Nivora.Screens.Selectors;

/// <summary>A level's charts, of which the player picks the one to play.</summary>
public sealed class DifficultyPillGroup : Component
{
    const float PillHeight = 80;

    /// <summary>The player picked another chart.</summary>
    public readonly Event onChartChanged = new();

    List<DifficultyPill> difficultyPills = [];

    /// <summary>Selects the preferred difficulty or, if the level lacks it, the chart at the nearer end.</summary>
    public void Load(Level level)
    {
        Node.DestroyChildren();
        difficultyPills = [.. level.Meta.Charts.Select(AddPill)];
        if (difficultyPills.Count == 0)
            return;

        var preferred = Context.PreferredDifficulty;
        // With three pills, a missing Extreme falls to index 2 and any other missing difficulty to
        // index 0. The preference itself stays as it was for the next level.
        var fallback = preferred == Difficulty.Extreme ? difficultyPills[^1] : difficultyPills[0];
        Select((difficultyPills.Find(pill => pill.Difficulty == preferred) ?? fallback).Difficulty, duration: 0);
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.Gap });

    DifficultyPill AddPill(LevelMeta.ChartSection chart)
    {
        var pill = Node.AddChild(new DifficultyPill(PillHeight));
        pill.SetModel(chart);
        pill.Node.With(new PulseElement { FinalSize = 1.3f, Duration = 1 })
            .With(new InteractableElement { ScaleOnClick = true, PulseOnClick = true })
            .Highlighted().OnClick(() => Pick(pill.Difficulty));
        return pill;
    }

    void Pick(Difficulty difficulty)
    {
        // Compared before Select, which overwrites SelectedDifficulty and would make this always
        // false.
        var isAnother = difficulty != Context.SelectedDifficulty;
        Context.PreferredDifficulty = difficulty;
        Select(difficulty, Theme.Quick);
        if (isAnother)
            onChartChanged.Invoke();
    }

    void Select(Difficulty difficulty, float duration)
    {
        Context.SelectedDifficulty = difficulty;
        foreach (var pill in difficultyPills)
            pill.ShowSelected(pill.Difficulty == difficulty, duration);
    }
}
