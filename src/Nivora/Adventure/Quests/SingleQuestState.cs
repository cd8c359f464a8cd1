using Newtonsoft.Json;
using Nivora.Adventure.Rewards;

namespace Nivora.Adventure.Quests;

/// <summary>The player's progress in the quest that unlocks a character.</summary>
public sealed class SingleQuestState
{
    [JsonProperty("quest"), JsonRequired] public OngoingQuest Quest { get; set; } = new();
    [JsonProperty("rewards")] public List<Reward> Rewards { get; set; } = [];
}
