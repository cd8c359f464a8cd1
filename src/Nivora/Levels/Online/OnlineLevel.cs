/*
 * Holds one level from the service's JSON, with its people, media addresses and charts in nested
 * types. The other half of the class builds a LevelMeta from these values when the level is not on
 * the device, and looks up an installed level by Uid. LevelDownload requests the same type for its
 * record and takes the package size from it. The library stores these objects in its database
 * inside LibraryLevel, so a changed property affects stored data as well as JSON.
 */
using Newtonsoft.Json;

namespace Nivora.Levels.Online;

/// <summary>A level as the service describes it.</summary>
public sealed partial class OnlineLevel
{
    /// <summary>The same id as in the level's package.</summary>
    [JsonProperty("uid"), JsonRequired]
    public string Uid
    {
        get;
        // An id of exactly LongestId characters passes and one more throws, so an answer with a
        // longer id fails to deserialize. The initial "" goes straight to the backing field and
        // does not run this check.
        set => field = value is { Length: > LevelMeta.LongestId } ? throw new ArgumentException("The id is too long") : value;
    } = "";


    [JsonProperty("version")] public int Version { get; set; }
    [JsonProperty("date")] public DateTimeOffset Date { get; set; }
    [JsonProperty("title")] public string? Title { get; set; }
    /// <summary>
    /// GenerateLevelMeta reads Metadata, Charts and Cover without a null check, so their defaults
    /// are needed when the answer lacks those keys.
    /// </summary>
    [JsonProperty("metadata")] public OnlineLevelMetadata Metadata { get; set; } = new();
    [JsonProperty("bundle")] public OnlineLevelBundle? Bundle { get; set; }
    [JsonProperty("owner")] public OnlineUser? Owner { get; set; }
    [JsonProperty("charts")] public OnlineLevelChart[] Charts { get; set; } = [];
    [JsonProperty("rating")] public double? Rating { get; set; }
    [JsonProperty("plays")] public int Plays { get; set; }
    [JsonProperty("downloads")] public int Downloads { get; set; }

    /// <summary>Of the music, in seconds.</summary>
    [JsonProperty("duration")] public double Duration { get; set; }

    /// <summary>Of the package, in bytes.</summary>
    [JsonProperty("size")] public long Size { get; set; }

    [JsonProperty("description")] public string? Description { get; set; }
    [JsonProperty("tags")] public string[] Tags { get; set; } = [];

    [JsonProperty("music"), JsonConverter(typeof(WebAddressConverter))]
    public string? MusicUrl { get; set; }

    [JsonProperty("musicPreview"), JsonConverter(typeof(WebAddressConverter))]
    public string? MusicPreviewUrl { get; set; }

    [JsonProperty("cover")] public OnlineImageAsset Cover { get; set; } = new();

    /// <summary>
    /// Each person may be missing: GenerateLevelMeta then leaves the matching name and source null.
    /// </summary>
    public sealed class OnlineLevelMetadata
    {
        [JsonProperty("title_localized")] public string? LocalizedTitle { get; set; }
        [JsonProperty("artist")] public ArtistMeta? Artist { get; set; }
        [JsonProperty("charter")] public CharterMeta? Charter { get; set; }
        [JsonProperty("illustrator")] public IllustratorMeta? Illustrator { get; set; }

        public sealed class ArtistMeta
        {
            [JsonProperty("name")] public string? Name { get; set; }
            [JsonProperty("localized_name")] public string? LocalizedName { get; set; }
            [JsonProperty("url")] public string? Url { get; set; }
        }

        public sealed class CharterMeta
        {
            [JsonProperty("name")] public string? Name { get; set; }
        }

        public sealed class IllustratorMeta
        {
            [JsonProperty("name")] public string? Name { get; set; }
            [JsonProperty("url")] public string? Url { get; set; }
        }
    }

    /// <summary>
    /// Its addresses take precedence over the level's own, one by one. With only MusicUrl set here,
    /// the background still comes from Cover.CoverUrl and the preview from the level's
    /// MusicPreviewUrl.
    /// </summary>
    public sealed class OnlineLevelBundle
    {
        [JsonProperty("background"), JsonConverter(typeof(WebAddressConverter))]
        public string? BackgroundUrl { get; set; }

        [JsonProperty("music"), JsonConverter(typeof(WebAddressConverter))]
        public string? MusicUrl { get; set; }

        [JsonProperty("music_preview"), JsonConverter(typeof(WebAddressConverter))]
        public string? MusicPreviewUrl { get; set; }
    }

    /// <summary>
    /// Type, Name and Difficulty are copied into the generated metadata; NotesCount is not.
    /// </summary>
    public sealed class OnlineLevelChart
    {
        [JsonProperty("type")] public string Type { get; set; } = "";
        [JsonProperty("name")] public string? Name { get; set; }
        [JsonProperty("difficulty")] public int Difficulty { get; set; }
        [JsonProperty("notesCount")] public int NotesCount { get; set; }
    }
}
