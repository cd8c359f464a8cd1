using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Online;

/// <summary>An award shown on a profile.</summary>
public sealed class Badge
{
    [JsonProperty("uid")] public string Uid { get; set; } = "";
    [JsonProperty("title")] public string Title { get; set; } = "";
    [JsonProperty("description")] public string Description { get; set; } = "";
    [JsonProperty("listed")] public bool Listed { get; set; }
    [JsonProperty("date")] public DateTimeOffset Date { get; set; }
    [JsonProperty("type")] public BadgeType Type { get; set; }
    [JsonProperty("metadata")] public Dictionary<string, JToken> Metadata { get; set; } = [];

    /// <summary>The picture of an event badge, or null without a web address for it. Other kinds have no picture.</summary>
    public string? GetImageUrl() => Type == BadgeType.Event
        ? Metadata.GetValueOrDefault("imageUrl")?.ToString() is var address && Address.IsWeb(address) ? address : null
        : throw new ArgumentOutOfRangeException(nameof(Type));

    /// <summary>The uids of the badges that this one replaces.</summary>
    public List<string> GetBadgeOverrides() =>
        Metadata.GetValueOrDefault("overrides") is JArray uids ? [.. uids.Select(other => other.ToString())] : [];
}
