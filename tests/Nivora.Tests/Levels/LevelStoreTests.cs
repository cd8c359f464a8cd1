using Nivora.Levels;

namespace Nivora.Tests.Levels;

public sealed class LevelStoreTests : IDisposable
{
    readonly TestEngine app = new();

    static string Root => Context.UserDataPath;

    static LevelManager Levels => Context.LevelManager;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_usable_folder_is_loaded_once_with_a_date_and_a_thumbnail()
    {
        var written = new DateTime(2020, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(new TestLevel("good").WriteFolder(Root), written);
        new TestLevel("deep").WriteFolder(Path.Join(Root, "nested"));
        string[] unusable =
        [
            "", "null", "{ broken", """{ "id": "x", "charts": null }""", """{ "id": "  ", "charts": [{ "type": "easy" }] }""",
            """{ "id": "x", "charts": [{ "type": "other" }] }""",
            $$"""{ "id": "{{new string('x', 2000)}}", "charts": [{ "type": "easy" }] }""",
        ];
        foreach (var (index, text) in unusable.Index())
            new TestLevel($"bad{index}").With("level.json", text).WriteFolder(Root);

        var level = Assert.Single(app.Await(Levels.LoadLevelsOfType(LevelType.User)));

        Assert.Equal(written, Context.Database.GetLevelRecord("good")!.AddedDate);
        using var cover = Texture.Decode(File.ReadAllBytes(level.ThumbnailPath!))!;
        Assert.Equal((576, 360), (cover.Width, cover.Height));
        Assert.True(app.HasLogged("Loaded 8/8: good "));
        Assert.Empty(app.Await(Levels.LoadLevelsOfType(LevelType.User)));
        Assert.Same(level, Assert.Single(Levels.LoadedLocalLevels.Values));
        Assert.True(app.HasLogged($"Level from {level.Path} is already loaded"));
    }

    [Theory]
    [InlineData(LevelType.User, 3, LevelType.User, 2, "first", "Level to load has smaller version than loaded level")]
    [InlineData(LevelType.User, 3, LevelType.User, 3, "second", null)]
    [InlineData(LevelType.Tier, 1, LevelType.User, 9, "first", "Community level cannot override tier level")]
    [InlineData(LevelType.User, 1, LevelType.Tier, 1, "second", null)]
    [InlineData(LevelType.User, 1, LevelType.Temp, 9, "first", null)]
    public void Of_two_copies_of_a_level_the_right_one_stays(
        LevelType firstType, int firstVersion, LevelType secondType, int secondVersion, string winner, string? refusal)
    {
        app.Await(LoadCopy("first", firstType, firstVersion));
        var second = app.Await(LoadCopy("second", secondType, secondVersion));

        Assert.Equal(winner, Levels.LoadedLocalLevels["a"].Meta.Title);
        Assert.Equal(refusal is null, second.Count == 1);
        var folder = Path.Join(secondType.GetDataPath(), "second") + Path.DirectorySeparatorChar;
        Assert.Equal(refusal is not null, app.HasLogged($"Skipped 1/1 from {folder}"));
        if (refusal is not null)
            Assert.True(app.HasLogged(refusal));
    }

    [Fact]
    public void The_highest_version_wins_among_loads_that_overlap()
    {
        app.Await(Task.WhenAll(new[] { 2, 9, 1, 5, 3 }.Select(version => LoadCopy($"v{version}", LevelType.User, version))));

        Assert.Equal(9, Levels.LoadedLocalLevels["a"].Meta.Version);
    }

    [Theory]
    [InlineData("BACKGROUND.JPG", true)]
    [InlineData("../other/background.jpg", false)]
    [InlineData("chart.json", false)]
    [InlineData(null, false)]
    public void A_level_is_reported_whatever_becomes_of_its_thumbnail(string? background, bool hasThumbnail)
    {
        new TestLevel("other").WriteFolder(Root);
        var file = new TestLevel("a") { Meta = { Background = new() { Path = background } } }.WriteFolder(Root);

        var level = Assert.Single(app.Await(Levels.LoadFromMetadataFiles(LevelType.User, [file])));

        Assert.Equal(hasThumbnail, File.Exists(level.ThumbnailPath));
    }

    [Fact]
    public void Low_memory_costs_a_load_its_thumbnails_but_no_level()
    {
        var load = LoadCopy("a", LevelType.User, 1);
        app.App.LowMemory.Invoke();

        Assert.False(File.Exists(Assert.Single(app.Await(load)).ThumbnailPath));
    }

    [Fact]
    public void A_deleted_level_keeps_its_record_and_can_come_back()
    {
        var level = app.Await(LoadCopy("a", LevelType.User, 1))[0];
        level.Record.IncrementPlayCountByOne(Difficulty.Easy);

        Assert.True(Levels.DeleteLocalLevel("a"));

        Assert.False(Levels.DeleteLocalLevel("a"));
        Assert.False(Directory.Exists(level.Path));
        Assert.Equal(DateTimeOffset.MinValue, level.Record.AddedDate);
        Assert.Equal(1, app.Await(LoadCopy("a", LevelType.User, 1))[0].Record.PlayCounts["easy"]);
    }

    [Fact]
    public void Shipped_levels_are_installed_only_when_missing_or_forced()
    {
        var installed = new List<string>();
        Levels.OnLevelInstallProgress.AddListener((name, _, _) => installed.Add(name));

        var levels = app.Await(Levels.LoadOrInstallBuiltInLevels());
        Assert.Equal(BuiltInData.BuiltInLevelIds, levels.Select(level => level?.Id));
        Assert.Equal(levels, app.Await(Levels.LoadOrInstallBuiltInLevels()));
        Assert.Equal(BuiltInData.BuiltInLevelIds, installed);

        var fresh = app.Await(
            Levels.LoadOrInstallBuiltInLevel(BuiltInData.TutorialLevelId, LevelType.BuiltIn, forceInstall: true));
        var guide = app.Await(Levels.LoadOrInstallBuiltInLevel(BuiltInData.GlobalCalibrationModeLevelId, LevelType.Temp));

        Assert.NotSame(levels[0], fresh);
        Assert.Equal(LevelType.Temp, guide?.Type);
        Assert.Equal(3, Levels.LoadedLocalLevels.Count);
        Assert.Empty(Directory.GetFiles(LevelManager.DownloadsPath));
    }

    static Task<List<Level>> LoadCopy(string name, LevelType type, int version) => Levels.LoadFromMetadataFiles(
        type, [new TestLevel("a") { Meta = { Title = name, Version = version } }.WriteFolder(type.GetDataPath(), name)]);
}
