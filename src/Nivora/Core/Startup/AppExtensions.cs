namespace Nivora.Core.Startup;

public static class AppExtensions
{
    /// <summary>Calls back when the game loses focus and when it goes to the background: after either it may be killed.</summary>
    public static void OnLeftForeground(this App app, ILifetime? owner, Action action)
    {
        app.FocusChanged.AddListener(owner, hasFocus =>
        {
            if (!hasFocus)
                action();
        });
        app.Paused.AddListener(owner, isPaused =>
        {
            if (isPaused)
                action();
        });
    }
}
