using System.Globalization;

namespace Nivora.Gameplay.Hud;

/// <summary>A figure of the scoreboard. It is written only when it changes, and without making a string.</summary>
abstract class CounterText(Game game, TextLook look, string format) : Component, ILateUpdate
{
    double? shown;

    protected Game Game => game;
    protected TextLabel Text { get; } = new() { Style = look.Style, Color = look.Color };

    protected abstract double Value { get; }

    public void LateUpdate()
    {
        if (!game.IsLoaded || Value == shown)
            return;

        Span<char> digits = stackalloc char[24];
        Value.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        Text.SetText(digits[..length]);
        if (shown != null)
            OnChanged();
        shown = Value;
    }

    protected override void Build() => Node.With(Text);

    protected virtual void OnChanged()
    {
    }

    /// <summary>Makes the text jump up, taller than wide, and settle again.</summary>
    protected Tween Punch(float scale, float duration)
    {
        Node.KillTweens();
        Node.LocalScale = new Vector3((scale + 1) / 2, scale, 1);
        return Node.TweenScale(1, duration);
    }
}
