using Nivora.Levels;

namespace Nivora.Tests.Online;

public class AccountTests
{
    static LocalPlayerSettings Settings => Context.Player.Settings;

    [Fact]
    public void A_password_signs_in_and_the_token_does_so_from_then_on()
    {
        using var app = new OnlineGame();
        var announced = 0;
        Context.OnlinePlayer.OnAuthenticated.AddListener(() => announced++);

        app.SignIn();
        var first = Settings.LoginToken;
        var profile = app.Await(Context.OnlinePlayer.AuthenticateWithJwtToken());

        Assert.Equal((true, false, 2), (Context.OnlinePlayer.IsAuthenticated, Context.OnlinePlayer.IsAuthenticating, announced));
        Assert.Equal(("demo", profile.User.Id), (profile.User.Uid, app.Host.Device.CrashReportUser));
        Assert.NotEqual(first, Settings.LoginToken);
        Assert.Equal(["Content-Length", "Content-Type", "Host"],
            app.Service.Requests("POST /session").Single().Headers.Keys.Order());
        Assert.Equal(["Authorization", "Host"], app.Service.Requests("GET /session").Single().Headers.Keys.Order());
        Assert.Equal("en", app.Service.Requests("/profile/demo")[0].Headers["Accept-Language"]);
    }

    [Fact]
    public void A_wrong_password_is_refused_with_the_services_words()
    {
        using var app = new OnlineGame();
        Settings.PlayerId = app.Service.UserName;

        var error = app.Fails(Context.OnlinePlayer.Authenticate("not the password"));

        Assert.Equal("The user name or the password is wrong.", error.ServiceMessage());
        Assert.Equal((false, false), (Context.OnlinePlayer.IsAuthenticated, Context.OnlinePlayer.IsAuthenticating));
    }

    [Theory]
    [InlineData(401, false)]
    [InlineData(403, false)]
    [InlineData(429, true)]
    [InlineData(500, true)]
    [InlineData(200, true)]
    public void The_token_is_forgotten_only_when_the_service_refuses_it(int status, bool kept)
    {
        using var app = new OnlineGame();
        Settings.LoginToken = app.Service.IssueToken();
        app.Service.Faults.Fail("/session", status);

        app.Fails(Context.OnlinePlayer.AuthenticateWithJwtToken());

        Assert.Equal(kept, Settings.LoginToken != null);
    }

    [Fact]
    public void A_session_without_a_profile_fails_but_keeps_its_token()
    {
        using var app = new OnlineGame();
        app.ExpectError("Could not fetch profile.");
        app.ExpectError("/profile/");
        Settings.PlayerId = app.Service.UserName;
        app.Service.Faults.Fail("/profile/*", 500);

        var error = app.Fails(Context.OnlinePlayer.Authenticate(app.Service.Password));

        Assert.Equal(("Profile not found", 404, false), (error.Message, error.StatusCode, Context.OnlinePlayer.IsAuthenticated));
        Assert.NotNull(Settings.LoginToken);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("not hexadecimal", true)]
    [InlineData(null, false)]
    public void Without_the_services_secret_nobody_signs_in(string? secret, bool isNetworkError)
    {
        using var app = new OnlineGame();
        Settings.PlayerId = app.Service.UserName;
        Deployment.Current.ClientSecret = secret ?? new string('A', 512);

        Assert.Equal(isNetworkError, app.Fails(Context.OnlinePlayer.Authenticate(app.Service.Password)).IsNetworkError);
        Assert.False(Context.OnlinePlayer.IsAuthenticating);
    }

    [Fact]
    public void Offline_the_stored_profile_is_used_without_a_request()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var online = Context.OnlinePlayer.LastProfile;
        Context.OnlinePlayer.Deauthenticate();
        Context.SetOffline(true);

        Assert.Equivalent(online, app.Await(Context.OnlinePlayer.FetchProfile()), strict: true);
        Assert.Single(app.Service.Requests("/profile/*"));
    }

    [Fact]
    public void Signing_out_drops_what_belongs_to_the_account()
    {
        using var app = new OnlineGame();
        app.SignIn();

        Context.OnlinePlayer.Deauthenticate();

        Assert.Equal(("demo", null, null), (Settings.PlayerId, Settings.LoginToken, app.Host.Device.CrashReportUser));
        Assert.Equal(["Accept-Language"], Context.OnlinePlayer.GetRequestHeaders().Keys);
        Assert.Empty(Context.Library.Levels);
        Assert.False(Context.Database.Read(each => each.CollectionExists("characters") || each.CollectionExists("library")));
        Assert.NotNull(Context.Database.GetProfile());
    }

    [Theory]
    [InlineData("/session")]
    [InlineData("/profile/*")]
    [InlineData("/library")]
    public void An_answer_that_comes_after_signing_out_brings_nothing_back(string late)
    {
        using var app = new OnlineGame();
        Settings.LoginToken = app.Service.IssueToken();
        using (app.Service.Faults.Stall(late))
        {
            Context.OnlinePlayer.AuthenticateWithJwtToken().Forget();
            app.Run(1);
            Context.OnlinePlayer.Deauthenticate();
        }

        app.Run(1);

        Assert.Equal((false, null, null),
            (Context.OnlinePlayer.IsAuthenticated, Context.OnlinePlayer.LastProfile, Settings.LoginToken));
        Assert.Empty(Context.Library.Levels);
    }
}
