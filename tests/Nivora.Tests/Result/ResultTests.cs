/*
 * Plays levels to their end and checks what the result screen shows, stores, uploads and shares.
 * PlayToResult finishes the running play, with missed notes if asked, and the assertions then read
 * the visible texts, the level's record or the service's Uploads. The tests of a full disk start
 * from ResultOnFullDisk, where the result is shown but not yet written, and use Relaunch to read
 * back what reached the disk. The tests of uploads sign in first and put faults in the way of a
 * request.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Result;

namespace Nivora.Tests.Result;

public class ResultTests
{
    [Fact]
    public void Every_play_is_counted_and_only_a_better_one_is_announced_even_without_a_background()
    {
        // The background file holds text that cannot be decoded as a picture, and the result must
        // come up all the same.
        using var app = TestApp.InPlay(new TestLevel("test.bare").With("background.jpg", "not a picture"));
        // Fetched once and read again after the third play, so the plays must update this very
        // object.
        var record = Context.SelectedLevel!.Record;

        app.PlayToResult(missing: 3);
        app.WaitFor("NEW");
        Assert.True(app.Shows("75.00% accuracy") && app.Shows("3 max combo"));
        var first = record.BestPerformances["easy"].Score;

        app.Tap("RETRY");
        app.PlayToResult();
        // The gain is the difference to the earlier best: after a first score of 700,000 it would
        // read +300000.
        app.WaitFor($"+{1_000_000 - first}");
        Assert.True(app.Shows("Full accuracy") && app.Shows("Full combo"));

        app.Tap("RETRY");
        app.PlayToResult(missing: 0);
        app.Run(2);
        // The same full score again is not better, so nothing is announced, though the play still
        // counts as the third.
        Assert.False(app.Shows("NEW") || app.Shows("+"));
        Assert.Equal((3, 1_000_000), (record.PlayCounts["easy"], record.BestPerformances["easy"].Score));
        Assert.Null(Context.GameState);
    }

    /// <param name="fullFromTheStart">The disk was full before the play began, which writes the level's record as well.</param>
    [Theory]
    [InlineData("retry", false)]
    [InlineData("focus", false)]
    [InlineData("quit", false)]
    [InlineData("retry", true)]
    public void A_result_that_the_full_disk_refused_is_written_once_there_is_room(string when, bool fullFromTheStart)
    {
        using var app = ResultOnFullDisk(out var disk, fullFromTheStart);
        // Making room writes nothing by itself; one of the three occasions below has to bring the
        // writing about.
        disk.Free();
        // Here "retry" means that time passes and the game tries again by itself, not the RETRY
        // button.
        if (when == "retry")
            app.Run(4);
        else if (when == "focus")
            app.Send(InputEventKind.FocusLost);
        else
            app.Send(InputEventKind.Quit);
        // Lets the game handle the event before it is closed.
        app.Step();

        app.Relaunch();
        // Exactly 1: the result must be neither lost nor written twice.
        Assert.Equal(1, Context.Database.GetLevelRecord("test.full")?.PlayCounts["easy"]);
    }

    [Fact]
    public void A_quit_on_a_disk_still_full_asks_until_the_result_is_written_or_the_player_quits_without_it()
    {
        using var app = ResultOnFullDisk(out var disk);
        app.Send(InputEventKind.Quit);
        app.WaitFor("what you played or changed since it filled is not saved yet");
        // Enter accepts the question, which tries the writing again. With the disk still full, the
        // game must ask anew and stay open.
        app.PressKey(Key.Enter);
        app.WaitFor("The disk is still full");
        Assert.False(app.App.IsQuitting);

        disk.Free();
        app.Tap("OK");
        app.Step();
        // Now the writing succeeds, and the quit that was asked for earlier goes through without
        // being asked for again.
        Assert.True(app.App.IsQuitting);
        app.Relaunch();
        Assert.Equal(1, Context.Database.GetLevelRecord("test.full")?.PlayCounts["easy"]);

        app.EnterMainMenu();
        app.StartPlay(app.Load(new TestLevel("test.cancel")));
        // Filled after the start of the play, so that it is the result which finds no room.
        disk.Fill();
        app.PlayToResult();
        app.WaitFor("this result is not saved yet");
        app.Send(InputEventKind.Quit);
        // Cancel is the way to quit without the result.
        app.Tap("Cancel");
        app.Step();
        Assert.True(app.App.IsQuitting);
    }

    /// <summary>At the result of a good play, which the full disk refused.</summary>
    static TestApp ResultOnFullDisk(out SmallDisk disk, bool fullFromTheStart = false)
    {
        // Mounts a disk only if the host has none, so running this again for the same host keeps
        // the disk and what is on it.
        var app = TestApp.AtMainMenu(host: host => host.Disk ??= SmallDisk.Mount(host.Folders.Data));
        disk = app.Host.Disk!;
        var level = app.Load(new TestLevel("test.full"));
        if (fullFromTheStart)
            disk.Fill();
        app.StartPlay(level);
        // In the usual case the start of the play could still be written and only the result is
        // refused.
        disk.Fill();

        app.PlayToResult();

        app.WaitFor("this result is not saved yet");
        // The screen must be complete and usable although the result is not saved.
        foreach (var text in (string[])["MAX", "Full accuracy", "NEXT", "RETRY"])
            app.WaitFor(text);
        return app;
    }

    [Fact]
    public void The_TapTap_build_gives_its_tip_in_place_of_counting_the_first_good_result()
    {
        // Without its one-shot the tip is due again, and the identifier is set in the preparation,
        // before the app reaches the main menu.
        using var app = TestApp.AtMainMenu(
            settings => settings.PerformedOneShots.Remove(StringKey.CalibrationTip),
            prepare: _ => Deployment.Current.ApplicationIdentifier = "me.orwend.nivora.cn");
        app.StartPlay(app.Load(new TestLevel("test.tip")));

        app.PlayToResult();

        app.WaitFor("提示");
        // A good result that brings the tip must not also count towards asking for a store review.
        Assert.Equal(0, Context.Player.Settings.RequestStoreReviewConfidence);
    }

    [Fact]
    public void Without_a_play_the_screen_goes_back()
    {
        using var app = TestApp.SignedIn();

        // Opens the result screen with no play behind it and keeps it out of the history, so that
        // going back leads to the main menu.
        Context.ScreenManager.ChangeScreen(ResultScreen.Id, ScreenTransition.None, addTargetScreenToHistory: false);
        app.Run(2);

        Assert.Equal(MainMenuScreen.Id, app.ScreenId);
        Assert.Empty(app.Service.Uploads);
    }

    [Fact]
    public void Sharing_saves_a_picture_and_copies_the_text()
    {
        using var app = TestApp.InPlay(new TestLevel("test.share", 16));
        app.PlayToResult();

        app.Tap(Icon.Share2);
        app.WaitFor("Picture saved");

        var path = Assert.Single(Directory.GetFiles(Path.Join(app.Home, "Pictures"), "*.png"));
        Assert.True(app.Shows(path));
        // The picture must not also stay behind in the cache.
        Assert.Empty(Directory.GetFiles(Context.CachePath, "*.png"));
        using var picture = Texture.Decode(File.ReadAllBytes(path));
        Assert.Equal(Display.Width, picture!.Width);
        // The chart's difficulty of 16 is written as 15+.
        Assert.Equal("#nivora [Lv.15+] Test Artist - test.share / Charter: Test Charter", app.Host.Clipboard);
    }

    [Fact]
    public void A_failed_upload_is_retried_and_then_ranks_the_player()
    {
        using var app = TestApp.SignedIn();
        app.Await(Context.CharacterManager.GetAvailableCharactersMeta());
        var level = app.Await(Context.LevelManager.DownloadAndUnpackLevelDialog(app.CommunityLevel())).Level!;
        app.StartPlay(level, level.Meta.GetEasiestDifficulty());
        // Only the second step of the upload fails. While the error stands, the player is not
        // offered NEXT.
        using (app.Service.Faults.Fail("PUT /levels/*/records", 502))
        {
            app.PlayToResult();
            app.WaitFor("Status code: 502");
            Assert.False(app.Shows("NEXT"));
        }

        // The fault is gone by now, so OK sends the result again.
        app.Tap("OK");
        app.WaitFor("Result uploaded.");
        app.WaitFor("(+");
        // Single proves that the failed attempt was not counted beside the good one.
        Assert.True((bool)Assert.Single(app.Service.Uploads).Payload["ranked"]!);

        app.Tap(Icon.Share2);
        // For a level that the service knows, the shared text ends with the level's address,
        // unlike that of the local level above.
        app.RunUntil(() => app.Host.Clipboard.EndsWith($"/levels/{level.Id}", StringComparison.Ordinal));
        app.Tap(Icon.Trophy);
        app.WaitFor("#1");
    }

    [Fact]
    public void The_first_result_shows_the_characters_experience_without_counting_all_of_it_as_gained()
    {
        using var app = TestApp.SignedIn();
        var level = app.Await(Context.LevelManager.DownloadAndUnpackLevelDialog(app.CommunityLevel())).Level!;
        app.StartPlay(level, level.Meta.GetEasiestDifficulty());
        app.PlayToResult();
        app.WaitFor("Result uploaded.");
        app.WaitFor("EXP");
        // Gives a wrong gain time to appear before its absence is checked.
        app.Run(2);
        Assert.False(app.Shows("(+"));

        // From then on the stored experience is the service's, and a play's gain shows.
        app.Tap("RETRY");
        app.PlayToResult();
        app.WaitFor("Result uploaded.");
        app.WaitFor("(+");
    }

    [Fact]
    public void A_level_that_a_play_earns_is_announced_and_joins_the_library()
    {
        using var app = TestApp.SignedIn();
        var festival = app.Await(Api.Get<OnlineLevel>($"/levels/io.nivora.lantern_night")).ToLevel(LevelType.User);
        var level = app.Await(Context.LevelManager.DownloadAndUnpackLevelDialog(festival)).Level!;
        app.StartPlay(level, level.Meta.GetEasiestDifficulty());

        app.PlayToResult();

        app.WaitFor("Level added to your library!");
        // The earned level must enter the library without a restart or a fetch by the test.
        app.RunUntil(() => Context.Library.Levels.ContainsKey("io.nivora.afterglow"));
    }

    [Theory]
    [InlineData("not ranked", "This level has no rankings.")]
    [InlineData("garbage", "could not be uploaded")]
    [InlineData("no secret", "could not be uploaded")]
    public void Whatever_stops_an_upload_the_player_can_go_on(string trouble, string message)
    {
        using var app = TestApp.SignedIn();
        // The "not ranked" case needs no further setup, as the service has no rankings for this
        // level.
        app.StartPlay(app.Load(new TestLevel("test.unknown")), mode: GameMode.Practice);
        if (trouble == "garbage")
            app.Service.Faults.Garbage("POST /levels/*/records");
        if (trouble == "no secret")
            Deployment.Current.ClientSecret = "";

        app.PlayToResult();
        app.WaitFor(message);
        app.Tap("Cancel");
        app.Tap("NEXT");

        app.WaitForScreen(MainMenuScreen.Id);
        // The result is kept on the device even though its upload was given up, and as a practice
        // best, apart from the ranked ones.
        Assert.Equal(1_000_000, Context.SelectedLevel!.Record.BestPracticePerformances["easy"].Score);
    }

    /// <summary>
    /// A rating of 0 means not rated yet, and null gives no grounds to ask. So the question comes
    /// for 0 with a clean play, but not after a missed note or with a rating of 6.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(0, 1, false)]
    [InlineData(null, null, false)]
    [InlineData(6, null, false)]
    public void Only_a_good_play_of_an_unrated_level_asks_for_a_rating(int? rating, int? missing, bool asks)
    {
        using var app = TestApp.SignedIn();
        app.Service.Faults.Answer("GET /levels/*/ratings", new { total = 1, average = 6, rating });
        // Not disposed, so the upload stays unfinished throughout, and the question must come
        // without waiting for it.
        app.Service.Faults.Stall("POST /levels/*/records");
        app.StartPlay(app.Load(new TestLevel("test.rated")));

        app.PlayToResult(missing: missing);
        app.Run(2);

        Assert.Equal(asks, app.Shows("How do you like this level?"));
    }
}
