/*
 * Takes players through signing up, signing in and the ways both can fail, then checks the rules
 * for names, passwords and addresses directly. In the requests, PUT /session makes an account and
 * POST /session enters one, so a fault on either breaks just that step. AtSignUp brings a game to
 * the filled but unsent sign-up form. After a failure, the tests go on to use the form or its back
 * button, since a form left locked would trap the player.
 */
using Nivora.Screens.Account;
using Nivora.Screens.MainMenu;
using Nivora.Tests.Online;

namespace Nivora.Tests.Account;

public class SignInTests
{
    /// <summary>
    /// Nine characters with its spaces, exactly the shortest length allowed. Trimming would leave
    /// seven, so sign-up succeeds only if the password is taken as typed.
    /// </summary>
    const string Password = " nine ch ";

    [Fact]
    public void A_new_player_signs_up_out_and_in_again()
    {
        // The name is typed with spaces and a capital, yet appears later as "alice_01": it is
        // trimmed and put in lower case, unlike the password.
        using var app = AtSignUp(" Alice_01 ");
        app.PressKey(Key.Enter);
        app.Tap("I disagree");
        app.Run(1);
        // Declining the terms must leave the account unmade, so nothing may have been sent yet.
        Assert.Empty(app.Service.Requests("/session"));

        app.Tap("Sign up");
        app.Tap("I agree");
        app.WaitForScreen(MainMenuScreen.Id);
        app.WaitFor("alice_01");
        Assert.DoesNotContain(Context.ScreenManager.History, intent => intent.ScreenId == SignInScreen.Id);

        app.OpenOwnProfile();
        app.Tap("Sign out");
        app.WaitFor("Not signed in");
        Assert.Null(Context.Player.Settings.LoginToken);

        app.TapAccount();
        app.RunUntil(() => app.OpenFields.Count == 2);
        var fields = app.OpenFields;
        Assert.Equal(["alice_01", ""], fields.Select(field => field.Text));
        app.FillForm("ALICE_01", Password);
        app.PressKey(Key.Enter);
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.True(Context.OnlinePlayer.IsAuthenticated);
        // These are the fields of the form that has just closed. The password has to be wiped from
        // them after a successful sign-in, and the log must not hold it either.
        Assert.Equal("", fields[1].Text);
        Assert.False(app.HasLogged(Password));
    }

    [Theory]
    [InlineData("refused", "That name is reserved")]
    [InlineData("down", "network")]
    [InlineData("slow", "network")]
    public void A_failed_sign_up_says_why_and_lets_the_player_leave(string fault, string toast)
    {
        using var app = AtSignUp("alice");
        var faults = app.Service.Faults;
        _ = fault switch
        {
            "refused" => faults.Fail("PUT /session", 409, toast),
            "down" => faults.Cut("PUT /session"),
            _ => faults.Stall("PUT /session"),
        };
        app.Tap("Sign up");
        app.Tap("I agree");
        // The long limit is for the stalled request, which fails only when the game stops waiting.
        app.WaitFor(toast, limit: 30);
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.False(Context.OnlinePlayer.IsAuthenticated);
    }

    [Fact]
    public void Without_a_service_the_game_starts_offline_and_the_form_says_that_none_is_set_up()
    {
        // Nothing here touches app.Service, so the game has no service to talk to and starts
        // offline despite its stored token.
        using var app = TestApp.AtMainMenu(settings => settings.LoginToken = "stored");
        Assert.True(app.Shows("Not available offline"));
        app.Tap("Tiers");
        app.WaitFor("not available in offline mode");
        app.Tap("OK");

        app.TapAccount();
        app.WaitForScreen(SignInScreen.Id);
        Assert.True(app.Shows("Your Nivora account"));
        Assert.True(app.Shows("No game service is set up"));
        app.FillForm("demo", Password);
        app.PressKey(Key.Enter);
        app.Run(1);
        Assert.False(app.Shows("network"));
        Assert.False(app.HasLogged("no client secret"));

        // Asking to go online has no effect while no service is set up.
        Context.SetOffline(false);
        Assert.True(Context.IsOffline());
    }

