namespace Nivora.Adventure.Rewards;

/// <summary>What the game does with the rewards that the service grants for an uploaded play or run.</summary>
public static class RewardGrant
{
    public static void Present(List<Reward> rewards)
    {
        RewardOverlay.Show(rewards);
        if (rewards.Exists(reward => reward.Type == Reward.RewardType.Level))
            Context.Library.Refresh().Forget();
    }
}
