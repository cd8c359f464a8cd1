using Nivora.Adventure.Rewards;
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    public TierData? SelectedTier => App.Scenes.Find<TierSelectionScreen>()?.SelectedTier;

    /// <summary>Signed in and at the tiers, with the first one selected.</summary>
    public static TestApp AtTiers(Action<LocalPlayerSettings>? settings = null)
    {
        var app = SignedIn(settings);
        app.Tap("Tiers");
        app.WaitForTier("Prelude");
        return app;
    }

    public void WaitForTier(string name) => RunUntil(() => SelectedTier?.Meta.Name == name, what: $"the tier {name}");

    /// <summary>Turns the wheel by a number of tiers, downwards if positive, to one with this name.</summary>
    public void WheelToTier(int tiers, string name)
    {
        Run(Theme.Slow);
        Wheel(Display.Center, -tiers);
        WaitForTier(name);
    }

    public void DownloadAndStartTier()
    {
        Tap("DOWNLOAD");
        WaitFor("START");
        Tap("START");
    }

    /// <summary>Plays the coming stage to its end and waits for the break.</summary>
    public GameState PlayStage(double late = 0, Func<ChartModel.Note, bool>? skip = null)
    {
        var stage = PlayThrough(late, skip: skip);
        WaitForScreen(TierBreakScreen.Id);
        return stage;
    }

    /// <summary>Clicks through the rewards that are being announced.</summary>
    public void AcceptRewards() => RunUntil(() =>
    {
        Tap(Display.Center);
        return !Find<RewardOverlay>().IsShown;
    }, what: "the rewards to end");
}
