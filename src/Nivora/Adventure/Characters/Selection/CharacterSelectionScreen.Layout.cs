/*
 * Builds the screen's node tree and keeps the parts that the rest of the class drives. Only the
 * top bar enters by itself; the stage, the info card and the pager wait for their stored
 * transitions to be started, the first two by Show once there is a character to present.
 */
namespace Nivora.Adventure.Characters.Selection;

public sealed partial class CharacterSelectionScreen
{
    /// <summary>What is kept free at either side for the pager's arrows.</summary>
    const float SideRoom = 176;

    /// <summary>
    /// Show decides what is loaded here. Loading the active character by itself would compete with
    /// that, and could never present a locked variant.
    /// </summary>
    readonly CharacterDisplay characterDisplay = new() { LoadActiveCharacter = false };
    readonly CharacterInfoCard infoCard = new();
    readonly PillRadioGroup variantSelector = new();
    readonly ThemeButton muteButton = new();
    readonly Pager pager = new();
    readonly Node glow = Layers();
    /// <summary>
    /// These and lockedOverlay are assigned while Layout runs, and are null before it.
    /// </summary>
    TransitionElement infoTransition = null!, characterTransition = null!, pagerTransition = null!;
    Node lockedOverlay = null!;

    protected override Node Layout() => Layers(
        Stage().Size(800).At(Anchor.Left, SideRoom, -10),
        infoCard.Node.At(Anchor.Right, SideRoom, -30).EntersOnRequest(out infoTransition, Transition.Right),
        Layers(pager, Variants().Width(800).At(Anchor.BottomLeft, SideRoom, 72)).EntersOnRequest(out pagerTransition),
        TopBar("CHARACTER_TITLE", muteButton, HelpButton("CHARACTER_TUTORIAL")).Enters(Transition.Up));

    // The glow is what lets a black silhouette be seen against the dark.
    Node Stage() => Layers(
            glow.Fill(Insets.Symmetric(70, 70)),
            characterDisplay.Node.Size(800),
            LockedNotice().At(Anchor.Center).As(out lockedOverlay))
        .EntersOnRequest(out characterTransition, Transition.Left);

    Node LockedNotice() => Column(Theme.Gap, Symbol(Icon.Lock, 88), AccentButton("CHARACTER_UNLOCK", ShowUnlockQuest))
        .AlignChildren(Align.Center);

    Node Variants() => Row(0, variantSelector).Justify(Align.Center);

    /// <summary>
    /// Removes the former shape first, since otherwise each character shown would add another glow
    /// on top of the last.
    /// </summary>
    void Tint(Color color)
    {
        glow.DestroyChildren();
        glow.AddChild(new Shape
        {
            Color = color.WithAlpha(0.12f),
            Radius = Shape.Round,
            OutlineColor = color.WithAlpha(0.3f),
            OutlineWidth = 2,
            Shadow = new Shadow(color, Blur: 120, Drop: 0),
        });
    }
}
