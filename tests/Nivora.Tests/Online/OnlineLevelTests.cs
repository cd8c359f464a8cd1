using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Tests.Online;

public class OnlineLevelTests
{
    [Theory]
    [InlineData("relevance", " ", "all", "all", 12,
        "/levels?search=%20&sort=creation_date&order=desc&date_start=&owner=a%26b&page=1&limit=12")]
    [InlineData("rating", "", "week", "featured", 6,
        "/search/levels?search=&sort=rating&order=desc&date_start=2026-03-07&owner=a%26b&page=1&featured=true&limit=6")]
    [InlineData("relevance", "R&B #1", "year", "all", -1,
        "/search/levels?search=R%26B%20%231&&order=desc&date_start=2025-03-14&owner=a%26b&page=1")]
    [InlineData("duration", "x", "all", "all", -1,
        "/search/levels?search=x&sort=duration&order=desc&date_start=&owner=a%26b&page=1")]
    public void A_query_becomes_the_address_of_a_page(
        string sort, string search, string time, string category, int limit, string path)
    {
        using var app = new OnlineGame();
        var query = new OnlineLevelQuery { Sort = sort, Search = search, Time = time, Category = category, Owner = "a&b" };

        Assert.Equal(path, query.BuildUri(limit, page: 1).ToString());
    }

    [Fact]
    public void An_online_level_resolves_to_the_installed_one_of_the_same_type_only()
    {
        using var app = new OnlineGame();
        var installed = app.Install(new TestLevel("a"));
        var online = new OnlineLevel { Uid = "a" };

        Assert.Same(installed, online.ToLevel(LevelType.User));
        Assert.Same(online, installed.OnlineLevel);
        Assert.False(online.ToLevel(LevelType.Tier).IsLocal);
        Assert.False(online.ToLevel(LevelType.User, resolveLocalLevel: false).IsLocal);
    }

    [Theory]
    [InlineData(false, "https://a.test/cover.jpg", "https://a.test/music.mp3")]
    [InlineData(true, "https://b.test/background.jpg", "https://a.test/music.mp3")]
    public void A_level_at_the_service_takes_its_files_from_the_bundle_or_else_from_the_record(
        bool bundled, string background, string music)
    {
        var bundle = bundled ? """, "bundle": { "background": "https://b.test/background.jpg" }""" : "";
        var online = Json.Read<OnlineLevel>($$"""
            {
              "uid": "a", "music": "https://a.test/music.mp3", "musicPreview": "https://a.test/preview.mp3",
              "cover": { "cover": "https://a.test/cover.jpg" },
              "charts": [{ "type": "extreme", "difficulty": 13 }, { "type": "easy", "difficulty": 2 }, { "type": "extreme" }]
              {{bundle}}
            }
            """);

        var meta = online.GenerateLevelMeta();

        Assert.Equal((2, background, music, "https://a.test/preview.mp3"),
            (meta.SchemaVersion, meta.Background!.Path, meta.Music!.Path, meta.MusicPreview!.Path));
        Assert.Equal([("easy", 2), ("extreme", 13)], meta.Charts.Select(chart => (chart.Type, chart.Difficulty)));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void The_services_details_are_merged_unless_they_are_of_an_older_version(int version, bool merged)
    {
        using var app = new OnlineGame();
        var level = app.Install(new TestLevel("a", 3, 11) { Meta = { Version = 2 } });
        var announced = 0;
        Context.LevelManager.OnLevelMetaUpdated.AddListener(_ => announced++);
        app.Service.Faults.Answer("/levels/a", $$"""
            {
              uid: 'a', version: {{version}}, title: 'New', metadata: { artist: { name: null }, charter: { name: '' } },
              charts: [{ type: 'hard', difficulty: 12 }, { type: 'extreme', difficulty: 15 }]
            }
            """);

        app.Await(Context.LevelManager.FetchLevelMeta("a", updateLocal: true));
        app.Await(Context.LevelManager.FetchLevelMeta("a", updateLocal: true));

        var stored = LevelMeta.Load(level.Path + LevelMeta.FileName);
        Assert.Equal(merged ? ("New", "", 1) : ("a", "Test Charter", 0), (stored.Title, stored.Charter, announced));
        Assert.Equal([3, merged ? 12 : 11], stored.Charts.Select(chart => chart.Difficulty));
        Assert.Equal((2, "Test Artist", "music.wav"), (stored.Version, stored.Artist, stored.Music!.Path));
    }

    [Fact]
    public void The_checksum_covers_the_chart_and_its_storyboard_and_nothing_outside_the_level()
    {
        using var app = new OnlineGame();
        File.WriteAllText(Path.Join(app.Home, "outside.json"), "c");
        var level = app.Install(new TestLevel("a", 1, 2).With("chart.json", "ab").With("Storyboard.JSON", "c"));
        level.Meta.Charts[1].Storyboard = new() { Path = "../../outside.json" };

        // The published SHA-256 of "abc".
        Assert.StartsWith("BA7816BF8F01CFEA", SecuredOperations.CalculateChartChecksum(level, Difficulty.Easy));
        Assert.DoesNotMatch("^BA7816BF", SecuredOperations.CalculateChartChecksum(level, Difficulty.Hard));

        level.Meta.Charts[0].Path = "../../outside.json";
        Assert.Throws<FileNotFoundException>(() => SecuredOperations.CalculateChartChecksum(level, Difficulty.Easy));
    }

    [Fact]
    public void The_library_is_fetched_at_sign_in_known_without_a_network_and_forgotten_at_sign_out()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var fetched = Context.Library.Levels.Values.ToList();
        app.Service.Faults.Cut("/library");

        Assert.Empty(app.Await(Context.Library.Fetch()));
        Context.Library.LoadFromLocal();

        Assert.Equal(3, fetched.Count);
        Assert.Equivalent(fetched, Context.Library.Levels.Values.ToList(), strict: true);

        Context.OnlinePlayer.Deauthenticate();
        Context.Library.LoadFromLocal();
        Assert.Empty(Context.Library.Levels);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_player_is_told_of_the_library_only_when_it_has_changed(bool changed, bool told)
    {
        using var app = TestApp.SignedIn();
        app.RunUntil(() => Context.Library.Levels.Count == 3);
        app.Run(4);
        if (changed)
            app.Service.Faults.Answer("/library", """[{ date: '2022-01-01', level: { uid: 'a' } }]""");

        app.Await(Context.Library.Fetch());
        app.Run(0.5);

        Assert.Equal(told, app.Shows("Your library is up to date."));
    }

    [Fact]
    public void A_library_that_is_refused_at_sign_in_is_no_unhandled_error()
    {
        using var app = new OnlineGame();
        app.Service.Faults.Fail("/library", 500);
        app.ExpectError("/library");

        app.SignIn();

        Assert.Equal(LogType.Error, Assert.Single(app.Logged, entry => entry.IsError).Type);
    }

    [Fact]
    public void A_level_that_was_granted_twice_is_stored_once_with_its_later_date()
    {
        using var app = new OnlineGame();
        app.SignIn();
        app.Service.Faults.Answer("/library", """
            [{ date: '2022-01-01', level: { uid: 'a' } }, { date: '2020-01-01', level: { uid: 'a' } },
             { date: '2021-01-01', level: { uid: 'A' } }]
            """);

        app.Await(Context.Library.Fetch());
        Context.Library.LoadFromLocal();

        Assert.Equal([("A", 2021), ("a", 2022)], Context.Library.Levels.Select(entry => (entry.Key, entry.Value.Date.Year)));
    }
}
