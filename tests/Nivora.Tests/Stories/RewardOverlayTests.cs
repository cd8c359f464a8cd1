/*
 * Checks how rewards are announced one after another over the main menu, and how a quest lists
 * them. RewardOverlay.Show takes a batch and returns at once, so the tests follow the
 * announcements by the names on screen, by taps and by passing seconds.
 */
using Nivora.Adventure.Quests;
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

        // Expected are the character, then the levels in their given order, then the badge. The
        // hat is of no known kind and is passed over without holding up the rest.
        RewardOverlay.Show([badge, first, TestRewards.Of("hat", new { }), second, TestRewards.Character("Tovia")]);

        string?[] names = ["Tovia", first.OnlineLevelValue.Title, second.OnlineLevelValue.Title, badge.BadgeValue.Title];
        foreach (var name in names)
        {
            app.WaitFor(name!, limit: 2);
            // This tap comes too early to count: the name must still be there four seconds later,
            // and only the second tap moves on.
            app.Tap(Display.Center);
            app.Run(4);
            Assert.True(app.Shows(name!));
            app.Tap(Display.Center);
        }
        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
    }

    [Fact]
    public void Rewards_that_come_during_an_announcement_wait_their_turn()
    {
        using var app = TestApp.SignedIn();
        var level = TestRewards.Level(app, 0);
        RewardOverlay.Show([level]);
        app.WaitFor(level.OnlineLevelValue.Title!);

        RewardOverlay.Show([TestRewards.Character("Tovia")]);
        // Three seconds outlast the two for which a tap is ignored, so the next tap brings up the
        // waiting reward.
        app.Run(3);

        Assert.True(app.Shows(level.OnlineLevelValue.Title!) && !app.Shows("Tovia"));
        app.Tap(Display.Center);
        app.WaitFor("Tovia");
    }

    [Fact]
    public void A_quest_lists_a_reward_of_an_unknown_kind_beside_the_others()
    {
        using var app = TestApp.AtMainMenu();
        var quest = new OngoingQuest { Rewards = [TestRewards.Of("hat", new { }), TestRewards.Character("Tovia")] };

        QuestOverlay.Show(new AdventureState { OngoingQuests = [quest] });

        app.WaitFor("Tovia");
        Assert.True(app.Shows("Unknown"));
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
