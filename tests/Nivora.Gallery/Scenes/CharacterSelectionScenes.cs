/*
 * Walks through the character selection screen as a signed-in player would, and pictures it at
 * each stop. The scenes steer what the screen receives through app.Service.Faults: a stalled
 * download, a made-up answer or an error. A fault wrapped in a using block is lifted at its end,
 * while one set without it still applies to the steps that follow.
 */
using Nivora.Adventure.Characters;

namespace Nivora.Gallery.Scenes;

static class CharacterSelectionScenes
{
    [Scene("character-selection")]
    static void Browsing(Album album)
    {
        using var app = TestApp.SignedIn();
        // Holds the bundle request partway, so that the progress can be pictured; leaving the
        // block lets the download finish, which the wait for "Illustration" relies on.
        using (app.Service.Faults.StallHalfway("GET /platforms/Android/character_orlanne"))
        {
            app.Tap("Characters");
            album.Take(app, "downloading", after: 2);
        }
        app.WaitFor("Illustration");
        album.Take(app, after: 2);
        app.Tap("Lantern");
        album.Take(app, "variant", after: 2);
        app.Tap(Icon.ChevronLeft);
        album.Take(app, "variant-menu", after: 2);

        app.BrowseCharacters();
        app.TurnPage();
        album.Take(app, "locked");
        app.Tap("How to unlock");
        album.Take(app, "quest");
        app.Tap(Icon.X);
        app.TurnPage();
        album.Take(app, "downloaded");
        app.Tap(Icon.CircleQuestionMark);
        album.Take(app, "help");
    }

    /// <summary>What the hundredth tap on Orlanne does to the menus.</summary>
    [Scene("character-selection-glitch")]
    static void Glitch(Album album)
    {
        using var app = TestApp.SignedIn();
        app.BrowseCharacters();
        // Turns backwards, where the browsing scene turns forwards.
        app.TurnPage(back: true);
        // The position is looked up again for every tap, so a display that moves or is replaced in
        // between is still hit.
        for (var tap = 0; tap < 100; tap++)
            app.Tap(app.Find<CharacterDisplay>().Node.ScreenRect.Center);
        album.Take(app, after: 0.2);
        app.Tap(Icon.ChevronLeft);
        album.Take(app, "menu");
    }

    /// <summary>One character, with long texts and neither designer, level nor experience; then a failing service.</summary>
    [Scene("character-selection-odd")]
    static void Odd(Album album)
    {
        // 34 characters nine times over, 306 in all, with tags in it to show how the labels treat
        // markup.
        var text = string.Concat(Enumerable.Repeat("An <b>Unreasonably</b> Long Text, ", 9));
        var illustrator = new { name = text };
        // The property names are the field names of the answer, so they must match what the client
        // reads; whatever is left out here is absent there.
        var character = new { id = "1", asset = "Tovia", owned = true, name = text, description = text, illustrator };
        using var app = TestApp.SignedIn();
        using (app.Service.Faults.Answer("GET /characters/all", new[] { character }))
            app.BrowseCharacters();
        album.Take(app);

        app.Tap(Icon.ChevronLeft);
        // Set before the screen is opened again, because the list is requested on the way in.
        app.Service.Faults.Fail("GET /characters/all", 500);
        app.Tap("Characters");
        album.Take(app, "failed");
    }
}
