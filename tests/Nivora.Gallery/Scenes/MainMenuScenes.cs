/*
 * Pictures the main menu in the states of its account corner (signed out, signed in, offline and
 * unable to reach the service), and the notices shown over it. The state is set up in prepare when
 * it has to be there at start, or changed afterwards through the app, the Context or the widget
 * itself.
 */
using Nivora.Screens.Account;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Notices;

namespace Nivora.Gallery.Scenes;

static class MainMenuScenes
{
    [Scene("main-menu")]
    static void Menu(Album album)
    {
        // Reading app.Service is enough to have the service running, so the value is dropped; it
        // must happen before the menu comes up.
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        album.Take(app);
        app.SignIn();
        app.Open(LevelSelectionScreen.Id);
        album.Take(app, "small-account");
        app.PressKey(Key.Escape);
        album.Take(app, "signed-in");
        // Changes the state in place while the menu stays open.
        Context.SetOffline(true);
        album.Take(app, "offline");
    }

    [Scene("main-menu-mirrored")]
    static void Mirrored(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        // The catalog comes first, since the character's bundle is looked up in it.
        app.Await(Context.BundleManager.DownloadAndSaveCatalog());
        app.Await(Context.CharacterManager.DownloadCharacterAssetDialog("character_orlanne"));
        app.Await(Context.CharacterManager.SetActiveCharacter("Orlanne"));
        // Opens the menu again, now that another character is active.
        app.Open(MainMenuScreen.Id);
        // Hands the profile to the widget without a sign-in. Forty times W is about the widest
        // name of that length.
        app.Find<ProfileWidget>().SetSignedIn(new Profile { User = { Uid = new string('W', 40) }, Rating = 1234.5f });
        album.Take(app, after: 3);
    }

    [Scene("main-menu-unreachable")]
    static void Unreachable(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app =>
        {
            // A stored token makes the app try to sign in at start; with the session request
            // stalled, it stays at that.
            Context.Player.Settings.LoginToken = app.Service.IssueToken();
            app.Service.Faults.Stall("/session");
        });
        album.Take(app, "signing-in", after: 1.2);
        // The app gives up by itself after a while; 30 is the most the scene waits for its
        // message.
        app.WaitFor("offline mode", limit: 30);
        album.Take(app);
    }

    [Scene("notices")]
    static void Notices(Album album)
    {
        using var app = TestApp.AtMainMenu(host: host => host.Device.LegacyStoragePath = "/storage/emulated/0");
        foreach (var (name, key) in new[] { ("terms", "TERMS_OF_SERVICE"), ("copyright", "COPYRIGHT_POLICY") })
        {
            // Not awaited, because the loop itself has to tap the button that closes the overlay.
            TermsOverlay.Show(key.Get()).Forget();
            album.Take(app, name, after: 2);
            // Agreeing clears the overlay before the next text is shown.
            app.Tap("I agree");
        }

        AndroidMigrationInfoOverlay.Show().Forget();
        album.Take(app, "migration", after: 2);
    }
}
