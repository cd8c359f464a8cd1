/*
 * Offers going back or retrying after a failed play, with retrying accented; InterruptionScreen
 * supplies the page and lets one choice through per activation.
 */
namespace Nivora.Gameplay.Screens;

public sealed class FailedScreen(Game game) : InterruptionScreen(game)
{
    public const string Id = "Failed";

    public override string GetId() => Id;

    protected override Node Layout() => Page(
        Label("GAME_FAILED", Theme.Title.Centered.In(Theme.Danger)),
        Choice(Icon.ArrowLeft, "GAME_GO_BACK", Game.Abort),
        Choice(Icon.RotateCcw, "GAME_RETRY", Game.Retry, accented: true));
}
