/*
 * Builds the node tree of a tier's card: a coloured pane on the left with a character or medal,
 * the stages and criteria on the right, and a dark sheet over both. The fields assigned through
 * out parameters stay null until Build has run, so SetModel in the other half of the class depends
 * on it.
 */
using Nivora.Adventure.Characters;

namespace Nivora.Adventure.Tiers.Cards;

public sealed partial class TierCard
{
    public const float Width = 1056, Height = 576;

    /// <summary>
    /// Of the card's 1056 units the pane takes 400, which leaves 656 for the stages and criteria,
    /// padding included.
    /// </summary>
    const float PaneWidth = 400;

    static readonly TextLook CriterionLook = new(24);

    readonly TierGradientPane gradientPane = new();
    /// <summary>
    /// A fixed set of three, reused for each tier; ShowStages hides those that the tier has no
    /// stage for.
    /// </summary>
    readonly TierStageCard[] stageCards = [new(), new(), new()];
    readonly CharacterDisplay characterDisplay = new() { LoadActiveCharacter = false };
    /// <summary>
    /// Must stay the last child, since its alpha darkens what lies beneath it.
    /// </summary>
    readonly Shape cardOverlayImage = new() { Color = Theme.Ground };

    CanvasGroup characterGroup = null!;
    Node emblem = null!, criteriaHolder = null!, lockedOverlayRoot = null!;
    Image lockedOverlayIcon = null!;
    TextLabel lockedOverlayText = null!;

    protected override void Build() => Node.OnPanel(Theme.DialogColor).Clipped(Theme.Radius).AddChildren(
        Pane().Width(PaneWidth).Along(Anchor.Left),
        Contents().Fill(new Insets(Left: PaneWidth)),
        cardOverlayImage.Node.Fill());

    Node Pane() => Layers(
            gradientPane.Node.Fill(),
            Symbol(Icon.Medal, 280, Color.White.WithAlpha(0.2f)).At(Anchor.Center, y: -32).As(out emblem),
            characterDisplay.Node.Size(460).Fading(out characterGroup).At(Anchor.Bottom),
            LockedOverlay().Fill())
        .Clipped();

    Node LockedOverlay() => Layers(
            Shade(strength: 0.6f).Height(240).Along(Anchor.Bottom),
            Row(Theme.NarrowGap,
                    Symbol(out lockedOverlayIcon, Icon.Lock, Theme.SmallIconSize),
                    Label(out lockedOverlayText, Theme.Strong.Shrinking))
                .Pad(Theme.Gap, 0).Height(Theme.Target).MaxWidth(PaneWidth - Theme.WideGap)
                .OnPanel(radius: Shape.Round).At(Anchor.Bottom, y: Theme.Gap))
        .As(out lockedOverlayRoot);

    Node Contents() => Column(Theme.Gap,
            Column(Theme.NarrowGap, [.. stageCards.Select(card => card.Node.Grow())]).Grow(),
            Column(8).Pad(8, 0).As(out criteriaHolder))
        .Pad(Theme.Gap);
}
