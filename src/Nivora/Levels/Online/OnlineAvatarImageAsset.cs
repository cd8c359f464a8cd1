/*
 * Carries the picture's addresses out of the service's JSON, each read through
 * WebAddressConverter; a size that the answer leaves out stays null.
 */
using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>A player's picture in its sizes.</summary>
public sealed class OnlineAvatarImageAsset
{
    [JsonProperty("original"), JsonConverter(typeof(WebAddressConverter))]
    public string? OriginalUrl { get; set; }

    [JsonProperty("small"), JsonConverter(typeof(WebAddressConverter))]
    public string? SmallUrl { get; set; }

    [JsonProperty("large"), JsonConverter(typeof(WebAddressConverter))]
    public string? LargeUrl { get; set; }
}
