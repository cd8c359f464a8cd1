/*
 * Invents results for the sample players and keeps them in boards, one for each level and chart
 * and one for each tier, built on first request. Of looks a board up or fills it through Invent,
 * and Add puts an uploaded play on the same board as the invented ones. RecentPlays does not read
 * the boards: it invents the plays again, so both agree only while Invent rolls the same numbers
 * for the same ids.
 */
namespace Nivora.DevService.Data;

/// <summary>The boards of all charts and tiers. Each is filled with the sample players' results when first asked for.</summary>
sealed class Rankings(World world)
{
    readonly Dictionary<(Level, Chart), Board<Play>> charts = [];
    readonly Dictionary<Tier, Board<TierRun>> tiers = [];

    public Board<Play> Of(Level level, Chart chart)
    {
        if (charts.TryGetValue((level, chart), out var board))
            return board;

        var plays = world.Players.Where(player => HasPlayed(player, level)).Select(player => Invent(player, level, chart));
        return charts[(level, chart)] = new(plays, play => play.Player, play => (play.Score, play.Accuracy));
    }

    /// <summary>
    /// GiveHistory must have filled the players' completions before a tier's board is first built,
    /// since the board is kept from then on.
    /// </summary>
    public Board<TierRun> Of(Tier tier)
    {
        if (tiers.TryGetValue(tier, out var board))
            return board;

        var runs = world.Players.Where(player => player.Rating > 0 && player.HasPassed(tier))
            .Select(player => Invent(player, tier));
        return tiers[tier] = new(runs, run => run.Player, run => (run.Completion, run.AverageAccuracy));
    }

    public void Add(Play play)
    {
        // Of builds the board first if need be, so an upload joins the sample results instead of
        // standing alone.
        Of(play.Level, play.Chart).Add(play);
        play.Player.Uploaded.Add(play);
        play.Player.RankedPlays++;
    }

    /// <summary>Newest first.</summary>
    public IEnumerable<Play> RecentPlays(Player player) => world.Catalogue.Community
        .Where(level => HasPlayed(player, level))
        .Select(level => Invent(player, level, level.Source.Charts[^1]))
        .Concat(player.Uploaded)
        .OrderByDescending(play => play.Date);

    /// <summary>
    /// The demo account has played only the featured levels: a row on the service raises the best on the device, and the levels
    /// that ship should start out unplayed.
    /// </summary>
    bool HasPlayed(Player player, Level level) => player == world.Demo
        ? level.IsFeatured
        : player.Rating > 0 && level.Plays > 0 && new Dice(player.Uid + level.Uid).Next(10) < 7;

    Play Invent(Player player, Level level, Chart chart)
    {
        // The rolls below depend on their order; a roll put in between shifts the ones after it.
        var dice = new Dice(player.Uid + level.Uid + chart.Type);
        var notes = Math.Max(chart.Notes, 1);
        // The rating must not exceed 16, as a negative base to the power 1.5 is NaN. With 1000
        // notes, rating 5 and a roll of 1, slips are 353: 58 good, 29 miss and 266 great, for an
        // accuracy of 0.8506 and a score of about 836,100.
        var slips = (int)(notes * Math.Pow((16 - player.Rating) / 22, 1.5) * dice.Between(0.5, 1.3));
        var (good, miss) = (slips / 6, slips / 12);
        var great = slips - good - miss;
        var accuracy = (notes - slips + 0.7 * great + 0.3 * good) / notes;
        var score = (int)(1_000_000 * (accuracy - 0.5 * miss / notes));
        // Squaring crowds the dates towards the start: a roll of 0.5 goes back only a quarter of
        // the way to the level's date.
        var date = world.Started - (world.Started - level.Date) * Math.Pow(dice.NextDouble(), 2);
        return new Play(player, level, chart, score, accuracy, date)
        {
            Details = new(notes - slips, great, good, 0, miss, notes / (miss + 1)),
            Mods = dice.Next(8) == 0 ? ["FlipX"] : [],
        };
    }

    TierRun Invent(Player player, Tier tier)
    {
        var dice = new Dice(player.Uid + tier.Id);
        // The indexer throws without an entry for the tier, so Of asks HasPassed first.
        var completion = player.Completions[tier];
        var date = world.Started.AddDays(-dice.Between(0, 90));
        return new TierRun(player, completion, 0.8 + completion / 10, dice.Next(500, 1000), dice.Next(150, 900), date);
    }
}
