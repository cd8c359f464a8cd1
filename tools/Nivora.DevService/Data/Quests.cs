/*
 * Defines the quests and pays each one out once per player. Objectives read the player's uploads,
 * rating and completions at the moment they are checked, so these must be updated before
 * GrantRewards is called. That method finds the quests newly met, notes them as rewarded and adds
 * their rewards to the player's characters, library and badges.
 */
namespace Nivora.DevService.Data;

/// <summary>The sample quests. They count real uploads, so that every kind of reward can be earned by playing.</summary>
sealed class Quests
{
    /// <summary>
    /// Lives in memory only. Quests are built once and players compare by reference, so a pair is
    /// recognised again for as long as this object exists.
    /// </summary>
    readonly HashSet<(Player, Quest)> rewarded = [];

    public Quests(World world)
    {
        // Relies on the order of the samples: the first event must have a level, the second a
        // collection, and there must be at least three tiers.
        var lanterns = world.Events[0].Level!;
        var cup = world.Events[1].Collection!;
        var thirdTier = world.Tiers[2];
        All =
        [
            new(Character.Tovia.QuestId, "Tovia's Entrance Exam",
                [RankedPlays(3), Accuracy(90), Rating(5)],
                [Character.Tovia]),
            new(Character.Orlanne.QuestId, "Wake the Dreamer",
                [RankedPlays(5), Accuracy(95)],
                [Character.Orlanne]),
            new(Event.LanternFestival, "Light a Lantern",
                [new($"Finish a ranked play of {lanterns.Title}", 1, player => Plays(player, lanterns))],
                [world.Catalogue.Find("io.nivora.afterglow"), new Badge("lantern", "Lantern Bearer", "Lit a festival lantern.")]),
            new(Event.LanternFestival, "Keep the Flame",
                [RankedPlays(10), Accuracy(98), Rating(8)],
                [new Badge("flame", "Keeper of the Flame", "Played on until the last lantern went out.")]),
            new(Event.AuroraCup, "Chase the Lights",
                [new("Play four levels of the cup", 4, player => cup.Levels.Count(level => Plays(player, level) > 0))],
                [new Badge("aurora", "Aurora Chaser", "Played through the Aurora Cup.")]),
            new(Event.Starfall, "Reach for the Stars",
                [new($"Pass {thirdTier.Name}", 1, player => player.HasPassed(thirdTier) ? 1 : 0)],
                [new Badge("stargazer", "Stargazer", $"Passed {thirdTier.Name}.")]),
        ];
    }

    public Quest[] All { get; }

    /// <summary>Hands out the rewards of the quests that the player has just finished, and returns those that are new.</summary>
    public List<object> GrantRewards(Player player)
    {
        // The pair is added only once all objectives are met, and Add returns false the next time.
        // This query therefore changes state as it runs: going through it twice would find nothing
        // the second time.
        var finished = All.Where(quest => quest.Objectives.All(each => each.IsMet(player)) && rewarded.Add((player, quest)));
        // Leaves out characters the player already owns, though their quest still counts as
        // rewarded. ToList runs the query exactly once, before the player's lists change.
        var rewards = finished.SelectMany(quest => quest.Rewards).Except(player.Characters).ToList();
        player.Characters.AddRange(rewards.OfType<Character>());
        player.Library.AddRange(rewards.OfType<Level>());
        player.Badges.AddRange(rewards.OfType<Badge>());
        return rewards;
    }

    static int Plays(Player player, Level level) => player.Uploaded.Count(play => play.Level == level);

    static Objective RankedPlays(int count) => new($"Finish {count} ranked plays", count, player => player.Uploaded.Count);

    /// <summary>
    /// With no uploads DefaultIfEmpty supplies 0, where Max alone would throw. Rounding comes
    /// before the comparison, so an accuracy of 0.97996 becomes 98 and meets a goal of 98.
    /// </summary>
    static Objective Accuracy(double percent) => new(
        $"Reach {percent}% accuracy in a ranked play", percent,
        player => Math.Round(100 * player.Uploaded.Select(play => play.Accuracy).DefaultIfEmpty().Max(), 2), "Percentage");

    static Objective Rating(double rating) => new($"Reach a rating of {rating}", rating, player => player.Rating, "TwoDecimal");
}
