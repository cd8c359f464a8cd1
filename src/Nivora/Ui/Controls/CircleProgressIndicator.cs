/*
 * Shows progress as an arc over a full grey track, with a caption inside. Setting Progress starts
 * the fill and the bounce together, and the caption changes only through Text.
 */
namespace Nivora.Ui.Controls;

/// <summary>A ring that fills around a caption, with a small bounce at each step.</summary>
public sealed class CircleProgressIndicator : Component
{
    const float Thickness = 12;

    static readonly TweenProperty Filling = TweenProperty.Of<Arc>(arc => arc.Amount, (arc, value) => arc.Amount = value);

    readonly Arc ring = new() { Gradient = Theme.Accent, Thickness = Thickness, Amount = 0 };
    readonly TextLabel caption = new() { Style = Theme.CardTitle.Centered.Shrinking.Style };

    /// <summary>
    /// Reads back the target at once, while the ring is still on its way there. Setting the same
    /// value bounces again.
    /// </summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            Tween.Start(ring, Filling, value, Theme.Slow);
            // Ends a bounce that is still running, so that steps in quick succession do not pull
            // the scale two ways.
            Node.KillTweens();
            Node.TweenScale(0.93f, Theme.Quick).Then(Node.TweenScale(1, Theme.Quick));
        }
    }

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    protected override void Build() => Node.Size(200).AddChildren(
        new Arc { Color = Theme.Control, Thickness = Thickness }.Node.Fill(), ring.Node.Fill(), caption.Node.Fill(Theme.Gap));
}
