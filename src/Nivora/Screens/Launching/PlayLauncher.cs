using Nivora.Screens.Account;
using Nivora.Ui.Backdrop;

namespace Nivora.Screens.Launching;

/// <summary>The one way from a menu screen into a play.</summary>
public static class PlayLauncher
{
    /// <summary>Seconds of each half of the departure: the controls leave, then the picture goes dark.</summary>
    const float Beat = 0.8f;

    const float MusicFade = 0.4f;

    /// <summary>Makes the screen inactive at once, so that a second press does nothing, and changes to the play scene.</summary>
    /// <param name="screen">The screen that is left. Nothing happens unless it is active, and has arrived.</param>
    /// <param name="prepare">Puts what is to be played into the context, if that changes.</param>
    /// <param name="darken">Covers the screen within the given seconds. Without it the backdrop fades out.</param>
    public static void LeaveForPlay(this Screen screen, Action? prepare = null, Action<float>? darken = null)
    {
        if (screen.State != ScreenState.Active || Context.ScreenManager.IsChangingScreen)
            return;

        screen.State = ScreenState.Inactive;
        prepare?.Invoke();
        ProfileWidget.Instance?.FadeOut();
        LoopAudioPlayer.Instance?.StopAudio(MusicFade);
        MenuSound.Play("LevelStart");
        Depart(darken ?? DarkenBackdrop, screen.Lifetime).Forget();
    }

    static async Task Depart(Action<float> darken, CancellationToken cancellation)
    {
        // The departure is the way into the play, as a change of screens is: the sound card is told, as then.
        using var departing = App.Current.Loading.Begin();
        var loader = new SceneLoader(SceneNames.Game);
        var loading = loader.Load();
        await Wait.Seconds(Beat, cancellation);
        darken(Beat);
        await Wait.Seconds(Beat, cancellation);
        await loading;
        loader.Activate();
    }

    static void DarkenBackdrop(float duration) => NavigationBackdrop.Instance?.FadeBrightness(0, duration);
}
