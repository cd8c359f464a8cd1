/*
 * Carries one quest as the service sends it; a list that is absent from the JSON stays empty.
 */
using Newtonsoft.Json;
using Nivora.Adventure.Rewards;

namespace Nivora.Adventure.Quests;

public sealed class OngoingQuest
{
    [JsonProperty("name")] public string Name { get; set; } = "";
    [JsonProperty("rewards")] public List<Reward> Rewards { get; set; } = [];
    [JsonProperty("objectives")] public List<Objective> Objectives { get; set; } = [];
}
