using Newtonsoft.Json;
using Nivora.Levels.Online;

namespace Nivora.Adventure.Events;

/// <summary>A limited-time event, which leads to a level or to a collection.</summary>
public sealed class EventMeta
{
    [JsonProperty("uid")] public string Uid { get; set; } = "";
    [JsonProperty("title")] public string? Title { get; set; }
    [JsonProperty("slogan")] public string? Slogan { get; set; }
    [JsonProperty("locked")] public bool Locked { get; set; }
    [JsonProperty("startDate")] public DateTimeOffset? StartDate { get; set; }
    [JsonProperty("endDate")] public DateTimeOffset? EndDate { get; set; }

    /// <summary>The service's number of the level, not its uid.</summary>
    [JsonProperty("levelId")] public int? LevelId { get; set; }

    [JsonProperty("collectionId")] public string? CollectionId { get; set; }

    /// <summary>The adventure that holds the event's quests.</summary>
    [JsonProperty("epicId")] public string? EpicId { get; set; }

    [JsonProperty("cover")] public OnlineImageAsset Cover { get; set; } = new();
    [JsonProperty("logo")] public OnlineImageAsset Logo { get; set; } = new();

    /// <summary>A page with details; without one, the website's post is shown.</summary>
    [JsonProperty("url")] public string? Url { get; set; }
}
