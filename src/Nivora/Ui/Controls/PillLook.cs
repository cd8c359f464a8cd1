/*
 * Draws one choice as a coloured pill behind a label. Build makes both parts and Show only tweens
 * their colours, so Show needs Build to have run. The pulse sits on the pill's own node, where
 * ChoiceLook.Pulse finds it by searching the children.
 */
namespace Nivora.Ui.Controls;

/// <summary>A pill that turns white, with dark text, when it is chosen.</summary>
public sealed class PillLook(string label) : ChoiceLook
{
    const float Height = 64, SidePadding = 32;

    Shape pill = null!;
    TextLabel text = null!;

    /// <summary>
    /// A duration of 0 sets the starting look, as RadioGroup.Initialize does.
    /// </summary>
    public override void Show(bool chosen, float duration)
    {
        pill.TweenColor(chosen ? Color.White : Theme.Control, duration);
        text.TweenColor(chosen ? Theme.Ground : Color.White, duration);
    }

    protected override void Build() => Node
        .Pad(SidePadding, 0).Height(Height)
        .AddChildren(
            new Node("Pill").Background(out pill, Theme.Control, Shape.Round).Fill()
                .With(new PulseElement { FinalSize = 1.2f, FinalSizeY = 1.4f, Duration = 0.6f }),
            Label(out text, label, Theme.Strong.Centered.Shrinking))
        .Highlighted();
}
