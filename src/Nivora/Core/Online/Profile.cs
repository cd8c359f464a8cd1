using Newtonsoft.Json;

namespace Nivora.Core.Online;

/// <summary>A player's profile. The signed-in player's is also kept in the database for offline mode.</summary>
public class Profile
{
    [JsonProperty("user"), JsonRequired] public OnlineUser User { get; set; } = new();
    [JsonProperty("rating")] public float Rating { get; set; }
    [JsonProperty("exp")] public ExpData Exp { get; set; } = new();
    [JsonProperty("grade")] public GradeData? Grades { get; set; }
    [JsonProperty("activities")] public ActivitiesData Activities { get; set; } = new();

    public override string ToString() => User.Uid;

    public sealed class ExpData : Experience;

    /// <summary>The number of plays of each score grade. The service does not count AA.</summary>
    public sealed class GradeData
    {
        public int MAX { get; set; }
        public int SSS { get; set; }
        public int SS { get; set; }
        public int S { get; set; }
        public int A { get; set; }
        public int B { get; set; }
        public int C { get; set; }
        public int D { get; set; }
        public int F { get; set; }
    }

    public sealed class ActivitiesData
    {
        [JsonProperty("totalRankedPlays")] public int TotalRankedPlays { get; set; }
        [JsonProperty("clearedNotes")] public long ClearedNotes { get; set; }
        [JsonProperty("maxCombo")] public int MaxCombo { get; set; }

        /// <summary>A fraction: 1 is 100 %.</summary>
        [JsonProperty("averageRankedAccuracy")] public double? AverageRankedAccuracy { get; set; }

        [JsonProperty("totalRankedScore")] public long? TotalRankedScore { get; set; }

        /// <summary>In seconds.</summary>
        [JsonProperty("totalPlayTime")] public long TotalPlayTime { get; set; }
    }
}
