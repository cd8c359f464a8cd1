using Newtonsoft.Json;
using Nivora.Levels.Online;

namespace Nivora.Adventure.Characters;

/// <summary>The service's record of a character, or of one variant of it.</summary>
public sealed class CharacterMeta
{
    /// <summary>An ISO 8601 text, by which the selection screen sorts.</summary>
    [JsonProperty("date")] public string Date { get; set; } = "";

    [JsonProperty("id")] public string Id { get; set; } = "";
    [JsonProperty("name")] public string Name { get; set; } = "";
    [JsonProperty("description")] public string Description { get; set; } = "";
    [JsonProperty("illustrator")] public IllustratorMeta? Illustrator { get; set; }
    [JsonProperty("designer")] public CharacterDesignerMeta? CharacterDesigner { get; set; }
    [JsonProperty("owned")] public bool Owned { get; set; }

    /// <summary>The set of which this is a variant; null for a set of its own.</summary>
    [JsonProperty("setId")] public string? SetId { get; set; }

    /// <summary>The lowest in a set is its standard variant.</summary>
    [JsonProperty("setOrder")] public int SetOrder { get; set; }

    [JsonProperty("variantName")] public string? VariantName { get; set; }
    [JsonProperty("variantParallaxAsset")] public string? VariantParallaxAsset { get; set; }
    [JsonProperty("variantAudioAsset")] public string? VariantAudioAsset { get; set; }
    [JsonProperty("level")] public OnlineLevel? Level { get; set; }

    /// <summary>Names the character's bundles.</summary>
    [JsonProperty("asset")] public string AssetId { get; set; } = "";

    /// <summary>The quest that unlocks the character.</summary>
    [JsonProperty("questId")] public string? QuestId { get; set; }

    [JsonProperty("exp")] public ExpData? Exp { get; set; }

    /// <summary>
    /// The record that the game ships with, stored until the service's is fetched. Its experience is a new player's, not
    /// necessarily this one's. Never read from the service.
    /// </summary>
    [JsonIgnore] public bool IsStandIn { get; set; }

    public override string ToString() => JsonConvert.SerializeObject(this);

    public sealed class ExpData : Experience;

    public sealed class IllustratorMeta
    {
        [JsonProperty("name")] public string? Name { get; set; }
        [JsonProperty("url")] public string? Url { get; set; }
    }

    public sealed class CharacterDesignerMeta
    {
        [JsonProperty("name")] public string? Name { get; set; }
        [JsonProperty("url")] public string? Url { get; set; }
    }
}
