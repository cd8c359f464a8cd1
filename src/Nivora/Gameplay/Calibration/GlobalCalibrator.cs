/*
 * Runs the offset wizard from load to exit by listening to the game's events. Loading prepares the
 * play, Flow shows the instructions and opens the tap gate, and OnFingerDown feeds lateness to the
 * measurement. Eight steady taps, too many stray ones, the time limit or the end of the level lead
 * to a dialog, and Complete stores the result. The flag hasEnded is shared by these paths, so that
 * the first to end the play shuts out the others.
 */
using System.Globalization;

namespace Nivora.Gameplay.Calibration;

/// <summary>
/// The offset wizard. The guide level plays with its notes unseen, the player taps to the beat, and how late the taps come
/// becomes the base offset. The setting changes only when the wizard is finished or skipped.
/// </summary>
public sealed partial class GlobalCalibrator(Game game) : Component
{
    const float IntroductionTime = 4;

    /// <summary>After this many stray taps, or this many seconds, the wizard offers to be skipped.</summary>
    const int MaxRetries = 10, Patience = 120;

    /// <summary>A tap belongs to the latest beat that is at most this many seconds ahead.</summary>
    const float Anticipation = 0.5f;

    readonly TapMeasurement measurement = new();
    readonly TaskCompletionSource finished = new();
    /// <summary>
    /// False until the second message is queued, so taps during the introduction are not measured.
    /// </summary>
    bool takesTaps;
    bool hasEnded;

    protected override void Awake() => game.onGameLoaded.AddListener(OnGameLoaded);

    void OnGameLoaded()
    {
        if (game.State.Mode != GameMode.GlobalCalibration)
        {
            Node.Destroy();
            return;
        }

        scenery.Enter();
        // The whole sum is subtracted, which takes both stored offsets out of the play: the taps
        // then measure the full lateness, not what remains after an earlier calibration.
        game.Config.ChartOffset -= game.Settings.BaseNoteOffset + game.Level.Record.RelativeNoteOffset;
        game.Config.GlobalNoteOpacityMultiplier = 0;
        game.StoryboardProvider.CanvasGroup.Alpha = 0;
        // Complete resolves this task as its last step, after the setting is saved.
        game.BeforeExitTasks.Add(finished.Task);
        game.onGameStarted.AddListener(this, () => Flow().Forget());
        game.onGameCompleted.AddListener(AskSkipCalibration);
        game.onGameDisposed.AddListener(this, () => hasEnded = true);
        App.Current.Input.Touches.FingerDown.AddListener(OnFingerDown);
    }

    async Task Flow()
    {
        messageText.Enqueue("OFFSET_SETUP_WIZARD_1".Get());
        await Wait.Seconds(IntroductionTime, Lifetime);
        if (hasEnded)
            return;

        messageText.Enqueue("OFFSET_SETUP_WIZARD_2".Get());
        takesTaps = true;
        ShowProgress();
        // The introduction counts towards the patience: 4 seconds have passed, so 116 remain of
        // the 120. If the play has ended by then, the call below does nothing.
        await Wait.Seconds(Patience - IntroductionTime, Lifetime);
        AskSkipCalibration();
    }

    void OnFingerDown(Finger finger)
    {
        if (!takesTaps || hasEnded)
            return;
        // The search runs from the end of the list, so it relies on notes ordered by time. With
        // beats at 10 and 11 s, a tap at 10.4 belongs to the first and is 0.4 late; one at 10.6
        // belongs to the second and is 0.4 early, a negative offset. A tap before any beat
        // qualifies is ignored.
        if (game.Chart.Model.NoteList.FindLast(note => note.StartTime - Anticipation < game.Time) is not { } beat)
            return;

        game.EffectController.PlayRippleEffect(game.ToWorld(finger));
        beatPulseVisualizer.StartPulsing();
        var offset = game.Time - beat.StartTime;
        Log.Info($"{measurement.HasFoundBeat} - Offset: {offset}s");
        // Read before Add, which may change it: the fourth steady tap is recognised by the
        // difference.
        var hadFoundBeat = measurement.HasFoundBeat;
        measurement.Add(offset);
        ShowProgress();

        // The order matters: the tenth stray tap also leaves the progress at 0, and must bring the
        // dialog, not the hint to try again.
        if (measurement.IsComplete)
            PromptComplete();
        else if (measurement.Retries == MaxRetries)
            AskSkipCalibration();
        else if (measurement.Progress == 0)
            messageText.Enqueue("OFFSET_SETUP_WIZARD_3".Get());
        else if (measurement.HasFoundBeat && !hadFoundBeat)
            messageText.Enqueue("OFFSET_SETUP_WIZARD_4".Get());
    }

    void PromptComplete()
    {
        EndPlay();
        var offset = measurement.Offset;
        var shown = offset.ToString("F3", CultureInfo.InvariantCulture);
        Dialog.PromptAlert("OFFSET_SETUP_WIZARD_DIALOG_COMPLETE".Get(shown), () => Complete(offset));
    }

    void AskSkipCalibration()
    {
        if (hasEnded)
            return;

        EndPlay();
        Dialog.Prompt("OFFSET_SETUP_WIZARD_DIALOG_ASK_SKIP".Get(), () => Complete(offset: 0), game.Retry);
    }

    void EndPlay()
    {
        // Set before the game completes, so that a completion event raised by it finds
        // AskSkipCalibration already closed.
        hasEnded = true;
        game.Complete(skipMusic: true);
    }

    void Complete(float offset)
    {
        game.Settings.BaseNoteOffset = offset;
        Context.Player.SaveSettings();
        // The empty message drops those still waiting and hides the banner's shade.
        messageText.Enqueue("", clearPrevious: true);
        scenery.Leave();
        progressTransition.Leave();
        finished.TrySetResult();
    }
}
