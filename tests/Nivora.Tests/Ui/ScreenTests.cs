/*
 * Tests screen changes, dialogs, overlays, toasts and transition elements on a simulated app whose
 * time moves only when a test steps or runs it. Tests begin with Start, which builds the engine,
 * registers the navigation scene around the shared ScreenManager and enters MainMenu, so the
 * manager must not be asked for a change before that. Open then makes a change and lets it finish,
 * while tests that look into a running change call ChangeScreen themselves. The nested pages
 * record their events, load promises and rendered payloads, and the assertions compare those
 * records with the manager's history.
 */
using Nivora.Levels;

namespace Nivora.Tests.Ui;

public class ScreenTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no history leaks between tests. Three
    /// entries fail in different ways: Broken throws when asked for its default payload,
    /// Unbuildable throws while its factory runs, and Elsewhere builds a page whose own id is
    /// Third.
    /// </summary>
    readonly ScreenManager screens =
        new ScreenManager().With<MainMenuPage>("MainMenu").With<SecondPage>("Second").With<ThirdPage>("Third")
            .With<BrokenPage>("Broken").With("Unbuildable", () => new UnbuildablePage()).With<ThirdPage>("Elsewhere");

    /// <summary>
    /// The manager lists the latest screen first, so the list is reversed to read from the oldest
    /// entry to the current one, as in "MainMenu Second".
    /// </summary>
    string History => string.Join(' ', screens.History.Reverse().Select(intent => intent.ScreenId));

    [Fact]
    public void A_screen_hears_of_its_life_in_order_and_a_change_refuses_others_while_it_runs()
    {
        using var app = Start();
        screens.ChangeScreen("Second", ScreenTransition.In);
        // Refused because the change to Second is still running; Third therefore appears neither
        // in the history nor as the active screen.
        screens.ChangeScreen("Third", ScreenTransition.In);
        // Second is already the active screen while its transition runs, so the page can be taken
        // before any time has passed.
        var page = (Page)screens.ActiveScreen!;
        app.Run(0.5);
        Assert.Equal("MainMenu Second", History);

        screens.GoBack();
        app.Run(0.5);
        Open(app, "Second");

        // The word "initialized" comes once although the page is entered twice: the same page
        // object is kept and reused on the second visit.
        Assert.Equal("initialized active rendered post entered inactive left active rendered post entered", page.Calls);
        Assert.Equal(["Second"], app.VisibleTexts);
    }

    /// <summary>
    /// The callback at the end of the change reads the history. With None it still sees "MainMenu",
    /// as the entry is added afterwards; with In it sees "MainMenu Second", as the entry was added
    /// when the change began. Both end with the same history.
    /// </summary>
    [Theory]
    [InlineData(ScreenTransition.None, "MainMenu")]
    [InlineData(ScreenTransition.In, "MainMenu Second")]
    public void A_change_without_time_enters_the_history_after_its_end_and_a_timed_one_before(
        ScreenTransition transition, string historyAtTheEnd)
    {
        using var app = Start();
        var seen = "";
        screens.ChangeScreen("Second", transition, onFinished: _ => seen = History);
        app.Run(0.5);

        Assert.Equal((historyAtTheEnd, "MainMenu Second"), (seen, History));
    }

    [Fact]
    public void A_slow_load_is_dropped_when_a_later_one_has_begun_and_one_that_ends_off_screen_is_rendered_on_return()
    {
        using var app = Start();
        ScreenPayload slow = new(), later = new();
        // Each visit to Second with a payload adds a promise to the page: Loads[0] belongs to slow
        // and Loads[1] to later. Third is opened in between, and again at the end, so both loads
        // finish while Second is off screen.
        Open(app, "Second", slow);
        var page = (Page)screens.ActiveScreen!;
        Open(app, "Third");
        Open(app, "Second", later);
        Open(app, "Third");

        page.Loads[1].Resolve(later);
        app.Step();
        // The older load finishes last on purpose. If the order of finishing decided, slow would
        // replace later here.
        page.Loads[0].Resolve(slow);
        app.Step();
        Assert.Empty(page.Shown);

        // No promise is resolved after this return, so the payload rendered can only be the one
        // that arrived while the page was away.
        Open(app, "Second", later);
        Assert.Equal([later], page.Shown);
    }

    /// <summary>
    /// Run with and without transitions because the second way swaps screens behind the opaque
    /// cover, which a failed change could leave standing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_change_is_logged_and_later_ones_are_accepted(bool useTransitions)
    {
        using var app = Start();
        Context.Player.Settings.UseMenuTransitions = useTransitions;
        app.ExpectError("Screen Nowhere does not exist");
        // Broken and Unbuildable throw the same message, so one expectation names both.
        app.ExpectError("Out of order");
        app.ExpectError("The screen Third was added as Elsewhere");
        Open(app, "Nowhere");
        Open(app, "Broken");
        Open(app, "Unbuildable");
        Open(app, "Elsewhere");
        // A cover still shown here would hide the screen after a failure, so this is checked
        // before the next change gets a chance to take it away.
        Assert.False(OpaqueOverlay.Instance!.IsShown);
        Open(app, "Second");

        Assert.Equal("MainMenu Second", History);
    }

    [Fact]
    public void Without_transitions_screens_are_swapped_behind_the_cover()
    {
        using var app = Start();
        Context.Player.Settings.UseMenuTransitions = false;
        screens.ChangeScreen("Second", ScreenTransition.In);
        // After 0.3 seconds the cover is up and the old screen is still active behind it. The swap
        // and the uncovering follow within the next 0.6 seconds, otherwise the tap on the back
        // button would not land.
        app.Run(0.3);
        Assert.Equal(("MainMenu", true), (screens.ActiveScreenId, OpaqueOverlay.Instance!.IsShown));

        app.Run(0.6);
        app.Tap(Icon.ChevronLeft);
        app.RunUntil(() => screens.ActiveScreenId == "MainMenu");
    }

    [Fact]
    public void Escape_closes_a_dialog_then_goes_back_once_and_holding_back_goes_home()
    {
        using var app = Start();
        Open(app, "Second");
        Open(app, "Third");
        var answers = new List<string>();
        Dialog.PromptAlert("Wait", () => answers.Add("OK"));
        // The alert has a single button, so Escape answers it with OK. The history must stay as it
        // is: one key press may not both close the dialog and go back.
        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.Equal("MainMenu Second Third", History);
        Assert.Equal(["OK"], answers);
        Assert.False(app.Shows("Wait"));

        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.Equal("MainMenu Second", History);

        Open(app, "Third");
        // Holding the back button for a second is a long press, which drops Second and Third
        // together; a short tap would have left "MainMenu Second".
        app.Tap(screens.ActiveScreen!.Node.GetInChildren<NavigationElement>()!, seconds: 1);
        app.Run(1);
        Assert.Equal(("MainMenu", "MainMenu"), (screens.ActiveScreenId, History));
    }

    [Fact]
    public void Escape_answers_the_top_dialog_as_cancel_and_leaves_one_without_buttons()
    {
        using var app = Start();
        var answers = new List<string>();
        // The dialogs lie on each other in the order of these calls: Broken without buttons at the
        // bottom, Really? on top.
        Dialog.PromptUnclosable("Broken");
        Dialog.Prompt("Sure?", () => answers.Add("OK"), () => answers.Add("Cancel"));
        Dialog.Prompt("Really?", () => answers.Add("OK"), () => answers.Add("Cancel"));
        app.Run(0.5);

        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.Equal(["Cancel"], answers);
        Assert.True(app.Shows("Sure?") && !app.Shows("Really?"));

        // The two presses follow without time between them and add just one Cancel, from Sure?.
        // The other press must neither answer twice, nor close Broken, nor quit the app.
        app.PressKey(Key.Escape);
        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.Equal(["Cancel", "Cancel"], answers);
        Assert.True(app.Shows("Broken"));
        Assert.False(app.App.IsQuitting);
    }

    [Fact]
    public void Return_answers_the_top_dialog_as_its_default_button_or_its_only_one()
    {
        using var app = Start();
        var answers = new List<string>();
        Dialog.PromptUnclosable("Broken");
        Dialog.Prompt("Sure?", () => answers.Add("OK"), () => answers.Add("Cancel"));
        Dialog.PromptAlert("Note", () => answers.Add("Noted"));
        app.Run(0.5);

        // Three presses give two answers: Note has only its one button, Sure? takes OK as its
        // default, and the last press meets Broken, which has nothing to press.
        for (var presses = 0; presses < 3; presses++)
        {
            app.PressKey(Key.Enter);
            app.Run(0.5);
        }
        Assert.Equal(["Noted", "OK"], answers);
        Assert.True(app.Shows("Broken"));
    }

    /// <summary>
    /// The limit between a click and a drag lies above 9 and at or below 10: a slip of 9 still goes
    /// back to MainMenu, one of 10 leaves Second open.
    /// </summary>
    [Theory]
    [InlineData(9, "MainMenu")]
    [InlineData(10, "MainMenu Second")]
    public void A_press_that_slips_on_the_back_button_is_no_click(float slip, string history)
    {
        using var app = Start();
        Open(app, "Second");
        var center = screens.ActiveScreen!.Node.GetInChildren<NavigationElement>()!.Node.ScreenRect.Center;

        app.Drag(center, center + new Vector2(slip, 0));

        Assert.Equal(history, History);
    }

    [Fact]
    public void A_deep_history_brings_the_tip_of_the_long_press_once()
    {
        using var app = Start();
        var tip = "DIALOG_TIPS_MAIN_MENU_SHORTCUT".Get();
        // Six changes after MainMenu make seven entries. The first tap on back leaves six and
        // brings the tip, the second leaves five and must not bring it again.
        foreach (var id in (string[])["Second", "Third", "Second", "Third", "Second", "Third"])
            Open(app, id);

        app.Tap(Icon.ChevronLeft);
        app.WaitFor(tip);
        app.Tap("OK");
        app.Tap(Icon.ChevronLeft);
        app.Run(0.5);

        Assert.Equal((5, false), (screens.History.Count, app.Shows(tip)));
    }

    [Fact]
    public void A_prompt_closes_even_if_its_action_fails()
    {
        using var app = Start();
        app.ExpectError("Out of order");
        Dialog.Prompt("Sure?", () => throw new InvalidOperationException("Out of order"));
        // An open dialog takes the input away from the screen below, so TakesInput serves as the
        // sign of whether the prompt is still there.
        Assert.False(screens.ActiveScreen!.TakesInput);

        // The action throws during this tap. The error is logged as expected, and the prompt must
        // close all the same or the screen would stay locked.
        app.Tap("OK");

        Assert.True(screens.ActiveScreen.TakesInput);
    }

    [Fact]
    public void The_spinner_names_what_is_unpacked_and_goes_however_the_work_ends()
    {
        using var app = Start();
        var work = new TaskCompletionSource<int>();
        // The returned task is dropped because the work is cancelled below, and awaiting it would
        // throw in the test.
        _ = SpinnerOverlay.WithLevelProgress(() => work.Task);
        // One level of one is named without a count; with two to unpack, the next call must add
        // "(1/2)".
        Context.LevelManager.OnLevelInstallProgress.Invoke("song", 1, 1);
        app.WaitFor("Unpacking song");
        Context.LevelManager.OnLevelInstallProgress.Invoke("song", 1, 2);
        app.WaitFor("Unpacking song (1/2)");

        // Cancelling stands for work that ends badly. The spinner must still go, which shows in
        // the screen taking input again.
        work.SetCanceled();

        app.RunUntil(() => screens.ActiveScreen!.TakesInput);
    }

    [Fact]
    public void The_go_back_dialog_closes_and_returns_without_a_second_entry()
    {
        using var app = Start();
        // The change lasts 2 seconds, so the dialog opens while it is running and the history
        // already holds Second. The 3 seconds after the tap outlast the change and leave room for
        // the way back.
        screens.ChangeScreen("Second", ScreenTransition.In, duration: 2);
        Dialog.PromptGoBack("Gone");

        app.Tap("OK");
        app.Run(3);

        Assert.Equal(("MainMenu", "MainMenu"), (screens.ActiveScreenId, History));
        Assert.Null(app.App.Scenes.Find<Dialog>());
    }

    [Fact]
    public void An_earlier_hide_does_not_undo_a_later_show()
    {
        using var app = Start();
        // The hide is still fading when the show comes 0.2 seconds later. Running on for 2 seconds
        // gives the end of that hide every chance to switch the cover off wrongly.
        OpaqueOverlay.Hide();
        app.Run(0.2);
        OpaqueOverlay.Show();
        app.Run(2);

        Assert.True(TestEngine.IsSeen(OpaqueOverlay.Instance!.Node.GetInChildren<Shape>()!));
        Assert.False(screens.ActiveScreen!.TakesInput);
    }

    [Fact]
    public void Toasts_take_turns_and_next_drops_those_that_wait()
    {
        using var app = Start();
        Toast.Enqueue(Toast.Status.Loading, "one", 1);
        Toast.Enqueue(Toast.Status.Success, "two", 1);
        app.Run(0.5);
        // Next removes the waiting "two" but lets "one" finish its second. At 1.7 seconds "three"
        // is up, where "two" would have been had it stayed in the queue.
        Toast.Next(Toast.Status.Failure, "three", 1);
        Assert.True(app.Shows("one"));

        app.Run(1.2);
        Assert.True(app.Shows("three"));
        app.Run(1);
        Assert.Equal(["MainMenu"], app.VisibleTexts);
    }

    [Fact]
    public void A_message_posted_again_after_it_was_withdrawn_shows_for_its_time()
    {
        using var app = Start();
        Toast.Next(Toast.Status.Loading, "Preparing", 3);
        app.Run(0.5);
        Toast.Withdraw("Preparing");
        app.Run(1);
        Assert.False(app.Shows("Preparing"));

        // Posted again at 1.5 seconds. The first posting would have run out at about 3 seconds,
        // and the check comes at 3.5, so a leftover timer of the withdrawn message would be caught
        // hiding this one.
        Toast.Next(Toast.Status.Loading, "Preparing", 3);
        app.Run(2);
        Assert.True(app.Shows("Preparing"));
    }

    [Fact]
    public void A_toast_shows_a_failure_in_its_colour_at_once_and_changes_colour_after_its_text_has_gone()
    {
        using var app = Start();
        var background = app.Find<Toast>().Node.GetInChildren<Shape>()!;
        Toast.Enqueue(Toast.Status.Failure, "one", 1);
        Toast.Enqueue(Toast.Status.Success, "two", 1);
        // Just 0.05 seconds in, the colour must already be the one for a failure, not a blend that
        // starts from the dialog colour.
        app.Run(0.05);
        var failure = background.Color;
        Assert.NotEqual(Theme.DialogColor, failure);

        // At 1.1 seconds the time of "one" is over and its icon is fading, but the background
        // keeps its colour until the text has gone. At 1.7 seconds "two" stands on its own colour.
        app.Run(1.05);
        Assert.Equal(failure, background.Color);
        Assert.True(app.HasLogged("Fading FailureIcon"));
        app.Run(0.6);
        Assert.Equal((Theme.DialogColor, true), (background.Color, app.Shows("two")));
    }

    [Theory]
    [InlineData("Done.", false)]
    [InlineData("A message that is long enough to reach the icons of the top bar.", true)]
    public void A_toast_steps_down_only_where_it_would_cover_icons(string message, bool stepsDown)
    {
        using var app = TestApp.SignedIn();
        app.Prepare(app.BuiltInLevel(BuiltInData.TutorialLevelId));
        Toast.Next(Toast.Status.Success, message);
        app.WaitFor(message);
        app.Run(1);

        var text = app.Find<Toast>().Node.GetInChildren<TextLabel>()!.Node.ScreenRect;
        // Screen coordinates grow upwards, so the toast has stepped down when the top of its text
        // is lower than the bottom edge of the first action button.
        Assert.Equal(stepsDown, text.Top < app.Find<ActionTabs>().Actions[0].Button.ScreenRect.Bottom);
    }

    /// <summary>
    /// When the leave waits, the enter completes before the leave starts. When it does not, the
    /// leave starts at once and the enter's callback still runs, so a caller that waits for it is
    /// not left hanging.
    /// </summary>
    [Theory]
    [InlineData(true, "enter entered leave left")]
    [InlineData(false, "enter leave entered left")]
    public void A_leave_during_an_enter_waits_for_it_or_cuts_it_short(bool waits, string expected)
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
        // After leaving, the element is invisible and also lets input through; an invisible group
        // that still blocks would swallow clicks.
        Assert.True(element.Node.Get<CanvasGroup>() is { Alpha: 0, BlocksInput: false });
    }

    /// <summary>
    /// Top and Bottom are zooms here, not slides: entering from Top starts at twice the resting
    /// size, from Bottom at half of it, both around the same centre.
    /// </summary>
    [Theory]
    [InlineData(Transition.Top, 2)]
    [InlineData(Transition.Bottom, 0.5)]
    public void A_zoom_keeps_its_centre_and_an_immediate_request_is_done_within_the_call(Transition way, float zoom)
    {
        using var app = Start();
        var calls = new List<string>();
        var element = new TransitionElement { EnterFrom = way, LeaveTo = way, EnterDuration = 0.4f };
        element.onEnterCompleted.AddListener(() => calls.Add("entered"));
        element.onLeaveCompleted.AddListener(() => calls.Add("left"));
        app.Show(element.Node.Size(200, 100).At(Anchor.TopLeft, 300, 150));
        // Stores the present place and size as the state to return to; it has to come after the
        // layout set by Show.
        element.UseCurrentStateAsDefault();
        var rest = element.Node.ScreenRect;

        element.Enter();
        var start = element.Node.ScreenRect;
        Near(rest.Center, start.Center);
        Near(rest.Size * zoom, start.Size);
        app.Run(0.2);
        var midway = element.Node.ScreenRect;
        Near(rest.Center, midway.Center);
        // At 0.2 of 0.4 seconds the width must lie strictly between start and rest, with a margin
        // of 1 so that a jump to either end fails.
        Assert.InRange(midway.Width, Math.Min(rest.Width, start.Width) + 1, Math.Max(rest.Width, start.Width) - 1);
        app.Run(0.3);
        Near(rest.Min, element.Node.ScreenRect.Min);
        Near(rest.Max, element.Node.ScreenRect.Max);

        element.Leave(immediate: true, onComplete: () => calls.Add("done"));
        // No time has passed since the call. The callback given to Leave runs before the listeners
        // of the event, hence "done" before "left".
        Assert.Equal("entered done left", string.Join(' ', calls));
        Assert.True(element.Node.Get<CanvasGroup>() is { Alpha: 0, BlocksInput: false });
        Near(rest.Center, element.Node.ScreenRect.Center);
        element.Enter(immediate: true);
        Near(rest.Size, element.Node.ScreenRect.Size);
        Assert.Equal(1, element.Node.Get<CanvasGroup>()!.Alpha);

        // Allows 0.01 for float rounding and names both vectors when it fails.
        static void Near(Vector2 expected, Vector2 actual) => Assert.True(
            Vector2.Distance(expected, actual) < 0.01f, $"{actual} where {expected} was expected");
    }

    [Fact]
    public void An_overtaken_animation_completes_and_leaves_the_hiding_to_the_next()
    {
        using var app = Start();
        var splash = new Splash();
        app.Show(splash);

        var first = splash.Animate(entry: true);
        var second = splash.Animate(entry: false);
        app.Step();
        // An overtaken animation ends as completed, not as cancelled, so awaiting it does not
        // throw. It must not hide the element either, which is why the alpha is still 1; the exit
        // that overtook it does that at its end.
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(1, splash.Node.Get<CanvasGroup>()!.Alpha);

        app.Await(second);
        Assert.Equal(0, splash.Node.Get<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Builds the app and returns it with MainMenu active; the caller disposes it. The player is
    /// initialised before the scene is loaded, and the scene must be activated before the first
    /// change. That change uses None, so it needs no run of the clock.
    /// </summary>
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

    /// <summary>
    /// Opens a screen and runs half a second, enough for a default transition to end, so that the
    /// next change is not refused. A failing change does not throw here but goes to the log.
    /// </summary>
    void Open(TestEngine app, string id, ScreenPayload? payload = null)
    {
        screens.ChangeScreen(id, ScreenTransition.In, payload: payload);
        app.Run(0.5);
    }

    abstract class Page : Screen
    {
        readonly List<string> calls = [];

        /// <summary>
        /// The listeners are added in the constructor because "initialized" would be missed if they
        /// came later.
        /// </summary>
        protected Page()
        {
            (Event Event, string Name)[] events =
            [
                (onScreenInitialized, "initialized"), (onScreenBecameActive, "active"), (onScreenRendered, "rendered"),
                (onScreenPostActive, "post"), (onScreenEnterCompleted, "entered"), (onScreenBecameInactive, "inactive"),
                (onScreenLeaveCompleted, "left"),
            ];
            foreach (var (signal, name) in events)
                signal.AddListener(() => calls.Add(name));
        }

        public string Calls => string.Join(' ', calls);
        public List<ScreenLoadPromise> Loads { get; } = [];
        public List<ScreenPayload?> Shown { get; } = [];

        /// <summary>
        /// The id comes from the type name, ThirdPage giving "Third". It has to match the name
        /// under which the page is added to the manager.
        /// </summary>
        public override string GetId() => GetType().Name.Replace("Page", "");

        protected override Node Layout() => Layers(TopBar(BackButton(), Literal(GetId(), Theme.Heading)));

        /// <summary>
        /// Keeps the promise unresolved, so a test decides when and in which order loads finish.
        /// </summary>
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
        /// <summary>
        /// Reached because Open passes no payload for this screen, so the manager has to ask the
        /// page for one.
        /// </summary>
        public override ScreenPayload GetDefaultPayload() => throw new InvalidOperationException("Out of order");
    }

    /// <summary>Breaks only its own opening: no screen is built before it is opened.</summary>
    sealed class UnbuildablePage : Page
    {
        public UnbuildablePage() => throw new InvalidOperationException("Out of order");
    }

    /// <summary>
    /// Both animations last a second and heed the token, so the one that is overtaken can end
    /// early.
    /// </summary>
    sealed class Splash : AwaitableAnimatedElement
    {
        protected override Task PlayEntry(CancellationToken cancellation) => Wait.Seconds(1, cancellation);

        protected override Task PlayExit(CancellationToken cancellation) => Wait.Seconds(1, cancellation);
    }
}
