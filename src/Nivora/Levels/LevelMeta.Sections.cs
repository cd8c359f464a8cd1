/*
 * Models the nested objects of a level file, which `LevelMeta.Load` fills from JSON and `ToJson`
 * writes back.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Levels;

public sealed partial class LevelMeta
{
    /// <summary>
    /// A naming strategy covers only the class that carries it, so each section repeats it;
    /// `MusicOverride` is stored as "music_override".
    /// </summary>
    [JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
    public sealed class ChartSection
    {
        /// <summary>The <see cref="Levels.Difficulty.Id"/> of the chart.</summary>
        public string Type { get; set; } = "";

        public string? Name { get; set; }
        /// <summary>
        /// With schema version 1, `Validate` remaps this, so 9 becomes 14.
        /// </summary>
        public int Difficulty { get; set; }
        public string? Path { get; set; }
        /// <summary>
        /// Without a `Path` in it, `GetMusicPath` falls back to the level's music.
        /// </summary>
        public MusicSection? MusicOverride { get; set; }
        public StoryboardSection? Storyboard { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
    public sealed class MusicSection
    {
        public string? Path { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
    public sealed class BackgroundSection
    {
        /// <summary>
        /// Must be a web address while the level is not on the device.
        /// </summary>
        public string? Path { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
    public sealed class StoryboardSection
    {
        /// <summary>
        /// The default stands when the section omits its path.
        /// </summary>
        public string? Path { get; set; } = "storyboard.json";

        /// <summary>Storyboard files by language, used in place of <see cref="Path"/>.</summary>
        public Dictionary<string, string> Localizations { get; set => field = value ?? []; } = [];
    }
}
