using Nivora.Levels;

namespace Nivora.Tests.Ui;

public class ScreenTests
{
    readonly ScreenManager screens =
        new ScreenManager().With<MainMenuPage>().With<SecondPage>().With<ThirdPage>().With<BrokenPage>();

    string History => string.Join(' ', screens.History.Reverse().Select(intent => intent.ScreenId));

    [Fact]
    public void AScreenHearsOfItsLifeInOrderAndAChangeRefusesOthersWhileItRuns()
    {
        using var app = Start();
        screens.ChangeScreen("Second", ScreenTransition.In);
        screens.ChangeScreen("Third", ScreenTransition.In);
        var page = (Page)screens.ActiveScreen!;
        app.Run(0.5);
        Assert.Equal("MainMenu Second", History);

        screens.GoBack();
        app.Run(0.5);
        Open(app, "Second");

        Assert.Equal("initialized active rendered post entered inactive left active rendered post entered", page.Calls);
        Assert.Equal(["Second"], app.VisibleTexts);
    }

    [Fact]
    public void ASlowLoadIsDroppedWhenALaterOneHasBegunAndOneThatEndsOffScreenIsRenderedOnReturn()
    {
        using var app = Start();
        ScreenPayload slow = new(), later = new();
        Open(app, "Second", slow);
        var page = (Page)screens.ActiveScreen!;
        Open(app, "Third");
        Open(app, "Second", later);
        Open(app, "Third");

        page.Loads[1].Resolve(later);
        app.Step();
        page.Loads[0].Resolve(slow);
        app.Step();
        Assert.Empty(page.Shown);

        Open(app, "Second", later);
        Assert.Equal([later], page.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedChangeIsLoggedAndLaterOnesAreAccepted(bool useTransitions)
    {
        using var app = Start();
        Context.Player.Settings.UseMenuTransitions = useTransitions;
        app.ExpectError("Screen Nowhere does not exist");
        app.ExpectError("Out of order");
        Open(app, "Nowhere");
        Open(app, "Broken");
        Assert.False(OpaqueOverlay.Instance!.IsShown);
        Open(app, "Second");

        Assert.Equal("MainMenu Second", History);
    }

    [Fact]
    public void WithoutTransitionsScreensAreSwappedBehindTheCover()
    {
        using var app = Start();
        Context.Player.Settings.UseMenuTransitions = false;
        screens.ChangeScreen("Second", ScreenTransition.In);
        app.Run(0.3);
        Assert.Equal(("MainMenu", true), (screens.ActiveScreenId, OpaqueOverlay.Instance!.IsShown));

        app.Run(0.6);
        app.Tap(Icon.ChevronLeft);
        app.RunUntil(() => screens.ActiveScreenId == "MainMenu");
    }

    [Fact]
    public void EscapeGoesBackOnceButNotUnderADialogAndHoldingBackGoesHome()
    {
        using var app = Start();
        Open(app, "Second");
        Open(app, "Third");
        Dialog.PromptAlert("Wait");
        app.PressKey(Key.Escape);
        Assert.Equal("MainMenu Second Third", History);

        app.Tap("OK");
        app.Run(0.5);
        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.Equal("MainMenu Second", History);

        Open(app, "Third");
        app.Tap(screens.ActiveScreen!.Node.GetInChildren<NavigationElement>()!, seconds: 1);
        app.Run(1);
        Assert.Equal(("MainMenu", "MainMenu"), (screens.ActiveScreenId, History));
    }

    [Theory]
    [InlineData(9, "MainMenu")]
    [InlineData(10, "MainMenu Second")]
    public void APressThatSlipsOnTheBackButtonIsNoClick(float slip, string history)
    {
        using var app = Start();
        Open(app, "Second");
        var center = screens.ActiveScreen!.Node.GetInChildren<NavigationElement>()!.Node.ScreenRect.Center;

        app.Drag(center, center + new Vector2(slip, 0));

        Assert.Equal(history, History);
    }

    [Fact]
    public void ADeepHistoryBringsTheTipOfTheLongPressOnce()
    {
        using var app = Start();
        var tip = "DIALOG_TIPS_MAIN_MENU_SHORTCUT".Get();
        foreach (var id in (string[])["Second", "Third", "Second", "Third", "Second", "Third"]) Open(app, id);

        app.Tap(Icon.ChevronLeft);
        app.WaitFor(tip);
        app.Tap("OK");
        app.Tap(Icon.ChevronLeft);
        app.Run(0.5);

        Assert.Equal((5, false), (screens.History.Count, app.Shows(tip)));
    }

    [Fact]
    public void APromptClosesEvenIfItsActionFails()
    {
        using var app = Start();
        app.ExpectError("Out of order");
        Dialog.Prompt("Sure?", () => throw new InvalidOperationException("Out of order"));
        Assert.False(screens.ActiveScreen!.TakesInput);

        app.Tap("OK");

        Assert.True(screens.ActiveScreen.TakesInput);
    }

    [Fact]
    public void TheSpinnerNamesWhatIsUnpackedAndGoesHoweverTheWorkEnds()
    {
        using var app = Start();
        var work = new TaskCompletionSource<int>();
        _ = SpinnerOverlay.WithLevelProgress(() => work.Task);
        Context.LevelManager.OnLevelInstallProgress.Invoke("song", 1, 1);
        app.WaitFor("Unpacking song");
        Context.LevelManager.OnLevelInstallProgress.Invoke("song", 1, 2);
        app.WaitFor("Unpacking song (1/2)");

        work.SetCanceled();

        app.RunUntil(() => screens.ActiveScreen!.TakesInput);
    }

    [Fact]
    public void TheGoBackDialogClosesAndReturnsWithoutASecondEntry()
    {
        using var app = Start();
        screens.ChangeScreen("Second", ScreenTransition.In, duration: 2);
        Dialog.PromptGoBack("Gone");

        app.Tap("OK");
        app.Run(3);

        Assert.Equal(("MainMenu", "MainMenu"), (screens.ActiveScreenId, History));
        Assert.Null(app.App.Scenes.Find<Dialog>());
    }

    [Fact]
    public void AnEarlierHideDoesNotUndoALaterShow()
    {
        using var app = Start();
        OpaqueOverlay.Hide();
        app.Run(0.2);
        OpaqueOverlay.Show();
        app.Run(2);

        Assert.True(TestEngine.IsSeen(OpaqueOverlay.Instance!.Node.GetInChildren<Shape>()!));
        Assert.False(screens.ActiveScreen!.TakesInput);
    }

    [Fact]
    public void ToastsTakeTurnsAndNextDropsThoseThatWait()
    {
        using var app = Start();
        Toast.Enqueue(Toast.Status.Loading, "one", 1);
        Toast.Enqueue(Toast.Status.Success, "two", 1);
        app.Run(0.5);
        Toast.Next(Toast.Status.Failure, "three", 1);
        Assert.True(app.Shows("one"));

        app.Run(1.2);
        Assert.True(app.Shows("three"));
        app.Run(1);
        Assert.Equal(["MainMenu"], app.VisibleTexts);
    }

    [Theory]
    [InlineData("Done.", false)]
    [InlineData("A message that is long enough to reach the icons of the top bar.", true)]
    public void AToastStepsDownOnlyWhereItWouldCoverIcons(string message, bool stepsDown)
    {
        using var app = TestApp.SignedIn();
        app.Prepare(app.BuiltInLevel(BuiltInData.TutorialLevelId));
        Toast.Next(Toast.Status.Success, message);
        app.WaitFor(message);
        app.Run(1);

        var text = app.Find<Toast>().Node.GetInChildren<TextLabel>()!.Node.ScreenRect;
        Assert.Equal(stepsDown, text.Top < app.Find<ActionTabs>().Actions[0].Button.ScreenRect.Bottom);
    }

    [Theory]
    [InlineData(true, "enter entered leave left")]
    [InlineData(false, "enter leave entered left")]
    public void ALeaveDuringAnEnterWaitsForItOrCutsItShort(bool waits, string expected)
    {
        using var app = Start();
        var calls = new List<string>();
        var element = new TransitionElement { EnterFrom = Transition.Left };
        element.onEnterStarted.AddListener(() => calls.Add("enter"));
        element.onLeaveStarted.AddListener(() => calls.Add("leave"));
        app.Show(element.Node.Size(100));

        element.Enter(onComplete: () => calls.Add("entered"));
        app.Run(0.1);
        element.Leave(waits, onComplete: () => calls.Add("left"));
        app.Run(0.05);
        Assert.True(element.IsInTransition);
        app.Run(0.4);

        Assert.Equal(expected, string.Join(' ', calls));
        Assert.True(element.Node.Get<CanvasGroup>() is { Alpha: 0, BlocksInput: false });
    }

    [Fact]
    public void AnOvertakenAnimationCompletesAndLeavesTheHidingToTheNext()
    {
        using var app = Start();
        var splash = new Splash();
        app.Show(splash);

        var first = splash.Animate(entry: true);
        var second = splash.Animate(entry: false);
        app.Step();
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(1, splash.Node.Get<CanvasGroup>()!.Alpha);

        app.Await(second);
        Assert.Equal(0, splash.Node.Get<CanvasGroup>()!.Alpha);
    }

    TestEngine Start()
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        app.App.Scenes.Register(SceneNames.Navigation,
            () => [screens, new DialogObjectProvider(), new OpaqueOverlay(), new SpinnerOverlay(), new Toast()]);
        app.Await(app.App.Scenes.Load(SceneNames.Navigation).Activated);
        screens.ChangeScreen("MainMenu", ScreenTransition.None);
        return app;
    }

    void Open(TestEngine app, string id, ScreenPayload? payload = null)
    {
        screens.ChangeScreen(id, ScreenTransition.In, payload: payload);
        app.Run(0.5);
    }

    abstract class Page : Screen
    {
        readonly List<string> calls = [];

        protected Page()
        {
            (Event Event, string Name)[] events =
            [
                (onScreenInitialized, "initialized"), (onScreenBecameActive, "active"), (onScreenRendered, "rendered"),
                (onScreenPostActive, "post"), (onScreenEnterCompleted, "entered"), (onScreenBecameInactive, "inactive"),
                (onScreenLeaveCompleted, "left"),
            ];
            foreach (var (signal, name) in events) signal.AddListener(() => calls.Add(name));
        }

        public string Calls => string.Join(' ', calls);
        public List<ScreenLoadPromise> Loads { get; } = [];
        public List<ScreenPayload?> Shown { get; } = [];

        public override string GetId() => GetType().Name.Replace("Page", "");

        protected override Node Layout() => Layers(TopBar(BackButton(), Literal(GetId(), Theme.Heading)));

        protected override void LoadPayload(ScreenLoadPromise promise) => Loads.Add(promise);

        protected override void Render()
        {
            Shown.Add(LoadedPayload);
            base.Render();
        }
    }

    sealed class MainMenuPage : Page;

    sealed class SecondPage : Page;

    sealed class ThirdPage : Page;

    sealed class BrokenPage : Page
    {
        public override ScreenPayload GetDefaultPayload() => throw new InvalidOperationException("Out of order");
    }

    sealed class Splash : AwaitableAnimatedElement
    {
        protected override Task PlayEntry(CancellationToken cancellation) => Wait.Seconds(1, cancellation);

        protected override Task PlayExit(CancellationToken cancellation) => Wait.Seconds(1, cancellation);
    }
}
