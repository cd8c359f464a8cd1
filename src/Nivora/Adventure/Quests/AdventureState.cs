using Newtonsoft.Json;
using Nivora.Adventure.Rewards;

namespace Nivora.Adventure.Quests;

/// <summary>The player's progress in the quests of an event.</summary>
public sealed class AdventureState
{
    [JsonProperty("ongoingQuests")] public List<OngoingQuest> OngoingQuests { get; set; } = [];
    [JsonProperty("rewards")] public List<Reward> Rewards { get; set; } = [];
}
