/*
 * Offers going back, retrying or continuing a paused play, with continuing accented;
 * InterruptionScreen runs only the first choice made per activation.
 */
namespace Nivora.Gameplay.Screens;

public sealed class PausedScreen(Game game) : InterruptionScreen(game)
{
    public const string Id = "Paused";

    public override string GetId() => Id;

    protected override Node Layout() => Page(
        Label("GAME_PAUSED", Theme.Title.Centered),
        Choice(Icon.ArrowLeft, "GAME_GO_BACK", Game.Abort),
        Choice(Icon.RotateCcw, "GAME_RETRY", Game.Retry),
        Choice(Icon.Play, "GAME_CONTINUE", Game.WillUnpause, accented: true));
}
