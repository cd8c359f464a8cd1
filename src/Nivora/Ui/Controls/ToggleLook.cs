/*
 * Draws one choice as a ring and a label. Show scales the dot between nothing and full size and
 * recolours the label, and needs the parts that Build makes.
 */
namespace Nivora.Ui.Controls;

/// <summary>A ring, with a dot in it when it is chosen, and a label.</summary>
public sealed class ToggleLook(string label) : ChoiceLook
{
    const float RingSize = 36, DotSize = 20;

    /// <summary>
    /// Build leaves the dot at full size, so a first Show with a duration of 0 is what hides it in
    /// a choice that is not selected.
    /// </summary>
    Node dot = null!;
    TextLabel text = null!;

    public override void Show(bool chosen, float duration)
    {
        dot.TweenScale(chosen ? 1 : 0, duration);
        text.TweenColor(chosen ? Color.White : Theme.Secondary, duration);
    }

    protected override void Build() => Node
        .With(new RowLayout { Gap = 16, Padding = Insets.Symmetric(Theme.NarrowGap, 0) }).Height(Theme.Target)
        .AddChildren(Ring(), Label(out text, label, Theme.Body.Shrinking))
        .Highlighted();

    /// <summary>
    /// The pulse is on the ring, not on the root node, so ChoiceLook.Pulse reaches it through the
    /// children. The dot leaves (36 - 20) / 2 = 8 to the ring's edge on each side.
    /// </summary>
    Node Ring() => Centered(new Node("Dot").Background(Theme.Accent, Shape.Round).Size(DotSize).As(out dot))
        .With(new Arc { Thickness = 3, Color = Theme.Secondary })
        .With(new PulseElement { Duration = 0.6f })
        .Size(RingSize);
}
