using Newtonsoft.Json;
using Nivora.Adventure.Rewards;

namespace Nivora.Core.Online;

/// <summary>The answer to an uploaded play or tier run.</summary>
public sealed class OnlinePlayerStateChange
{
    [JsonProperty("hasChanges")] public bool HasChanges { get; set; }
    [JsonProperty("rewards")] public List<Reward> Rewards { get; set; } = [];
}
