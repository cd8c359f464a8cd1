using Nivora.Levels;
using Nivora.Levels.Assets;

namespace Nivora.Core.Hub;

public static partial class Context
{
    public static LevelManager LevelManager => App.Current.State<LevelManager>();

    public static AssetMemory AssetMemory => App.Current.State<AssetMemory>();

    /// <summary>The level of the next play.</summary>
    public static Level? SelectedLevel
    {
        get => Choice.Level;
        set
        {
            Choice.Level = value;
            OnSelectedLevelChanged.Invoke(value);
        }
    }

    /// <summary>Raised by every assignment of <see cref="SelectedLevel"/>, also of the same level.</summary>
    public static Event<Level?> OnSelectedLevelChanged => Choice.LevelChanged;

    /// <summary>The chart of the next play.</summary>
    public static Difficulty SelectedDifficulty
    {
        get => Choice.Difficulty;
        set => Choice.Difficulty = value;
    }

    /// <summary>The difficulty that the player last picked, which the selected level may not have.</summary>
    public static Difficulty PreferredDifficulty
    {
        get => Choice.PreferredDifficulty;
        set => Choice.PreferredDifficulty = value;
    }

    static ChartChoice Choice => App.Current.State<ChartChoice>();

    sealed class ChartChoice
    {
        public readonly Event<Level?> LevelChanged = new();
        public Level? Level;
        public Difficulty Difficulty = Difficulty.Easy;
        public Difficulty PreferredDifficulty = Difficulty.Easy;
    }
}
