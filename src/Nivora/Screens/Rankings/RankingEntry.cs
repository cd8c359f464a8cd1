/*
 * Carries one row of a chart's ranking, read from JSON under the key that each property's
 * attribute names. RankingRow takes the rank and owner from it, PerformanceWidget the score and
 * accuracy.
 */
using Newtonsoft.Json;

namespace Nivora.Screens.Rankings;

/// <summary>A row of a chart's ranking.</summary>
public sealed class RankingEntry : IRankingRow
{
    [JsonProperty("rank")] public int Rank { get; set; }
    [JsonProperty("score")] public int Score { get; set; }

    /// <summary>A fraction: 1 is 100 %.</summary>
    [JsonProperty("accuracy")] public double Accuracy { get; set; }

    /// <summary>
    /// A key absent from the JSON leaves the initial object in place, so code that reads through
    /// it, as RankingRow does with Owner.Uid, still finds an object.
    /// </summary>
    [JsonProperty("details")] public PlayDetails Details { get; set; } = new();
    [JsonProperty("mods")] public string[] Mods { get; set; } = [];
    [JsonProperty("owner")] public OnlineUser Owner { get; set; } = new();
    [JsonProperty("date")] public DateTime Date { get; set; }

    public sealed class PlayDetails
    {
        [JsonProperty("perfect")] public int Perfect { get; set; }
        [JsonProperty("great")] public int Great { get; set; }
        [JsonProperty("good")] public int Good { get; set; }
        [JsonProperty("bad")] public int Bad { get; set; }
        [JsonProperty("miss")] public int Miss { get; set; }
        [JsonProperty("maxCombo")] public int MaxCombo { get; set; }
    }
}
