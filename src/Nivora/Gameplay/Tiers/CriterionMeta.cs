using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Gameplay.Tiers;

/// <summary>A tier's criterion as the service sends it: a kind and that kind's arguments.</summary>
public sealed class CriterionMeta
{
    [JsonProperty("name")] public string Name { get; set; } = "";
    [JsonProperty("args")] public JObject Args { get; set; } = [];
    [JsonProperty("description")] public string? Description { get; set; }
}
