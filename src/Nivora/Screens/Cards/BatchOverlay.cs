/*
 * Marks a level card during a batch selection with a tinted gradient and an icon. The card calls
 * Show every frame with animation, where an unchanged state returns at once, and without animation
 * when its content is replaced. Dress picks the look, and the group's alpha fades it in or out.
 */
namespace Nivora.Screens.Cards;

/// <summary>The tint and icon over a level card during a batch selection.</summary>
public sealed class BatchOverlay : Component
{
    const float PulseScale = 0.95f;
    const float PulseSeconds = 0.1f;

    readonly Shape tint = new() { Alpha = 0.8f };

    CanvasGroup group = null!;
    Image icon = null!;

    public LevelCardState State { get; private set; }

    public void Show(LevelCardState state, bool animate)
    {
        // Without animation it also cuts short a fade that a recycled card has inherited.
        if (state == State && animate)
            return;

        State = state;
        group.KillTweens();
        icon.Node.KillTweens();
        // A pulse stopped midway would leave the icon between 0.95 and 1 of its size.
        icon.Node.SetLocalScale(1);
        // Normal keeps the old icon and tint, so that they stay in sight while fading out.
        if (state != LevelCardState.Normal)
            Dress(state);

        var alpha = state == LevelCardState.Normal ? 0 : 1;
        if (animate)
            group.TweenAlpha(alpha, Theme.Quick);
        else
            group.Alpha = alpha;

        if (animate && state is LevelCardState.WillDelete or LevelCardState.WillDownload)
            icon.Node.TweenScale(PulseScale, PulseSeconds).Then(icon.Node.TweenScale(1, PulseSeconds));
    }

    protected override void Build() =>
        Node.With(tint).Fading(out group, alpha: 0).AddChildren(Symbol(out icon, Icon.Trash, 96).At(Anchor.Center, y: Theme.Gap));

    void Dress(LevelCardState state)
    {
        // Show passes no Normal here, so the last arm dresses Downloaded.
        var (symbol, from, to) = state switch
        {
            LevelCardState.WillDelete => (Icon.Trash, Theme.Danger, Color.FromRgb(0x7A1038)),
            LevelCardState.WillDownload => (Icon.Download, Theme.AccentColor, Color.FromRgb(0x1F4FC8)),
            _ => (Icon.Check, Theme.DialogColor, Theme.Ground),
        };
        icon.Sprite = symbol.Sprite();
        tint.Gradient = new Gradient(from, to);
    }
}
