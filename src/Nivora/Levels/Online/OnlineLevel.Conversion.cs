namespace Nivora.Levels.Online;

public sealed partial class OnlineLevel
{
    /// <summary>Whether the level is on the device as a level of this type.</summary>
    public bool HasLocal(LevelType type) => FindLocal(type) != null;

    /// <summary>The installed level of this type if there is one, else one that is still at the service.</summary>
    public Level ToLevel(LevelType type, bool resolveLocalLevel = true)
    {
        var local = resolveLocalLevel ? FindLocal(type) : null;
        if (local != null)
            Log.Info($"Online level {Uid} resolved locally");

        var level = local ?? Level.FromRemote(type, GenerateLevelMeta());
        level.OnlineLevel = this;
        return level;
    }

    /// <summary>The metadata of a level that is not on the device. In place of file names it has web addresses.</summary>
    public LevelMeta GenerateLevelMeta()
    {
        var meta = new LevelMeta
        {
            SchemaVersion = 2,
            Version = Version,
            Id = Uid,
            Title = Title,
            TitleLocalized = Metadata.LocalizedTitle,
            Artist = Metadata.Artist?.Name,
            ArtistLocalized = Metadata.Artist?.LocalizedName,
            ArtistSource = Metadata.Artist?.Url,
            Illustrator = Metadata.Illustrator?.Name,
            IllustratorSource = Metadata.Illustrator?.Url,
            Charter = Metadata.Charter?.Name,
            Background = new() { Path = Bundle?.BackgroundUrl ?? Cover.CoverUrl },
            Music = new() { Path = Bundle?.MusicUrl ?? MusicUrl },
            MusicPreview = new() { Path = Bundle?.MusicPreviewUrl ?? MusicPreviewUrl },
            Charts = [.. Charts.Select(ToSection)],
        };
        meta.SortCharts();
        return meta;
    }

    static LevelMeta.ChartSection ToSection(OnlineLevelChart chart) =>
        new() { Type = chart.Type, Name = chart.Name, Difficulty = chart.Difficulty };

    Level? FindLocal(LevelType type) =>
        Context.LevelManager.LoadedLocalLevels.TryGetValue(Uid, out var level) && level.Type == type ? level : null;
}
