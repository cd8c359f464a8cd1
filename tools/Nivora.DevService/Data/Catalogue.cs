/*
 * Builds the levels and collections in memory, once, from the package files in the repository and
 * the sample lists. The constructor opens the packages first, because every level needs one as its
 * source, then adds the levels group by group and makes the collections last. Every level passes
 * through Add, which gives it ratings and puts it in the list that Find searches. The random
 * choices are seeded by names, so they repeat as long as the inputs and the order of draws stay
 * the same.
 */
using System.Text.RegularExpressions;
using Nivora.DevService.Endpoints;

namespace Nivora.DevService.Data;

/// <summary>All levels and collections. Only the community levels are listed and searched.</summary>
sealed class Catalogue
{
    readonly World world;
    readonly List<ShippedPackage> packages;
    readonly List<Level> all = [];

    /// <summary>
    /// The world must already have its options, start time and players, since the levels read all
    /// three while they are added.
    /// </summary>
    public Catalogue(World world)
    {
        this.world = world;
        var files = Directory.GetFiles(Path.Join(world.Options.Repository, "assets", "levels"), "*.nivoralevel");
        // The file system promises no order, and the order here decides both the level numbers and
        // which package a dice roll picks.
        packages = [.. files.Order(StringComparer.Ordinal).Select(ShippedPackage.Open)];

        // The groups are added in a fixed order because a level's number is its place in the whole
        // list: a group moved or enlarged renumbers the levels after it.
        var shipped = packages.ConvertAll(AddShipped);
        Training = shipped.FindAll(level => level.Uid.StartsWith("skillmode."));
        Community = [.. SampleLevels.Community.Select(AddCommunity)];
        Granted = [.. SampleLevels.Granted.Select(sample => AddOfficial("io.nivora", sample))];
        TierStages = [.. SampleLevels.TierStages.Select(sample => AddOfficial("tiermode", sample))];
        // These belong to no group, so they are reached through Find.
        foreach (var sample in SampleLevels.OfEvents)
            AddOfficial("io.nivora", sample);

        Collections = CreateCollections();
    }

    public List<Level> Training { get; }
    public List<Level> Community { get; }

    /// <summary>In the library of every sample player.</summary>
    public List<Level> Granted { get; }

    public List<Level> TierStages { get; }
    public List<Collection> Collections { get; }

    Player Official => world.FindPlayer(SamplePlayers.Official)!;

    /// <summary>By uid or by number.</summary>
    public Level Find(string id) =>
        all.Find(level => level.Uid == id || $"{level.Number}" == id) ?? throw Refusal.NotFound("level");

    /// <summary>
    /// Each run of other characters becomes one underscore and the ends are trimmed: "Far Orbit"
    /// gives "far_orbit", the form in which events look up their levels.
    /// </summary>
    static string Slug(string title) => Regex.Replace(title.ToLowerInvariant(), "[^a-z0-9]+", "_").Trim('_');

    /// <summary>
    /// Falls back to a package picked by the source's name, so samples with the same unmatched
    /// source still share one package.
    /// </summary>
    ShippedPackage SourceOf(SampleLevels.Sample sample) =>
        packages.Find(package => package.Id.EndsWith($".{sample.Source}")) ?? new Dice(sample.Source).Pick(packages);

    /// <summary>
    /// Keeps the package's own id as uid, so the level is no re-issue and its file is served
    /// unchanged.
    /// </summary>
    Level AddShipped(ShippedPackage package) => Add(new Level(package.Id, package, Official)
    {
        Number = all.Count + 1,
        Date = world.Started.AddYears(-1),
        Downloads = 50_000,
    });

