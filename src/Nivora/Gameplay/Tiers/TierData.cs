using Newtonsoft.Json;

namespace Nivora.Gameplay.Tiers;

/// <summary>A tier and the player's standing in it.</summary>
public sealed class TierData
{
    [JsonProperty("locked")] public bool Locked { get; set; }

    /// <summary>The player's best run: 0 for none, else from 1 to 2.</summary>
    [JsonProperty("completion")] public double Completion { get; set; }

    [JsonProperty("tier")] public TierMeta Meta { get; set; } = new();

    [JsonIgnore] public string Id => Meta.Id;

    [JsonIgnore] public bool StagesValid => Meta.ValidStages.TrueForAll(valid => valid);
}