    /// <summary>
    /// Only names are handed to the theory, and the test looks the trouble up again with Single, so
    /// each name must be unique.
    /// </summary>
    public static TheoryData<string> Troubles => [.. Trouble.All.Select(trouble => trouble.Name)];

    [Theory]
    [MemberData(nameof(Troubles))]
    public void A_sign_in_that_the_service_lets_down_says_so_and_keeps_the_form(string name)
    {
        var trouble = Trouble.All.Single(each => each.Name == name);
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.TapAccount();
        app.FillForm("demo", app.Service.Password);
        using (trouble.Cause(app.Service.Faults, "POST /session"))
        {
            app.PressKey(Key.Enter);
            // The expected toast depends on the trouble: a network error gives the network text,
            // an answer with an error status gives the service's own message, and anything else,
            // such as an unreadable answer, the general one.
            app.WaitFor(trouble.IsNetworkError ? "network" : trouble.Status > 0 ? "bad day" : "Could not sign in", limit: 30);
        }

        // Name and password both stay after a failure, so that the player can simply try again.
        Assert.Equal(["demo", app.Service.Password], app.OpenFields.Select(field => field.Text));
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.False(Context.OnlinePlayer.IsAuthenticated);
    }

    [Fact]
    public void An_error_of_the_games_own_frees_the_form_too()
    {
        using var app = AtSignUp("alice");
        // The listener throws inside the game once the service has accepted the player, so this
        // failure does not come from the network at all.
        Context.OnlinePlayer.OnAuthenticated.AddListener(() => throw new IOException("The disk is full"));
        app.ExpectError("The disk is full");

        app.Tap("Sign up");
        app.Tap("I agree");

        app.WaitFor("Could not sign in");
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
    }

    [Fact]
    public void An_account_that_was_made_but_not_entered_is_carried_over_to_the_sign_in_form()
    {
        using var app = AtSignUp("alice");
        // The account is made by the PUT, and only the POST that follows is garbled. The later tap
        // on "Sign in" works without any typing, which proves that name and password were carried
        // over.
        using (app.Service.Faults.Garbage("POST /session"))
        {
            app.Tap("Sign up");
            app.Tap("I agree");
            app.WaitFor("Could not sign in");
        }

        app.Tap("Sign in");
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.Equal("alice", Context.OnlinePlayer.LastProfile?.User.Uid);
    }

    /// <summary>
    /// Null means no problem. Names may have 3 to 16 characters, so 16 pass while 2 and 17 fail,
    /// and a dot is refused. Passwords need at least 9.
    /// </summary>
    [Theory]
    [InlineData("a-_", "123456789", null)]
    [InlineData("sixteen_letters1", "123456789", null)]
    [InlineData("ab", "123456789", "TOAST_INCORRECT_ID_FORMAT")]
    [InlineData("seventeen_letters", "123456789", "TOAST_INCORRECT_ID_FORMAT")]
    [InlineData("a.b", "123456789", "TOAST_INCORRECT_ID_FORMAT")]
    [InlineData("abc", "12345678", "TOAST_INCORRECT_PASSWORD_FORMAT")]
    public void Names_and_passwords_have_their_limits(string id, string password, string? problem) =>
        Assert.Equal(problem, SignUpRules.FindProblem(id, password, "a@example.org"));

    [Fact]
    public void Email_addresses_are_judged_as_typed()
    {
        string[] valid = ["First.Last@Mail.Example.ORG", "a+b@[10.0.0.1]", "a@bücher.example", "\"a b\"@example.org"];
        string[] invalid =
        [
            "", "a", "a@", "a..b@example.org", ".a@example.org", "a.@example.org", "a@localhost",
            " a@example.org", "a@example.org ",
            "a@example..org", "a@example." + new string('x', 25),
        ];
        // Filtering both lists together checks both directions at once: a valid address that is
        // refused goes missing, and an invalid one that is accepted turns up as an extra.
        Assert.Equal(valid, valid.Concat(invalid).Where(SignUpRules.IsValidEmail));
    }

    /// <summary>
    /// The form is left unsent, so callers can set their faults first. They also own the returned
    /// app and must dispose it.
    /// </summary>
    static TestApp AtSignUp(string id)
    {
        var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.TapAccount();
        app.Tap("Create an account");
        app.FillForm(id, Password, "alice@example.org");
        return app;
    }
}
