/*
 * Pictures the community screens, from the home page through the level list and its twin to a
 * collection, with content, with overlong texts, empty and failing. Each scene starts its own app,
 * takes the regular pictures first and then bends the service's answers or opens a screen with a
 * payload of its own. Faults are set here without a using block, so they last into the later steps
 * of a scene, and their order matters. ExpectError comes before the step that fails.
 */
using Nivora.Levels.Online;
using Nivora.Screens.Cards;
using Nivora.Screens.Community;

namespace Nivora.Gallery.Scenes;

static class CommunityScenes
{
    const string List = CommunityLevelSelectionScreen.Id, Details = CollectionDetailsScreen.Id;

    /// <summary>
    /// 34 characters six times over, 204 in all, with tags to show whether markup is taken as text.
    /// </summary>
    static readonly string LongText = string.Concat(Enumerable.Repeat("An <b>Unreasonably</b> Long Name, ", 6));

    [Scene("community-home")]
    static void Home(Album album)
    {
        using var app = TestApp.InCommunity(signedIn: true);
        album.Take(app, after: 5);
        // The long texts are put straight into the card and label on screen, so no answer of the
        // service has to be changed for them.
        app.Find<CollectionCard>().SetModel(new CollectionMeta { Title = LongText, Slogan = LongText });
        app.Find<LevelSection>().Node.GetInChildren<TextLabel>()!.Text = LongText;
        album.Take(app, "long");
        app.Wheel(Display.Center, -7);
        album.Take(app, "scrolled", after: 2);

        app.PressKey(Key.Escape);
        // Both addresses are answered with an empty list before the page is entered again, since
        // it asks for its sections on opening.
        app.Service.Faults.Answer("/search/levels", "[]");
        app.Service.Faults.Answer("/levels", "[]");
        app.Tap("Community");
        album.Take(app, "empty", after: 2);

        app.PressKey(Key.Escape);
        app.ExpectError("RequestException");
        // This stall is never lifted in the scene: the first picture catches the page still
        // waiting, and 21 seconds later the request has been given up as the expected error.
        app.Service.Faults.Stall("/levels");
        app.Tap("Community");
        album.Take(app, "loading");
        album.Take(app, "failed", after: 21);
    }

    [Scene("community-list")]
    static void Levels(Album album)
    {
        using var app = TestApp.InCommunity(signedIn: true);
        app.Tap("View all");
        app.WaitForContent(List);
        album.Take(app, after: 5);
        foreach (var (icon, name) in new[] { (Icon.ArrowUpDown, "sort"), (Icon.Funnel, "filter"), (Icon.Search, "search") })
        {
            app.Tap(icon);
            album.Take(app, name);
        }
        app.Tap(Icon.X);
        app.LevelList.NormalizedPosition = 1;
        album.Take(app, "end");
        // A press of one second starts the batch selection with the last cell; the short tap after
        // it then adds the one before.
        app.Tap(app.LevelList.Cells[^1].Node, seconds: 1);
        app.Tap(app.LevelList.Cells[^2].Node);
        album.Take(app, "batch");

        // A query that nothing matches gives the empty list without any fault.
        app.SearchCommunity(LongText, "someone");
        album.Take(app, "empty");
        app.ExpectError("RequestException");
        app.Service.Faults.Fail("/search/levels", 500);
        // Choosing another order sends the search again, which is what runs into the fault.
        app.Tap(Icon.ArrowUpDown);
        app.Tap("Rating");
        album.Take(app, "failed");
    }

    /// <summary>The list that nothing leads to, which takes its query from the history alone.</summary>
    [Scene("community-twin")]
    static void Twin(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.Open(CommunityCollectionSelectionScreen.Id);
        app.WaitForContent(CommunityCollectionSelectionScreen.Id);
        album.Take(app, after: 5);

        app.SearchCommunity("nothing like it", "");
        album.Take(app, "empty");
        app.ExpectError("RequestException");
        app.Service.Faults.Fail("/search/levels", 500);
        // As with the order in the other list, a changed filter is what triggers the failing
        // search.
        app.Tap(Icon.Funnel);
        app.Tap("Featured");
        album.Take(app, "failed");
    }

    [Scene("community-collection")]
    static void Collection(Album album)
    {
        using var app = TestApp.InCommunity(signedIn: true);
        app.Tap("Getting Started");
        app.WaitForContent(Details);
        album.Take(app, after: 5);
        // The long press comes first because "Select all" belongs to the batch selection.
        app.Tap(app.LevelList.Cells[1].Node, seconds: 1);
        app.Tap("Select all");
        app.Wheel(Display.Center, -3);
        album.Take(app, "batch", after: 2);

        var bare = new CollectionMeta { Uid = LongText, Title = LongText, Slogan = LongText, Owner = new() { Uid = LongText } };
        // The payload brings its own collection, so the screen has something to show under an id
        // the service need not know.
        app.Open(Details, new CollectionDetailsScreen.Payload { CollectionId = "bare", Collection = bare });
        album.Take(app, "empty");

        app.ExpectError("RequestException");
        // With an id alone the screen has to ask the service, and the request fails.
        app.Open(Details, new CollectionDetailsScreen.Payload { CollectionId = "unknown" });
        album.Take(app, "failed");
    }
}
