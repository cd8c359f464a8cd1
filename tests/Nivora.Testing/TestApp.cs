using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;

namespace Nivora.Testing;

/// <summary>The whole game on the test host, in a data folder of its own. Each area adds its steps in a partial file.</summary>
public sealed partial class TestApp : TestEngine
{
    /// <summary>What a returning player is no longer shown. A test of one of them clears its one-shot.</summary>
    static readonly string[] SeenBefore =
    [
        StringKey.FirstLaunch,
        StringKey.MainMenuShortcutTip,
        StringKey.CalibrationTip,
        StringKey.DifficultyWarningTip,
        StringKey.NoCommunityLevelsTip,
        StringKey.LongPressToDeleteTip,
        StringKey.PracticeModeExplanation,
        StringKey.CommunityLevelOffsetCalibration,
        StringKey.TrainingFirstMet,
        StringKey.TrainingIntroduceMechanisms,
        StringKey.AgreeCopyrightPolicy,
        StringKey.AndroidMigrationInfo,
    ];

    readonly Action<TestHost>? prepareHost;

    TestApp(Action<TestHost>? host) : base(host) => prepareHost = host;

    TestApp(string home, Action<TestHost>? host) : base(home, host) => prepareHost = host;

    /// <summary>
    /// A returning player's game on a data folder of its own choice, which stays when it ends: started but before its first
    /// frame. A disk that refuses the returning player's settings leaves them to the start.
    /// </summary>
    public static TestApp LaunchIn(string home)
    {
        var app = new TestApp(home, host: null);
        Log.GuardSave(() =>
        {
            Context.Player.Initialize();
            Context.Player.Settings.PerformedOneShots.UnionWith(SeenBefore);
            Context.Player.SaveSettings();
        }, "the returning player's settings");
        NivoraGame.Start(Deployment.Current);
        return app;
    }

    /// <summary>The id of the screen that is showing; null during a change and while there is none.</summary>
    public string? ScreenId =>
        App.Scenes.Find<ScreenManager>() is { IsChangingScreen: false } screens ? screens.ActiveScreenId : null;

    /// <summary>A returning player's game, at the main menu.</summary>
    /// <param name="settings">Changes the stored settings before the start.</param>
    /// <param name="prepare">Runs before the start: the place to write levels or to use the service.</param>
    /// <param name="host">Sets the host up, at this start and at every restart.</param>
    public static TestApp AtMainMenu(
        Action<LocalPlayerSettings>? settings = null, Action<TestApp>? prepare = null, Action<TestHost>? host = null)
    {
        var app = Launch(settings, prepare, host);
        app.EnterMainMenu();
        return app;
    }

    /// <summary>A returning player's game, started but before its first frame.</summary>
    /// <inheritdoc cref="AtMainMenu" path="/param"/>
    public static TestApp Launch(
        Action<LocalPlayerSettings>? settings = null, Action<TestApp>? prepare = null, Action<TestHost>? host = null) =>
        FirstLaunch(app =>
        {
            Context.Player.Initialize();
            Context.Player.Settings.PerformedOneShots.UnionWith(SeenBefore);
            settings?.Invoke(Context.Player.Settings);
            prepare?.Invoke(app);
            Context.Player.SaveSettings();
        }, host);

    /// <summary>A new installation, started but before its first frame.</summary>
    public static TestApp FirstLaunch(Action<TestApp>? prepare = null, Action<TestHost>? host = null)
    {
        var app = new TestApp(host);
        prepare?.Invoke(app);
        NivoraGame.Start(Deployment.Current);
        return app;
    }

    /// <summary>Quits, starts again on the same data and goes to the main menu.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Relaunch(whileClosed);
        EnterMainMenu();
    }

    /// <summary>Quits and starts again on the same data, without running a frame.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        var deployment = Deployment.Current;
        StopEngine();
        whileClosed?.Invoke();
        StartEngine(prepareHost);
        NivoraGame.Start(deployment);
    }

    /// <summary>Waits for the start screen and touches it.</summary>
    public void EnterMainMenu()
    {
        RunUntil(() => App.Scenes.Find<InitializationScreen>() is { IsInitialized: true });
        Tap(Display.Center);
        WaitForScreen(MainMenuScreen.Id);
    }

    public void WaitForScreen(string id, double limit = 30) => RunUntil(() => ScreenId == id, limit, $"the screen {id}");

    /// <summary>Goes to a screen directly, for a test that is not about the way there.</summary>
    public void Open(string id, ScreenPayload? payload = null)
    {
        RunUntil(() => ScreenId is not null);
        Context.ScreenManager.ChangeScreen(id, ScreenTransition.In, payload: payload);
        WaitForScreen(id);
    }
}
