namespace Nivora.Gameplay.Hud;

/// <summary>The chart time, for developers. It shows together with the performance overlay.</summary>
sealed class GameTimeText(Game game) : CounterText(game, Theme.Caption, "'Time: '0.000;'Time: -'0.000")
{
    // Adding zero turns a negative zero, whose sign would come before the word, into a plain one.
    protected override double Value => Math.Round(Game.Time, 3) + 0.0;

    protected override void Awake() => Game.onGameLoaded.AddListener(this, () => Node.Active = Game.Settings.DisplayProfiler);
}
