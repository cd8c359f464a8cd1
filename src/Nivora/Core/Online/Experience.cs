using Newtonsoft.Json;

namespace Nivora.Core.Online;

/// <summary>How far a player, or one of their characters, has come.</summary>
public abstract class Experience
{
    [JsonProperty("currentLevel")] public int CurrentLevel { get; set; }
    [JsonProperty("totalExp")] public float TotalExp { get; set; }

    /// <summary>The total at which the current level began.</summary>
    [JsonProperty("currentLevelExp")] public float CurrentLevelExp { get; set; }

    /// <summary>The total at which the next level begins.</summary>
    [JsonProperty("nextLevelExp")] public float NextLevelExp { get; set; }

    /// <summary>The part of the current level that is done; 0 for a level of no length.</summary>
    public float GetLevelProgress() =>
        NextLevelExp > CurrentLevelExp ? (TotalExp - CurrentLevelExp) / (NextLevelExp - CurrentLevelExp) : 0;
}
