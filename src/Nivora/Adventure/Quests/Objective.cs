using Newtonsoft.Json;

namespace Nivora.Adventure.Quests;

/// <summary>One thing that a quest asks for.</summary>
public sealed class Objective
{
    [JsonProperty("completed")] public bool Completed { get; set; }

    /// <summary>The amount reached.</summary>
    [JsonProperty("progress")] public float Progress { get; set; }

    /// <summary>The amount needed.</summary>
    [JsonProperty("completion")] public float Completion { get; set; }

    [JsonProperty("progressType"), JsonConverter(typeof(DefaultUnknownEnumConverter), (int)ProgressType.Integer)]
    public ProgressType ProgressType { get; set; } = ProgressType.Integer;

    [JsonProperty("description")] public string Description { get; set; } = "";
}
