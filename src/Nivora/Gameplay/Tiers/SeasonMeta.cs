using Newtonsoft.Json;

namespace Nivora.Gameplay.Tiers;

/// <summary>The current season's tiers, in display order.</summary>
public sealed class SeasonMeta
{
    [JsonProperty("uid")] public string Uid { get; set; } = "";
    [JsonProperty("tiers"), JsonRequired] public List<TierData> Tiers { get; set; } = [];
}
