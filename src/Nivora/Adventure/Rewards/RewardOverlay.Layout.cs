/*
 * Lays out the reward overlay: a glow, three prizes stacked in one place, a headline above, and a
 * message with a tap hint below. The prizes start hidden, and Prepare activates the one that fits
 * the reward. The detection area comes last, so it lies over the prizes and takes the taps that
 * WaitForTap listens for.
 */
using Nivora.Adventure.Characters;
using Nivora.Screens.Badges;
using Nivora.Screens.Cards;

namespace Nivora.Adventure.Rewards;

public sealed partial class RewardOverlay
{
    readonly InteractableElement detectionArea = new();
    /// <summary>
    /// The character to load comes from the reward, in Prepare, and not from the player's active
    /// one.
    /// </summary>
    readonly CharacterDisplay characterDisplay = new() { LoadActiveCharacter = false };
    readonly LevelCard levelCard = new() { IsStatic = true };
    readonly BadgeDisplay badgeDisplay = new() { Interactable = false };
    TextLabel topMessage = null!;
    TextLabel bottomMessage = null!;
    TransitionElement topTransition = null!;
    TransitionElement bottomTransition = null!;
    TransitionElement characterTransition = null!;
    TransitionElement levelTransition = null!;
    TransitionElement badgeTransition = null!;
    TransitionElement hintTransition = null!;

    protected override Node Layout() => Layers(
        Block(Theme.Ground.WithAlpha(0.94f)),
        Halo(),
        Prize(characterDisplay.Node.Size(680), out characterTransition),
        Prize(levelCard.Node.Size(800, 500), out levelTransition),
        Prize(badgeDisplay.Node.Size(400), out badgeTransition),
        Headline().EntersOnRequest(out topTransition, Transition.Up)
            .Along(Anchor.Top, new Insets(Theme.Margin, Theme.Margin, Theme.Margin)),
        Column(Theme.Gap,
                Label(out bottomMessage, Theme.Heading.Centered.Shrinking).EntersOnRequest(out bottomTransition, Transition.Down),
                Label("REWARD_CONTINUE", Theme.Body.Dim.Centered).EntersOnRequest(out hintTransition))
            .Along(Anchor.Bottom, new Insets(Left: Theme.Margin, Right: Theme.Margin, Bottom: Theme.WideGap)),
        detectionArea);

    /// <summary>
    /// The gradient is set on the text label from the out parameter, while the layout needs the
    /// node that Label returns; hence the two steps.
    /// </summary>
    Node Headline()
    {
        var label = Label(out topMessage, Theme.Heading.Centered.Shrinking);
        topMessage.Gradient = Theme.Accent;
        return label;
    }

    /// <summary>
    /// Present activates the prize's node before Announce lets it enter, and Announce switches it
    /// off again at the end.
    /// </summary>
    static Node Prize(Node prize, out TransitionElement transition) =>
        Centered(prize).EntersOnRequest(out transition, Transition.Bottom).Hidden();

    /// <summary>Faint discs on top of each other, which add up to a glow in the middle.</summary>
    static Node Halo() => Centered(Disc(720), Disc(580), Disc(440));

    /// <summary>
    /// One disc at 0.04 is barely visible. Two overlap out to 580 and give about 0.08; all three
    /// overlap within 440 and give 1 - 0.96³, about 0.12.
    /// </summary>
    static Node Disc(float size) => Block(Theme.AccentColor.WithAlpha(0.04f), Shape.Round).Size(size);
}
