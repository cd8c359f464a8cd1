namespace Nivora.Gameplay.Hud;

/// <summary>The accuracy so far, cut off after two decimals.</summary>
sealed class AccuracyText(Game game) : CounterText(game, Theme.Body.Dim.RightAligned, @"0.00\%")
{
    protected override double Value => Game.State.ClearCount == 0 ? 100 : Math.Floor(Game.State.Accuracy * 100 * 100) / 100;
}
