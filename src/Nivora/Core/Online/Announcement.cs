using Newtonsoft.Json;

namespace Nivora.Core.Online;

/// <summary>What the service has to say at start-up. Versions are dotted numbers.</summary>
public sealed class Announcement
{
    [JsonProperty("currentVersion")] public string? CurrentVersion { get; set; }
    [JsonProperty("minSupportedVersion")] public string? MinSupportedVersion { get; set; }
    [JsonProperty("message")] public string? Message { get; set; }
}
