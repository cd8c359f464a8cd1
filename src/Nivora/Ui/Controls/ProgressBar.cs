/*
 * Shows a fraction by moving the right anchor of a fill inside its track, either at once through
 * Progress or over time through TweenTo, which drives the same setter.
 */
namespace Nivora.Ui.Controls;

/// <summary>A thin pill that fills from the left.</summary>
public sealed class ProgressBar : Component
{
    static readonly TweenProperty Filling =
        TweenProperty.Of<ProgressBar>(bar => bar.Progress, (bar, value) => bar.Progress = value);

    readonly Shape fill = new() { Gradient = Theme.Accent with { Angle = 90 }, Radius = Shape.Round };

    /// <summary>From 0 to 1. Anything that is not a number counts as 0.</summary>
    public float Progress
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            // At 0.25 the fill spans the left quarter of the track.
            fill.Node.AnchorMax = new Vector2(field, 1);
        }
    }

    /// <summary>
    /// The target is clamped before the tween starts: a target of 3 would otherwise reach the end
    /// early and stand still for the rest of the duration.
    /// </summary>
    public Tween TweenTo(float progress, float duration = Theme.Slow) =>
        Tween.Start(this, Filling, float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1), duration);

    protected override void Build()
    {
        // Fill stretches the bar over the whole track, so a value set before Build has to be
        // applied again after it.
        var progress = Progress;
        Node.Background(Theme.Control, Shape.Round).Height(12).AddChildren(fill.Node.Fill());
        Progress = progress;
    }
}
