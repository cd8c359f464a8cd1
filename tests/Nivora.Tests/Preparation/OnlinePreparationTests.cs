/*
 * Drives the preparation screen against the test service with taps and drags, and checks rating,
 * rankings, download, update and offline use by the texts shown and the requests received. Stall
 * holds an answer back until it is disposed, which lets a test move to another level or chart
 * while a request is under way. Fail and Answer replace what the service would say. Where
 * something must not appear, the test first runs on for a while, as an absence cannot be waited
 * for.
 */
using Nivora.Levels;
using Nivora.Screens.Account;
using Nivora.Screens.Avatars;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Rankings;
using Nivora.Screens.Rating;
using Nivora.Ui.Backdrop;

namespace Nivora.Tests.Preparation;

public class OnlinePreparationTests
{
    const string Shipped = "io.nivora.8bit_adventurer";

    [Fact]
    public void A_community_level_is_downloaded_and_then_rated()
    {
        using var app = TestApp.SignedIn();
        // The one-shot must be unset for the message about the note offset, which the test waits
        // for after the download.
        Context.Player.ClearOneShot(StringKey.CommunityLevelOffsetCalibration);
        var level = app.CommunityLevel();
        app.Prepare(level);
        app.Tap(Icon.Star);
        app.WaitFor("0 ratings");
        // Before the download the ratings can be seen, but no rating can be given.
        Assert.False(app.Shows("Rate"));
        app.PressKey(Key.Escape);

        app.Tap("DOWNLOAD");
        app.WaitFor("calibrate its note offset");
        app.Tap("OK");
        Assert.True(level.IsLocal && app.Shows("PRACTICE"));

        app.Tap(Icon.Star);
        app.Tap("Rate");
        app.Run(0.5);
        var stars = app.Find<StarPicker>().Node.Position.AsVector2();
        // This only hovers, without a press, and already moves the picker to 8. Its scale is thus
        // finer than the five stars that the message below speaks of.
        app.Move(stars + new Vector2(200, 0), InputEvent.Mouse);
        app.Run(0.1);
        Assert.Equal(8, app.Find<StarPicker>().Rating);
        // The drag ends nearer to the start than the hover did, and its 3.5 is what must be sent.
        app.Drag(stars, stars + new Vector2(80, 0));
        app.Tap("OK");
        app.WaitFor("You rated this level 3.5 out of 5.");
        Assert.Contains("1 rating", app.VisibleTexts);
    }

    [Fact]
    public void A_rating_that_is_cancelled_or_fails_changes_nothing()
    {
        using var app = TestApp.SignedIn();
        app.Prepare(app.BuiltInLevel(Shipped));
        app.Tap(Icon.Star);

        // Holds the answer back so that there is time to cancel. The wait for the message is
        // inside the block, so cancelling must work while the service is still silent.
        using (app.Service.Faults.Stall("POST /levels/*/ratings"))
        {
            app.Tap("Rate");
            app.Tap("OK");
            app.Tap("Cancel");
            app.WaitFor("Rating cancelled.");
        }

        app.Service.Faults.Fail("POST /levels/*/ratings", 500);
        app.Tap("Rate");
        app.Tap("OK");
        app.WaitFor("Could not send your rating.");
        // Neither the cancelled nor the failed rating may be shown as given.
        Assert.True(app.Shows("You have not rated this level yet."));
    }

    [Fact]
    public void The_level_shown_before_cannot_be_rated_while_the_next_rating_loads_or_after_it_fails()
    {
        using var app = TestApp.SignedIn();
        app.Prepare(app.BuiltInLevel(Shipped));
        app.Tap(Icon.Star);
        app.WaitFor("Rate");

        // Stalled before the second level is prepared, so that its rating is still loading when
        // the tab opens. The Rate button of the first level must be gone by then.
        using (app.Service.Faults.Stall("GET /levels/*/ratings"))
        {
            app.Prepare(app.Load(new TestLevel("test.unknown")));
            app.Tap(Icon.Star);
            app.Run(1);
            Assert.False(app.Shows("Rate"));
        }

        // Once the stall ends, the request for test.unknown fails, and the button must stay away.
        app.WaitFor("Could not download the rating.");
        Assert.False(app.Shows("Rate"));
    }

