using System.Globalization;
using Nivora.Gameplay;
using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;
using Nivora.Ui.Developer;

namespace Nivora.Core.Startup;

/// <summary>Brings the services up, once per run, and opens the first screen or the first launch's calibration.</summary>
static class StartupSequence
{
    /// <summary>
    /// Opens the saved data on a worker, beside the making of the menus' scene, which does not need it. The start-up waits
    /// for it where it needs it, and tells of a failure there.
    /// </summary>
    public static Task OpenDatabaseMeanwhile()
    {
        // The hub's state, which the database belongs to, is made on the main thread.
        var database = Context.Database;
        return Worker.Run(() => OpenDatabase(database));
    }

    /// <summary>Whatever goes wrong is told to the player: there is nothing else on screen yet.</summary>
    /// <param name="opening">The database's opening, if it has begun already.</param>
    /// <param name="open">What follows once the services are up, in place of the first launch or the menus.</param>
    public static async Task InitializeApplication(Task? opening = null, Func<Task>? open = null)
    {
        var reason = "DIALOG_CRITICAL_ERROR_REASON_WRITE_PERMISSION";
        using var loading = App.Current.Loading.Begin();
        try
        {
            DeveloperConsole.IsEnabled = true;
            if (Context.IsAndroid && Context.GetAndroidStoragePath() is null)
            {
                App.Current.Quit();
                return;
            }

            // Until the settings are read, so that a failure before then is told in the player's language.
            LocalizationTables.Current.Select(SupportedLanguages.From(App.Current.Host.Device.Language));
            LogEnvironment();
            TestWriteAccess();

            reason = "DIALOG_CRITICAL_ERROR_REASON_DATABASE";
            await OpenSavedData(opening);

            reason = "DIALOG_CRITICAL_ERROR_REASON_UNEXPECTED";
            Log.Info("Distribution: " + Context.Distribution);
            if (!Deployment.Current.HasService)
            {
                Log.Info("No game service is set up: the game plays offline");
                Context.StartOffline();
            }

            // Known as soon as the settings are: the calibration's level then installs while the rest of the start-up goes on.
            var isFirstLaunch = open is null && FirstLaunch.IsDue();
            if (isFirstLaunch)
                PlaySelection.PrepareOffsetGuide();

            ApplySettings();
            await TellOfRecovery();
            await Context.BundleManager.Initialize();

            // What opens next, the first launch's calibration above all, says for itself when it loads.
            loading.Dispose();
            SceneRouter.Subscribe();
            await (open?.Invoke() ?? (isFirstLaunch ? FirstLaunch.Begin() : InitializeNavigation()));
            await Wait.NextFrame();
            Finish();
        }
        catch (Exception error)
        {
            ShowCriticalError(error, reason);
        }
    }

    /// <summary>Dresses the menus in the selected character and opens the start screen.</summary>
    public static async Task InitializeNavigation()
    {
        Context.InitializationState.IsInitialized = true;
        Log.Info("Initializing character asset");
        var timer = new BenchmarkTimer("Character");
        var characters = Context.CharacterManager;
        if (await characters.SetActiveCharacter(characters.SelectedCharacterId) is null)
        {
            characters.SelectedCharacterId = null;
            MainMenuScreen.PromptCachedCharacterDataCleared = true;
            await characters.SetActiveCharacter(characters.SelectedCharacterId);
        }
        timer.Time();

        Context.ScreenManager.ChangeScreen(InitializationScreen.Id, ScreenTransition.None);
    }

    /// <summary>A full disk is no fault of the saved data: the player frees some space and tries again.</summary>
    static async Task OpenSavedData(Task? opening)
    {
        while (true)
        {
            try
            {
                // A try again after a full disk opens it afresh.
                var begun = opening;
                opening = null;
                if (begun is null)
                    OpenDatabase(Context.Database);
                else
                    await begun;
                Context.Library.Initialize();
                Context.Player.Initialize();
                return;
            }
            catch (Exception error) when (DiskSpace.IsFull(error))
            {
                Log.Warning("The disk is full: " + error.Message);
                await Confirm("DIALOG_CRITICAL_ERROR_COULD_NOT_START_GAME_REASON_X".Get("DIALOG_CRITICAL_ERROR_REASON_DISK_FULL".Get()));
            }
        }
    }

    static void OpenDatabase(LocalDatabase database)
    {
        var timer = new BenchmarkTimer("Database");
        database.Open();
        timer.Time();
    }

    /// <summary>Once, at the start that found the saved data damaged: what it has been restored to, or where it is kept.</summary>
    static async Task TellOfRecovery()
    {
        if (Context.Database.Recovery is not { } recovery)
            return;

        await Confirm(recovery.RestoredTo is { } time
            ? "DIALOG_SAVED_DATA_RESTORED_X".Get(time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture))
            : "DIALOG_SAVED_DATA_LOST_X".Get(recovery.KeptAs));
        Context.Database.ForgetRecovery();
    }

    /// <summary>A dialog whose only way on is its button, which closes it.</summary>
    static Task Confirm(string message)
    {
        var confirmed = new TaskCompletionSource();
        Dialog.PromptAlert(message, confirmed.SetResult);
        return confirmed.Task;
    }

    static void ShowCriticalError(Exception error, string reasonKey)
    {
        Log.Exception(error);
        StartupLogger.Instance?.Save();
        Dialog.PromptUnclosable("DIALOG_CRITICAL_ERROR_COULD_NOT_START_GAME_REASON_X".Get(reasonKey.Get()));
    }

    static void LogEnvironment()
    {
        if (Context.IsAndroid)
            Log.Info("Android version code: " + Context.AndroidVersionCode);
        Log.Info("User data path: " + Context.UserDataPath);
        Log.Info("Package name: " + Deployment.Current.ApplicationIdentifier);
    }

    static void TestWriteAccess()
    {
        Directory.CreateDirectory(Context.UserDataPath);
        // Keeps the covers and the music of levels out of the phone's galleries.
        if (Context.IsAndroid)
            File.WriteAllBytes(Path.Join(Context.UserDataPath, ".nomedia"), []);
        File.Create(Path.Join(Context.UserDataPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
    }

    static void ApplySettings()
    {
        var settings = Context.Player.Settings;
        Context.UpdateAudioBufferSize();
        Context.AudioManager.Initialize();
        Context.UpdateGraphicsQuality();
        Context.SelectedMods = [.. settings.EnabledMods];

        Context.FontManager.LoadFonts();
        Context.OnLanguageChanged.AddListener(Context.FontManager.UpdateSceneTexts);
        LocalizationTables.Current.Select((Language)settings.Language);
        Context.OnLanguageChanged.Invoke();
    }

    static void Finish()
    {
        Context.UpdateProfilerDisplay();
        Context.IsInitialized = true;
        Context.OnApplicationInitialized.Invoke();
        DeveloperConsole.IsEnabled = Context.Player.Settings.UseDeveloperConsole;
        App.Current.OnLeftForeground(owner: null, Context.Database.Close);
    }
}
