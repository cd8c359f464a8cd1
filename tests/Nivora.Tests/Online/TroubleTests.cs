/*
 * Puts one entry of Trouble.All at a time in the way of the online calls and checks that each call
 * ends in its expected outcome, works again afterwards and leaves no secret behind. CallsThatThrow
 * supplies the calls that must end in a RequestException, while those that answer with null, false
 * or Failed are written out in the test. Under causes the fault around a single call and disposes
 * it on return, so a repeat outside Under meets the service without it. AssertNoSecretIsKept runs
 * near the end, over the requests that the earlier calls have sent.
 */
using System.Text;
using System.Text.RegularExpressions;
using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Bundles;
using Nivora.Levels.Online;

namespace Nivora.Tests.Online;

public class TroubleTests
{
    const string Tutorial = BuiltInData.TutorialLevelId;
    const string Bundle = "character_orlanne";

    /// <summary>
    /// The names stand in for the records, whose delegates xUnit could not serialize. The test
    /// finds its record again with Single, so two troubles must not share a name.
    /// </summary>
    public static TheoryData<string> Troubles => [.. Trouble.All.Select(trouble => trouble.Name)];

    [Theory]
    [MemberData(nameof(Troubles))]
    public void Every_call_ends_in_its_one_outcome_recovers_and_leaks_no_secret(string name)
    {
        using var app = TestApp.SignedIn();
        var trouble = Trouble.All.Single(each => each.Name == name);
        var account = Context.OnlinePlayer;
        app.ExpectError(app.Service.Url);
        app.ExpectError("Could not fetch profile.");

        foreach (var (path, call) in CallsThatThrow(app))
        {
            var error = Assert.Throws<RequestException>(() => Under(path, call));
            // The path is on both sides, so it cannot fail the comparison, but it names the call
            // when something else differs.
            Assert.Equal((path, trouble.Status, trouble.IsNetworkError), (path, error.StatusCode, error.IsNetworkError));
            Assert.False(account.IsAuthenticating);
            app.SignIn();
            // Await rethrows what a call threw, as the Assert.Throws above relies on, so this bare
            // repeat is itself the check that the call has recovered.
            app.Await(call());
        }

        Under("/profile/*", async () => Assert.Null(await account.FetchProfile()));
        Under("/*/catalog.json", async () => Assert.False(await Context.BundleManager.DownloadAndSaveCatalog()));
        Assert.True(app.Await(Context.BundleManager.DownloadAndSaveCatalog()));
        Under($"GET /*/{Bundle}", async () => Assert.Equal(BundleDownload.Failed, await DownloadBundle()));
        Assert.Equal(BundleDownload.Succeeded, app.Await(DownloadBundle()));

        var libraryError = Record.Exception(() => Under("/library", Context.Library.Fetch));
        // The first value is true for "stall" and "cut", where no RequestException may come out,
        // and false for the others, where one must. In both cases the library keeps its three
        // levels.
        Assert.Equal((trouble.IsNetworkError, 3), (libraryError is not RequestException, Context.Library.Levels.Count));

        var stage = new OnlineLevel { Uid = "tiermode.vow" }.ToLevel(LevelType.Tier);
        Assert.NotNull(app.Await(Context.LevelManager.DownloadAndUnpackLevelDialog(stage)).Level);
        app.Restart(whileClosed: () => AssertNoSecretIsKept(app));
        // The login outlives the restart, although the search of the files found none of the
        // secrets in readable form.
        Assert.NotNull(Context.Player.Settings.LoginToken);

        void Under(string path, Func<Task> call)
        {
            using var fault = trouble.Cause(app.Service.Faults, path);
            app.Await(call());
        }
    }

    static Task<BundleDownload> DownloadBundle() => Context.BundleManager.DownloadBundle(Bundle, showDialog: false);

    static (string Path, Func<Task> Call)[] CallsThatThrow(TestApp app)
    {
        var account = Context.OnlinePlayer;
        // Both upload entries share this play but make a new record at each call, as each entry is
        // called twice: under the fault and after it.
        var play = OnlineGame.Play(GameMode.Standard, Context.LevelManager.LoadedLocalLevels[Tutorial]);
        return
        [
            ("POST /session", () => account.Authenticate(app.Service.Password)),
            ("GET /session", account.AuthenticateWithJwtToken),
            ("GET /levels/*/records", () => account.GetLevelRankings(Tutorial, "easy")),
            ("/levels/*/user_ranking", () => account.GetLevelRankings(Tutorial, "easy")),
            ("/seasons/*/user_ranking", () => account.GetTierRankings("tier-1")),
            ("/seasons/alpha", () => Api.Get<SeasonMeta>($"/seasons/alpha")),
            ($"/levels/{Tutorial}", () => Context.LevelManager.FetchLevelMeta(Tutorial, updateLocal: true)),
            ("POST /*/records", () => SecuredOperations.UploadRecord(play, SecuredOperations.MakeRecord(play))),
            ("PUT /*/records", () => SecuredOperations.UploadRecord(play, SecuredOperations.MakeRecord(play))),
        ];
    }

    /// <summary>The secrets are those that the service really received, so none can be overlooked.</summary>
    static void AssertNoSecretIsKept(TestApp app)
    {
        var traffic = app.Service.Requests()
            .Select(each => $"{each} {each.Text} {each.Headers.GetValueOrDefault("Authorization")}");
        // Takes the run of word characters after a marker: "ticket=abc&x=1" gives "abc".
        var seen = Regex.Matches(string.Join('\n', traffic), @"(?<=JWT |dyn-|ticket=)\w+").Select(match => match.Value);
        var secret = app.Service.Deployment.ClientSecret[..64];
        // The 64 hex digits are searched for as text and as their 32 raw bytes. Latin1 maps each
        // byte to one character, so binary files can be searched as strings too.
        HashSet<string> secrets = [.. seen, app.Service.Password, secret, Encoding.Latin1.GetString(secret.HexToByteArray())];
        // Guards against an empty search: if the pattern matched too little, the check below would
        // pass without proving anything.
        Assert.True(secrets.Count > 20);

        var files = Directory.GetFiles(app.Home, "*", SearchOption.AllDirectories);
        var kept = files.Select(file => (Place: file, Text: File.ReadAllText(file, Encoding.Latin1)))
            .Append((Place: "the log", Text: string.Join('\n', app.Logged.Select(entry => entry.Message + entry.StackTrace))));
        Assert.Empty(kept.Where(each => secrets.Any(each.Text.Contains)).Select(each => each.Place));
    }
}
