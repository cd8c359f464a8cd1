using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>A player's picture in its sizes.</summary>
public sealed class OnlineAvatarImageAsset
{
    [JsonProperty("original")] public string? OriginalUrl { get; set; }
    [JsonProperty("small")] public string? SmallUrl { get; set; }
    [JsonProperty("large")] public string? LargeUrl { get; set; }
}
