using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>The cover of a level, a collection or an event, in its sizes.</summary>
public sealed class OnlineImageAsset
{
    [JsonProperty("original")] public string? OriginalUrl { get; set; }
    [JsonProperty("thumbnail")] public string? ThumbnailUrl { get; set; }
    [JsonProperty("cover")] public string? CoverUrl { get; set; }
    [JsonProperty("stripe")] public string? StripeUrl { get; set; }
}
