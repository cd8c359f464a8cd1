/*
 * Stacks the backdrop, the picture, three boxes and the choices under one parent, which stays
 * hidden until Enter activates it. The backdrop is drawn on the detection area's own node, so the
 * dimmed surface is also what takes the taps.
 */
namespace Nivora.Adventure.Dialogues;

public sealed partial class DialogueOverlay
{
    /// <summary>
    /// 64 + 240 = 304, plus a gap: picture and choices end above a bottom box.
    /// </summary>
    const float AboveBottomBox = DialogueBox.EdgeGap + DialogueBox.PanelHeight + Theme.Gap;

    readonly DialogueBox topDialogueBox = new(DialogueBoxPosition.Top, hasPortrait: true);
    readonly DialogueBox bottomDialogueBox = new(DialogueBoxPosition.Bottom, hasPortrait: false);
    readonly DialogueBox bottomFullDialogueBox = new(DialogueBoxPosition.Bottom, hasPortrait: true);
    readonly InteractableElement detectionArea = new();
    readonly DialogueChoices choices = new();
    readonly DialogueImage image = new();
    Node parent = null!;
    Shape backdropImage = null!;

    protected override Node Layout() => Layers(
            detectionArea.Node.Background(out backdropImage, Theme.Scrim),
            Centered(image).Fill(new Insets(Bottom: AboveBottomBox)),
            topDialogueBox,
            bottomDialogueBox,
            bottomFullDialogueBox,
            choices.Node.At(Anchor.BottomRight, Theme.Margin, AboveBottomBox))
        .Hidden().As(out parent);
}
