using Nivora.Levels;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Startup;

/// <summary>What reaches the menus from outside: links, dropped packages and the offline switch.</summary>
public sealed class OutsideArrivalTests
{
    const string OnlineId = "skillmode.space";

    [Theory]
    [InlineData(true, "LevelSelection")]
    [InlineData(false, "CommunityHome")]
    public void TheLaunchLinkWaitsForTheMenuAndOpensItsLevel(bool isInstalled, string beneath)
    {
        using var app = TestApp.Launch().WithStandIns();
        _ = app.Service;
        app.Host.LaunchLink = "nivora://levels/" + OnlineId;
        if (isInstalled)
            new TestLevel(OnlineId).WriteFolder(Context.UserDataPath);

        app.WaitFor("TOUCH TO START");
        app.Tap(Display.Center);

        Assert.Equal((OnlineId, isInstalled), (PreparedLevel(app).Id, PreparedLevel(app).IsLocal));
        Assert.Equal(["MainMenu", beneath, "GamePreparation"], app.History());
    }

    [Fact]
    public void ALinkThatFailsSaysSoAndFreesTheScreen()
    {
        using var app = TestApp.Launch().WithStandIns();
        app.ExpectError("RequestException");
        _ = app.Service;
        app.EnterMainMenu();

        app.Send(InputEventKind.Link, "nivora://levels/../session?x");
        app.WaitFor("Could not open the level \"../session?x\"");
        app.Tap("OK");

        app.Service.Faults.Fail("GET /levels/*", 500);
        app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
        app.WaitFor("Could not reach the server");
        app.Tap("OK");
    }

    [Fact]
    public void AnOvertakenLinkOpensNothingAndTakesItsSpinnerAway()
    {
        using var app = TestApp.Launch().WithStandIns();
        app.ExpectError("Unsupported deep link");
        _ = app.Service;
        app.EnterMainMenu();

        var stall = app.Service.Faults.Stall("GET /levels/*");
        app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
        app.Send(InputEventKind.Link, "nivora://profiles/someone");
        stall.Dispose();

        app.Tap("Settings");
        Assert.DoesNotContain("GamePreparation", app.History());
    }

    [Fact]
    public void ComingBackOpensADroppedPackageButNeverLeavesAResult()
    {
        using var app = TestApp.Launch().WithStandIns();
        app.EnterMainMenu();
        Drop(app, "first");
        Assert.Equal("first", PreparedLevel(app).Id);
        Assert.Equal(["MainMenu", "LevelSelection", "GamePreparation"], app.History());

        Drop(app, "second");
        Assert.Equal("second", Context.SelectedLevel?.Id);

        app.Open("Result");
        Drop(app, "third");
        app.Send(InputEventKind.Link, "nivora://levels/first");
        app.Run(1);
        Assert.Equal("Result", app.ScreenId);
        Assert.True(app.HasLogged("Ignoring, current screen: Result"));
    }

    [Fact]
    public void TheOfflineSwitchSwapsThePartsThatNeedTheService()
    {
        using var app = TestApp.AtMainMenu();
        Node rankings = new(), rating = new Node().With(new HiddenIfOfflineElement());
        var notice = new Node().With(new OfflineElement(rankings));
        app.Show(rankings, rating, notice);
        Assert.Equal((true, true, false), (rankings.Active, rating.Active, notice.Active));

        Context.SetOffline(true);

        Assert.Equal((false, false, true), (rankings.Active, rating.Active, notice.Active));
        Assert.False(new Node().With(new HiddenIfOfflineElement()).Active);
        app.Tap("Settings");
    }

    static void Drop(TestApp app, string id)
    {
        app.Send(InputEventKind.FocusLost);
        new TestLevel(id).WritePackage(Context.UserDataPath);
        app.Send(InputEventKind.FocusGained);
        app.RunUntil(() => Context.LevelManager.LoadedLocalLevels.ContainsKey(id));
        app.Run(1);
    }

    static Level PreparedLevel(TestApp app)
    {
        app.WaitForScreen(GamePreparationScreen.Id);
        return ((GamePreparationScreen.Payload)Context.ScreenManager.ActiveScreen!.IntentPayload!).Level;
    }
}
