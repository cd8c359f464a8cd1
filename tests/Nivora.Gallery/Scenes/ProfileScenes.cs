/*
 * Pictures signing in and the profile pages, for the player and for others. The scenes work
 * through the real screens, and change the outcome by faults around a single tap, by going
 * offline, or by opening the profile with a payload. A payload with a Profile is shown as given;
 * one with an id alone makes the screen fetch it.
 */
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Profiles;

namespace Nivora.Gallery.Scenes;

static class ProfileScenes
{
    static readonly string LongText = string.Concat(Enumerable.Repeat("An <b>Unreasonably</b> Long Name, ", 6));

    [Scene("sign-in")]
    static void SignIn(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.TapAccount();
        album.Take(app, after: 2);
        app.FillForm(LongText, "not the password");
        // Keeps the form waiting for its picture; once the block ends, the service answers and
        // refuses the wrong password.
        using (app.Service.Faults.Stall("POST /session"))
        {
            app.Tap("Sign in");
            album.Take(app, "waiting");
        }

        album.Take(app, "refused", after: 1.5);
        app.Tap("Create an account");
        album.Take(app, "sign-up", after: 4);
    }

    [Scene("sign-in-no-service")]
    static void SignInWithoutService(Album album)
    {
        // The service is never touched here, so the attempt to sign in finds nothing to talk to.
        using var app = TestApp.AtMainMenu();
        app.TapAccount();
        album.Take(app, after: 2);
        app.Tap("Sign in");
        album.Take(app, "tried", after: 0.5);
    }

    [Scene("profile")]
    static void Own(Album album)
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        album.Take(app, after: 4);
        app.Tap("Plays");
        app.Find<ProfileTab>().ScrollRect.Offset = 600;
        album.Take(app, "records");

        app.Tap("Leaderboard");
        album.Take(app, "leaderboard");
        app.Tap("Around me");
        album.Take(app, "leaderboard-around", after: 2);
        // Changing the board sends a new request, so each fault here needs to cover no more than
        // one tap and its picture.
        using (app.Service.Faults.Answer("/leaderboard", "[]"))
        {
            app.Tap("Top 50");
            album.Take(app, "leaderboard-empty");
        }

        app.ExpectError("leaderboard");
        // The answer arrives but cannot be read, unlike the empty list above, which is valid.
        using (app.Service.Faults.Garbage("/leaderboard"))
        {
            app.Tap("Around me");
            album.Take(app, "leaderboard-failed");
        }

        app.Tap("Go offline");
        app.WaitForScreen(MainMenuScreen.Id);
        // The last profile is kept for offline use; without clearing it, the page would show that
        // one instead of its offline state.
        Context.OnlinePlayer.LastFullProfile = null;
        app.OpenOwnProfile();
        album.Take(app, "offline", after: 4);
        app.Tap("Leaderboard");
        album.Take(app, "offline-leaderboard");
    }

    [Scene("profile-other")]
    static void Other(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        // Takes the owner of the first featured level, so the service must have at least one with
        // an owner.
        var charter = app.Await(Api.Get<List<OnlineLevel>>($"/levels?featured=true"))[0].Owner!;
        // Kept in a variable because the screen stores the fetched profile in it, which is read
        // again further down.
        var payload = new ProfileScreen.Payload { Id = charter.Id };
        app.Open(ProfileScreen.Id, payload);
        album.Take(app, after: 2);
        app.Find<ProfileTab>().ScrollRect.NormalizedPosition = 0;
        album.Take(app, "levels");

        // Filled in once the screen has loaded, so this has to come after the pictures above.
        var profile = payload.Profile!;
        profile.User.Uid = profile.Character!.Name = LongText;
        // Does nothing if the profile has no tier.
        profile.Tier?.Name = LongText;
        profile.RecentRecords.ForEach(record => record.Chart.Level.Title = LongText);
        // The largest long has 19 digits, the widest a number can get here.
        profile.Activities.TotalRankedScore = profile.Activities.TotalPlayTime = long.MaxValue;
        app.Open(ProfileScreen.Id, new ProfileScreen.Payload { Id = charter.Id, Profile = profile });
        album.Take(app, "long");

        // A newcomer with a name and nothing else, for the sections that have no data.
        app.Open(ProfileScreen.Id, new ProfileScreen.Payload { Id = "new", Profile = new() { User = { Uid = "newcomer" } } });
        album.Take(app, "empty");

        app.ExpectError("RequestException");
        // No profile is given and the service knows no such id, so the fetch fails as announced.
        app.Open(ProfileScreen.Id, new ProfileScreen.Payload { Id = "nobody" });
        album.Take(app, "failed");
    }
}
