/*
 * Walks through the community home, its searches, its level lists and the links that open a level,
 * mainly by tapping and waiting for content. The service's request log shows what was loaded or
 * reused, and the screen history shows where the back button will lead. Faults and launch links
 * that must work from the start are handed in before the app launches; others are set up on the
 * spot and lifted by using.
 */
using Nivora.Screens.Community;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Tests.Online;
using Nivora.Tests.Startup;

namespace Nivora.Tests.Community;

public sealed class CommunityHomeTests
{
    const string Home = CommunityHomeScreen.Id, List = CommunityLevelSelectionScreen.Id;

    [Fact]
    public void The_copyright_policy_is_asked_until_it_is_agreed_to()
    {
        // Forgetting the one-shot makes the app ask for consent again.
        using var app = TestApp.AtMainMenu(
            settings => settings.PerformedOneShots.Remove(StringKey.AgreeCopyrightPolicy), starting => _ = starting.Service);
        app.Tap("Community");
        app.Tap("I disagree");
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.Equal([MainMenuScreen.Id], app.History());
        // Nothing may be fetched before the player agrees.
        Assert.Empty(app.Service.Requests("/collections/*"));

        app.Tap("Community");
        app.Tap("I agree");
        app.WaitFor("New uploads");

        app.Restart();
        app.Tap("Community");
        app.WaitFor("New uploads");
    }

    [Fact]
    public void The_page_is_kept_for_the_way_back_and_loaded_anew_after_the_main_menu()
    {
        using var app = TestApp.InCommunity();
        var trending = app.App.Scenes.FindAll<Screens.Cards.LevelSection>()[1];
        // The first visit sorts by duration. The second must again ask for rating in descending
        // order, so a changed sort does not outlive its list.
        for (var visit = 0; visit < 2; visit++)
        {
            app.Tap("View all", within: trending);
            app.WaitForContent(List);
            Assert.Matches(
                "sort=rating&order=desc&date_start=2026-02-12&.*limit=12", app.Service.Requests("GET */levels")[^1].Target);
            app.Tap(Icon.ArrowUpDown);
            app.Tap("Duration");
            app.Tap(Icon.X);
            app.Tap(Icon.ChevronLeft);
            app.WaitForContent(Home);
            Assert.True(app.Shows("Trending this month"));
        }
        // Three requests fill the page once; neither return from the list adds any. Coming in from
        // the main menu loads it anew, which makes six.
        Assert.Equal(3, app.Service.Requests("/collections/*").Count);

        app.Tap(Icon.ChevronLeft);
        app.Tap("Community");
        app.WaitFor("Getting Started");
        Assert.Equal(6, app.Service.Requests("/collections/*").Count);
    }

    [Fact]
    public void Both_boxes_make_one_search_and_blank_ones_none()
    {
        using var app = TestApp.InCommunity();
        app.SearchCommunity(" ");
        app.Run(1);
        Assert.Equal(Home, app.ScreenId);

        app.SearchCommunity("a&limit=1#", "DEMO");
        app.WaitForContent(List);
        // Unescaped, the & would add a second limit and the # would cut off the rest of the query.
        // The uploader is sent in lower case.
        Assert.Equal(
            "/search/levels?search=a%26limit%3D1%23&&order=desc&date_start=&owner=demo&page=0&limit=12",
            app.Service.Requests("/search/levels")[^1].Target);
        Assert.True(app.Shows("Search: a&limit=1# & Uploader: demo"));
        Assert.True(app.Shows("No level matches"));

        // The back button ends an edit too, but is not a search.
        app.Tap(Icon.ChevronLeft);
        app.WaitForContent(Home);
        // The text is typed but not submitted, so the tap that ends the edit must lead to the main
        // menu and not to results.
        app.TypeInto(Context.ScreenManager.ActiveScreen!.Node.GetInChildren<InputField>()!, "rain");
        app.Tap(Icon.ChevronLeft);
        app.WaitForContent(MainMenuScreen.Id);
    }

    /// <summary>
    /// In the first row only the collections whose path ends in d6 fail, and that is enough to turn
    /// the whole home away.
    /// </summary>
    [Theory]
    [InlineData("Community", "/collections/*d6", MainMenuScreen.Id)]
    [InlineData("View all", "/levels", Home)]
    [InlineData("Getting Started", "/collections/*", Home)]
    public void A_screen_that_the_service_lets_down_says_so_and_leads_back(string control, string path, string origin)
    {
        using var app = TestApp.InCommunity();
        app.ExpectError("RequestException");
        if (origin != Home)
            app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(origin);
        // Taken at the origin; an equal history after each trouble proves that the failed screen
        // left no entry behind.
        var history = app.History();

        foreach (var trouble in Trouble.All)
        {
            // Lifted at the end of each round, so that troubles do not pile up.
            using var fault = trouble.Cause(app.Service.Faults, path);
            app.Tap(control);
            app.WaitFor("Could not reach the server", limit: 30);
            app.Tap("OK");
            app.WaitForContent(origin);
            Assert.Equal(history, app.History());
        }
    }

    [Fact]
    public void A_launch_link_opens_its_level_with_the_home_beneath_it()
    {
        using var app = TestApp.Launch(
            prepare: starting => _ = starting.Service, host: host => host.LaunchLink = "nivora://levels/sora_iro.neon_boulevard");
        app.WaitFor("TOUCH TO START");
        app.Tap(Display.Center);
        app.WaitForContent(GamePreparationScreen.Id);
        Assert.True(app.Shows("Neon Boulevard") && app.Shows("DOWNLOAD"));

        // The home was not visited on the way in, yet back must lead there.
        app.Tap(Icon.ChevronLeft);
        app.WaitFor("New uploads");
    }

    [Fact]
    public void A_link_takes_over_from_a_loading_list_and_leaves_the_home_beneath_its_level()
    {
        using var app = TestApp.InCommunity();
        // The list is still waiting for its answer when the link arrives. Back from the level must
        // skip that list and reach the home, then the main menu.
        using (app.Service.Faults.Stall("/levels"))
        {
            app.Tap("View all");
            app.WaitForScreen(List);
            app.Send(InputEventKind.Link, "nivora://levels/skillmode.space");
            app.WaitForContent(GamePreparationScreen.Id);
        }

        app.Tap(Icon.ChevronLeft);
        app.WaitFor("New uploads");
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
    }
}
