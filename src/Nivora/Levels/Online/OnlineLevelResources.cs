using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>Where a level's package can be downloaded.</summary>
public sealed class OnlineLevelResources
{
    [JsonProperty("package"), JsonRequired] public string Package { get; set; } = "";
}
