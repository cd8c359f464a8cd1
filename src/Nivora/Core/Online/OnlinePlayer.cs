using System.Net;
using Nivora.Levels;

namespace Nivora.Core.Online;

/// <summary>The player's account: signing in and out, the profile, and the rankings.</summary>
public sealed partial class OnlinePlayer
{
    CancellationTokenSource untilSignOut = new();

    /// <summary>Raised once for each sign-in, before its caller hears of it.</summary>
    public Event OnAuthenticated { get; } = new();

    /// <summary>Whoever keeps something of the account drops it on this.</summary>
    public Event OnDeauthenticated { get; } = new();

    public Event<Profile> OnProfileChanged { get; } = new();

    /// <summary>The last one fetched; in offline mode, the stored one.</summary>
    public Profile? LastProfile { get; private set; }

    /// <summary>Kept here by the profile screen.</summary>
    public FullProfile? LastFullProfile { get; set; }

    public bool IsAuthenticated { get; private set; }
    public bool IsAuthenticating { get; set; }

    /// <summary>Cancelled at the next sign-out, so that a late answer cannot bring back anything of the account.</summary>
    public CancellationToken UntilSignOut => untilSignOut.Token;

    static LocalPlayerSettings Settings => Context.Player.Settings;

    public Dictionary<string, string> GetRequestHeaders()
    {
        var headers = Settings.LoginToken is { } token ? Authorization(token) : [];
        headers["Accept-Language"] = ((Language)Settings.Language).GetAcceptLanguageHeaderValue();
        return headers;
    }

    /// <summary>Signs in as <see cref="LocalPlayerSettings.PlayerId"/>.</summary>
    /// <exception cref="RequestException">The session or the profile could not be had.</exception>
    public Task<Profile> Authenticate(string password) => SignIn(() =>
        Api.Request($"/session").WithJson(SecuredOperations.WithCaptcha(new { username = Context.Player.Id, password })) with
        {
            Method = HttpMethod.Post,
            Headers = null,
        });

    /// <summary>Signs in with the stored token, and stores the new one.</summary>
    /// <inheritdoc cref="Authenticate" path="/exception"/>
    public Task<Profile> AuthenticateWithJwtToken()
    {
        var token = Settings.LoginToken ?? throw new ArgumentException("No login token is stored.");
        return SignIn(() => Api.Request($"/session?captcha={SecuredOperations.GetCaptcha()}") with
        {
            Headers = Authorization(token),
        });
    }

    /// <summary>For offline mode: takes the stored profile as the player's, or signs out if there is none.</summary>
    public void AuthenticateOffline()
    {
        LastProfile = Context.Database.GetProfile();
        if (LastProfile == null)
            Deauthenticate();
        else
            IsAuthenticated = true;
    }

    /// <summary>Signs out. The user name and the stored profile stay.</summary>
    public void Deauthenticate()
    {
        untilSignOut.Cancel();
        untilSignOut = new CancellationTokenSource();
        App.Current.Host.Device.SetCrashReportUser(null, null);
        StoreToken(null);
        (LastProfile, LastFullProfile) = (null, null);
        (IsAuthenticated, IsAuthenticating) = (false, false);
        Context.Database.Drop("characters");
        Context.Library.Clear();
        OnDeauthenticated.Invoke();
    }

    /// <summary>The player's profile, or null if it cannot be had. In offline mode it is the stored one.</summary>
    public async Task<Profile?> FetchProfile()
    {
        if (!IsAuthenticating && !Context.IsOnline())
            return LastProfile = Context.Database.GetProfile();

        try
        {
            var profile = await Api.Get<Profile>($"/profile/{Context.Player.Id}", UntilSignOut);
            Log.Info($"Profile: {profile}");
            LastProfile = profile;
            Log.GuardSave(() => Context.Database.SetProfile(profile), "the profile");
            OnProfileChanged.Invoke(profile);
            return profile;
        }
        catch (RequestException error)
        {
            Log.Error("Could not fetch profile.");
            Log.Error(error.Message);
            return null;
        }
    }

    static Dictionary<string, string> Authorization(string token) => new() { ["Authorization"] = $"JWT {token}" };

    static void StoreToken(string? token)
    {
        Settings.LoginToken = token;
        Context.Player.SaveSettings();
    }

    async Task<Profile> SignIn(Func<Request> makeRequest)
    {
        var signedOut = UntilSignOut;
        IsAuthenticating = true;
        try
        {
            await OpenSession(makeRequest);
            var profile = await FetchProfile()
                ?? throw new RequestException("Profile not found") { IsHttpError = true, StatusCode = 404 };

            App.Current.Host.Device.SetCrashReportUser(profile.User.Id, profile.User.Uid);
            IsAuthenticated = true;
            OnAuthenticated.Invoke();
            return profile;
        }
        finally
        {
            // After a sign-out the flag may already belong to the next sign-in.
            if (!signedOut.IsCancellationRequested)
                IsAuthenticating = false;
        }
    }

    async Task OpenSession(Func<Request> makeRequest)
    {
        try
        {
            var session = await Http.Json<Session>(makeRequest(), UntilSignOut);
            Settings.PlayerId = session.User.Uid;
            StoreToken(session.Token);
        }
        catch (RequestException error)
        {
            IsAuthenticated = false;
            Log.Warning("Sign in failed.");
            Log.Warning(error.Message);

            // Only a refusal costs the token: a service that is merely unwell must not sign anyone out.
            if ((HttpStatusCode)error.StatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden)
                StoreToken(null);
            throw;
        }
    }
}
