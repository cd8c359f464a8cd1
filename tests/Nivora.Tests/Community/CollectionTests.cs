/*
 * Follows a player through the collection pages: selecting levels, downloading them, moving
 * between collections and opening the website. Most tests enter from the community home and wait
 * for the details screen's content before touching its list. A long press on a level starts a
 * selection, whereas a short tap opens the level.
 */
using Nivora.Screens.Community;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Community;

public sealed class CollectionTests
{
    const string Details = CollectionDetailsScreen.Id;

    [Fact]
    public void Select_all_picks_what_is_missing_and_downloads_it()
    {
        using var app = TestApp.InCommunity(signedIn: true);
        app.Tap("Powered by Storyboard");
        app.WaitForContent(Details);
        Assert.True(app.Shows("Levels that put on a show while you play."));

        app.Tap(app.LevelList.Cells[0].Node, seconds: 1);
        app.Tap("Select all");
        app.WaitFor("7 levels selected");
        app.Tap("Select all");
        app.WaitFor("0 levels selected");

        // Installs all levels but the first two, so "Select all" now finds only those two missing,
        // where it found seven before.
        app.ListedLevels[2..].ForEach(id => app.Load(new TestLevel(id)));
        app.Tap("Select all");
        app.WaitFor("2 levels selected");
        app.Tap("DOWNLOAD");
        app.WaitFor("Levels downloaded: 2");
        Assert.All(app.ListedLevels, id => Assert.Contains(id, Context.LevelManager.LoadedLocalLevels.Keys));
    }

    [Fact]
    public void Leaving_ends_the_selection()
    {
        using var app = TestApp.InCommunity();
        app.Tap("Getting Started");
        app.WaitForContent(Details);
        app.Tap(app.LevelList.Cells[0].Node, seconds: 1);
        app.WaitFor("1 level selected");

        app.Tap(Icon.ChevronLeft);
        app.Tap("Octopus Tournament");
        app.WaitForContent(Details);
        // A short tap must open the level here; a selection left over from the other collection
        // would only toggle it.
        app.Tap(app.LevelList.Cells[0].Node);

        app.WaitForScreen(GamePreparationScreen.Id);
    }

    [Fact]
    public void A_bare_collection_shows_its_own_title_and_links_to_its_page()
    {
        // The page is opened with id 1 but links by the uid from the answer, whose slash has to be
        // escaped as %2F.
        using var app = TestApp.AtMainMenu(prepare: starting => starting.Service.Faults.Answer(
            "/collections/*", """{ "uid": "a/b", "title": "Bare", "cover": null, "levels": null }"""));
        app.Open(Details, new CollectionDetailsScreen.Payload { CollectionId = "1" });
        app.WaitFor("Bare");
        app.WaitFor("no levels yet");

        app.Tap("View on the website");

        Assert.EndsWith("/collections/a%2Fb", Assert.Single(app.Host.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void A_card_opens_nothing_in_offline_mode()
    {
        using var app = TestApp.InCommunity();
        Context.SetOffline(true);

        app.Tap("Getting Started");

        // Gives a wrongly opened screen time to appear.
        app.Run(1);
        Assert.Equal(CommunityHomeScreen.Id, app.ScreenId);
    }
}
