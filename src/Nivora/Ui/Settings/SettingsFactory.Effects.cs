/*
 * Carries the side effects that the rows and buttons of SettingsFactory pass as callbacks. Those
 * of settings receive the new value once it is set, and bring the running game in line with it;
 * those of buttons start a calibration or fetch texts.
 */
using Newtonsoft.Json;
using Nivora.Gameplay;
using Nivora.Screens.Launching;
using Nivora.Ui.Developer;

namespace Nivora.Ui.Settings;

// What a row does beyond storing its setting.
public static partial class SettingsFactory
{
    /// <summary>
    /// The tables switch before the event is raised, so that listeners which read texts get the new
    /// language.
    /// </summary>
    static void ChangeLanguage(int language)
    {
        LocalizationTables.Current.Select((Language)language);
        Context.OnLanguageChanged.Invoke();
    }

    /// <summary>
    /// Music that a screen plays itself is set here directly, then the loop player and the audio
    /// manager update theirs.
    /// </summary>
    static void ChangeMusicVolume(float volume)
    {
        if (ScreenManager.Instance?.ActiveScreen is IMusicPreviewScreen screen)
            screen.PreviewAudioSource.Volume = volume;
        LoopAudioPlayer.Instance?.UpdateMaxVolume();
        UpdateVolumes();
    }

    static void UpdateVolumes() => Context.AudioManager.UpdateVolumes();

    static void KeepChosenRegion() => Context.Player.ClearTrigger(StringKey.ResetServerCdn);

    static void SwitchDeveloperConsole(bool on)
    {
        DeveloperConsole.IsEnabled = on;
        // The warning appears only on switching off, after the console is already disabled.
        if (!on)
            Dialog.PromptAlert("DIALOG_DISABLE_DEVELOPER_CONSOLE_WARNING".Get());
    }

    static void RunOffsetWizard() =>
        Context.ScreenManager.ActiveScreen!.LeaveForPlay(prepare: () => Context.SelectedGameMode = GameMode.GlobalCalibration);

    static async Task ApplyLatestLocalization()
    {
        // A failed request or unreadable answer is caught before Apply is reached, so the present
        // texts stay. Other kinds of exception leave this method.
        try
        {
            // Every language's texts: over a megabyte, read off the main thread.
            var request = new Request(Deployment.Current.LocalizationSheet) { Limits = AnswerLimits.Listing };
            var response = await SpinnerOverlay.During(() => Http.Send(request));
            var texts = await Worker.Run(() => Json.Read<Dictionary<string, Dictionary<string, string>>>(response.Text));
            LocalizationTables.Current.Apply(texts);
            Toast.Next(Toast.Status.Success, "Applied latest localization (cleared on restart).");
        }
        catch (Exception error) when (error is RequestException or JsonException or FormatException)
        {
            Log.Warning($"Could not apply the latest localization: {error.Message}");
            Toast.Next(Toast.Status.Failure, "SETTINGS_LOCALIZATION_FAILED".Get());
        }
    }
}
