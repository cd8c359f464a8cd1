/*
 * Drives the community screens of a running test app through taps, drags and wheel turns, and
 * checks both what the list shows and which requests reached the app's service. Most tests start
 * from Browsing, which opens a screen and waits until its first page is there; WheelPastEnd then
 * asks for a further page, and LastQuery reads the newest list request. A full page holds 12
 * levels, so counts such as 24 or 36 tell how many pages have been loaded. An action that loads
 * something must be followed by a wait for content, or the checks would read the old list.
 */
using Nivora.Levels.Online;
using Nivora.Screens.Cards;
using Nivora.Screens.Community;
using Nivora.Screens.Preparation;
using Nivora.Tests.Startup;

namespace Nivora.Tests.Community;

public sealed class CommunityListTests
{
    /// <summary>
    /// A constant rather than a plain field, because InlineData and the default value of Browsing
    /// accept nothing else.
    /// </summary>
    const string List = CommunityLevelSelectionScreen.Id;

    /// <summary>
    /// The options are tapped one after another in the same app, so "Any time" and "All" each have
    /// a narrower choice to undo. The four dates lie 7, 30, 180 and 365 days before one and the
    /// same day, which the app's clock must show for them to match.
    /// </summary>
    [Fact]
    public void Each_option_starts_the_list_again_with_its_query()
    {
        (Icon Panel, string Option, string Sent)[] choices =
        [
            (Icon.ArrowUpDown, "Last update", "sort=modification_date"), (Icon.ArrowUpDown, "Rating", "sort=rating"),
            (Icon.ArrowUpDown, "Downloads", "sort=downloads"), (Icon.ArrowUpDown, "Difficulty", "sort=difficulty"),
            (Icon.ArrowUpDown, "Duration", "sort=duration"), (Icon.ArrowUpDown, "Upload date", "sort=creation_date"),
            (Icon.ArrowUpDown, "Ascending", "order=asc"), (Icon.ArrowUpDown, "Descending", "order=desc"),
            (Icon.Funnel, "Past week", "date_start=2026-03-07"), (Icon.Funnel, "Past month", "date_start=2026-02-12"),
            (Icon.Funnel, "Past 6 months", "date_start=2025-09-15"), (Icon.Funnel, "Past year", "date_start=2025-03-14"),
            (Icon.Funnel, "Any time", "date_start=&"), (Icon.Funnel, "Featured", "featured=true"),
            (Icon.Funnel, "All", "0&limit"),
        ];
        using var app = Browsing();
        // Two pages, a scrolled list and a selected card give the first option something to reset;
        // without them page 0, offset 0 and the missing selection would prove nothing.
        WheelPastEnd(app);
        app.Tap(app.LevelList.Cells[4].Node, seconds: 1);
        app.WaitFor("1 level selected");

        foreach (var (panel, option, sent) in choices)
        {
            app.Tap(panel);
            app.Tap(option);
            app.WaitForContent(List);
            Assert.Contains(sent, LastQuery(app));
            Assert.Contains("page=0", LastQuery(app));
            // A filter may leave less than a full page but not an empty one; more than 12 would
            // mean that the old levels were kept.
            Assert.InRange(app.ListedLevels.Count, 1, 12);
            Assert.Equal(0, app.LevelList.Offset);
            Assert.False(app.Shows("selected"));
        }
    }

    [Fact]
    public void Relevance_is_offered_only_during_a_search()
    {
        using var app = Browsing();
        app.SearchCommunity(" e ", " DEMO ");
        app.WaitForContent(List);
        // The spaces around "e" are gone, and the two ampersands in a row show that no sort is
        // sent with a search until one is chosen.
        Assert.StartsWith("/search/levels?search=e&&order", LastQuery(app));
        Assert.All(app.ListedLevels, id => Assert.StartsWith("demo.", id));
        app.Tap(Icon.ArrowUpDown);
        app.WaitFor("Relevance");

        app.SearchCommunity("", "demo");
        app.WaitForContent(List);
        Assert.StartsWith("/levels?search=&sort=creation_date", LastQuery(app));
        app.Tap(Icon.ArrowUpDown);
        // Waiting for an option that is there without a search ensures that the panel has opened
        // before the absence of "Relevance" is checked.
        app.WaitFor("Upload date");
        Assert.False(app.Shows("Relevance"));
    }

