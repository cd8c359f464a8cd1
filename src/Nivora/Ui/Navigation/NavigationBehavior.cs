using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Result;
using Nivora.Levels;
using Nivora.Screens.Community;
using Nivora.Screens.Initialization;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Ui.Navigation;

/// <summary>How the menus answer what does not come from a tap: a link, a dropped package, the offline switch.</summary>
public sealed class NavigationBehavior : SingletonComponent<NavigationBehavior>
{
    const int OfflineSwitchFrames = 25;

    static readonly string[] DeepLinkDisabledScreenIds =
        [InitializationScreen.Id, ResultScreen.Id, TierBreakScreen.Id, TierResultScreen.Id];

    bool isImporting;

    /// <summary>The menus are up, past the start screen and at rest.</summary>
    public static bool HasReachedMainMenu => Instance is not null && IsPastStartScreen && IsAtRest;

    /// <summary>Leaving such a screen by any way but its own would lose a result or a tier run.</summary>
    public static bool IsOnUninterruptibleScreen => DeepLinkDisabledScreenIds.Contains(Screens.ActiveScreenId);

    static ScreenManager Screens => Context.ScreenManager;

    static bool IsPastStartScreen => Screens.History.Any(intent => intent.ScreenId == MainMenuScreen.Id);

    /// <summary>
    /// A screen that is on its way to a play has switched itself off, and that play's level must stay as it is.
    /// </summary>
    static bool IsAtRest => Screens is { ActiveScreen.State: ScreenState.Active, IsChangingScreen: false };

    /// <summary>Opens a level's preparation with the main menu and the level's list beneath it.</summary>
    public async Task OpenLevel(Level level, Func<bool>? isStillWanted = null)
    {
        // A change that is asked for during another is refused, and the history must only be edited for one that is not.
        await Wait.Until(() => IsAtRest, Lifetime);
        if (isStillWanted?.Invoke() == false || IsOnUninterruptibleScreen)
            return;

        Context.AssetMemory.DisposeMenuAssets();
        while (Screens.PeekHistory() is { ScreenId: not MainMenuScreen.Id })
            Screens.PopAndPeekHistory();
        Screens.History.Push(new Intent(level.IsLocal ? LevelSelectionScreen.Id : CommunityHomeScreen.Id));
        var payload = new GamePreparationScreen.Payload { Level = level };
        Screens.ChangeScreen(GamePreparationScreen.Id, ScreenTransition.In, payload: payload);
    }

    protected override void Awake()
    {
        base.Awake();
        Context.OnOfflineModeToggled.AddListener(this, _ => CoverOfflineSwitch().Forget());
        App.Current.Paused.AddListener(this, isPaused => OnForegroundChanged(!isPaused));
        App.Current.FocusChanged.AddListener(OnForegroundChanged);
    }

    async Task CoverOfflineSwitch()
    {
        SpinnerOverlay.Show();
        await Wait.Frames(OfflineSwitchFrames, Lifetime);
        SpinnerOverlay.Hide();
    }

    void OnForegroundChanged(bool isInForeground)
    {
        // Before the main menu the start screen installs packages itself.
        if (isInForeground && !isImporting && IsPastStartScreen && Context.LevelManager.FindUserPackages().Count > 0)
            ImportPackages().Forget();
    }

    async Task ImportPackages()
    {
        if (await InstallUnderSpinner() is not [.., var level] || !IsAlive)
            return;

        if (Screens.ActiveScreenId == GamePreparationScreen.Id)
            Context.SelectedLevel = level;
        else
            await OpenLevel(level);
    }

    async Task<List<Level>> InstallUnderSpinner()
    {
        var levels = Context.LevelManager;
        isImporting = true;
        try
        {
            await Wait.Until(() => IsAtRest, Lifetime);
            return await SpinnerOverlay.WithLevelProgress(async () =>
                await levels.LoadFromMetadataFiles(LevelType.User, await levels.InstallUserCommunityLevels(), forceReload: true));
        }
        finally
        {
            isImporting = false;
        }
    }
}
