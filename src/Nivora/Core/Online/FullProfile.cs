/*
 * Extends the basic profile with counts, lists and badges read from JSON. Api names this type when
 * it picks answer limits, so a request for it gets those of a listing rather than of a single
 * record. GetEventBadges works only on the badges already loaded and builds a new list at each
 * call.
 */
using Newtonsoft.Json;
using Nivora.Adventure.Characters;
using Nivora.Gameplay.Tiers;
using Nivora.Levels.Online;

namespace Nivora.Core.Online;

/// <summary>A profile with everything that the profile screen shows.</summary>
public sealed class FullProfile : Profile
{
    [JsonProperty("timeSeries")] public List<TimeSeriesData> TimeSeries { get; set; } = [];
    [JsonProperty("lastActive")] public DateTimeOffset? LastActive { get; set; }
    /// <summary>
    /// Read from its own key and not computed, so it need not equal Levels.Count.
    /// </summary>
    [JsonProperty("levelCount")] public int LevelCount { get; set; }
    [JsonProperty("levels")] public List<OnlineLevel> Levels { get; set; } = [];
    [JsonProperty("featuredLevelCount")] public int FeaturedLevelCount { get; set; }
    [JsonProperty("featuredLevels")] public List<OnlineLevel> FeaturedLevels { get; set; } = [];
    [JsonProperty("collectionCount")] public int CollectionCount { get; set; }
    [JsonProperty("collections")] public List<CollectionMeta> Collections { get; set; } = [];
    [JsonProperty("recentRecords")] public List<OnlineRecord> RecentRecords { get; set; } = [];
    [JsonProperty("tier")] public TierMeta? Tier { get; set; }
    [JsonProperty("character")] public CharacterMeta? Character { get; set; }
    [JsonProperty("badges")] public List<Badge> Badges { get; set; } = [];

    /// <summary>The event badges that no badge overrides, newest first.</summary>
    public List<Badge> GetEventBadges()
    {
        // Overrides count from badges of every type, even overridden ones: if A overrides B and B
        // overrides C, only A is left.
        var overridden = Badges.SelectMany(badge => badge.GetBadgeOverrides()).ToHashSet();
        return
        [
            .. Badges
                .Where(badge => badge.Type == BadgeType.Event && !overridden.Contains(badge.Uid))
                .OrderByDescending(badge => badge.Date),
        ];
    }

    /// <summary>One week of play.</summary>
    public sealed class TimeSeriesData
    {
        [JsonProperty("count")] public int Count { get; set; }
        [JsonProperty("rating")] public double Rating { get; set; }
        [JsonProperty("accuracy")] public double Accuracy { get; set; }
        [JsonProperty("cumulativeRating")] public double CumulativeRating { get; set; }
        [JsonProperty("cumulativeAccuracy")] public double CumulativeAccuracy { get; set; }
        /// <summary>
        /// Text, not a number: compared as strings, "10" comes before "9".
        /// </summary>
        [JsonProperty("year")] public string Year { get; set; } = "";
        [JsonProperty("week")] public string Week { get; set; } = "";
    }
}
