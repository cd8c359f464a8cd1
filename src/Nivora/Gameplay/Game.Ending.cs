using Nivora.Gameplay.Screens;

namespace Nivora.Gameplay;

public partial class Game
{
    bool isDisposed;

    public void Fail()
    {
        if (State.IsFailed)
            return;

        Log.Info("Game failed");
        State.OnFail();
        InputController.DisableInput();
        ShowScreen(FailedScreen.Id).Forget();
        Context.AudioManager.Get("LevelFailed").Play(ignoreDsp: App.Current.Mixer.IsPaused);
        onGameFailed.Invoke();
    }

    /// <summary>Ends the play and, once the music and the <see cref="BeforeExitTasks"/> are over, returns to the menus.</summary>
    /// <param name="skipMusic">Whether the music fades out instead of playing to its end; by default the chart decides.</param>
    public virtual void Complete(bool? skipMusic = null)
    {
        if (State.IsCompleted || State.IsFailed)
            return;

        Log.Info("Game completed");
        State.OnComplete();
        if (State.Mode == GameMode.Tier)
            Context.TierState!.OnStageComplete();
        InputController.DisableInput();
        onGameCompleted.Invoke();
        Exit(skipMusic ?? Chart.SkipMusicOnCompletion).Forget();
    }

    /// <summary>Returns to the menus without a result.</summary>
    public virtual void Abort() => Leave("Game aborted", onGameAborted, SceneNames.Navigation);

    /// <summary>Plays the same selection again; a failed tier run starts from its first stage.</summary>
    public virtual void Retry() => Leave("Game retried", onGameRetried, SceneNames.Game);

    void Leave(string reason, Event announcement, string scene)
    {
        if (isDisposed)
            return;

        Log.Info(reason);
        Music.Stop();
        App.Current.Mixer.IsPaused = false;
        Context.AudioManager.Unload(MusicId);
        announcement.Invoke();
        Dispose();
        OpaqueOverlay.Show();
        SwitchScene(scene, after: 1).Forget();
    }

    async Task Exit(bool skipMusic)
    {
        await (skipMusic ? FadeOutMusic() : WaitForEndOfMusic());
        State.IsReadyToExit = true;
        Log.Info("Audio ended");
        Context.AudioManager.Unload(MusicId);

        // A task that was cancelled or has failed must not keep the player from the result.
        foreach (var task in BeforeExitTasks)
            task.Forget();
        await Wait.Until(() => BeforeExitTasks.TrueForAll(task => task.IsCompleted), Lifetime);
        if (isDisposed)
            return;

        onGameBeforeExit.Invoke();
        Dispose();
        await SwitchScene(SceneNames.Navigation, after: 1.5f);
    }

    /// <summary>The level starts at three times the volume, so that the music holds for a moment before it fades.</summary>
    async Task FadeOutMusic()
    {
        var volume = Music.Volume;
        for (var level = 3 * volume; level > 0 && !Music.IsFinished(); level -= FrameSteps * FadeStep)
        {
            Music.Volume = Math.Min(volume, level);
            await Wait.NextFrame(Lifetime);
        }
    }

    Task WaitForEndOfMusic()
    {
        var end = Clock.Now + MusicLength - Music.PlaybackTime;
        return Wait.Until(() => Music.IsFinished() || Clock.Now > end, Lifetime);
    }

    /// <summary>Ends the play's work while its scene lingers.</summary>
    void Dispose()
    {
        isDisposed = true;
        Log.Info($"Judged {State.ClearCount} of {State.NoteCount} notes for a score of {(int)State.Score}");
        InputController.DisableInput();
        ObjectPool.CollectAll();
        onGameDisposed.Invoke();
    }

    async Task SwitchScene(string scene, float after)
    {
        var loader = new SceneLoader(scene);
        loader.Load().Forget();
        await Wait.Seconds(after, Lifetime);
        loader.Activate();
    }
}
