using Newtonsoft.Json;
using Nivora.Adventure.Characters;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Gameplay.Tiers;

/// <summary>The definition of a tier: its stages, its criteria and its look.</summary>
public sealed class TierMeta
{
    [JsonProperty("id")] public string Id { get; set; } = "";
    [JsonProperty("name")] public string Name { get; set; } = "";

    /// <summary>The fraction of players who have passed.</summary>
    [JsonProperty("completionPercentage")] public float CompletionPercentage { get; set; }

    [JsonProperty("colorPalette")] public Palette ColorPalette { get; set; } = new();
    [JsonProperty("criteria")] public List<CriterionMeta> Criteria { get; set; } = [];
    [JsonProperty("stages")] public List<OnlineLevel> Stages { get; set; } = [];
    [JsonProperty("character")] public CharacterMeta? Character { get; set; }

    /// <summary>The accuracy at which the completion of a passed run starts to rise above 1.</summary>
    [JsonProperty("thresholdAccuracy")] public double ThresholdAccuracy { get; set; }

    [JsonProperty("maxHealth")] public double MaxHealth { get; set; }

    /// <summary>What <see cref="Criterion.Parse"/> makes of <see cref="Criteria"/>; the tier selection fills it.</summary>
    [JsonIgnore] public List<Criterion> ParsedCriteria { get; set; } = [];

    /// <summary>The levels of the stages that are played: the installed ones, else those at the service.</summary>
    [JsonIgnore] public List<Level> ParsedStages { get; set; } = [];

    /// <summary>For each stage, whether it is on the device in the version that the service names.</summary>
    [JsonIgnore] public List<bool> ValidStages { get; set; } = [];

    /// <summary>Gradients as text: start colour, end colour and an optional angle, separated by commas.</summary>
    public sealed class Palette
    {
        [JsonProperty("background")] public string Background { get; set; } = "";
        [JsonProperty("stages")] public string[] Stages { get; set; } = [];

        [JsonIgnore] public ColorGradient BackgroundGradient => Read(Background, angle: -45);

        public ColorGradient StageGradient(int index) => Read(Stages.ElementAtOrDefault(index), angle: 90);

        /// <summary>A colour that is missing or misspelt is no reason to withhold the tier.</summary>
        static ColorGradient Read(string? text, float angle)
        {
            try
            {
                return ColorGradient.Parse(text ?? "", angle);
            }
            catch (FormatException)
            {
                return new ColorGradient(Theme.DialogColor, Theme.Scrim, angle);
            }
        }
    }
}
