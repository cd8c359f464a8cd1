using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Levels;

/// <summary>The content of a level's "level.json". File names in it are untrusted: see <see cref="Level.FindFile"/>.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
public sealed partial class LevelMeta : IComparable<LevelMeta>
{
    public const string FileName = "level.json";

    public const string Easy = "easy";
    public const string Hard = "hard";
    public const string Extreme = "extreme";

    // The database cannot index the record of a level with a much longer one.
    internal const int LongestId = 255;

    /// <summary>1 uses the old difficulty scale, which <see cref="Validate"/> remaps; 2 is current.</summary>
    public int SchemaVersion { get; set; } = 1;

    /// <summary>The version of the level's content. A lower one never replaces a higher one.</summary>
    public int Version { get; set; } = 1;

    /// <summary>Never blank once <see cref="Validate"/> has passed.</summary>
    public string Id { get; set; } = "";

    public string? Title { get; set; }
    public string? TitleLocalized { get; set; }
    public string? Artist { get; set; }
    public string? ArtistLocalized { get; set; }
    public string? ArtistSource { get; set; }
    public string? Illustrator { get; set; }
    public string? IllustratorSource { get; set; }
    public string? Charter { get; set; }
    public string? Storyboarder { get; set; }
    public MusicSection? Music { get; set; }
    public MusicSection? MusicPreview { get; set; }
    public BackgroundSection? Background { get; set; }
    public List<ChartSection> Charts { get; set => field = value ?? []; } = [];

    /// <summary>Reads a level file, with its charts sorted and validated.</summary>
    /// <exception cref="InvalidDataException">The file does not describe a level that can be used.</exception>
    public static LevelMeta Load(string path)
    {
        try
        {
            var meta = Json.ReadFile<LevelMeta>(path);
            meta.SortCharts();
            return meta.Validate() ? meta : throw new InvalidDataException($"Invalid metadata in {FileName}");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Invalid {FileName}: {error.Message}", error);
        }
    }

    public string ToJson() => Json.Write(this);

    public ChartSection? GetChartSection(string chartType) => Charts.Find(chart => chart?.Type == chartType);

    /// <summary>The difficulty number of a chart, or -1 if the level has no such chart.</summary>
    public int GetDifficultyLevel(string chartType) => GetChartSection(chartType)?.Difficulty ?? -1;

    /// <summary>The name of a chart's music file: its own if it has one, else the level's.</summary>
    public string? GetMusicPath(string chartType) =>
        Charts.Find(chart => chart.Type == chartType && chart.MusicOverride?.Path is not null)?.MusicOverride!.Path
        ?? Music?.Path;

    public int GetEasiestDifficultyLevel() => Charts.Min(chart => chart.Difficulty);

    public int GetHardestDifficultyLevel() => Charts.Max(chart => chart.Difficulty);

    public Difficulty? GetEasiestDifficulty() => Charts.Min(chart => Difficulty.Parse(chart.Type));

    public Difficulty? GetHardestDifficulty() => Charts.Max(chart => Difficulty.Parse(chart.Type));

    /// <summary>Keeps the first chart of each known type, easiest first, and drops the rest.</summary>
    public void SortCharts() =>
        Charts = [.. Difficulty.All.Select(difficulty => GetChartSection(difficulty.Id)).OfType<ChartSection>()];

    /// <summary>Whether the level can be used. It also brings old difficulty numbers up to date, so call it once.</summary>
    public bool Validate()
    {
        if (string.IsNullOrWhiteSpace(Id) || Id.Length > LongestId)
            return false;

        if (SchemaVersion == 1)
        {
            foreach (var chart in Charts)
                chart.Difficulty = FromOldScale(chart.Difficulty);
        }

        return Charts.Exists(chart => chart.Type is Easy or Hard or Extreme);
    }

    public int CompareTo(LevelMeta? other) => string.CompareOrdinal(Title, other?.Title);

    public override string? ToString() => Title;

    static int FromOldScale(int difficulty) => difficulty switch
    {
        <= 0 => 0,
        1 => 2,
        2 => 3,
        3 => 4,
        4 => 6,
        5 => 8,
        6 => 10,
        7 => 11,
        8 => 12,
        9 => 14,
        <= 12 => 15,
        _ => 16,
    };
}
