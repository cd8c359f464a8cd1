using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Ui.Backdrop;

namespace Nivora.Screens.Initialization;

/// <summary>The start screen: prepares the levels that the menus need, then waits for a touch.</summary>
public sealed partial class InitializationScreen : Screen
{
    public const string Id = "Initialization";

    /// <summary>Logged when the screen begins to wait for a touch.</summary>
    public const string ReadyMessage = "Ready to start";

    const float BlinkTime = 1.4f;

    /// <summary>The work is done, and a touch now opens the main menu.</summary>
    public bool IsInitialized { get; private set; }

    static LevelManager Levels => Context.LevelManager;

    public override string GetId() => Id;

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        Initialize().Forget();
    }

    protected override void OnScreenLeaveCompleted()
    {
        base.OnScreenLeaveCompleted();
        statusText.KillTweens();
    }

    async Task Initialize()
    {
        versionText.Text = "INIT_VERSION".Get(Context.VersionName.ToUpperInvariant());
        spinnerElement.IsSpinning = true;
        statusText.Text = "";
        await Wait.Frames(10, Lifetime);

        await Attempt(Levels.InstallUserCommunityLevels, Levels.OnLevelInstallProgress, "INIT_UNPACKING_X_Y");
        await Attempt(() => Levels.LoadLevelsOfType(LevelType.BuiltIn), Levels.OnLevelLoadProgress, "INIT_LOADING_X_Y");
        await Attempt(() => Levels.LoadLevelsOfType(LevelType.User), Levels.OnLevelLoadProgress, "INIT_LOADING_X_Y");
        await Attempt(Levels.LoadOrInstallBuiltInLevels, Levels.OnLevelInstallProgress, "INIT_UNPACKING_X_Y");

        if (Context.Player.ShouldMigrate)
        {
            statusText.Text = "INIT_MIGRATING_DATA".Get();
            await Attempt(Context.Player.Migrate);
        }

        Context.Player.Settings.CdnRegion = CdnRegion.International;
        // Without a service there is nothing to connect to, and the shipped or cached catalog serves.
        if (Deployment.Current.HasService)
        {
            statusText.Text = "INIT_CONNECTING_TO_SERVER".Get();
            await Attempt(Context.BundleManager.DownloadAndSaveCatalog);
        }

        WaitForTouch();
    }

    /// <summary>Runs a step while the status line follows its progress.</summary>
    async Task Attempt(Func<Task> step, Event<string, int, int> progress, string statusKey)
    {
        void ShowProgress(string name, int current, int total) => statusText.Text = statusKey.Get(name, current, total);

        progress.AddListener(this, ShowProgress);
        await Attempt(step);
        progress.RemoveListener(ShowProgress);
    }

    /// <summary>The menus work without any one step, so a failure must not keep the player out of them.</summary>
    static async Task Attempt(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    void WaitForTouch()
    {
        spinnerElement.Node.Active = false;
        statusText.Text = "INIT_TOUCH_TO_START".Get();
        statusText.TweenAlpha(0, BlinkTime).WithEase(Ease.InOutQuad).Yoyo();
        detectionArea.onPointerDown.AddListener(this, _ => OpenMainMenu());
        IsInitialized = true;
        App.Current.Host.StartupEnded();
        Log.Info(ReadyMessage);
        NavigationBackdrop.Instance?.Dawn();
    }

    static void OpenMainMenu()
    {
        Context.AudioManager.Get("LevelStart").Play();
        Context.ScreenManager.ChangeScreen(MainMenuScreen.Id, ScreenTransition.In);
    }
}
