using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nivora.Adventure.Characters;
using Nivora.Levels.Online;

namespace Nivora.Adventure.Rewards;

/// <summary>A character, level or badge that a play or a quest grants.</summary>
public sealed class Reward
{
    [JsonProperty("type")] public string TypeName { get; set; } = "";
    [JsonProperty("value")] public JObject Value { get; set; } = [];

    /// <summary>In the order in which rewards are shown.</summary>
    public enum RewardType
    {
        Character,
        Level,
        Badge,
    }

    /// <summary>Null for a kind that this version of the game does not know.</summary>
    [JsonIgnore]
    public RewardType? Type =>
        Enum.TryParse<RewardType>(TypeName, ignoreCase: true, out var type) && Enum.IsDefined(type) ? type : null;

    // Only the view that matches Type has a meaning.
    [JsonIgnore] public OnlineLevel OnlineLevelValue => field ??= WireJson.TryRead<OnlineLevel>(Value) ?? new();
    [JsonIgnore] public CharacterMeta CharacterValue => field ??= WireJson.TryRead<CharacterMeta>(Value) ?? new();
    [JsonIgnore] public Badge BadgeValue => field ??= WireJson.TryRead<Badge>(Value) ?? new();
}
