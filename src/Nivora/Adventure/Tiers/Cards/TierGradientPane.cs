/*
 * Writes a tier's name and clear rate over its gradient, for both the card in the list and the
 * heading of the result.
 */
using Nivora.Gameplay.Tiers;

namespace Nivora.Adventure.Tiers.Cards;

/// <summary>A tier's name and the share of players who have cleared it, on the tier's colours.</summary>
public sealed class TierGradientPane : Component
{
    readonly Shape background = new();

    TextLabel titleText = null!, completionPercentageText = null!;

    public void SetModel(TierData tier)
    {
        titleText.Text = tier.Meta.Name;
        // This figure comes from the tier's metadata; the player's own best is
        // TierData.Completion.
        completionPercentageText.Text = "TIER_COMPLETION_PERCENTAGE".Get(TierFigures.Percent(tier.Meta.CompletionPercentage));
        background.Gradient = tier.Meta.ColorPalette.BackgroundGradient;
    }

    protected override void Build() => Node.With(background).With(new ColumnLayout()).Pad(32, Theme.Gap).AddChildren(
        Label(out titleText, Theme.Heading.Shrinking),
        Label(out completionPercentageText, Theme.Caption.In(Color.White).Wrapped));
}