    [Fact]
    public void Rankings_follow_the_last_chart_chosen_and_recover_from_an_error()
    {
        using var app = TestApp.SignedIn();
        var faults = app.Service.Faults;
        faults.Answer("GET /levels/*/hard/records", Rows("hard-player"));
        // Holds back the rankings of the easy chart, so that they arrive after those of the hard
        // one.
        var slowEasy = faults.Stall("GET /levels/*/easy/records");
        app.Prepare(app.BuiltInLevel(Shipped));

        app.Tap("Hard");
        app.Tap(Icon.Trophy);
        app.WaitFor("hard-player");
        slowEasy.Dispose();
        app.Run(1);
        // The late easy answer must not replace or add to the single row of the hard chart.
        Assert.Single(app.Find<RankingsTab>().Node.GetAllInChildren<RankingContainerEntry>());
        // The score of 2500 is padded to six digits, and 0.98765 appears as 98.76%, not 98.77%.
        Assert.True(app.Shows("002500") && app.Shows("98.76%"));

        app.PressKey(Key.Escape);
        // The fault ends with the block, so that "Try again" can succeed.
        using (faults.Fail("GET /levels/*/extreme/records", 503))
        {
            app.Tap("EX");
            app.Tap(Icon.Trophy);
            app.WaitFor("Could not download the rankings.");
        }

        app.Tap("Try again");
        app.Tap("View more");
        Assert.EndsWith($"/levels/{Shipped}", Assert.Single(app.Host.OpenedAddresses).ToString());

        static object[] Rows(string uid) => [new { rank = 1, score = 2500, accuracy = 0.98765, owner = new { uid } }];
    }

    [Fact]
    public void An_outdated_level_is_updated_but_a_late_answer_leaves_the_next_level_alone()
    {
        using var app = TestApp.SignedIn();
        // The update brings a new picture under the name of the old one.
        var old = new TestLevel(app.CommunityLevel().Id) { Meta = { Version = 0, Background = new() { Path = "cover.jpg" } } };
        old.Files["cover.jpg"] = old.Files["background.jpg"];
        var outdated = app.Load(old);
        // The answer about the outdated level is held until the other level is on the screen.
        using (app.Service.Faults.Stall($"GET /levels/{outdated.Id}"))
        {
            app.Prepare(outdated);
            // Version 0 as well, so that an answer wrongly applied to this level would call it
            // outdated too.
            app.Prepare(app.Load(new TestLevel("test.other") { Meta = { Version = 0 } }));
        }

        app.Run(1);
        Assert.False(app.Shows("newer version"));

        app.Prepare(outdated);
        app.WaitFor("newer version");
        var cover = app.Find<DepthCover>().Node.GetInChildren<Image>()!;
        // The old cover must be there before it is remembered. With null in its place, the old
        // picture could later pass for the new one.
        app.RunUntil(() => cover.Sprite != null);
        var shown = cover.Sprite;
        var uploader = outdated.OnlineLevel!.Owner!.Uid;
        app.RunUntil(() => app.VisibleTexts.Count(text => text == uploader) == 2, what: "the uploader beside the charter");
        app.Tap("OK");
        app.WaitFor("Level downloaded.");
        Assert.True(Context.SelectedLevel!.Meta.Version > 0);
        app.RunUntil(() => app.Find<GamePreparationScreen>().PreviewAudioSource.IsPlaying);
        app.RunUntil(() => cover.Sprite != shown && cover.Sprite?.Size.X > 320, what: "the new cover");
        Assert.Equal(2, app.VisibleTexts.Count(text => text == uploader));
    }

    [Fact]
    public void The_icons_keep_their_place_as_the_account_beside_them_widens()
    {
        // Reads Service during the preparation but leaves the player signed out, as the signing in
        // must fall between the two measurements.
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.Prepare(app.BuiltInLevel(Shipped));
        app.Run(1);
        var icons = app.Find<ActionTabs>().Actions;
        // ToList takes the positions now. Without it the query would run after the signing in and
        // compare the new positions with themselves.
        var before = icons.Select(action => action.Button.ScreenRect).ToList();

        app.SignIn();
        app.WaitFor("Rating 9.76");
        app.Run(1);
        Assert.Equal(before, icons.Select(action => action.Button.ScreenRect));
        var account = app.Find<ProfileWidget>().Node.GetInChildren<AvatarNavigation>()!.Node.ScreenRect;
        // The rightmost icon must still end to the left of the account's picture.
        Assert.True(icons.Max(action => action.Button.ScreenRect.Right) < account.Left);
    }

    [Fact]
    public void A_level_that_the_service_withdrew_leads_back()
    {
        using var app = TestApp.SignedIn();
        var level = app.CommunityLevel();
        // Set before Prepare, so that the level's own request meets the 404, which must read as a
        // removed level and not as a passing error.
        app.Service.Faults.Fail($"GET /levels/{level.Id}", 404);

        app.Prepare(level);
        app.WaitFor("has been removed");
        app.Tap("OK");

        app.WaitForScreen(MainMenuScreen.Id);
    }

    [Fact]
    public void Offline_nothing_is_asked_of_the_service()
    {
        using var app = TestApp.SignedIn();
        // Goes offline after signing in, so that the silence comes from the offline mode and not
        // from a missing account.
        Context.SetOffline(true);
        app.Prepare(app.BuiltInLevel(Shipped));
        app.Tap("Hard");
        app.Run(1);

        Assert.Equal(Difficulty.Hard, Context.SelectedDifficulty);
        // Looks at level requests alone, as the signing in may have left others.
        Assert.Empty(app.Service.Requests("GET /levels/*"));
    }
}
