/*
 * Shows a reward as a rounded tag for its type, followed by its name or title. SetModel reads only
 * the value that matches the type, because the others have no meaning for that reward.
 */
namespace Nivora.Adventure.Rewards;

/// <summary>One line that says what a quest grants.</summary>
public sealed class RewardView : Component
{
    readonly TextLabel rewardTypeText = new() { Style = Theme.Caption.Bold.Style, Color = Theme.Mint };
    readonly TextLabel rewardDescriptionText = new() { Style = Theme.Strong.Style };

    /// <summary>
    /// An unknown kind has a null type and falls to the last arm, so it still gets a line with
    /// general texts.
    /// </summary>
    public void SetModel(Reward reward) => (rewardTypeText.Text, rewardDescriptionText.Text) = reward.Type switch
    {
        Reward.RewardType.Character => ("REWARD_CHARACTER".Get(), reward.CharacterValue.Name),
        Reward.RewardType.Level => ("REWARD_LEVEL".Get(), reward.OnlineLevelValue.Title),
        Reward.RewardType.Badge => ("REWARD_BADGE".Get(), reward.BadgeValue.Title),
        _ => ("TIER_REWARD".Get(), "UI_UNKNOWN".Get()),
    };

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.NarrowGap }).AddChildren(
        Centered(rewardTypeText).Pad(16, Theme.TightGap).Background(Theme.Control, Shape.Round),
        rewardDescriptionText.Node.Grow());
}
