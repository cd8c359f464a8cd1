using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using Nivora.Screens.Launching;

namespace Nivora.Adventure.Tiers;

public static class TierLauncher
{
    /// <summary>Leaves an active screen for the first stage of a new run.</summary>
    /// <inheritdoc cref="PlayLauncher.LeaveForPlay"/>
    public static void LeaveForRun(this Screen screen, TierData tier, Action<float>? darken = null) => screen.LeaveForPlay(
        () => (Context.SelectedGameMode, Context.TierState) = (GameMode.Tier, new TierState(tier)), darken);
}
