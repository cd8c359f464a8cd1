/*
 * Checks the account corner of the main menu: how it signs in with a stored token, what it shows
 * when that fails and how it reports gains after a play. Most tests set a token or a fault first
 * and then start or restart the game, because the sign-in runs at the start. The last two need no
 * service: one hands profiles straight to ProfileWidget, the other asks the engine whether the
 * corner can be reached by input.
 */
using Nivora.Screens.Account;
using Nivora.Screens.MainMenu;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Account;

public class ProfileWidgetTests
{
    [Fact]
    public void The_stored_token_signs_in_once_however_the_player_moves_meanwhile()
    {
        using var app = TestApp.SignedIn();
        // The stall keeps the sign-in pending while the player taps the corner, tries another
        // entry and reopens the menu. None of this may start a second sign-in, which the single
        // request at the end proves.
        using (app.Service.Faults.Stall("GET /session"))
        {
            app.Restart();
            app.TapAccount();
            app.Tap("Tiers");
            app.Run(0.5);
            Assert.Equal(MainMenuScreen.Id, app.ScreenId);
            app.Open(MainMenuScreen.Id);
        }

        app.WaitFor("You are signed in");
        app.WaitFor("Rating 9.76");
        Assert.Single(app.Service.Requests("GET /session"));
    }

    [Fact]
    public void An_unreachable_service_offers_another_try_and_offline_mode()
    {
        using var app = TestApp.SignedIn();
        app.Service.Faults.Cut("GET /session");
        app.Restart();
        // In this dialog "Cancel" tries again and "OK" goes offline. Hence two requests after one
        // "Cancel": the one at the start and the repeat.
        app.Tap("Cancel");
        app.Run(1);
        Assert.Equal(2, app.Service.Requests("GET /session").Count);

        app.Tap("OK");
        app.WaitFor("Rating 9.76");
        // Offline and authenticated hold together here, since the stored profile stands in for the
        // service's answer.
        Assert.True(Context.IsOffline() && Context.OnlinePlayer.IsAuthenticated);
    }

    [Fact]
    public void Offline_mode_without_a_stored_profile_forgets_the_token()
    {
        // There is a token but no profile was ever stored, so offline mode has nothing to show and
        // the player ends up signed out.
        using var app = TestApp.AtMainMenu(settings => settings.LoginToken = "token", app => app.Service.Faults.Cut("/session"));
        app.Tap("OK");
        app.WaitFor("Not signed in");
        Assert.Null(Context.Player.Settings.LoginToken);
    }

    [Theory]
    [InlineData("refused", "Token expired")]
    [InlineData("garbage", "Could not sign in")]
    [InlineData("error page", "Could not sign in")]
    public void A_refusal_or_garbage_gives_a_toast_and_the_signed_out_face(string answer, string toast)
    {
        using var app = TestApp.AtMainMenu(prepare: app =>
        {
            // The token is a real one from the service, so only the fault can make the sign-in
            // fail.
            Context.Player.Settings.LoginToken = app.Service.IssueToken();
            var faults = app.Service.Faults;
            _ = answer switch
            {
                "refused" => faults.Fail("/session", 401, "Token expired"),
                "garbage" => faults.Garbage("/session"),
                _ => faults.FailWithPage("/session", 502),
            };
        });
        app.WaitFor(toast);
        Assert.True(app.Shows("Not signed in"));
    }

    [Fact]
    public void After_an_uploaded_play_the_corner_shows_the_profile_that_the_service_now_gives()
    {
        using var app = TestApp.SignedIn();
        var before = StandingFormat.Rating(Context.OnlinePlayer.LastProfile!.Rating);
        var level = app.Await(Context.LevelManager.DownloadAndUnpackLevelDialog(app.CommunityLevel())).Level!;
        app.StartPlay(level, level.Meta.GetEasiestDifficulty());
        app.PlayToResult();
        app.WaitFor("Result uploaded.");
        // The upload message can come before the new profile does. The test waits for a second
        // profile request, then one more second for its answer to be taken over.
        app.RunUntil(() => app.Service.Requests($"GET /profile/{Context.Player.Id}").Count >= 2);
        app.Run(1);

        var fresh = Context.OnlinePlayer.LastProfile!;
        Assert.NotEqual(before, StandingFormat.Rating(fresh.Rating));
        app.Tap("NEXT");
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.True(app.Shows(StandingFormat.Rating(fresh.Rating)) && app.Shows(StandingFormat.Level(fresh.Exp)));
        Assert.False(app.Shows(before));
    }

    /// <summary>
    /// The gain is not the rounded difference: 0.006 shows as +0.01, but 0.008 as nothing. It fits
    /// a comparison of hundredths cut off, 12.34 to 12.35 in the first case and 12.34 to 12.34 in
    /// the second, while the rating itself is rounded. Losses show no bracket. Levels are compared
    /// with the 7 set below, so 9 gives +2.
    /// </summary>
    [Theory]
    [InlineData(12.345f, 12.351f, 7, "Rating 12.35 (+0.01)", "Level 7")]
    [InlineData(12.341f, 12.349f, 9, "Rating 12.35", "Level 9 (+2)")]
    [InlineData(12.5f, 12.25f, 6, "Rating 12.25", "Level 6")]
    public void Only_gains_are_shown(float before, float after, int level, string ratingLine, string levelLine)
    {
        using var app = TestApp.AtMainMenu();
        var widget = app.Find<ProfileWidget>();
        widget.SetSignedIn(new Profile { Rating = before, Exp = { CurrentLevel = 7 } });
        widget.UpdateRatingAndLevel(new Profile { Rating = after, Exp = { CurrentLevel = level } }, showChange: true);
        app.RunFrames(2);
        Assert.Contains(ratingLine, app.VisibleTexts);
        Assert.Contains(levelLine, app.VisibleTexts);
    }

    [Fact]
    public void A_closing_dialog_gives_no_input_to_the_hidden_widget()
    {
        using var app = TestApp.AtMainMenu();
        var corner = app.Find<ProfileWidget>().Node.Children[0];
        app.Open(SettingsScreen.Id);
        Dialog.PromptAlert("Hello");
        app.Tap("OK");
        app.Run(0.5);
        // The dialog has closed, but the settings still cover the menu, so closing it must not
        // give input back to the corner. That happens only when Escape leaves the settings.
        Assert.False(TestEngine.CanReach(corner));

        app.PressKey(Key.Escape);
        app.Run(1);
        Assert.True(TestEngine.CanReach(corner));
    }
}
