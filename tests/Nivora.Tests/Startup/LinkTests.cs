/*
 * Sends links to the running game and checks what becomes of them. A link may be refused for its
 * form or length, answered from an installed level, fetched from a test service, or held back
 * during a play. The service's faults are set up before the link is sent, and the outcome is read
 * from the messages on screen, the screen history, the log and the requests received.
 * PreparedLevel waits for the preparation screen and tells which level it holds.
 */
using System.Globalization;
using Nivora.Levels;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Startup;

/// <summary>Every link that reaches the game opens its level, waits and then opens it, or is refused with a reason.</summary>
public sealed class LinkTests
{
    const string OnlineId = "skillmode.space";

    [Theory]
    [InlineData("nivora://profiles/someone", "it opens only links to levels")]
    [InlineData("nivora:levels/" + OnlineId, "is not a link that Nivora can open")]
    [InlineData("--help", "\"--help\" is not a link that Nivora can open")]
    [InlineData("https://example.com/levels/a", "is not a link that Nivora can open")]
    [InlineData("nivora://levels/", "does not name a level")]
    [InlineData("nivora://levels/a\nSpoofed log line", "does not have it")]
    public void A_link_that_cannot_open_a_level_says_why(string link, string reason)
    {
        // Reading Service is what sets the test service up, so the discarded value matters.
        // Without it, links to levels that are not installed would be refused for lack of a
        // service.
        using var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);

        app.Send(InputEventKind.Link, link);

        app.WaitFor(reason);
        Assert.DoesNotContain("GamePreparation", app.History());
        // The line break inside the link must not start a line of its own in the log.
        Assert.False(app.HasLogged("\nSpoofed"));
    }

    [Fact]
    public void A_link_too_long_for_any_level_is_refused_without_asking_the_service()
    {
        using var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);

        app.Send(InputEventKind.Link, "nivora://levels/" + new string('a', 9000));

        app.WaitFor("That link is too long");
        Assert.Empty(app.Service.Requests("GET /levels/*"));
    }

    [Fact]
    public void Scheme_and_host_are_read_in_any_case_and_a_burst_asks_for_its_last_link_only()
    {
        using var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);

        // The events are queued directly, without letting the game run between them, so the 500
        // links and the one sent after them arrive as one burst.
        for (var i = 0; i < 500; i++)
            app.Host.Events.Add(new InputEvent(InputEventKind.Link, app.Host.Now) { Text = $"nivora://levels/missing-{i}" });
        app.Send(InputEventKind.Link, "NIVORA://Levels/" + OnlineId);

        Assert.Equal(OnlineId, PreparedLevel(app).Id);
        Assert.DoesNotContain(app.Service.Requests("GET /levels/*"), request => request.Path.Contains("missing"));
    }

    [Fact]
    public void Without_a_service_a_link_opens_the_installed_level_and_says_why_another_cannot_come()
    {
        using var app = TestApp.Launch();
        // Service is never read in this test, so the game has none. The level is written before
        // the main menu is entered, so that it is there when the link comes.
        new TestLevel("installed").WriteFolder(Context.UserDataPath);
        app.EnterMainMenu();

        app.Send(InputEventKind.Link, "nivora://levels/installed");
        Assert.Equal(("installed", true), (PreparedLevel(app).Id, PreparedLevel(app).IsLocal));
        Assert.Equal(["MainMenu", "LevelSelection", "GamePreparation"], app.History());

        app.Send(InputEventKind.Link, "nivora://levels/elsewhere");
        app.WaitFor("it cannot be downloaded because no game service is set up");
    }

    [Fact]
    public void With_a_service_an_installed_level_opens_at_once_and_its_record_follows()
    {
        using var app = TestApp.Launch();
        _ = app.Service;
        new TestLevel(OnlineId) { Meta = { Title = "Old title" } }.WriteFolder(Context.UserDataPath);
        app.EnterMainMenu();

        // While the request hangs, the level can come only from the disk. Once the stall ends, the
        // service's record may arrive and replace the old title, which the last line waits for.
        using (app.Service.Faults.Stall("GET /levels/*"))
        {
            app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
            Assert.Equal(OnlineId, PreparedLevel(app).Id);
        }

        app.RunUntil(() => Context.LevelManager.LoadedLocalLevels[OnlineId].Meta.Title != "Old title");
    }

    [Fact]
    public void A_link_during_a_play_opens_its_level_once_the_result_is_left()
    {
        using var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);
        app.Prepare(app.BuiltInLevel(BuiltInData.TutorialLevelId));
        app.Tap("PRACTICE");
        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Game);

        app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
        app.PlayThrough();
        app.WaitForScreen("Result");
        // This gives the waiting link time to act too early. It must not take the player away from
        // the result.
        app.Run(1);
        Assert.Equal("Result", app.ScreenId);

        app.Tap("NEXT");
        app.RunUntil(() => PreparedLevel(app).Id == OnlineId);
    }

    [Theory]
    [InlineData("missing", "does not have it")]
    [InlineData("404", "does not have it")]
    [InlineData("414", "Its address is too long for the server")]
    [InlineData("500", "Something went wrong on the server")]
    [InlineData("redirect", "which it does not follow")]
    [InlineData("loop", "which it does not follow")]
    [InlineData("slow", "The server took too long to answer")]
    [InlineData("large", "The server's answer was too large")]
    [InlineData("garbage", "The server's answer could not be read")]
    [InlineData("cut", "Please check your network connection")]
    public void A_level_that_the_service_cannot_give_names_the_cause(string fault, string reason)
    {
        using var app = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);
        var faults = app.Service.Faults;
        // Each fault lasts until the test ends. For "missing" there is none, and a using of null
        // does nothing: the service simply lacks the level. The "large" answer is valid JSON of
        // about 1.2 million characters, 600,000 zeros and their commas, so its size is the reason
        // for refusing it. A plain number is used as the status code.
        using var misbehaviour = fault switch
        {
            "missing" => null,
            "redirect" => faults.Redirect("GET /levels/*", "file:///etc/passwd"),
            "loop" => faults.Redirect("GET /levels/*", "/levels/" + OnlineId),
            "slow" => faults.Ignore("GET /levels/*"),
            "large" => faults.Answer("GET /levels/*", $"{{\"uid\": \"{OnlineId}\", \"padding\": [{string.Join(',', Enumerable.Repeat("0", 600_000))}]}}"),
            "garbage" => faults.Garbage("GET /levels/*"),
            "cut" => faults.Cut("GET /levels/*"),
            _ => faults.Fail("GET /levels/*", int.Parse(fault, CultureInfo.InvariantCulture)),
        };

        // Joined to the request path as it stands, "../session?x" would lead to another address
        // with a query. It must be treated as the name of a level that does not exist.
        app.Send(InputEventKind.Link, "nivora://levels/" + (fault == "missing" ? "../session?x" : OnlineId));
        // The service never answers here, so the game has to run past its time limit before the
        // message can appear.
        if (fault == "slow")
            app.Run(21);

        app.WaitFor("Could not open the level");
        app.WaitFor(reason);
        app.Tap("OK");
    }

    /// <summary>
    /// The level is read from the active screen's payload, so the wait must come first: on another
    /// screen the cast would fail.
    /// </summary>
    static Level PreparedLevel(TestApp app)
    {
        app.WaitForScreen(GamePreparationScreen.Id);
        return ((GamePreparationScreen.Payload)Context.ScreenManager.ActiveScreen!.IntentPayload!).Level;
    }
}
