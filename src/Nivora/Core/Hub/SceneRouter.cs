/*
 * Carries the menus across a play by listening to the two scene events of Context. Before the game
 * scene loads, it clears the last play's state and saves the screen history; once that scene has
 * taken over, it lets go of the menus' character and bundles. On the way back it restores audio,
 * graphics, character and history, and then Route picks the next screen from the tier and game
 * state that the play left.
 */
using Nivora.Adventure.Tiers.Break;
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Result;
using Nivora.Ui.Backdrop;

namespace Nivora.Core.Hub;

/// <summary>Keeps the menus' place during a play, and decides which screen follows it.</summary>
sealed class SceneRouter
{
    /// <summary>Oldest first.</summary>
    Intent[] navigationScreenHistory = [];

    static ScreenManager Screens => Context.ScreenManager;

    /// <summary>
    /// Call this once per running game: each call adds another router, whose handlers would run as
    /// well.
    /// </summary>
    public static void Subscribe()
    {
        var router = new SceneRouter();
        Context.PreSceneChanged.AddListener(router.OnPreSceneChanged);
        Context.PostSceneChanged.AddListener(router.OnPostSceneChanged);
    }

    void OnPreSceneChanged(string previous, string next)
    {
        if (next != SceneNames.Game)
            return;

        // A play that fails to load leaves no state, and the previous play's must not pass for it.
        Context.GameState = null;
        // Going from one play straight to another keeps the history saved earlier. A stack lists
        // its newest entry first, so it is reversed here; pushing A, B, C again in ReturnToMenus
        // leaves C on top.
        if (previous == SceneNames.Navigation)
            navigationScreenHistory = [.. Screens.History.Reverse()];
    }

    void OnPostSceneChanged(string previous, string next)
    {
        if (previous == SceneNames.Navigation && next == SceneNames.Game)
        {
            Context.OnlinePlayer.IsAuthenticating = false;
            Context.CharacterManager.UnloadActiveCharacter();
            Context.BundleManager.ReleaseAll();
        }
        else if (previous == SceneNames.Game && next == SceneNames.Navigation)
        {
            ReturnToMenus().Forget();
        }
    }

    async Task ReturnToMenus()
    {
        try
        {
            Context.AudioManager.Initialize();
            Context.UpdateGraphicsQuality();
            if (Context.InitializationState.IsDuringFirstLaunch())
            {
                await FirstLaunch.Continue();
            }
            else
            {
                await Context.CharacterManager.SetSelectedCharacterActive();
                Screens.History = new Stack<Intent>(navigationScreenHistory);
                Route();
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            OpenMainMenu();
        }

        // Between the first launch's two plays the alert would leave with the scene, unread.
        if (Context.GameErrorState is { } failure && !Context.InitializationState.IsDuringFirstLaunch())
        {
            // Cleared first, so that the next return to the menus does not repeat the alert.
            Context.GameErrorState = null;
            Dialog.PromptAlert(failure.Message);
        }
    }

    /// <summary>
    /// The first match wins. The tier comes before the play's own result, so a completed stage
    /// opens the tier break, while a tier left in mid-stage is dropped and the player returns to
    /// the saved screen.
    /// </summary>
    static void Route()
    {
        if (Context.TierState is { CurrentStage.IsCompleted: true })
        {
            Open(TierBreakScreen.Id);
        }
        else if (Context.TierState is not null)
        {
            Context.TierState = null;
            Context.OnlinePlayer.LastFullProfile = null;
            OpenTopOfHistory();
        }
        else if (Context.GameState is { Mode: GameMode.GlobalCalibration })
        {
            OpenMainMenu();
        }
        else if (HasResult(Context.GameState))
        {
            Context.OnlinePlayer.LastFullProfile = null;
            Open(ResultScreen.Id);
        }
        else
        {
            OpenTopOfHistory();
        }
    }

    /// <summary>
    /// False for null, which a play that failed to load leaves behind, so Route then falls through
    /// to the history.
    /// </summary>
    static bool HasResult(GameState? play) =>
        play is { IsCompleted: true, Mode: GameMode.Standard or GameMode.Practice } && !play.Mods.PlayByThemselves();

    static void Open(string screenId) => Screens.ChangeScreen(screenId, ScreenTransition.None, addTargetScreenToHistory: false);

    static void OpenTopOfHistory()
    {
        if (Screens.PeekHistory() is not { } top || top.ScreenId == MainMenuScreen.Id)
        {
            OpenMainMenu();
            return;
        }

        if (NavigationBackdrop.Instance is { } backdrop)
        {
            backdrop.IsBlurred = true;
            backdrop.FadeBrightness(1);
        }
        // The intent was only peeked at and is still on the stack; adding it again would make
        // going back show the same screen twice.
        Screens.ChangeScreen(top, ScreenTransition.None, addTargetScreenToHistory: false);
    }

    static void OpenMainMenu()
    {
        Screens.History.Clear();
        Screens.ChangeScreen(MainMenuScreen.Id, ScreenTransition.In);
    }
}
