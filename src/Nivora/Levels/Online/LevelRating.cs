using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>How players rate a level, from 1 to 10.</summary>
public sealed class LevelRating
{
    [JsonProperty("average")] public double? Average { get; set; }
    [JsonProperty("total")] public int Total { get; set; }

    /// <summary>The signed-in player's own rating.</summary>
    [JsonProperty("rating")] public int? Rating { get; set; }
}