    [Theory]
    [InlineData(List)]
    [InlineData(CommunityCollectionSelectionScreen.Id)]
    public void Pull_and_wheel_each_add_one_page_until_a_short_one(string screen)
    {
        using var app = Browsing(screen);
        app.Run(1);
        app.LevelList.NormalizedPosition = 1;
        var end = app.LevelList.Offset;
        // Screen coordinates rise upwards, so this drag pushes the content up past its end, which
        // loads the second page.
        app.Drag(new Vector2(960, 300), new Vector2(960, 900));
        app.WaitForContent(screen);
        Assert.Equal(24, app.ListedLevels.Count);
        // The list must stay about where it was when the page arrives, neither jumping back to the
        // top nor running on to the new end.
        Assert.InRange(app.LevelList.Offset, end, end + 400);

        // The service has 54 levels for either screen: four pages of 12 and a last one of 6.
        // Counting distinct ids makes a page that was loaded twice fail.
        int[] counts = [36, 48, 54, 54];
        foreach (var count in counts)
        {
            WheelPastEnd(app);
            Assert.Equal(count, app.ListedLevels.Distinct().Count());
        }
        // One request for each of the five pages: the last turn of the wheel follows a short page
        // and must send nothing.
        Assert.Equal(5, app.Service.Requests("/levels").Count);
    }

    [Fact]
    public void Covers_that_hang_hold_up_neither_scrolling_nor_paging()
    {
        using var app = Browsing();
        // Pictures get no answer until this block ends, while the list requests are still served.
        // The cover of the last cell must therefore be loading inside the block and appear after
        // it.
        using (app.Service.Faults.Stall("/pictures/*"))
        {
            WheelPastEnd(app);
            app.LevelList.NormalizedPosition = 1;
            app.Run(0.5);
            Assert.Equal(24, app.ListedLevels.Count);
            Assert.True(LastCover().IsLoading);
        }
        app.RunUntil(() => LastCover().IsShown);

        // Looks up the last cell at each call, since paging and scrolling change which one that
        // is.
        CoverImage LastCover() => app.LevelList.Cells[^1].Node.GetInChildren<CoverImage>()!;
    }

    [Fact]
    public void An_uploaders_levels_replace_the_list_that_is_showing()
    {
        using var app = Browsing();
        // Opening the list for an uploader while it is already showing must change its content
        // without adding a step to go back through.
        var history = app.History();

        CommunityLevelSelectionScreen.Open(new OnlineLevelQuery { Owner = "demo" });

        app.WaitForContent(List);
        Assert.True(app.Shows("Uploader: demo"));
        Assert.All(app.ListedLevels, id => Assert.StartsWith("demo.", id));
        Assert.Equal(history, app.History());
    }

    [Fact]
    public void A_batch_is_downloaded_and_after_a_play_the_list_is_as_it_was_left()
    {
        using var app = TestApp.InCommunity(signedIn: true);
        app.Tap("View all");
        app.WaitForContent(List);
        WheelPastEnd(app);
        // Cell 12 is the first of the second page, so the return from the play has to restore a
        // later page as well as the offset.
        app.LevelList.ScrollToCell(12);
        app.Run(1);
        var picked = app.ListedLevels[12..14];
        // The press of a second starts the selection; after that a short tap is enough to add the
        // next card.
        app.Tap(Card(picked[0]), seconds: 1);
        app.Tap(Card(picked[1]));
        app.Tap("DOWNLOAD");
        app.WaitFor("Levels downloaded: 2");
        Assert.All(picked, id => Assert.Contains(id, Context.LevelManager.LoadedLocalLevels.Keys));

        // Taken after the download, so that only what the play and the way back do can alter them.
        var (offset, requests) = (app.LevelList.Offset, app.Service.Requests("/levels").Count);
        app.Tap(Card(picked[1]));
        app.Tap("PRACTICE");
        Assert.True(app.PlayThrough().IsCompleted);
        app.Tap("NEXT");
        app.WaitForContent(GamePreparationScreen.Id);
        app.Tap(Icon.ChevronLeft);
        app.WaitForContent(List);

        // An unchanged number of requests with 24 levels listed means that both pages were kept,
        // not fetched again.
        Assert.Equal((24, requests), (app.ListedLevels.Count, app.Service.Requests("/levels").Count));
        Assert.Equal(offset, app.LevelList.Offset, 0.5);

        Node Card(string id) => app.LevelList.Cells.Cast<LevelCard>().Single(card => card.Level?.Id == id);
    }

    static TestApp Browsing(string screen = List)
    {
        var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);
        app.Open(screen);
        app.WaitForContent(screen);
        return app;
    }

    /// <summary>
    /// Matches the plain list as well as the search, whose path also ends in "/levels". At least
    /// one such request must have been made.
    /// </summary>
    static string LastQuery(TestApp app) => app.Service.Requests("GET */levels")[^1].Target;

    /// <summary>Turns on for most of a second at the end, which must count as one pull.</summary>
    static void WheelPastEnd(TestApp app)
    {
        app.Run(1);
        app.LevelList.NormalizedPosition = 1;
        for (var turn = 0; turn < 8; turn++)
        {
            app.Wheel(Display.Center, -1);
            app.Run(0.1);
        }
        app.WaitForContent(app.ScreenId!);
    }
}
