using System.Diagnostics;
using Nivora.DevService.Testing;
using Nivora.Screens.Account;

namespace Nivora.WindowCheck;

/// <summary>
/// Takes each step in two games: in a twin on the test host, which knows where things are and how the screen should look
/// afterwards, and with xdotool in the real one. So no coordinates or pictures are stored, and a change of layout breaks nothing.
/// </summary>
sealed class Lockstep : IDisposable
{
    /// <summary>Longer than any transition, in seconds.</summary>
    const double SettleTime = 1.5;

    /// <summary>Leaves room for what never comes to rest, such as the backdrop's drift.</summary>
    const double LargestDifference = 0.04;

    /// <summary>Longer than a toast shows, in seconds.</summary>
    const double ToastTime = 4;

    readonly TestApp twin;
    readonly RealGame game;

    /// <summary>Starts the real game as a returning player's, on a copy of the twin's data.</summary>
    /// <param name="online">Both reach the twin's stand-in service, the real game over loopback.</param>
    /// <param name="signedIn">Both are signed in to it as well.</param>
    /// <param name="settings">Changes the returning player's settings first.</param>
    /// <param name="serviceGone">Both start again without a service, on what the online start left.</param>
    public Lockstep(
        RealGame game, bool online = false, bool signedIn = false, Action<LocalPlayerSettings>? settings = null,
        bool serviceGone = false)
    {
        this.game = game;
        online |= signedIn;
        twin = online ? OnlineTwin(signedIn, settings) : TestApp.Launch(settings);
        if (serviceGone)
            Deployment.Current = new Deployment();
        twin.Relaunch(whileClosed: () =>
        {
            RealGame.CopyData(twin.Home, game.Home);
            if (online && !serviceGone)
                game.UseService(twin.Service.Deployment);
        });
        game.Start();
    }

    /// <summary>The service checks the time of a request proof, so its clock must be the real game's.</summary>
    static TestApp OnlineTwin(bool signedIn, Action<LocalPlayerSettings>? settings)
    {
        var twin = TestApp.Launch(settings, prepare: app => _ = app.Service, host: host => host.Epoch = DateTimeOffset.UtcNow);
        if (!signedIn)
            return twin;

        twin.EnterMainMenu();
        twin.SignIn();
        return twin;
    }

    /// <summary>What the service that both games reach does wrong, until it is disposed.</summary>
    public Faults ServiceFaults => twin.Service.Faults;

    /// <summary>Lets the twin log errors that contain this text, as the real game does.</summary>
    public void ExpectError(string text) => twin.ExpectError(text);

    public void EnterMainMenu()
    {
        twin.EnterMainMenu();
        game.EnterMainMenu();
        Compare("main menu");
    }

    /// <summary>Clicks a text that leads to another screen.</summary>
    /// <param name="loaded">What the screen shows once it has what it needs, such as its downloads.</param>
    /// <param name="settling">Seconds that its pictures then take to come in.</param>
    public void Open(string text, string? loaded = null, double settling = 0)
    {
        twin.Tap(text);
        if (loaded != null)
            twin.WaitFor(loaded);
        twin.Run(settling);
        FollowToScreen();
    }

    /// <summary>Clicks the account in the corner.</summary>
    public void OpenAccount()
    {
        twin.TapAccount();
        FollowToScreen();
    }

    /// <summary>Clicks a text whose action ends in a toast, which is waited out.</summary>
    public void OpenAndWaitOutToast(string text)
    {
        twin.Tap(text);
        FollowToScreen(ToastTime);
    }

    /// <summary>Clicks a text that opens a page where no browser can be started, and waits until the game has said so.</summary>
    public void PressWithoutABrowser(string text)
    {
        twin.Host.HasBrowser = false;
        twin.Tap(text);
        game.Click(twin.App.Input.Pointer!.Value);
        game.WaitForLog("No browser could be started");
        Compare("no browser");
    }

    /// <summary>Fills in the sign-in form as the demo account, going from field to field by Tab, and sends it by Enter.</summary>
    public void SignIn()
    {
        twin.RunUntil(() => twin.OpenFields.Count == 2);
        var password = twin.Service.Password;
        twin.TypeInto(twin.OpenFields[0], twin.Service.UserName);
        twin.PressKey(Key.Tab);
        twin.Type(password);
        twin.PressKey(Key.Enter);

        var arrivals = game.LinesWith(ArrivalAt(twin.ScreenId!)).Count;
        game.Click(twin.App.Input.Pointer!.Value);
        game.PressKey("ctrl+a");
        game.Type(twin.Service.UserName);
        game.PressKey("Tab");
        game.Type(password);
        game.PressKey("Return");

        twin.RunUntil(() => twin.ScreenId != SignInScreen.Id);
        game.WaitForLog(ArrivalAt(twin.ScreenId!), times: arrivals + 1);
        Compare("signed in", ToastTime);
    }

    /// <summary>Hands a launch link to the game that is running, by a second start in the real one.</summary>
    /// <param name="fromDesktop">The desktop's own opener makes that start, as it does for a link on a page or in a chat.</param>
    public void FollowLink(string link, bool fromDesktop = false)
    {
        twin.Send(InputEventKind.Link, link);
        twin.Run(SettleTime);
        var arrivals = game.LinesWith(ArrivalAt(twin.ScreenId!)).Count;
        if (fromDesktop)
            game.OpenFromDesktop(link);
        else
            game.StartAgain(link);
        game.WaitForLog(ArrivalAt(twin.ScreenId!), times: arrivals + 1);
        Compare(twin.ScreenId!);
    }

