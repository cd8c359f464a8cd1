using Nivora.Screens.MainMenu;

namespace Nivora.Screens.Result;

/// <summary>The ways on from a screen that shows how a play or a stage went. None of them is in the history.</summary>
public static class ResultExit
{
    /// <summary>Returns to the screen that the play was started from.</summary>
    public static void LeaveResult(this Screen screen) =>
        screen.LeaveResultFor(Context.ScreenManager.PeekHistory() ?? new Intent(MainMenuScreen.Id, null));

    /// <summary>Destroys the screen once the next has come. A second press does nothing.</summary>
    public static void LeaveResultFor(this Screen screen, Intent next)
    {
        var screens = Context.ScreenManager;
        if (screen.State != ScreenState.Active || screens.IsChangingScreen)
            return;

        screens.ChangeScreen(next, ScreenTransition.Out, willDestroy: true, addTargetScreenToHistory: screens.History.Count == 0);
        MenuSound.Play("LevelStart");
    }
}
