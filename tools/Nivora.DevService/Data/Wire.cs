/*
 * Turns players, levels, tiers and the like into anonymous objects whose member names are the keys
 * of the JSON, so renaming a member changes the protocol. The larger records are built from the
 * smaller: Collection and Tier contain Level, which contains User, Chart and Cover, and Reward
 * hands over to Character, Level or Badge. Addresses are put together from world.Url at the time
 * of the call, so they are complete only once that is set. Lists made with Select are evaluated
 * when the answer is written, not when it is built.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nivora.DevService.Data;

/// <summary>The records that several answers share, in their form on the wire.</summary>
sealed class Wire(World world)
{
    /// <summary>One object with the members of both; the second wins.</summary>
    public static JsonNode Merge(object first, object second)
    {
        var merged = JsonSerializer.SerializeToNode(first)!;
        // A node that has a parent cannot be attached to another, hence the clone. A null in the
        // second object also replaces the first one's value.
        foreach (var (key, value) in JsonSerializer.SerializeToNode(second)!.AsObject())
            merged[key] = value?.DeepClone();

        return merged;
    }

    /// <summary>Each level takes 100 more than the one before; the first takes 350.</summary>
    public static object Experience(int total)
    {
        // StartOf gives 0, 350 and 800 for levels 1, 2 and 3, so the steps are 350, then 450.
        static int StartOf(int level) => (level - 1) * (50 * level + 250);
        // Finds the first level whose successor is still out of reach: a total of 799 is level 2,
        // and 800 is level 3.
        var reached = Enumerable.InfiniteSequence(1, 1).First(level => total < StartOf(level + 1));
        return new
        {
            currentLevel = reached,
            totalExp = total,
            currentLevelExp = StartOf(reached),
            nextLevelExp = StartOf(reached + 1),
        };
    }

    public static object Chart(Chart chart) =>
        new { type = chart.Type, name = chart.Name, difficulty = chart.Difficulty, notesCount = chart.Notes };

    public object User(Player player)
    {
        // One picture serves all sizes; FileEndpoints paints it from the uid in this address.
        var picture = $"{world.Url}/pictures/avatars/{player.Uid}.png";
        return new
        {
            id = player.Id,
            uid = player.Uid,
            name = player.Uid,
            avatarURL = picture,
            avatar = new { original = picture, small = picture, large = picture },
        };
    }

    /// <summary>
    /// The size in each address is the path segment that FileEndpoints passes to Covers.Paint, so
    /// the names here and there must agree.
    /// </summary>
    public object Cover(Level level)
    {
        string At(string size) => $"{world.Url}/pictures/covers/{level.Uid}/{size}.jpg";
        return new { original = At("original"), thumbnail = At("thumbnail"), cover = At("cover"), stripe = At("stripe") };
    }

    /// <summary>
    /// Version, duration and size are those of the shipped package behind the level, while title,
    /// artist and charter are the level's own.
    /// </summary>
    public object Level(Level level) => new
    {
        id = level.Number,
        uid = level.Uid,
        version = level.Source.Version,
        date = level.Date,
        title = level.Title,
        metadata = new
        {
            title_localized = level.LocalizedTitle,
            artist = new { name = level.Artist, url = level.Source.Text("artist_source") },
            charter = new { name = level.Charter },
            illustrator = new { name = level.Source.Text("illustrator"), url = level.Source.Text("illustrator_source") },
        },
        owner = User(level.Owner),
        charts = level.Source.Charts.Select(Chart),
        rating = level.AverageRating,
        plays = level.Plays,
        downloads = level.Downloads,
        duration = level.Source.Duration,
        size = level.Source.Size,
        description = $"{level.Title}, charted by {level.Charter}.",
        tags = new[] { "sample" },
        music = $"{world.Url}/music/{level.Uid}/full.ogg",
        musicPreview = $"{world.Url}/music/{level.Uid}/preview.ogg",
        cover = Cover(level),
    };

    /// <summary>
    /// The first level lends its cover, so a collection must not be empty.
    /// </summary>
    public object Collection(Collection collection) => new
    {
        id = collection.Id,
        uid = collection.Uid,
        title = collection.Title,
        slogan = collection.Slogan,
        cover = Cover(collection.Levels[0]),
        owner = User(collection.Owner),
        levels = collection.Levels.Select(Level),
    };

    /// <summary>
    /// completionPercentage is a fraction from 0 to 1: 33 of 66 players give 0.5. The threshold
    /// rises from 0.86 for tier 1 to 0.96 for tier 6. Colors must hold two values parted by a
    /// comma, as the stages use the second.
    /// </summary>
    public object Tier(Tier tier) => new
    {
        id = tier.Id,
        name = tier.Name,
        completionPercentage = (double)world.Players.Count(player => player.HasPassed(tier)) / world.Players.Count,
        colorPalette = new
        {
            background = $"{tier.Colors},-45",
            stages = tier.Stages.Select(_ => $"{tier.Colors.Split(',')[1]},#0000004C,-45"),
        },
        criteria = tier.Criteria,
        stages = tier.Stages.Select(Level),
        character = tier.Character == null ? null : Character(tier.Character, null),
        thresholdAccuracy = 0.84 + 0.02 * tier.Number,
        maxHealth = 1000,
    };

    /// <summary>Without a player, the character is described as a reward: owned, and with no experience yet.</summary>
    public object Character(Character character, Player? player)
    {
        // The date below follows from the character's place in Character.All: the third gets
        // 2021-03-01. The zero before the month is fixed, so this holds for the first nine places.
        var studio = new { name = "Nivora", url = $"{world.Url}/website/profile/{SamplePlayers.Official}" };
        return new
        {
            date = $"2021-0{Array.IndexOf(Data.Character.All, character) + 1}-01T08:00:00.000Z",
            id = character.Id,
            name = character.Name,
            description = character.Description,
            illustrator = studio,
            designer = studio,
            owned = player?.Characters.Contains(character) ?? true,
            setId = character.Name,
            setOrder = character.Variant == null ? 0 : 1,
            variantName = character.Variant ?? "Standard",
            variantParallaxAsset = character.Asset,
            variantAudioAsset = character.Asset,
            level = Level(world.Catalogue.Find(character.LevelUid)),
            asset = character.Asset,
            questId = character.QuestId,
            exp = Experience(player?.ExperienceWith(character) ?? 0),
        };
    }

    /// <summary>
    /// The date is counted back from the service's start, so a badge keeps it for as long as the
    /// service runs.
    /// </summary>
    public object Badge(Badge badge) => new
    {
        uid = badge.Uid,
        title = badge.Title,
        description = badge.Description,
        listed = true,
        date = world.Started.AddDays(-badge.DaysAgo),
        type = badge.Type,
        metadata = new { imageUrl = $"{world.Url}/pictures/badges/{badge.Uid}.png", overrides = badge.Overrides },
    };

    /// <summary>
    /// Chooses by the runtime type, so a new kind of reward needs a case here or it throws.
    /// </summary>
    public object Reward(object reward) => reward switch
    {
        Character character => new { type = "character", value = Character(character, null) },
        Level level => new { type = "level", value = Level(level) },
        Badge badge => new { type = "badge", value = Badge(badge) },
        _ => throw new ArgumentOutOfRangeException(nameof(reward)),
    };

    /// <summary>
    /// An empty list gives hasChanges false and no rewards.
    /// </summary>
    public object StateChange(List<object> rewards) => new { hasChanges = rewards.Count > 0, rewards = rewards.Select(Reward) };
}
