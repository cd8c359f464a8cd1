/*
 * Builds player profiles and the leaderboard from the players in memory, inventing the statistics
 * that are not recorded. Profile derives its figures from the number of ranked plays and the
 * rating, and Details merges the same answer with levels, collections, recent plays and a made-up
 * history. The invented values come from Dice built from the player's uid, not from a shared
 * source of chance. Leaderboard sorts the players anew at each call.
 */
using System.Globalization;
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>Profiles and the leaderboard.</summary>
sealed class ProfileEndpoints(World world)
{
    const int PreviewSize = 6;
    const int WeeksOfHistory = 30;

    Wire Wire => world.Wire;

    public void Map(Routes routes)
    {
        routes.Get("/profile/{player}", call => Profile(Find(call["player"])));
        routes.Get("/profile/{player}/details", call => Details(Find(call["player"])));
        routes.Get("/leaderboard", Leaderboard);
    }

    Player Find(string name) => world.FindPlayer(name) ?? throw Refusal.NotFound("player");

    object Profile(Player player)
    {
        var plays = player.RankedPlays;
        // The shares add up to 100, but each is rounded down, so the grades can add up to less
        // than the plays: 50 plays give 1, 3, 7, 11, 13, 7, 3, 2 and 1, which is 48.
        int Percent(int share) => plays * share / 100;
        // Without ranked plays the average and the total score are null, not zero. The L suffixes
        // keep the products out of int, which the total score would overflow from 2,306 plays on.
        return new
        {
            user = Wire.User(player),
            rating = player.Rating,
            exp = Wire.Experience(player.Experience),
            grade = new
            {
                MAX = Percent(3),
                SSS = Percent(6),
                SS = Percent(14),
                S = Percent(22),
                A = Percent(27),
                B = Percent(15),
                C = Percent(7),
                D = Percent(4),
                F = Percent(2),
            },
            activities = new
            {
                totalRankedPlays = plays,
                clearedNotes = plays * 412L,
                maxCombo = Math.Min(plays * 3, 1287),
                averageRankedAccuracy = plays == 0 ? (double?)null : 0.9 + player.Rating / 170,
                totalRankedScore = plays == 0 ? (long?)null : plays * 931_457L,
                totalPlayTime = plays * 131L,
            },
        };
    }

    object Details(Player player)
    {
        // Made into a list because it is counted, filtered and cut to a preview below.
        var levels = world.Catalogue.Community.Where(level => level.Owner == player).ToList();
        var featured = levels.FindAll(level => level.IsFeatured);
        var collections = world.Catalogue.Collections.FindAll(collection => collection.Owner == player);
        // Takes the last passed tier in the order of the list, or null when none is passed.
        var tier = world.Tiers.LastOrDefault(player.HasPassed);
        return Wire.Merge(Profile(player), new
        {
            timeSeries = TimeSeries(player),
            lastActive = player == world.Demo ? world.Now : world.Started.AddHours(-new Dice(player.Uid).Next(200)),
            levelCount = levels.Count,
            levels = levels.Take(PreviewSize).Select(Wire.Level),
            featuredLevelCount = featured.Count,
            featuredLevels = featured.Take(PreviewSize).Select(Wire.Level),
            collectionCount = collections.Count,
            collections = collections.Select(Wire.Collection),
            recentRecords = world.Rankings.RecentPlays(player).Take(10).Select(Record),
            tier = tier == null ? null : Wire.Tier(tier),
            character = Wire.Character(player.Character, player),
            badges = player.Badges.Select(Wire.Badge),
        });
    }

    object Record(Play play) => new
    {
        accuracy = play.Accuracy,
        score = play.Score,
        date = play.Date,
        owner = Wire.User(play.Player),
        chart = Wire.Merge(Wire.Chart(play.Chart), new { level = Wire.Level(play.Level) }),
    };

    /// <summary>A rating that climbs to today's, quickly at first.</summary>
    IEnumerable<object> TimeSeries(Player player)
    {
        // The draws come from one sequence, so adding, removing or reordering one changes the
        // values after it.
        var dice = new Dice(player.Uid);
        // A player whose rating is zero gets an empty history.
        for (var week = 1; player.Rating > 0 && week <= WeeksOfHistory; week++)
        {
            // Week 30 falls on the day the service started and week 1 lies 203 days before it.
            var day = world.Started.AddDays(7 * (week - WeeksOfHistory)).DateTime;
            // For a rating of 10, before the small random shift, week 1 gives about 3.6, week 15
            // about 8.1 and week 30 exactly 10.
            var rating = player.Rating * Math.Pow((double)week / WeeksOfHistory, 0.3) + dice.Between(-0.2, 0.2);
            yield return new
            {
                count = dice.Next(4, 40),
                rating = rating + dice.Between(-1, 1),
                accuracy = dice.Between(0.9, 0.995),
                cumulativeRating = rating,
                cumulativeAccuracy = 0.9 + rating / 170,
                year = $"{ISOWeek.GetYear(day)}",
                week = $"{ISOWeek.GetWeekOfYear(day)}",
            };
        }
    }

    /// <summary>The top of the board, or the part around the given user.</summary>
    object Leaderboard(Call call)
    {
        var board = world.Players.OrderByDescending(player => player.Rating).ToList();
        var limit = call.Number("limit", 50);
        // The index is -1 when no user is given or found. Skip treats a negative count as zero, so
        // the answer then begins at the top, as it does for a user near it. With a limit of 50, a
        // user at index 100 gets ranks 76 to 125; ranks are right because rows are numbered before
        // the skip.
        var centre = board.FindIndex(player => player.Id == call.Query("user"));
        return board.Index().Skip(centre - limit / 2).Take(limit)
            .Select(row => Wire.Merge(Wire.User(row.Item), new { rank = row.Index + 1, rating = row.Item.Rating }));
    }
}
