using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>The cover of a level, a collection or an event, in its sizes.</summary>
public sealed class OnlineImageAsset
{
    [JsonProperty("original"), JsonConverter(typeof(WebAddressConverter))]
    public string? OriginalUrl { get; set; }

    [JsonProperty("thumbnail"), JsonConverter(typeof(WebAddressConverter))]
    public string? ThumbnailUrl { get; set; }

    [JsonProperty("cover"), JsonConverter(typeof(WebAddressConverter))]
    public string? CoverUrl { get; set; }

    [JsonProperty("stripe"), JsonConverter(typeof(WebAddressConverter))]
    public string? StripeUrl { get; set; }
}
