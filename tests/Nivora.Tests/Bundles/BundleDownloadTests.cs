/*
 * Runs bundle and catalog downloads against the test service, both when they succeed and when a
 * fault spoils them. Start sets up the player, the bundle manager, the dialog provider and a good
 * catalog, so a test adds its fault only afterwards. The character dialog answers with a pair: the
 * first value tells whether the bundle is there, the second whether it was there already. State is
 * read back from the bundle manager, the cache folder and the service's request log.
 */
using Nivora.Levels.Bundles;

namespace Nivora.Tests.Bundles;

public sealed class BundleDownloadTests
{
    const string Orlanne = "character_orlanne";
    const string CatalogPath = "GET /platforms/Android/catalog.json";

    static BundleManager Bundles => Context.BundleManager;

    [Fact]
    public void A_character_is_downloaded_once_and_is_still_there_at_the_next_start()
    {
        using var app = Start();
        // Activating a character does not download it, so the result is null until the dialog has
        // fetched the bundle.
        Assert.Null(app.Await(Context.CharacterManager.SetActiveCharacter("Orlanne")));

        Assert.Equal((true, false), app.Await(Context.CharacterManager.DownloadCharacterAssetDialog(Orlanne)));
        Assert.Equal((true, true), app.Await(Context.CharacterManager.DownloadCharacterAssetDialog(Orlanne)));
        Assert.Single(app.Service.Requests($"GET /platforms/Android/{Orlanne}"));
        Assert.True(app.Await(Context.CharacterManager.SetActiveCharacter("Orlanne"))?.MirrorLayout);

        // A new manager knows only what is on disk, which makes it stand for the next start.
        var nextStart = new BundleManager();
        app.Await(nextStart.Initialize());
        Assert.True(nextStart.IsUpToDate(Orlanne));
    }

    [Theory]
    [InlineData("HEAD", "404")]
    [InlineData("GET", "500")]
    [InlineData("GET", "garbage")]
    [InlineData("GET", "cut")]
    [InlineData("GET", "stall")]
    public void A_failed_download_is_reported_and_leaves_no_file(string method, string kind)
    {
        using var app = Start();
        var (faults, pattern) = (app.Service.Faults, $"{method} /platforms/Android/{Orlanne}");
        // Taken before the fault, so files that Start left behind do not count against the
        // download.
        var before = CachedFiles();
        using var fault = kind switch
        {
            "garbage" => faults.Garbage(pattern),
            "cut" => faults.Cut(pattern),
            "stall" => faults.StallHalfway(pattern),
            _ => faults.Fail(pattern, kind == "404" ? 404 : 500),
        };

        Assert.Equal((false, false), app.Await(Context.CharacterManager.DownloadCharacterAssetDialog(Orlanne)));
        Assert.Equal(before, CachedFiles());
    }

    [Fact]
    public void The_player_sees_the_progress_and_can_abort()
    {
        using var app = Start();
        using var fault = app.Service.Faults.StallHalfway($"GET /platforms/Android/{Orlanne}");
        var download = Context.CharacterManager.DownloadCharacterAssetDialog(Orlanne);
        // Progress above zero means that part of the bundle has arrived, so Cancel hits a running
        // transfer; the stall keeps it from finishing first.
        app.RunUntil(() => app.App.Scenes.Find<Dialog>() is { Progress: > 0 });

        app.Tap("Cancel");

        Assert.Equal((false, false), app.Await(download));
        Assert.False(Bundles.IsCached(Orlanne) || app.App.Scenes.Find<Dialog>() is { IsOpened: true });
    }

    [Fact]
    public void A_bundle_that_the_catalog_lacks_is_a_failure()
    {
        using var app = Start();
        Assert.Equal((false, false), app.Await(Context.CharacterManager.DownloadCharacterAssetDialog("character_nobody")));
    }

    [Theory]
    [InlineData("""{"character_other":{"version":1}}""")]
    [InlineData("<html>")]
    public void An_unusable_remote_catalog_does_not_replace_the_good_one(string answer)
    {
        using var app = Start();
        // The first answer is valid JSON but lacks the shipped bundles, the second is not JSON at
        // all; both must leave the catalog in memory and its copy on disk alone.
        using var fault = app.Service.Faults.Answer(CatalogPath, answer);

        Assert.False(app.Await(Bundles.DownloadAndSaveCatalog()));

        Assert.True(Bundles.Catalog.ContainsEntry(Orlanne));
        Assert.Equal(Bundles.Catalog.ToJson(), File.ReadAllText(BundleManager.CachedCatalogPath));
    }

    [Fact]
    public void An_update_of_a_loaded_bundle_keeps_its_users()
    {
        using var app = Start();
        // This use is not released in the test, so the bundle must outlive the update below.
        var first = app.Await(Bundles.LoadBundle(TestBundle.Mireth))!;
        using var update = app.Service.Faults.Answer(CatalogPath, TestBundle.Catalog((TestBundle.Mireth, 99)));
        app.Await(Bundles.DownloadAndSaveCatalog());

        // Loads again under the catalog that asks for version 99 and lets go at once; that release
        // must not count against the first user.
        Bundles.Release(app.Await(Bundles.LoadBundle(TestBundle.Mireth))!);

        Assert.True(Bundles.IsUpToDate(TestBundle.Mireth));
        Assert.False(first.IsDisposed);
    }

    /// <summary>
    /// Sorted because GetFiles promises no order, and the lists are compared item by item.
    /// </summary>
    static string[] CachedFiles() => [.. Directory.GetFiles(TestBundle.Cache.Folder, "*", SearchOption.AllDirectories).Order()];

    static TestEngine Start()
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        app.Await(Bundles.Initialize());
        app.App.Scenes.Add(new DialogObjectProvider());
        // Read for its effect only; the catalog download below needs the service.
        _ = app.Service;
        Assert.True(app.Await(Bundles.DownloadAndSaveCatalog()));
        return app;
    }
}
