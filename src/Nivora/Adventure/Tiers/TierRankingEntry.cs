using Newtonsoft.Json;

namespace Nivora.Adventure.Tiers;

/// <summary>A row of a tier's ranking.</summary>
public sealed class TierRankingEntry : IRankingRow
{
    [JsonProperty("rank")] public int Rank { get; set; }

    /// <summary>0 for a failed run, else from 1 to 2.</summary>
    [JsonProperty("completion")] public double Completion { get; set; }

    [JsonProperty("averageAccuracy")] public double AverageAccuracy { get; set; }
    [JsonProperty("health")] public double Health { get; set; }
    [JsonProperty("maxCombo")] public int MaxCombo { get; set; }
    [JsonProperty("owner")] public OnlineUser Owner { get; set; } = new();
    [JsonProperty("date")] public DateTime Date { get; set; }
}
