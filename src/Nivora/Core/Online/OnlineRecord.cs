/*
 * Holds the result of one play together with the chart it was made on. Chart and its Level start
 * as blank objects, so a key missing from the JSON leaves them empty rather than null.
 */
using Newtonsoft.Json;
using Nivora.Levels.Online;

namespace Nivora.Core.Online;

/// <summary>One play, as the service remembers it.</summary>
public sealed class OnlineRecord
{
    [JsonProperty("accuracy")] public double Accuracy { get; set; }
    [JsonProperty("score")] public int Score { get; set; }
    [JsonProperty("date")] public DateTimeOffset Date { get; set; }
    [JsonProperty("chart")] public ChartInfo Chart { get; set; } = new();
    /// <summary>
    /// Stays null when the JSON names no owner, so check before use.
    /// </summary>
    [JsonProperty("owner")] public OnlineUser? Owner { get; set; }

    public sealed class ChartInfo
    {
        [JsonProperty("type")] public string Type { get; set; } = "";
        [JsonProperty("name")] public string? Name { get; set; }
        [JsonProperty("difficulty")] public int Difficulty { get; set; }
        [JsonProperty("notesCount")] public int NotesCount { get; set; }
        [JsonProperty("level")] public OnlineLevel Level { get; set; } = new();
    }
}
