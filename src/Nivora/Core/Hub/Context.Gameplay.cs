using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;

namespace Nivora.Core.Hub;

// What the menus hand to a play, and what the play hands back.
public static partial class Context
{
    public static GameMode SelectedGameMode { get => Play.Mode; set => Play.Mode = value; }

    /// <summary>The player's choice, of which a mode may allow only some: see <see cref="GameState.Mods"/>.</summary>
    public static HashSet<Mod> SelectedMods { get => Play.Mods; set => Play.Mods = value; }

    /// <summary>The latest play, until a screen has taken its result.</summary>
    public static GameState? GameState { get => Play.Game; set => Play.Game = value; }

    public static TierState? TierState { get => Play.Tier; set => Play.Tier = value; }

    /// <summary>Set when a play could not be loaded, until the menus have said so.</summary>
    public static GameErrorState? GameErrorState { get => Play.Error; set => Play.Error = value; }

    static PlayHandover Play => App.Current.State<PlayHandover>();

    sealed class PlayHandover
    {
        public GameMode Mode;
        public HashSet<Mod> Mods = [];
        public GameState? Game;
        public TierState? Tier;
        public GameErrorState? Error;
    }
}
