using Nivora.Levels;

namespace Nivora.Tests.Online;

public class AccountTests : OnlineTest
{
    static LocalPlayerSettings Settings => Context.Player.Settings;

    [Fact]
    public void A_password_signs_in_and_the_token_does_so_from_then_on()
    {
        var announced = 0;
        Account.OnAuthenticated.AddListener(() => announced++);

        Game.SignIn();
        var first = Settings.LoginToken;
        var profile = Game.Await(Account.AuthenticateWithJwtToken());

        Assert.Equal((true, false, 2), (Account.IsAuthenticated, Account.IsAuthenticating, announced));
        Assert.Equal(("demo", "demo"), (profile.User.Uid, Game.Host.Device.CrashReportUser));
        Assert.NotEqual(first, Settings.LoginToken);
        Assert.Equal(["Content-Length", "Content-Type", "Host"], Service.Requests("POST /session").Single().Headers.Keys.Order());
        Assert.Equal(["Authorization", "Host"], Service.Requests("GET /session").Single().Headers.Keys.Order());
        Assert.Equal("en", Service.Requests("/profile/demo")[0].Headers["Accept-Language"]);
    }

    [Fact]
    public void A_wrong_password_is_refused_with_the_services_words()
    {
        Settings.PlayerId = Service.UserName;

        var error = Fails(Account.Authenticate("not the password"));

        Assert.Equal("The user name or the password is wrong.", error.ServiceMessage());
        Assert.Equal((false, false), (Account.IsAuthenticated, Account.IsAuthenticating));
    }

    [Theory]
    [InlineData(401, false)]
    [InlineData(403, false)]
    [InlineData(429, true)]
    [InlineData(500, true)]
    [InlineData(200, true)]
    public void The_token_is_forgotten_only_when_the_service_refuses_it(int status, bool kept)
    {
        Settings.LoginToken = Service.IssueToken();
        Service.Faults.Fail("/session", status);

        Fails(Account.AuthenticateWithJwtToken());

        Assert.Equal(kept, Settings.LoginToken != null);
    }

    [Fact]
    public void A_session_without_a_profile_fails_but_keeps_its_token()
    {
        Game.ExpectError("Could not fetch profile.");
        Settings.PlayerId = Service.UserName;
        Service.Faults.Fail("/profile/*", 500);

        var error = Fails(Account.Authenticate(Service.Password));

        Assert.Equal(("Profile not found", 404, false), (error.Message, error.StatusCode, Account.IsAuthenticated));
        Assert.NotNull(Settings.LoginToken);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("not hexadecimal", true)]
    [InlineData(null, false)]
    public void Without_the_services_secret_nobody_signs_in(string? secret, bool isNetworkError)
    {
        Settings.PlayerId = Service.UserName;
        Deployment.Current.ClientSecret = secret ?? new string('A', 512);

        Assert.Equal(isNetworkError, Fails(Account.Authenticate(Service.Password)).IsNetworkError);
        Assert.False(Account.IsAuthenticating);
    }

    [Fact]
    public void Offline_the_stored_profile_is_used_without_a_request()
    {
        Game.SignIn();
        var online = Account.LastProfile;
        Account.Deauthenticate();
        Context.SetOffline(true);

        Assert.Equivalent(online, Game.Await(Account.FetchProfile()), strict: true);
        Assert.Single(Service.Requests("/profile/*"));
    }

    [Fact]
    public void Signing_out_drops_what_belongs_to_the_account()
    {
        Game.SignIn();

        Account.Deauthenticate();

        Assert.Equal(("demo", null, null), (Settings.PlayerId, Settings.LoginToken, Game.Host.Device.CrashReportUser));
        Assert.Equal(["Accept-Language"], Account.GetRequestHeaders().Keys);
        Assert.Empty(Context.Library.Levels);
        Assert.Empty(Context.Database.Read(database => database.GetCollectionNames().Intersect(["characters", "library"]).ToList()));
        Assert.NotNull(Context.Database.GetProfile());
    }

    [Theory]
    [InlineData("/session")]
    [InlineData("/profile/*")]
    [InlineData("/library")]
    public void An_answer_that_comes_after_signing_out_brings_nothing_back(string late)
    {
        Settings.LoginToken = Service.IssueToken();
        using (Service.Faults.Stall(late))
        {
            Account.AuthenticateWithJwtToken().Forget();
            Game.Run(1);
            Account.Deauthenticate();
        }

        Game.Run(1);

        Assert.Equal((false, null, null), (Account.IsAuthenticated, Account.LastProfile, Settings.LoginToken));
        Assert.Empty(Context.Library.Levels);
    }
}