    /// <summary>Clicks an icon, and waits until the log says what that has led to, if anything.</summary>
    public void Press(Icon icon, string? logged = null)
    {
        twin.Tap(icon);
        if (logged != null)
            twin.RunUntil(() => twin.HasLogged(logged));
        game.Click(twin.App.Input.Pointer!.Value);
        if (logged != null)
            game.WaitForLog(logged);
        Compare(logged ?? icon.ToString());
    }

    /// <summary>Replaces the text of the field nearest to a caption, and presses Enter.</summary>
    public void TypeBeside(string caption, string text)
    {
        var row = twin.App.Scenes.FindAll<TextLabel>().First(label => label.PlainText == caption).Node;
        while (row.GetInChildren<InputField>() is null)
            row = row.Parent!;
        var field = row.GetInChildren<InputField>()!;

        // A field may lie below the fold, and the twin's own way of reaching it is a jump that no player can make.
        for (var turns = 0; !TestEngine.CanReach(field); turns++)
        {
            if (turns == 20)
                throw game.Failure($"The wheel does not lead to \"{caption}\"");

            twin.Wheel(Display.Center, -1);
            twin.Run(SettleTime);
            game.TurnWheelDown(Display.Center);
        }
        Compare("scrolled");

        twin.TypeInto(field, text);
        twin.PressKey(Key.Enter);
        game.Click(twin.App.Input.Pointer!.Value);
        game.PressKey("ctrl+a");
        game.Type(text);
        game.PressKey("Return");
        Compare("typed");
    }

    /// <summary>Turns the wheel down, a notch at a time, until the log says what the turns have led to.</summary>
    public void TurnWheelDown(int notches, string logged)
    {
        for (var notch = 0; notch < notches; notch++)
        {
            twin.Wheel(Display.Center, -1);
            twin.Run(Theme.Slow);
            game.TurnWheelDown(Display.Center);
        }
        twin.RunUntil(() => twin.HasLogged(logged));
        game.WaitForLog(logged);
        Compare(logged);
    }

    /// <summary>Drags from the middle of the screen, slowly, until the log says what the drag has led to.</summary>
    public void Drag(Vector2 by, string logged)
    {
        const double Seconds = 1;
        twin.Drag(Display.Center, Display.Center + by, Seconds);
        twin.RunUntil(() => twin.HasLogged(logged));
        game.Drag(Display.Center, Display.Center + by, Seconds);
        game.WaitForLog(logged);
        Compare(logged);
    }

    /// <summary>Clicks a text on the screen, and waits until it shows another.</summary>
    public void Press(string text, string shown)
    {
        twin.Tap(text);
        twin.WaitFor(shown);
        game.Click(twin.App.Input.Pointer!.Value);
        Compare(shown);
    }

    /// <summary>
    /// Clicks a text that leads to another screen, and there another text a given time after the screen has shown what it
    /// holds, as a player who knows where to go does. That click must lead on to the screen named.
    /// </summary>
    public void ClickOnArrival(string text, string screenId, string then, double after, string leadsTo)
    {
        twin.Tap(text);
        twin.WaitForScreen(screenId);
        twin.Run(SettleTime);
        var target = twin.App.Scenes.FindAll<TextLabel>().First(label => label.PlainText == then && TestEngine.IsSeen(label));

        var rendered = $"{screenId}: Rendered.";
        var renders = game.LinesWith(rendered).Count;
        game.Click(twin.App.Input.Pointer!.Value);
        game.WaitForLog(rendered, times: renders + 1);
        Thread.Sleep(TimeSpan.FromSeconds(after));
        game.Click(target.Node.ScreenRect.Center);
        game.WaitForLog(ArrivalAt(leadsTo));
    }

    /// <summary>Presses Escape once, and waits until a text has left the screen.</summary>
    public void PressEscape(string gone)
    {
        twin.PressKey(Key.Escape);
        twin.RunUntil(() => !twin.Shows(gone));
        game.PressKey("Escape");
        Compare("escape");
    }

    /// <summary>By the back button: an Escape too many would quit the game.</summary>
    public void GoBack()
    {
        twin.Tap(Context.ScreenManager.ActiveScreen!.Node.GetInChildren<EscapeShortcut>()!);
        FollowToScreen();
    }

    public void Dispose() => twin.Dispose();

    static string ArrivalAt(string screenId) => $"Changing screen to {screenId}";

    void FollowToScreen(double settleTime = SettleTime)
    {
        twin.Run(SettleTime);
        game.RepeatUntilLogged(ArrivalAt(twin.ScreenId!), () => game.Click(twin.App.Input.Pointer!.Value));
        Compare(twin.ScreenId!, settleTime);
    }

    /// <summary>A transition looks right before it is over, so the picture must stay right for as long as one takes.</summary>
    /// <param name="settleTime">How long the twin runs before its picture is taken.</param>
    void Compare(string step, double settleTime = SettleTime)
    {
        twin.Move(game.Pointer, InputEvent.Mouse);
        twin.Run(settleTime);
        using var picture = twin.Picture();
        var expected = new Thumbnail(picture);

        var alike = new Stopwatch();
        game.WaitForPicture(step, shown =>
        {
            if (shown.DifferenceFrom(expected) < LargestDifference)
                alike.Start();
            else
                alike.Reset();
            return alike.Elapsed.TotalSeconds > SettleTime;
        });
    }
}
