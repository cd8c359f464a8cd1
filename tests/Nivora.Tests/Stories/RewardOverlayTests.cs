using Nivora.Adventure.Rewards;
using Nivora.Screens.LevelSelection;

namespace Nivora.Tests.Stories;

public class RewardOverlayTests
{
    [Fact]
    public void Known_rewards_are_announced_by_kind_and_each_stays_for_two_seconds_and_a_tap()
    {
        using var app = TestApp.SignedIn();
        var badge = TestRewards.Badge(app, BadgeType.Event);
        var (first, second) = (TestRewards.Level(app, 0), TestRewards.Level(app, 1));

        RewardOverlay.Show([badge, first, TestRewards.Of("hat", new { }), second, TestRewards.Character("Tovia")]);

        foreach (var name in new[] { "Tovia", first.OnlineLevelValue.Title, second.OnlineLevelValue.Title, badge.BadgeValue.Title })
        {
            app.WaitFor(name!, limit: 2);
            app.Tap(Display.Center);
            app.Run(4);
            Assert.True(app.Shows(name!));
            app.Tap(Display.Center);
        }
        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
    }

    [Fact]
    public void An_achievement_is_not_announced()
    {
        using var app = TestApp.SignedIn();

        RewardOverlay.Show([TestRewards.Badge(app, BadgeType.Achievement)]);
        app.Run(1);

        Assert.False(RewardOverlay.Instance!.IsShown);
    }
}
