using System.Globalization;
using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Hud;

/// <summary>Announces a change of speed, and counts down to the end of a pause.</summary>
sealed class GameTooltipText(Game game) : Component, IUpdate
{
    const float FadeDuration = 0.4f;

    /// <summary>The HUD is back on screen by this many seconds into the countdown.</summary>
    const float CountdownDelay = 1.4f;

    readonly TextLabel label = new() { Style = Theme.CardTitle.Centered.Style };
    GameMessage? message;
    double shownAt;

    public void Update()
    {
        var age = (float)(Clock.Now - shownAt);
        label.Enabled = message != null && age >= 0 && age < message.Duration;
        if (!label.Enabled) return;

        var fade = Ease.OutCubic.At(age / FadeDuration) - Ease.OutCubic.At(1 + (age - message!.Duration) / FadeDuration);
        var spacing = float.Lerp(message.Spacing.Start, message.Spacing.End, Ease.OutCirc.At(age / message.Duration));
        label.SetText(message.TextFunction());
        label.Color = message.Color.WithAlpha(fade);
        label.Style = label.Style with { LetterSpacing = spacing };
    }

    protected override void Build()
    {
        Node.With(label);
        var (faster, slower) = ("GAME_SPEED_UP".Get(), "GAME_SLOW_DOWN".Get());
        var speedUp = new GameMessage(() => faster, Scanner.SpeedUpColor, Spacing: (0, 1.92f), Duration: 1.5f);
        var slowDown = new GameMessage(() => slower, Scanner.SpeedDownColor, Spacing: (1.92f, 0), Duration: 1.5f);
        var resume = new GameMessage(Countdown, Color.White, Spacing: (0, 0.96f), Duration: 2.1f);

        game.onGameSpeedUp.AddListener(this, () => Animate(speedUp));
        game.onGameSpeedDown.AddListener(this, () => Animate(slowDown));
        game.onGameWillUnpause.AddListener(this, () => Animate(resume, CountdownDelay));
        game.onGamePaused.AddListener(this, () => message = null);
    }

    void Animate(GameMessage next, float delay = 0) => (message, shownAt) = (next, Clock.Now + delay);

    string Countdown() =>
        "GAME_RESUME_IN_X".Get(Math.Max(0.1f, game.UnpauseCountdown).ToString("0.0", CultureInfo.InvariantCulture));
}
