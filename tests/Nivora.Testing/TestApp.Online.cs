namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>At the main menu, signed in to the demo account of <see cref="TestEngine.Service"/>.</summary>
    /// <param name="prepare">Runs before the game starts: the place for faults that start-up should meet.</param>
    public static TestApp SignedIn(Action<LocalPlayerSettings>? settings = null, Action<TestApp>? prepare = null)
    {
        var app = AtMainMenu(settings: settings, prepare: starting =>
        {
            _ = starting.Service;
            prepare?.Invoke(starting);
        });
        app.SignIn();
        return app;
    }
}
