/*
 * Walks the event screen as a player would, against a test service whose answers can be failed,
 * cut, stalled or replaced. The service offers three events in a ring: the first leads to a level,
 * the second to a collection, the third is locked, and turning back from the first shows the
 * third. The static helpers read whichever screen is active at that moment, so they describe the
 * event screen only while it is showing.
 */
using Nivora.Adventure.Events;
using Nivora.Screens.Badges;
using Nivora.Screens.Community;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Events;

public sealed class EventSelectionTests
{
    static Node Page => Context.ScreenManager.ActiveScreen!.Node;
    static int Flags => Page.GetAllInChildren<BadgeNotification>().Count(flag => flag.IsShown);
    /// <summary>
    /// Copied into a list, so that pictures taken earlier can be compared with those shown later.
    /// </summary>
    static List<Sprite?> Pictures => [.. Page.GetAllInChildren<EventPicture>().Select(each => each.Node.Get<Image>()!.Sprite)];

    [Fact]
    public void Events_lead_to_their_objectives_details_level_and_collection()
    {
        using var app = TestApp.SignedIn();
        app.BrowseEvents();
        Assert.Equal(2, Flags);
        app.Tap("Objectives");
        app.WaitFor("Light a Lantern");
        Assert.True(app.Shows("Lantern Bearer"));
        app.Tap(Icon.X);
        app.Tap("Details");
        Assert.EndsWith("/posts/lantern-festival", app.Host.OpenedAddresses.Single().AbsolutePath);
        Assert.Equal(0, Flags);

        app.Tap("Enter");
        app.WaitForScreen(GamePreparationScreen.Id);
        app.WaitFor("Lantern Night");
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(EventSelectionScreen.Id);
        // Counted here to show below that coming back from a collection does not fetch the list
        // again.
        var lists = app.Service.Requests("GET /events").Count;

        app.TurnPage();
        Assert.Equal(2, Flags);
        // Twice, since the way in must still work after a return.
        for (var visit = 0; visit < 2; visit++)
        {
            app.Tap("Enter");
            app.WaitForScreen(CollectionDetailsScreen.Id);
            app.Tap(Icon.ChevronLeft);
        }
        app.TurnPage();
        app.Tap("Locked");
        app.Run(1);
        Assert.Equal((EventSelectionScreen.Id, lists), (app.ScreenId, app.Service.Requests("GET /events").Count));

        Assert.False(app.HasLogged(Context.Player.Settings.LoginToken!));

        // Only what was saved outlives the restart. All three events were shown, but objectives
        // were opened for the first alone.
        app.Restart();
        Assert.Equal(["aurora-cup", "lantern-festival", "starfall"], Context.Player.Settings.SeenEvents.Order());
        Assert.Equal(["lantern-festival"], Context.Player.Settings.ReadEventObjectives);
    }

    [Fact]
    public void After_a_play_the_way_back_ends_at_the_same_event()
    {
        using var app = TestApp.SignedIn(prepare: _ => new TestLevel("mine").WriteFolder(Context.UserDataPath));
        app.BrowseEvents();
        app.TurnPage(back: true);
        app.Prepare(Context.LevelManager.LoadedLocalLevels["mine"]);
        app.Tap("PRACTICE");
        app.PlayToResult();

        // The service does not know the level, so the upload is given up.
        app.Tap("Cancel");
        app.Tap("NEXT");
        app.WaitForScreen(GamePreparationScreen.Id);
        app.Tap(Icon.ChevronLeft);
        app.WaitFor("Locked");
    }

    [Fact]
    public void A_late_picture_does_not_replace_that_of_the_next_event()
    {
        using var app = TestApp.SignedIn();
        var stall = app.Service.Faults.Stall("/pictures/logos/lantern-festival.png");
        app.BrowseEvents();
        app.TurnPage();
        var pictures = Pictures;
        // The second event's pictures are complete by now, so a later change could come only from
        // the released one.
        Assert.DoesNotContain(null, pictures);

        stall.Dispose();
        app.Run(2);
        Assert.Equal(pictures, Pictures);
    }

    [Fact]
    public void A_lone_event_without_pictures_dates_or_goal_is_harmless()
    {
        using var app = TestApp.SignedIn();
        // The url is no web address, so Details must not hand it to the host.
        app.Service.Faults.Answer("GET /events", """[{"uid": "bare", "cover": null, "url": "file:///etc/passwd"}]""");
        app.BrowseEvents();
        app.TurnPage();
        app.Tap("Enter");
        app.Tap("Details");
        app.Tap("Objectives");
        app.WaitFor("no quests");
        Assert.Contains("~", app.VisibleTexts);
        Assert.Empty(app.Host.OpenedAddresses);
    }

    [Theory]
    [InlineData(null, "Could not reach")]
    [InlineData("[]", "no events")]
    public void Without_events_the_player_is_led_back_and_can_try_again(string? answer, string message)
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("RequestException");
        // The fault lasts only for this block; BrowseEvents after it gets the usual list.
        using (answer == null ? app.Service.Faults.Fail("GET /events", 500) : app.Service.Faults.Answer("GET /events", answer))
        {
            app.Tap("Events");
            app.WaitFor(message);
            app.Tap("OK");
            app.WaitForScreen(MainMenuScreen.Id);
        }
        app.BrowseEvents();
    }

    [Theory]
    [InlineData("Objectives", "GET /epics/adventures/*")]
    [InlineData("Enter", "GET /levels/*")]
    public void A_failed_request_leaves_the_screen_usable(string button, string pattern)
    {
        using var app = TestApp.SignedIn();
        app.BrowseEvents();
        app.ExpectError("RequestException");
        // Cut after the list has arrived, and the pattern does not cover the list, so only the
        // button's own request fails.
        app.Service.Faults.Cut(pattern);
        app.Tap(button);
        app.WaitFor("Could not reach");
        app.Tap("OK");
        // Back from the first event is the locked one, so its label proves that paging still
        // works.
        app.TurnPage(back: true);
        Assert.True(app.Shows("Locked"));
    }
}
