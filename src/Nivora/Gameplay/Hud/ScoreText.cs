/*
 * Shows the score rounded down, so 999999.9 reads 999999, and punches when it changes.
 */
namespace Nivora.Gameplay.Hud;

sealed class ScoreText(Game game) : CounterText(game, new TextLook(56).Bold.RightAligned, "000000")
{
    protected override double Value => Math.Floor(Game.State.Score);

    protected override void OnChanged() => Punch(1.2f, duration: 0.2f);
}
