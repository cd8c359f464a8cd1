using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Tests.Online;

public class LevelDownloadTests
{
    static LevelManager Levels => Context.LevelManager;

    [Fact]
    public void A_level_is_downloaded_with_its_progress_shown_and_then_installed()
    {
        using var app = TestApp.SignedIn();
        var level = Community(app)[0];
        var halfway = app.Service.Faults.StallHalfway("/packages/*");

        var download = Levels.DownloadAndUnpackLevelDialog(level, allowAbort: false);
        app.RunUntil(() => Math.Abs(app.Find<Dialog>().Progress - 0.5) < 0.001);
        app.WaitFor(" MB");
        Assert.False(app.Find<Dialog>().UseNegativeButton);
        halfway.Dispose();

        var installed = app.Await(download).Level!;
        Assert.Same(installed, Levels.LoadedLocalLevels[level.Id]);
        Assert.Equal(level.Meta.Title, installed.Meta.Title);
        Assert.Equal(["Host", "User-Agent"], app.Service.Requests("/packages/*").Single().Headers.Keys.Order());
        AssertNothingIsLeft(app);
    }

    [Theory]
    [InlineData("GET /levels/*", 1)]
    [InlineData("/levels/*/resources", 2)]
    [InlineData("/packages/*", 3)]
    public void The_player_can_abort_at_each_step(string step, int requests)
    {
        using var app = TestApp.SignedIn();
        var level = Community(app)[0];
        app.Service.Faults.StallHalfway(step);

        var download = Levels.DownloadAndUnpackLevelDialog(level);
        app.Tap("DIALOG_CANCEL".Get());

        Assert.Equal(DownloadOutcome.Aborted, app.Await(download).Outcome);
        Assert.Equal(requests, app.Service.Requests($"/*/{level.Id}*").Count);
        Assert.Empty(Directory.GetFileSystemEntries(Context.UserDataPath, level.Id));
        AssertNothingIsLeft(app);
    }

    [Fact]
    public void Whatever_goes_wrong_a_download_ends_with_one_outcome_and_a_closed_dialog()
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("Could not download");
        var level = Community(app)[0];
        foreach (var step in new[] { "GET /levels/*", "/levels/*/resources", "/packages/*" })
        {
            foreach (var trouble in Trouble.All)
            {
                using var fault = trouble.Cause(app.Service.Faults, step);
                var arrives = trouble.Name == "garbage" && step == "/packages/*";

                var result = app.Await(Levels.DownloadAndUnpackLevelDialog(level));

                Assert.Equal(new DownloadResult(arrives ? DownloadOutcome.UnpackFailed : DownloadOutcome.DownloadFailed), result);
                AssertNothingIsLeft(app);
            }
        }
    }

    [Theory]
    [InlineData("../escaped", "https://files.test/a")]
    [InlineData("..", "https://files.test/a")]
    [InlineData("plain", "file:///etc/passwd")]
    public void A_hostile_id_or_package_address_is_a_failed_download(string id, string package)
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("Could not download");
        app.Service.Faults.Answer("/levels/*", new { uid = id, package });

        var result = app.Await(Levels.DownloadAndUnpackLevelDialog(new OnlineLevel { Uid = id }.ToLevel(LevelType.User)));

        Assert.Equal(DownloadOutcome.DownloadFailed, result.Outcome);
        Assert.Equal(id == "plain", app.HasLogged("Asset path"));
    }

    [Fact]
    public void An_update_goes_into_the_folder_of_the_installed_level()
    {
        using var app = TestApp.SignedIn();
        var remote = Community(app)[0];
        var file = new TestLevel(remote.Id).WriteFolder(Context.UserDataPath, "renamed by the player");
        var old = app.Await(Levels.LoadFromMetadataFiles(LevelType.User, [file])).Single();

        var updated = app.Await(Levels.DownloadAndUnpackLevelDialog(old)).Level!;

        Assert.Equal((old.Path, remote.Meta.Title), (updated.Path, updated.Meta.Title));
    }

    [Fact]
    public void A_batch_shows_its_size_goes_on_after_a_failure_and_counts_what_arrived()
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("Could not download");
        var levels = Community(app);
        app.Service.Faults.Answer("GET /levels/*", new { uid = "any", size = 1 << 20 });
        app.Service.Faults.Fail($"/packages/{levels[1].Id}", 500);
        var last = app.Service.Faults.StallHalfway($"/packages/{levels[2].Id}");

        var handler = Pick(app, levels);
        app.WaitFor("(about 3 MB)");
        var batch = handler.DownloadBatchSelection();
        app.WaitFor($"level 3 of 3…\n{levels[2].Meta.Title}");
        app.WaitFor("Could not download the level.");
        last.Dispose();
        app.Await(batch);

        app.WaitFor("Levels downloaded: 2");
        Assert.Equal([true, false, true], levels.Select(level => level.IsLocal));
    }

    [Theory]
    [InlineData("signed out", "Please sign in first.", 0)]
    [InlineData("aborted", "Download cancelled.", 1)]
    [InlineData("failing", "Could not download the level.", 3)]
    [InlineData("full", "Could not download the level: the disk is full.", 3)]
    public void A_batch_in_which_nothing_arrives_ends_and_claims_no_success(string how, string toast, int attempts)
    {
        using var app = TestApp.SignedIn();
        // A full disk is no fault of the game, and is named as itself.
        if (how != "full")
            app.ExpectError("Could not download");
        var handler = Pick(app, Community(app));
        using var disk = how == "full" ? SmallDisk.Mount(LevelManager.DownloadsPath) : null;
        disk?.Fill();
        _ = how switch
        {
            "failing" => app.Service.Faults.Fail("/packages/*", 404),
            "full" => null,
            _ => app.Service.Faults.Stall("/packages/*"),
        };
        if (how == "signed out")
            Context.OnlinePlayer.Deauthenticate();

        var batch = handler.DownloadBatchSelection();
        if (how == "aborted")
            app.Tap("DIALOG_CANCEL".Get());
        app.Await(batch);

        app.WaitFor(toast);
        Assert.Equal(attempts, app.Service.Requests("/packages/*").Count);
    }

    static List<Level> Community(TestApp app) =>
        app.Await(Api.Get<List<OnlineLevel>>(new OnlineLevelQuery().BuildUri(3, 0)))
            .ConvertAll(each => each.ToLevel(LevelType.User));

    static LevelBatchSelectionDownloadHandler Pick(TestApp app, List<Level> levels)
    {
        var handler = new LevelBatchSelectionDownloadHandler();
        app.Show(handler.Bar);
        handler.OnLevelCardLongPressed(new LevelView(levels[0]));
        Assert.All(levels[1..], level => Assert.False(handler.OnLevelCardPressed(new LevelView(level))));
        return handler;
    }

    static void AssertNothingIsLeft(TestApp app)
    {
        app.RunUntil(() => app.App.Scenes.Find<Dialog>() == null, limit: 2);
        Assert.Empty(Directory.CreateDirectory(LevelManager.DownloadsPath).GetFileSystemInfos());
    }
}
