using Nivora.Gameplay.Screens;

namespace Nivora.Gameplay;

public partial class Game
{
    const float CountdownLength = 3, CountdownStep = 0.1f;

    /// <summary>Tells a countdown that a pause has cut it short.</summary>
    int pauses;
    int screenRequests;

    /// <summary>Seconds left until the play resumes; not above 0 when no countdown runs.</summary>
    public float UnpauseCountdown { get; private set; }

    /// <summary>Started, and neither completed, failed nor left. A paused play is still under way.</summary>
    public bool IsUnderWay => IsLoaded && !isDisposed && State is { IsStarted: true, IsCompleted: false, IsFailed: false };

    /// <summary>Pauses the play, or stops its resume countdown. A tier stage fails instead, and the wizard starts over.</summary>
    /// <returns>Whether this call stopped the play.</returns>
    public virtual bool Pause()
    {
        if (!IsUnderWay || (!State.IsPlaying && UnpauseCountdown <= 0))
            return false;
        if (State.Mode == GameMode.GlobalCalibration)
        {
            Retry();
            return false;
        }

        Log.Info("Game paused");
        pauses++;
        UnpauseCountdown = 0;
        State.IsPlaying = false;
        App.Current.Mixer.IsPaused = true;
        if (State.Mode == GameMode.Tier)
        {
            Fail();
            return true;
        }

        InputController.DropHolds();
        Context.AudioManager.Get("Navigate2").Play(ignoreDsp: true);
        ShowScreen(PausedScreen.Id).Forget();
        Context.SetAutoRotation(true);
        onGamePaused.Invoke();
        return true;
    }

    /// <summary>Starts the countdown at whose end a paused play resumes.</summary>
    public virtual void WillUnpause()
    {
        if (!IsUnderWay || State.IsPlaying || UnpauseCountdown > 0)
            return;

        Log.Info("Game ready to unpause");
        ShowScreen(OverlayScreen.Id, delay: 1).Forget();
        Context.SetAutoRotation(false);
        UnpauseCountdown = CountdownLength;
        onGameWillUnpause.Invoke();
        CountDown().Forget();
    }

    public virtual void Unpause()
    {
        if (!IsUnderWay || State.IsPlaying)
            return;

        Log.Info("Game unpaused");
        clock.Resume(Clock.Now);
        App.Current.Mixer.IsPaused = false;
        State.IsPlaying = true;
        onGameUnpaused.Invoke();
    }

    protected override void Awake()
    {
        var app = App.Current;
        app.Input.KeysAreFingers = true;
        app.Input.Keyboard.KeyDown.AddListener(OnKeyDown);
        app.Paused.AddListener(OnApplicationPause);
        app.FocusChanged.AddListener(OnFocusChanged);
    }

    protected override void OnDestroy() => App.Current.Input.KeysAreFingers = false;

    void OnKeyDown(Key key)
    {
        if (key == Key.Escape && IsLoaded && State.Mode != GameMode.Tier)
            Pause();
    }

    void OnApplicationPause(bool willPause)
    {
        if (willPause)
            Pause();
    }

    /// <summary>Another window can take the focus by itself, which must not cost a tier run or a calibration.</summary>
    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && IsLoaded && State.Mode is not (GameMode.Tier or GameMode.GlobalCalibration))
            Pause();
    }

    /// <summary>Rounding leaves a little over after thirty steps, so the countdown takes thirty-one.</summary>
    async Task CountDown()
    {
        var pause = pauses;
        while (UnpauseCountdown > 0)
        {
            await Wait.Seconds(CountdownStep, Lifetime);
            if (pause != pauses)
            {
                Log.Info("Game unpause cancelled");
                return;
            }
            UnpauseCountdown -= CountdownStep;
        }
        Unpause();
    }

    /// <summary>The screen manager ignores a change during another, so this waits its turn. The latest request wins.</summary>
    async Task ShowScreen(string id, float delay = 0)
    {
        var (request, screens) = (++screenRequests, Context.ScreenManager);
        await Wait.Until(() => !screens.IsChangingScreen, Lifetime);
        if (request == screenRequests)
            screens.ChangeScreen(id, ScreenTransition.None, currentScreenTransitionDelay: delay);
    }
}
