using Nivora.Engine.Stories;
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Core.Startup;

/// <summary>A new player's way in: the calibration, then the tutorial, and only then the menus.</summary>
static class FirstLaunch
{
    const float PauseBetweenPlays = 1;

    static FirstLaunchPhase Phase
    {
        get => Context.InitializationState.FirstLaunchPhase;
        set => Context.InitializationState.FirstLaunchPhase = value;
    }

    /// <summary>True from the very first start until the tutorial has been left.</summary>
    public static bool IsDue()
    {
        var player = Context.Player;
        // The one-shot and the trigger are saved together, or a crash between them would skip the first launch.
        if (player.Settings.PerformedOneShots.Add(StringKey.FirstLaunch))
            player.SetTrigger(StringKey.FirstLaunch);
        return player.ShouldTrigger(StringKey.FirstLaunch, clear: false);
    }

    public static async Task Begin()
    {
        Phase = FirstLaunchPhase.GlobalCalibration;
        Context.SelectedGameMode = GameMode.GlobalCalibration;
        var loader = new SceneLoader(SceneNames.Game);
        await loader.Load();
        loader.Activate();
    }

    /// <summary>Takes the next step after a play, however that play ended.</summary>
    public static async Task Continue()
    {
        if (Phase == FirstLaunchPhase.GlobalCalibration && await LoadTutorial() is { } tutorial)
            await Play(tutorial);
        else
            await Complete();
    }

    /// <summary>Null on any failure: the first launch has to end, or the player would never reach the menus.</summary>
    static async Task<Level?> LoadTutorial()
    {
        try
        {
            return await Context.LevelManager.LoadOrInstallBuiltInLevel(
                BuiltInData.TutorialLevelId, LevelType.BuiltIn, forceInstall: true);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    static async Task Play(Level tutorial)
    {
        Phase = FirstLaunchPhase.BasicTutorial;
        Context.SelectedGameMode = GameMode.Practice;
        Context.SelectedLevel = tutorial;
        Context.SelectedDifficulty = Difficulty.Easy;
        Context.SelectedMods.Clear();
        Context.Player.Settings.DisplayBoundaries = true;

        var loader = new SceneLoader(SceneNames.Game);
        await Task.WhenAll(loader.Load(), Wait.Seconds(PauseBetweenPlays));
        loader.Activate();
    }

    static async Task Complete()
    {
        if (Phase == FirstLaunchPhase.BasicTutorial)
            Log.Guard(SaveTutorialResult);
        Phase = FirstLaunchPhase.Completed;
        Context.Player.ClearTrigger(StringKey.FirstLaunch);

        // The main menu opens with a story this time.
        InkRuntime.WarmUp().Forget();
        await Wait.Seconds(PauseBetweenPlays);
        await StartupSequence.InitializeNavigation();
    }

    static void SaveTutorialResult()
    {
        if (Context.GameState is not { IsCompleted: true } play)
            return;

        play.Level.Record.IncrementPlayCountByOne(play.Difficulty);
        play.Level.Record.TrySaveBestPerformance(play.Mode, play.Difficulty, (int)play.Score, play.Accuracy);
        play.Level.SaveResult();
    }
}