    /// <summary>
    /// Each level is dated a day after the one added before it: with 40 levels present, the next is
    /// 260 days old. The localized title is cleared because it would otherwise come from the source
    /// package.
    /// </summary>
    Level AddOfficial(string prefix, SampleLevels.Sample sample) =>
        Add(new Level($"{prefix}.{Slug(sample.Title)}", SourceOf(sample), Official)
        {
            Number = all.Count + 1,
            Date = world.Started.AddDays(all.Count - 300),
            Title = sample.Title,
            LocalizedTitle = null,
            Downloads = 20_000,
        });

    /// <summary>Newest first, ever further apart, so that each time span of the search finds a different number.</summary>
    Level AddCommunity(SampleLevels.Sample sample, int index)
    {
        // Owner, artist and downloads are drawn from these dice in that order, so a draw added
        // between them changes the later values. Dates go back by the square of the index: 0.2
        // days at 0, 4.2 at 5 and 16.2 at 10. Variation counts the earlier community levels of the
        // same source, giving 1, 2, 3 and then 3 again.
        var dice = new Dice(sample.Title);
        var owner = index % 7 == 3 ? world.Demo : world.Players[dice.Next(12)];
        return Add(new Level($"{owner.Uid}.{Slug(sample.Title)}", SourceOf(sample), owner)
        {
            Number = all.Count + 1,
            Date = world.Started.AddDays(-0.2 - index * index * 0.16),
            Title = sample.NativeTitle ?? sample.Title,
            LocalizedTitle = sample.NativeTitle == null ? null : sample.Title,
            Artist = dice.Pick(SampleLevels.Artists),
            IsFeatured = index % 3 == 1,
            // Nobody has played or rated the newest level yet.
            Downloads = index * dice.Next(20, 400),
            Variation = 1 + Math.Min(all.Count(level => level.Variation != 0 && level.Source == SourceOf(sample)), 2),
        });
    }

    Level Add(Level level)
    {
        // The upper bounds are exclusive: typical is 7 to 10 and each rating strays from it by -2
        // to +1, capped at 10, so ratings run from 5 to 10. There are never more raters than
        // downloads, and the demo player is not among them.
        var dice = new Dice(level.Uid);
        var typical = dice.Next(7, 11);
        foreach (var player in world.Players.Take(Math.Min(level.Downloads, dice.Next(8, 60))).Except([world.Demo]))
            level.Ratings[player] = Math.Min(typical + dice.Next(-2, 2), 10);

        all.Add(level);
        return level;
    }

    /// <summary>The game asks for the first three by their ids.</summary>
    List<Collection> CreateCollections()
    {
        // Takes one level per source, so a package re-issued several times fills one place;
        // difficulty is that of its first chart.
        var byDifficulty = Community.OrderBy(level => level.Source.Charts[0].Difficulty)
            .DistinctBy(level => level.Source).ToArray();
        // True sorts first, and ties keep the community order, newest first.
        var storyboardsFirst = Community.OrderByDescending(level => level.Source.Charts.Any(chart => chart.HasStoryboard));
        // The fixed ranges need at least 34 community levels, or slicing throws. The cup must stay
        // last, because the event samples take the last collection for it.
        return
        [
            new("5e23eb6c017d2e2198d2f7cb", "Getting Started", "Gentle levels for new hands", Official,
                [.. byDifficulty.Take(9)]),
            new("5e23eb6c017d2e2198d2f7cd", "Powered by Storyboard", "Levels that put on a show", Official,
                [.. storyboardsFirst.Take(7)]),
            new("5e23eb6c017d2e2198d2f7d6", "Octopus Tournament", "Bring all eight arms", Official,
                [.. byDifficulty.Reverse().Take(8)]),
            new(Dice.IdOf("rain"), "Rainy Day Picks", "For when the window fogs up", world.Demo, [.. Community[20..34]]),
            new(Dice.IdOf("drive"), "Night Drive", "Headlights and hi-hats", world.Demo, [.. Community[4..9]]),
            new(Dice.IdOf("cup"), "Aurora Cup", "Six levels under the northern lights", Official, [.. Community[9..15]]),
        ];
    }
}
