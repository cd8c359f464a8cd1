using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>A level that the service has granted to the account.</summary>
public sealed class LibraryLevel
{
    [JsonProperty("date")] public DateTimeOffset Date { get; set; }
    [JsonProperty("expiryDate")] public DateTimeOffset? ExpiryDate { get; set; }
    [JsonProperty("granted")] public bool Granted { get; set; }
    [JsonProperty("level"), JsonRequired] public OnlineLevel Level { get; set; } = new();
}
