/*
 * Shows one message at a time in a single label. Game events call Animate, which only records the
 * message and its times; Update then derives visibility, fade and letter spacing from the clock in
 * every frame. A newer message simply replaces the current one.
 */
using System.Globalization;
using Nivora.Gameplay.Field;
using static Nivora.Gameplay.Hud.GameMessage.AnimationType;

namespace Nivora.Gameplay.Hud;

/// <summary>Announces a change of speed, and counts down to the end of a pause.</summary>
sealed class GameTooltipText(Game game) : Component, IUpdate
{
    const float FadeDuration = 0.4f;

    /// <summary>The HUD is back on screen by this many seconds into the countdown.</summary>
    const float CountdownDelay = 1.4f;

    readonly TextLabel label = new() { Style = Theme.CardTitle.Centered.Style };
    GameMessage? currentMessage;
    double shownAt;
    float duration;
    /// <summary>
    /// NaN equals nothing, so the first call of Countdown always makes a text.
    /// </summary>
    float countdownShown = float.NaN;
    string countdownText = "";

    public void Update()
    {
        var age = (float)(Clock.Now - shownAt);
        // The age is negative while a delayed message waits, which keeps the label hidden until
        // its time.
        label.Enabled = currentMessage != null && age >= 0 && age < duration;
        if (!label.Enabled)
            return;

        // The first term fades in and the second fades out over the last 0.4 seconds. At age 1.3
        // of 1.5 they are 1 and 0.875, which leaves an alpha of 0.125.
        var fade = Ease.OutCubic.At(age / FadeDuration) - Ease.OutCubic.At(1 + (age - duration) / FadeDuration);
        label.SetText(currentMessage!.TextFunction());
        label.Color = currentMessage.Color.WithAlpha(fade);
        label.Style = label.Style with { LetterSpacing = currentMessage.SpacingAt(Ease.OutCirc.At(age / duration)) };
    }

    protected override void Build()
    {
        Node.With(label);
        var (faster, slower) = ("GAME_SPEED_UP".Get(), "GAME_SLOW_DOWN".Get());
        var speedUp = new GameMessage(Expand, Scanner.SpeedUpColor, () => faster);
        var slowDown = new GameMessage(Shrink, Scanner.SpeedDownColor, () => slower);
        var resume = new GameMessage(Expand, Color.White, Countdown, MaxSpacing: 96);

        game.onGameSpeedUp.AddListener(this, () => Animate(speedUp, seconds: 1.5f));
        game.onGameSpeedDown.AddListener(this, () => Animate(slowDown, seconds: 1.5f));
        // The delay of 1.4 and the 2.1 seconds on show end together 3.5 seconds after the event.
        game.onGameWillUnpause.AddListener(this, () => Animate(resume, seconds: 2.1f, CountdownDelay));
        // Also drops a countdown that is still waiting for its delay.
        game.onGamePaused.AddListener(this, () => currentMessage = null);
    }

    void Animate(GameMessage message, float seconds, float delay = 0) =>
        (currentMessage, duration, shownAt) = (message, seconds, Clock.Now + delay);

    /// <summary>The count moves in tenths, so its text is made anew only when it moves.</summary>
    string Countdown()
    {
        // The floor keeps the text from ever reading 0.0 while the message fades out.
        var left = Math.Max(0.1f, game.UnpauseCountdown);
        if (left != countdownShown)
            (countdownShown, countdownText) = (left, "GAME_RESUME_IN_X".Get(left.ToString("0.0", CultureInfo.InvariantCulture)));
        return countdownText;
    }
}
