using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>A curated list of levels.</summary>
public sealed class CollectionMeta
{
    /// <summary>Names the collection in requests.</summary>
    [JsonProperty("id")] public string Id { get; set; } = "";

    /// <summary>Names the collection to the player and on the website.</summary>
    [JsonProperty("uid")] public string Uid { get; set; } = "";

    [JsonProperty("title")] public string Title { get; set; } = "";
    [JsonProperty("slogan")] public string Slogan { get; set; } = "";
    [JsonProperty("cover")] public OnlineImageAsset Cover { get; set; } = new();
    [JsonProperty("owner")] public OnlineUser? Owner { get; set; }
    [JsonProperty("levels")] public List<OnlineLevel> Levels { get; set; } = [];
}
