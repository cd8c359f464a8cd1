using System.Diagnostics;
using Nivora.DevService;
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

    /// <summary>Longer than a toast shows, in seconds.</summary>
    const double ToastTime = 4;

    /// <summary>Leaves room for what never comes to rest, such as the backdrop's drift.</summary>
    const double LargestDifference = 0.04;

    readonly TestApp twin;
    readonly RealGame game;
    readonly GameService? service;

    /// <summary>Starts the real game as a returning player's, on a copy of the twin's data.</summary>
    /// <param name="online">
    /// Each game gets a development service of its own, the twin's on its clock and the real one's in real time. Their data
    /// and the demo account's password are the same, and so is what the two games show.
    /// </param>
    public Lockstep(RealGame game, bool online = false)
    {
        this.game = game;
        twin = online ? TestApp.Launch(prepare: starting => _ = starting.Service) : TestApp.Launch();
        twin.Relaunch(whileClosed: () => RealGame.CopyData(twin.Home, game.Home));
        if (online)
        {
            var options = new ServiceOptions { Password = twin.Service.Password };
            service = Task.Run(() => GameService.Start(options)).GetAwaiter().GetResult();
            game.Deployment = Path.Join(game.Home, "deployment.json");
            service.WriteDeployment(game.Deployment);
        }
        game.Start();
    }

    public void EnterMainMenu()
    {
        twin.EnterMainMenu();
        game.EnterMainMenu();
        Compare("main menu");
    }

    /// <summary>Clicks a text that leads to another screen.</summary>
    public void Open(string text)
    {
        twin.Tap(text);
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
    public void FollowLink(string link)
    {
        twin.Send(InputEventKind.Link, link);
        twin.Run(SettleTime);
        var arrivals = game.LinesWith(ArrivalAt(twin.ScreenId!)).Count;
        game.StartAgain(link);
        game.WaitForLog(ArrivalAt(twin.ScreenId!), times: arrivals + 1);
        Compare(twin.ScreenId!);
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

    /// <summary>By the back button: an Escape too many would quit the game.</summary>
    public void GoBack()
    {
        twin.Tap(Context.ScreenManager.ActiveScreen!.Node.GetInChildren<EscapeShortcut>()!);
        FollowToScreen();
    }

    public void Dispose()
    {
        twin.Dispose();
        if (service != null)
            Task.Run(() => service.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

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
