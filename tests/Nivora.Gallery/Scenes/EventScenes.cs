/*
 * Pictures the events screen and its quest overlay, first with the service's regular events and
 * then with sparse, overlong and missing data. The odd cases come from a replaced answer to the
 * events request, or from quests handed straight to the overlay.
 */
using Nivora.Adventure.Quests;

namespace Nivora.Gallery.Scenes;

static class EventScenes
{
    /// <summary>
    /// Time to let a cover fade in before a picture that shows it.
    /// </summary>
    const double CoverFadeTime = 3;

    [Scene("events")]
    static void Browsing(Album album)
    {
        using var app = TestApp.SignedIn();
        app.BrowseEvents();
        album.Take(app, after: CoverFadeTime);
        app.Tap("Objectives");
        album.Take(app, "quests");
        app.Tap(Icon.X);
        app.TurnPage();
        album.Take(app, "collection", after: CoverFadeTime);
        app.TurnPage();
        album.Take(app, "locked", after: CoverFadeTime);
    }

    [Scene("events-odd")]
    static void Odd(Album album)
    {
        using var app = TestApp.SignedIn();
        // An event with nothing but its uid. The answer is needed just while the screen loads, so
        // the fault ends with the block.
        using (app.Service.Faults.Answer("GET /events", new[] { new { uid = "bare" } }))
            app.BrowseEvents();
        album.Take(app, "bare");
        app.Tap("Objectives");
        album.Take(app, "no-quests");

        var text = string.Concat(Enumerable.Repeat("An <b>Unreasonably</b> Long Text, ", 5));
        // One objective stands at 7 of 10 under a text of 170 characters; the other is completed
        // and has no description.
        Objective[] objectives = [new() { Description = text, Progress = 7, Completion = 10 }, new() { Completed = true }];
        // The second quest has no objectives at all.
        OngoingQuest[] quests = [new() { Name = text, Objectives = [.. objectives] }, new() { Name = "Empty" }];
        QuestOverlay.Show(new AdventureState { OngoingQuests = [.. quests] });
        album.Take(app, "long-quests");

        app.Tap(Icon.X);
        app.Tap(Icon.ChevronLeft);
        // Must be in place before "Events" is tapped again, which requests the list anew.
        app.Service.Faults.Answer("GET /events", "[]");
        app.Tap("Events");
        album.Take(app, "none");
    }
}
