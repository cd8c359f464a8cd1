/*
 * Places the guide at the left and, to its right, the list and the status message in the same
 * area, with the shade and top bar along the top. GuideWidth sets the guide's width and the left
 * inset of the other two, so they stay side by side when it changes. The list does not enter with
 * the screen; OnContentLoaded starts its transition.
 */
using Nivora.Adventure.Characters;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Training;

public sealed partial class TrainingSelectionScreen
{
    /// <summary>Where the list begins: the guide stands in place of its first column.</summary>
    const float GuideWidth = Theme.Margin + LevelCard.Width + Theme.Gap;

    readonly RecyclingList scrollRect =
        LevelGrid.Create(new Insets(0, Theme.TopBarHeight, Theme.Margin, Theme.Margin), columns: 2);

    /// <summary>
    /// The guide is not the player's active character: OnScreenBecameActive loads its picture, and
    /// OnContentLoaded sets what a touch does.
    /// </summary>
    readonly CharacterDisplay characterDisplay = new()
    {
        LoadActiveCharacter = false,
        Interactable = true,
        TransitionElement = new() { EnterFrom = Transition.Left, EnterMultiplier = 0.2f, EnterDuration = Theme.Slow },
    };

    TransitionElement listTransition = null!;
    StatusView status = null!;

    protected override Node Layout() => Layers(
        Guide().Width(GuideWidth).Along(Anchor.Left, new Insets(Top: Theme.TopBarHeight, Bottom: Theme.WideGap)),
        scrollRect.Node.Fill(new Insets(Left: GuideWidth)).EntersOnRequest(out listTransition, Transition.Right),
        Use(out status, new StatusView()).Fill(new Insets(Left: GuideWidth)),
        HeaderShade(scrollRect).Height(Theme.TopBarHeight).Along(Anchor.Top),
        TopBar("TRAINING_TITLE").Enters(Transition.Up));

    Node Guide() => Column(Theme.Gap,
            characterDisplay.Node.Size(GuideWidth),
            Column(Theme.TightGap,
                    Label("TRAINING_HEADLINE", Theme.CardTitle.Centered.Shrinking),
                    Label("TRAINING_HINT", Theme.Paragraph.Dim.Centered))
                .Pad(Theme.WideGap, 0).Enters(Transition.Down))
        .Justify(Align.Center);
}
